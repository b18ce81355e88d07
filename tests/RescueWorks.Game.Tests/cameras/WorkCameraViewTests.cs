using RescueWorks.Engine.Render;
using RescueWorks.Game.Cameras;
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
    public void BucketAndItsTarget_StayInTheWorkView(int level)
    {
        Playthrough.Playthrough? run = null;
        int samples = 0;
        var misses = new List<string>();
        run = new Playthrough.Playthrough(new GameOptions { StartLevel = level });
        run.Run(maxMinutes: 6f, everyFrame: f =>
        {
            if (f % 15 != 0 || run.Runtime.Scene is not { } scene)
                return;
            if (CameraSelector.Active(scene) is not { } main || main.GetComponent<WorkCamera>() is not { Chasing: false } view)
                return;
            var points = view.Framed();
            // the tool and what it works on: a view that holds only the bucket misses the point
            if (points.Count < 2)
                return;
            samples++;
            foreach (var p in points)
            {
                var at = main.WorldToViewportPoint(p, WorkCamera.DefaultAspect);
                if (at.Z <= 0f || at.X is < 0f or > 1f || at.Y is < 0f or > 1f)
                    misses.Add($"frame {f}: {p} at {at}");
            }
        });
        Assert.True(samples > 20, $"only {samples} samples of the work view");
        Assert.Empty(misses);
    }
}
