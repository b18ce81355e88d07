/*
 * Checks the UiGeometry helpers that place and tint widgets, using one shared bar, 200 by 40 at
 * (100, 50). The expected numbers imply that y grows downwards: a vertical fill from origin 0 sits
 * against the larger y.
 */
using RescueWorks.Desktop.Ui;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Desktop.Tests.Ui;

public sealed class UiGeometryTests
{
    private static readonly Rect Bar = new(100f, 50f, 200f, 40f);

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the opposite edge: a quarter of
    /// 200 is 50, so origin 1 starts at 300 - 50 = 250. The amount is clamped to 0..1, so 1.5 gives
    /// the full bar and -1 a width of zero.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 70f, 200f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 50f, 200f, 20f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 100f, 50f, 200f, 40f)]
    [InlineData(FillMethod.Horizontal, 0, -1f, 100f, 50f, 0f, 40f)]
    public void LinearFill_CoversTheFilledShareFromTheOrigin(FillMethod method, int origin, float amount, float x, float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), UiGeometry.LinearFill(Bar, method, origin, amount));

    /// <summary>
    /// Angles are in degrees and come back with the smaller first, so an anticlockwise quarter from
    /// -90 is (-180, -90). Amount 2 is clamped to one full turn.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, -90f, 0f)]
    [InlineData(0, false, 0.25f, -180f, -90f)]
    [InlineData(1, true, 0.5f, 90f, 270f)]
    [InlineData(0, true, 2f, -90f, 270f)]
    public void RadialFill_StartsAtTheTopAndTurnsTheAskedWay(int origin, bool clockwise, float amount, float start, float end) =>
        Assert.Equal((start, end), UiGeometry.RadialFill(origin, clockwise, amount));

    [Fact]
    public void StateTints_TellTheStatesApart()
    {
        var orange = new Color(0.9f, 0.5f, 0.1f);
        var normal = UiGeometry.Tint(orange, SelectionState.Normal);
        var hover = UiGeometry.Tint(orange, SelectionState.Highlighted);
        var pressed = UiGeometry.Tint(orange, SelectionState.Pressed);
        var disabled = UiGeometry.Tint(orange, SelectionState.Disabled);

        Assert.Equal(orange, normal);
        Assert.True(hover.g > normal.g && hover.b > normal.b, "hover is lighter");
        Assert.True(pressed.r < normal.r && pressed.g < normal.g, "pressed is darker");
        // Disabled is told apart by its alpha, which is halved here from an opaque colour.
        Assert.Equal(0.5f, disabled.a, 3);
    }

    [Fact]
    public void PressedRect_SinksAboutItsCentre()
    {
        var pressed = UiGeometry.PressedRect(Bar, SelectionState.Pressed);
        Assert.True(pressed.width < Bar.width);
        Assert.Equal(Bar.center.X, pressed.center.X, 3);
        Assert.Equal(Bar.center.Y, pressed.center.Y, 3);
        Assert.Equal(Bar, UiGeometry.PressedRect(Bar, SelectionState.Highlighted));
    }

    /// <summary>
    /// Aspect is width over height. Aspect 1 is limited by the height, giving 40x40 at x = 100 +
    /// (200 - 40) / 2 = 180; aspect 10 is limited by the width.
    /// </summary>
    [Theory]
    [InlineData(1f, 180f, 50f, 40f, 40f)]
    [InlineData(10f, 100f, 60f, 200f, 20f)]
    public void Fit_CentresTheLargestBoxOfTheAspect(float aspect, float x, float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), UiGeometry.Fit(Bar, aspect));
}
