/*
 * Starts the farm level through its intro and start button, then compares the barn with the
 * dashboard in screen pixels. The barn's collider box is projected through the active camera to
 * one rectangle, and each active dashboard image's rectangle is tested against it. The same check
 * runs with the drawer shut and then open, against the barn rectangle measured once before the
 * loop.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Tests.Playthrough;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Levels;

/// <summary>The farm's dashboard leaves the barn in view, the drawer shut or open.</summary>
public sealed class FarmDashboardLayoutTests
{
    [Fact]
    public void NoDashboardControl_CoversTheBarn_AtTheStartPose()
    {
        var f = new PlaythroughFixture(level: 14);
        f.Click("Skip");
        // The start button answers only after the objective step has frozen time, so the click has
        // to wait for that.
        f.RunUntil(() => f.Runtime.Time.timeScale == 0f, 3f);
        f.Click("StartButton");
        f.RunFor(1f);

        var input = f.Runtime.Input;
        var screen = new Vector2(input.screenWidth, input.screenHeight);
        var camera = CameraSelector.Active(f.Scene)!;
        var barn = OnScreen(camera, f.Scene.Find("Barn")!.transform.Find("Walls")!.gameObject.GetComponent<Collider>()!.bounds, screen);
        Assert.True(barn.width > 50f && barn.height > 30f, $"the barn is not in view at the start: {barn}");

        var dashboard = f.Scene.Find("TractorDashboard")!;
        var drawer = dashboard.GetComponentInChildren<DashboardDrawer>()!;
        Assert.False(drawer.IsOpen);
        foreach (bool open in new[] { false, true })
        {
            // The shut pass must come first, because the loop opens the drawer and does not shut
            // it again.
            if (open)
                drawer.Open();
            var covering = dashboard.GetComponentsInChildren<Image>()
                .Where(i => i.isActiveAndEnabled)
                .Select(i => (i.gameObject.name, rect: f.Scene.Ui.ScreenRectOf(i)))
                .Where(c => Overlap(c.rect, barn) && Overlap(c.rect, new Rect(0f, 0f, screen.X, screen.Y)))
                .Select(c => $"{c.name} {c.rect}")
                .ToList();
            Assert.True(covering.Count == 0, $"drawer {(open ? "open" : "closed")}: over the barn {barn}: {string.Join("; ", covering)}");
        }
    }

    // the box's corners as the camera sees them, in screen pixels with y down
    private static Rect OnScreen(Camera camera, Bounds box, Vector2 screen)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int k = 0; k < 8; k++)
        {
            // The three low bits of k pick min or max per axis: k = 5 is binary 101, so max X, min
            // Y, max Z.
            var corner = new Vector3((k & 1) == 0 ? box.min.X : box.max.X, (k & 2) == 0 ? box.min.Y : box.max.Y, (k & 4) == 0 ? box.min.Z : box.max.Z);
            var v = camera.WorldToViewportPoint(corner, screen.X / screen.Y);
            // Viewport y runs upward, so it is flipped: v.Y = 1 becomes pixel row 0.
            var p = new Vector2(v.X * screen.X, (1f - v.Y) * screen.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Clamping leaves just the visible part. A box wholly past the right edge ends with max.X
        // below min.X, and the zero floor on the size turns that into an empty rectangle.
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, screen);
        return new Rect(min.X, min.Y, MathF.Max(0f, max.X - min.X), MathF.Max(0f, max.Y - min.Y));
    }

    /// <summary>
    /// The comparisons are strict, so a control ending at x = 100 does not overlap a barn starting
    /// at x = 100.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && a.xMax > b.xMin && a.yMin < b.yMax && a.yMax > b.yMin;
}
