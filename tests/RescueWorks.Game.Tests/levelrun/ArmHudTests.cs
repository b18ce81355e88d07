/*
 * Checks the arm controls on the real HUD: the switch between the driving set and the joysticks,
 * the arrow keys, a mouse drag on a stick, and which control sets show when a level starts. Inputs
 * go in through the fixture, and results are read from the scene and from the preference store,
 * where the stick values arrive under the X, Y and Y1 keys. The interactive tests use level 4,
 * whose row in the last test shows the switch.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The arm's controls on the real HUD of the mud level: the switch, the keys and a drag.</summary>
public sealed class ArmHudTests
{
    [Fact]
    public void TheSwitch_GoesToTheArmAndBack_AndTheArrowsWorkOnlyWhatShows()
    {
        var f = new LevelRunFixture(4);
        f.StartPlaying();
        var gc = f.Gc;
        var arm = gc.Controls[ControlSlot.ArmJoysticks]!;
        var driving = gc.Controls[ControlSlot.Driving]!;
        var image = gc.Controlexaswitchbtn!.GetComponent<Image>()!;
        var machine = gc.Presentvahicle!;
        var boom = machine.GetComponentInChildren<BoomRotation>()!.transform;
        Assert.True(driving.activeInHierarchy);
        Assert.False(arm.activeInHierarchy);
        Assert.True(gc.Controlexaswitch!.activeInHierarchy);

        // up raises the boom and drives forward, down lowers it and reverses
        foreach (var (key, turn) in new[] { (KeyCode.UpArrow, -1f), (KeyCode.DownArrow, 1f) })
        {
            f.Click(gc.Controlexaswitchbtn);
            Assert.True(arm.activeInHierarchy);
            Assert.False(driving.activeInHierarchy);
            Assert.Same(ArmControls.ToDriving, image.overrideSprite);
            var standing = machine.transform.position;
            float rest = boom.localEulerAngles.X;
            f.Input.Hold(key);
            f.RunFor(1f);
            // The axis and the angle have opposite signs. For the up arrow turn is -1: Y1 reads 1,
            // the X angle falls by, say, 14 degrees in the second, and multiplying by turn makes
            // that +14, inside 12 to 16.
            Assert.Equal(-turn, f.Prefs.GetFloat(PrefKeys.Y1));
            // the boom turns a second's worth and the machine stays where it stood
            Assert.InRange(Delta(rest, boom.localEulerAngles.X) * turn, 12f, 16f);
            Assert.InRange(Vector3.Distance(standing, machine.transform.position), 0f, 0.05f);

            f.Click(gc.Controlexaswitchbtn);
            Assert.False(arm.activeInHierarchy);
            Assert.True(driving.activeInHierarchy);
            Assert.Same(ArmControls.ToArm, image.overrideSprite);
            // The arrow is still held at this point, so the zero comes from the switch and not
            // from letting go of the key.
            Assert.Equal(0f, f.Prefs.GetFloat(PrefKeys.Y1));
            Assert.True(gc.Controlexaswitch.activeInHierarchy);
            float held = boom.localEulerAngles.X;
            f.RunFor(1f);
            f.Input.Release(key);
            // back on the driving set the arrow drives, and the arm stays as it was
            Assert.True(MathF.Abs(machine.GetComponent<VehicleDrive>()!.speedKmh) > 1f);
            Assert.Equal(held, boom.localEulerAngles.X);
            // Brakes to a stop before the next pass, which allows the machine just 0.05 of
            // movement while the arm works.
            f.Input.Hold(KeyCode.Space);
            f.RunFor(2f);
            f.Input.Release(KeyCode.Space);
        }
    }

    [Fact]
    public void TheFirstJoystick_FollowsAMouseDragFromWhereItIsDrawn()
    {
        var f = new LevelRunFixture(4);
        f.StartPlaying();
        f.Click(f.Gc.Controlexaswitchbtn);
        var stick = f.Gc.Controls[ControlSlot.ArmJoysticks]!.GetComponentInChildren<TouchJoystick>()!;
        var drawn = f.Scene.Ui.ScreenPointOf(stick.transform.parent!.Find("JoystickView")!.gameObject.GetComponentsInChildren<Image>()
            .Single(i => i.gameObject.name == "BaseImage"));
        var centre = stick.WorldToScreen(stick.BaseTransform!.position);
        Assert.InRange(Vector2.Distance(drawn, centre), 0f, 2f);

        // The press lands on the centre in a frame of its own, so the move that follows is a drag
        // from there. 300 to the right is far enough to reach full deflection, 1 on X and 0 on Y.
        f.Input.WithPointer(centre.X, centre.Y, down: true);
        f.Step();
        f.Input.WithPointer(centre.X + 300f, centre.Y, down: true);
        f.RunFor(0.2f);
        Assert.Equal(1f, f.Prefs.GetFloat(PrefKeys.X), 3);
        Assert.Equal(0f, f.Prefs.GetFloat(PrefKeys.Y), 3);

        f.Input.WithPointer(centre.X + 300f, centre.Y, down: false);
        f.RunFor(0.1f);
        Assert.Equal(0f, f.Prefs.GetFloat(PrefKeys.X));
    }

    /// <summary>
    /// The flags are the arm, driving, guide and switch sets in that order; the last, for the other
    /// vehicles' set, defaults to false, so rows 9 and 12 alone pass it.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false, false)]
    [InlineData(4, false, true, false, true)]
    [InlineData(7, true, false, false, false)]
    [InlineData(9, false, false, false, false, true)]
    [InlineData(10, true, false, true, false)]
    [InlineData(12, false, false, false, false, true)]
    [InlineData(13, false, true, false, false)]
    public void AtTheStart_OnlyThePlayedLevelsControlsShow(int level, bool arm, bool driving, bool guide, bool controlSwitch, bool otherDriving = false)
    {
        // every level binds its controller to the one start button; only the played level's may answer,
        // and where the arm's joysticks show the driving set, which owns the same corners, does not
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        var gc = f.Gc;
        Assert.Equal(arm, gc.Controls[ControlSlot.ArmJoysticks]!.activeInHierarchy);
        Assert.Equal(driving, gc.Controls[ControlSlot.Driving]!.activeInHierarchy);
        Assert.Equal(otherDriving, gc.Controls[ControlSlot.OtherVehicles]!.activeInHierarchy);
        Assert.Equal(guide, gc.Controls[ControlSlot.SpareJoysticks]!.activeInHierarchy);
        Assert.Equal(controlSwitch, gc.Controlexaswitch!.activeInHierarchy);
        // The clock must have started from the played level's own time and lost no more than two
        // seconds since.
        Assert.InRange(gc.timecounter, gc.Leveltime[level] - 2f, gc.Leveltime[level]);
    }

    /// <summary>
    /// Signed shortest turn in degrees, needed because Euler angles wrap: from 5 to 351 the raw
    /// difference is 346, which becomes -14. Results lie between -180 and 180.
    /// </summary>
    private static float Delta(float from, float to)
    {
        float d = to - from;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
