/*
 * Checks the arithmetic of text layout with no real font. Wrap receives its measuring function as
 * an argument, and LineOrigin works from a line width and line height given by the caller, so each
 * expected value can be worked out by hand.
 */
using System.Numerics;
using RescueWorks.Desktop.Ui;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Desktop.Tests.Ui;

public sealed class TextLayoutTests
{
    // Every character 10 units wide.
    private static float Width(string s) => s.Length * 10f;

    /// <summary>
    /// At width 75, "put the" measures 70 and fits, while "put the fire" would measure 120 and
    /// breaks. At 160 the full 16 characters fit exactly. A word wider than the limit stays whole,
    /// and a width of 0 turns wrapping off.
    /// </summary>
    [Theory]
    [InlineData("Start", 200f, new[] { "Start" })]
    [InlineData("put the fire out", 75f, new[] { "put the", "fire", "out" })]
    [InlineData("put the fire out", 160f, new[] { "put the fire out" })]
    [InlineData("a\nb c", 500f, new[] { "a", "b c" })]
    [InlineData("extinguisher now", 50f, new[] { "extinguisher", "now" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("no room", 0f, new[] { "no room" })]
    public void Wrap_BreaksAtSpacesToFitTheWidth(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, Width));

    /// <summary>
    /// Centred x is (100 - 20) / 2 = 40. The block is 2 x 20 = 40 high, so middle y is (100 - 40) /
    /// 2 = 30 and lower y is 60.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 40f, 0f)]
    [InlineData(TextAnchor.UpperRight, 80f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 30f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 30f)]
    [InlineData(TextAnchor.LowerRight, 80f, 60f)]
    public void LineOrigin_PlacesTheBlockByAlignment(TextAnchor alignment, float x, float y)
    {
        // A 100 x 100 rect at (0, 0) and two 20-high lines, the first 20 wide.
        var origin = TextLayout.LineOrigin(new Rect(0f, 0f, 100f, 100f), alignment, 0, 2, 20f, 20f);
        Assert.Equal(new Vector2(x, y), origin);
    }

    [Fact]
    public void LineOrigin_StacksLinesDownwards()
    {
        var rect = new Rect(10f, 10f, 100f, 100f);
        var first = TextLayout.LineOrigin(rect, TextAnchor.UpperLeft, 0, 3, 10f, 24f);
        var third = TextLayout.LineOrigin(rect, TextAnchor.UpperLeft, 2, 3, 10f, 24f);
        // Index 2 lies two line heights below index 0: 2 x 24 = 48.
        Assert.Equal(first.Y + 48f, third.Y);
    }
}
