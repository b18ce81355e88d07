/*
 * Checks how a slider turns pointer positions and assigned values into its value, its change
 * events and its fill rect. The shared helper builds a bar and collects each reported change, so a
 * test can compare both the final value and the exact sequence of events. Pointer tests go through
 * the fixture's frames; the others set properties and need no frame.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class SliderTests
{
    private static (UiFixture fx, Slider slider, List<float> changes) Bar(float min = 0f, float max = 1f)
    {
        var fx = new UiFixture();
        // 200 wide from x=100, y=300..320
        var go = fx.Element("bar", fx.Canvas, 100, 300, 200, 20);
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        var fill = new GameObject(fx.Scene, "fill", go.transform).AddComponent<RectTransform>();
        slider.fillRect = fill;
        var changes = new List<float>();
        // Subscribed after the range is set, so the list starts with the test's own changes.
        slider.OnValueChanged += changes.Add;
        return (fx, slider, changes);
    }

    [Fact]
    public void Dragging_sets_the_value_along_the_bar_and_clamps_at_the_ends()
    {
        var (fx, slider, changes) = Bar(0f, 10f);
        // The bar runs from x 100 to 300, so 150 is a quarter of the way: 0.25 * 10 = 2.5.
        fx.Press(150, 310);
        Assert.Equal(2.5f, slider.value, 4);
        fx.MoveHeld(250, 340);               // off the bar vertically: still dragging
        Assert.Equal(7.5f, slider.value, 4);
        fx.MoveHeld(900, 310);
        Assert.Equal(10f, slider.value);
        fx.MoveHeld(0, 310);
        Assert.Equal(0f, slider.value);
        fx.Release(0, 310);
        fx.MoveHeld(200, 200);               // a new press off the bar moves nothing
        Assert.Equal(0f, slider.value);
        // Each move appears once, and the release adds no event of its own. Rounding hides float
        // error from the division.
        Assert.Equal([2.5f, 7.5f, 10f, 0f], changes.Select(c => MathF.Round(c, 3)));
    }

    [Fact]
    public void Value_is_clamped_rounded_when_whole_and_reported_only_on_change()
    {
        var (_, slider, changes) = Bar(0f, 10f);
        slider.value = 25f;
        // 25 was already clamped to 10, so this assignment changes nothing and reports nothing.
        slider.value = 10f;
        slider.value = -3f;
        // The value is 0 before this, and NaN must neither replace it nor raise an event.
        slider.value = float.NaN;
        slider.wholeNumbers = true;
        slider.value = 3.6f;
        slider.SetValueWithoutNotify(5f);
        // The silent 5 is now out of range, so it drops to 4 and, unlike the silent set, this is
        // reported. That is the second 4 in the list; the first is 3.6 rounded.
        slider.maxValue = 4f;                 // shrinking the range pulls the value in
        Assert.Equal([10f, 0f, 4f, 4f], changes);
        Assert.Equal(4f, slider.value);
        Assert.Equal(1f, slider.normalizedValue);
    }

    [Fact]
    public void The_fill_rect_stretches_to_the_value()
    {
        var (_, slider, _) = Bar();
        slider.value = 0.25f;
        // The fill follows through its anchors, so it scales with the bar: a quarter of the width
        // at full height. From bottom to top the value moves to the y anchor instead.
        Assert.Equal(new Vector2(0.25f, 1f), slider.fillRect!.anchorMax);
        slider.direction = SliderDirection.BottomToTop;
        slider.value = 0.5f;
        Assert.Equal((Vector2.Zero, new Vector2(1f, 0.5f)), (slider.fillRect.anchorMin, slider.fillRect.anchorMax));
    }

    [Fact]
    public void A_non_interactable_slider_ignores_the_pointer_but_takes_values()
    {
        var (fx, slider, _) = Bar();
        slider.interactable = false;
        // On an interactable slider this press would set 0.75.
        fx.Press(250, 310);
        fx.Release(250, 310);
        Assert.Equal(0f, slider.value);
        slider.value = 1f / 3f;
        Assert.Equal(1f / 3f, slider.value);
    }
}
