/*
 * Plays whole levels with the playthrough driver and inspects the active camera from a per-frame
 * callback. One test projects the points a work view frames onto the screen and compares them with
 * the picture's edges and the HUD; the other checks that the camera keeps out of the mountain
 * while the cutter grinds. Failures are gathered in a list during the run and asserted afterwards,
 * next to a minimum count that stops a run which never reached the situation from passing.
 */
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Tests.Playthrough;

namespace RescueWorks.Game.Tests.Cameras;

/// <summary>While the built-in driver works the arm, what it works stays on the screen.</summary>
public sealed class WorkCameraViewTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void BucketAndItsTarget_StayInTheWorkView_ClearOfTheHud(int level)
    {
        Playthrough.Playthrough? run = null;
        int samples = 0;
        var misses = new List<string>();
        run = new Playthrough.Playthrough(new GameOptions { StartLevel = level });
        Camera? last = null;
        run.Run(maxMinutes: 6f, everyFrame: f =>
        {
            var main = CameraSelector.Active(run.Runtime.Scene);
            // every frame the view changes hands, and then a sample every quarter second
            bool changed = main != last;
            // Stored before any return, so a handover to a view that is then skipped still counts
            // once and the next frame is compared with the right camera.
            last = main;
            // A chase view is skipped, as is any active camera without a WorkCamera, because the
            // promise tested here concerns the work view alone.
            if ((!changed && f % 15 != 0) || main?.GetComponent<WorkCamera>() is not { Chasing: false } view)
                return;
            var points = view.Framed();
            // the tool and what it works on: a view that holds only the bucket misses the point
            if (points.Count < 2)
                return;
            samples++;
            var scene = run.Runtime.Scene;
            // The covering rectangles are collected anew for each sample, since HUD objects may be
            // shown or hidden as the level goes on.
            var input = run.Runtime.Input;
            // the HUD that could stand over the work: the minimap, and the arm's sticks where they show
            var covers = scene.Objects
                .Where(o => o.activeInHierarchy && (o.name == "Minimap" || o.name == "BaseImage"))
                .Select(o => (o.name, rect: scene.Ui.ScreenRectOf(o.GetComponent<RectTransform>()!)))
                .ToList();
            foreach (var p in points)
            {
                var at = main.WorldToViewportPoint(p, WorkCamera.DefaultAspect);
                if (at.Z <= 0f || at.X is < 0f or > 1f || at.Y is < 0f or > 1f)
                    misses.Add($"frame {f}: {p} at {at}");
                // Viewport Y grows upwards while the HUD rectangles are compared in pixels counted
                // from the top: 0.9 on a screen 800 high becomes 80.
                var onScreen = new System.Numerics.Vector2(at.X * input.screenWidth, (1f - at.Y) * input.screenHeight);
                foreach (var (name, rect) in covers)
                    if (rect.Contains(onScreen))
                        misses.Add($"frame {f}: {p} under the {name} {rect}");
            }
        });
        Assert.True(samples > 20, $"only {samples} samples of the work view");
        Assert.Empty(misses);
    }

    [Fact]
    public void CutterView_StaysOutOfTheMountain_WhileTheDrumGrinds()
    {
        Playthrough.Playthrough? run = null;
        int grinding = 0;
        var inside = new List<string>();
        run = new Playthrough.Playthrough(new GameOptions { StartLevel = 13 });
        run.Run(maxMinutes: 6f, everyFrame: f =>
        {
            // The active collision sound object marks a grinding frame; other frames are neither
            // checked nor counted.
            if (run.Runtime.Scene.FindObjectOfType<snoww>() is not { } zone || zone.MountainCollideSound is not { activeInHierarchy: true })
                return;
            grinding++;
            var main = CameraSelector.Active(run.Runtime.Scene)!;
            var body = zone.transform.parent!.Find("Body")!.gameObject.GetComponent<Collider>()!;
            if (body.bounds.Contains(main.transform.position))
                inside.Add($"frame {f}: {main.gameObject.name} at {main.transform.position}");
            // Standing clear of the mountain is not enough: the view has to be the work camera and
            // not some other one that happens to be outside.
            if (main.GetComponent<WorkCamera>() is null)
                inside.Add($"frame {f}: {main.gameObject.name} is not the work view");
        });
        Assert.True(grinding > 60, $"only {grinding} frames of grinding");
        // Taking five entries only shortens the failure message; one entry is enough to fail.
        Assert.Empty(inside.Take(5));
    }
}
