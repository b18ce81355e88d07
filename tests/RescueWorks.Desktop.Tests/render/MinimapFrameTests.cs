/*
 * Checks how MinimapFrame turns world positions and directions into map coordinates. Each test
 * builds a view with a target in a fresh runtime, asks MinimapFrame.For for the frame, and reads
 * offsets from the target as (right, up).
 */
using System.Numerics;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class MinimapFrameTests
{
    /// <summary>
    /// The target stands at (10, 3, 20), away from the origin and off the ground, so a frame that
    /// forgot to subtract its position would show.
    /// </summary>
    private static (MinimapView View, Transform Target) Map(float headingDegrees, bool rotate)
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        var scene = runtime.Scene;
        var target = new GameObject(scene, "Truck").transform;
        target.position = new Vector3(10f, 3f, 20f);
        target.localEulerAngles = new Vector3(0f, headingDegrees, 0f);
        var view = new GameObject(scene, "Map").AddComponent<MinimapView>();
        view.target = target;
        view.rotateWithTarget = rotate;
        return (view, target);
    }

    [Fact]
    public void NorthUp_PutsPlusZUpAndPlusXRight()
    {
        var frame = MinimapFrame.For(Map(70f, rotate: false).View);
        // 25 - 20 = 5 up the map; the 70 degree heading must not matter when the map does not
        // rotate.
        Assert.Equal((0f, 5f), frame.ToMap(new Vector3(10f, 0f, 25f)));
        Assert.Equal((5f, 0f), frame.ToMap(new Vector3(15f, 0f, 20f)));
    }

    [Fact]
    public void TurnedWithTheTarget_WhatIsAheadIsUp()
    {
        // Heading 90 degrees: the truck faces +X, so +X is up the map and -Z is to its right.
        var (view, target) = Map(90f, rotate: true);
        var frame = MinimapFrame.For(view);
        var (aheadX, aheadY) = frame.ToMap(target.position + new Vector3(8f, 0f, 0f));
        var (rightX, rightY) = frame.ToMap(target.position + new Vector3(0f, 0f, -8f));
        Assert.Equal(0f, aheadX, 3);
        Assert.Equal(8f, aheadY, 3);
        Assert.Equal(8f, rightX, 3);
        Assert.Equal(0f, rightY, 3);
        Assert.Equal(0f, frame.Heading(target.forward), 3);
        // Headings are radians clockwise from the map's up, so a direction to the right is a
        // quarter turn.
        Assert.Equal(MathF.PI / 2f, frame.Heading(new Vector3(0f, 0f, -1f)), 3);
    }

    [Fact]
    public void WithoutATarget_TheMapCentresOnTheOrigin()
    {
        var (view, _) = Map(0f, rotate: true);
        view.target = null;
        var frame = MinimapFrame.For(view);
        Assert.Equal(Vector3.Zero, frame.Center);
        // Even with rotation on, +Z is up when there is no target to follow.
        Assert.Equal(Vector3.UnitZ, frame.Up);
    }
}
