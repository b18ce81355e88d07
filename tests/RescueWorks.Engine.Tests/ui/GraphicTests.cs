/*
 * Covers the values graphics hold, namely fill amount, sprites and colours, and the way a graphic
 * ties itself to its object and canvas. Only the wake-up test needs a scene; the others work on
 * detached objects or static calls.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class GraphicTests
{
    /// <summary>
    /// NaN needs its own case: comparisons with it are false, so a plain range check would let it
    /// through. It must come out as 0, while infinity clamps to 1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        var image = new Image { fillAmount = set };
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void Override_sprite_wins_until_cleared()
    {
        var on = new Sprite("lamp-on", SpriteShape.Icon);
        var off = new Sprite("lamp-off", SpriteShape.Icon, Color.gray);
        var image = new Image { sprite = off };
        image.overrideSprite = on;
        Assert.Equal((on, off), (image.activeSprite, image.sprite));
        image.overrideSprite = null;
        // With the override cleared, the getter falls back to the normal sprite instead of
        // returning null.
        Assert.Equal(off, image.overrideSprite);
    }

    [Fact]
    public void A_graphic_gets_a_rect_transform_when_it_wakes()
    {
        var fx = new UiFixture();
        // The object starts without a RectTransform; adding the Text is what brings one in, and
        // the canvas is found through the parent.
        var go = new GameObject(fx.Scene, "t", fx.Canvas.transform);
        var text = go.AddComponent<Text>();
        Assert.Same(go.GetComponent<RectTransform>(), text.rectTransform);
        Assert.Same(fx.Canvas, text.canvas);
    }

    /// <summary>
    /// The leading # is optional, a fourth pair of digits is alpha, and alpha is 1 when left out.
    /// In the short form each digit counts twice, so f reads as ff; 80 is 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    public void Colours_parse_from_hex(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        Assert.Equal(new Color(r, g, b, a), c);
    }

    /// <summary>
    /// The same input fails in two ways: FromHex throws, while TryFromHex returns false without
    /// throwing. Five digits match no accepted length, and G is not a hex digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void Bad_hex_is_a_clear_error(string hex)
    {
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.False(Color.TryFromHex(hex, out _));
    }
}
