/*
 * Checks that a control holds on to one finger by its id, from capture until that finger is
 * released or ends, whatever other fingers do.
 */
using System.Numerics;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Tests.Input;

public sealed class FingerCaptureTests
{
    [Fact]
    public void FirstFingerHolds_ASecondNeitherStealsNorReleasesIt()
    {
        var c = new FingerCapture();
        Assert.True(c.TryCapture(3));
        Assert.False(c.TryCapture(4));
        // Releasing with another finger's id returns false and leaves finger 3 in charge.
        Assert.False(c.Release(4));
        Assert.True(c.Holds(3));
        Assert.True(c.Release(3));
        Assert.False(c.IsHeld);
        Assert.True(c.TryCapture(4));
    }

    [Fact]
    public void CaptureNew_TakesOnlyAFingerThatBeganInTheZone_AndDropsItWhenItEnds()
    {
        var rig = new InputRig();
        var c = new FingerCapture();
        bool Left(Vector2 p) => p.X < 100f;
        rig.BeginFrame(new InputState().WithTouch(1, 200, 10));
        Assert.False(c.TryCaptureNew(rig, Left, out _));
        // finger 1 slides into the zone: it did not begin there
        rig.BeginFrame(new InputState().WithTouch(1, 50, 10).WithTouch(2, 60, 10));
        Assert.True(c.TryCaptureNew(rig, Left, out var t));
        Assert.Equal(2, t.fingerId);
        Assert.True(c.TryGetHeld(rig, out _));
        rig.BeginFrame(new InputState().WithTouch(1, 50, 10));
        // Finger 2 is gone from the input, so the capture no longer finds it, even though finger 1
        // is still inside the zone.
        Assert.False(c.TryGetHeld(rig, out _));
    }
}
