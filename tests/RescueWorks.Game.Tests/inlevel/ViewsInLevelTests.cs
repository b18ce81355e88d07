/*
 * Plays the real level with simulated keys, mouse moves and wheel turns, and checks which camera
 * is in charge, where it stands and whether the pointer is captured. Both tests build their own
 * InLevelFixture and start play, then alternate an input with a look at component state. State
 * carries over within a test, so the order of inputs matters: the key that leaves a view is
 * pressed again to come back to it.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes.Gameplay;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>The player's views in the real level: follow and orbit on one key, the free-fly rig on another, and the pointer.</summary>
public sealed class ViewsInLevelTests
{
    [Fact]
    public void TheSwitchKey_OrbitsWithTheRightMouseAndWheel_AndNoPanelKeepsThePointer()
    {
        var f = new InLevelFixture(level: 0);
        f.StartPlaying();
        var driving = f.Gc.DrivingCamera!;
        var follow = driving.GetComponent<FollowCamera>()!;
        var orbit = driving.GetComponent<CameraOrbitCar>()!;
        Assert.True(follow.enabled);
        Assert.False(orbit.enabled);

        f.Press(CameraRigs.OrbitSwitchKey);
        Assert.True(orbit.enabled);
        Assert.False(follow.enabled);
        Assert.Same(f.Vehicle.transform, orbit.target_Cam);
        Assert.False(f.Input.lockCursor, "the pointer stays free until the right button is held");

        // hold the right button and drag: the first captured frame is the recentring, then it orbits
        f.Hold(KeyCode.Mouse1);
        f.Frame();
        // Yaw is read after the first captured frame, so a jump from the recentring cannot count
        // as orbiting.
        float yaw = orbit.x;
        for (int i = 0; i < 10; i++)
            f.Frame(pointerDelta: new Vector2(20f, 0f));
        Assert.True(f.Input.lockCursor && !f.Input.cursorVisible, "dragging captures the pointer");
        Assert.True(orbit.x > yaw + 1f, $"yaw {yaw} -> {orbit.x}");
        // drag down far: the view climbs to its highest pitch and stays there
        for (int i = 0; i < 60; i++)
            f.Frame(pointerDelta: new Vector2(0f, 40f));
        // Sixty frames of 40 give 2400 units of drag, more than the pitch can take up. Exact
        // equality holds because the pitch stops on the limit itself.
        Assert.Equal(orbit.yMaxLi, orbit.y);
        // A height of 0.9 times the distance means a pitch of at least about 64 degrees, whatever
        // the distance is at the time.
        Assert.True(driving.transform.position.Y > f.Vehicle.transform.position.Y + orbit.distance * 0.9f, "seen from above");
        f.Release(KeyCode.Mouse1);
        f.Step();
        Assert.False(f.Input.lockCursor);

        for (int i = 0; i < 40; i++)
            f.Frame(scroll: -1f);
        Assert.Equal(orbit.maxDistance, orbit.distance);
        for (int i = 0; i < 40; i++)
            f.Frame(scroll: 1f);
        Assert.Equal(orbit.minDistance, orbit.distance);
        Assert.InRange(Vector3.Distance(driving.transform.position, f.Vehicle.transform.position), orbit.minDistance - 0.5f, orbit.minDistance + 0.5f);

        // the pause panel freezes the game: the pointer is let go even with the button still held
        f.Hold(KeyCode.Mouse1);
        f.RunFor(0.1f);
        // Capture is confirmed first; without it the free pointer after Pause would prove nothing.
        Assert.True(f.Input.lockCursor);
        f.Tap("Pause");
        f.Step();
        Assert.True(f.Gc.Panels[PanelSlot.Pause]!.activeSelf);
        Assert.False(f.Input.lockCursor);
        Assert.True(f.Input.cursorVisible);
        f.Release(KeyCode.Mouse1);
        f.Tap("Resume");

        f.Press(CameraRigs.OrbitSwitchKey);
        Assert.True(follow.enabled);
        Assert.False(orbit.enabled);
    }

    [Fact]
    public void TheFlyKey_LeavesForTheFreeCamera_AndComesBackToTheGameCamera()
    {
        var f = new InLevelFixture(level: 0);
        f.StartPlaying();
        // Kept so the return can be checked by identity: the same camera must be active again, not
        // merely some game camera.
        var game = CameraSelector.Active(f.Scene);
        var toggle = f.Scene.FindObjectOfType<FlyCameraToggle>()!;

        f.Press(toggle.toggleKey);
        Assert.True(toggle.Flying);
        var fly = CameraSelector.Active(f.Scene)!;
        Assert.NotSame(game, fly);
        var start = fly.transform.position;
        f.Hold(KeyCode.E);
        f.RunFor(0.5f);
        f.Release(KeyCode.E);
        // Rising 3 units in half a second needs an average of more than 6 units a second.
        Assert.True(fly.transform.position.Y > start.Y + 3f, "E rises");

        f.Press(toggle.toggleKey);
        Assert.False(toggle.Flying);
        Assert.Same(game, CameraSelector.Active(f.Scene));
    }
}
