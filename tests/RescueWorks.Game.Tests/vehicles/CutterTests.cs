/*
 * Lowers a cutter's arm with held keys and checks when its drum grinds a snow mountain. Build
 * places the two 12 units apart and wires the arm, the drum and the mountain's grinding zone to
 * their scripts. The arm listens to its keys while its controls object is active, and the drum's
 * contact zone exists once the drum is started. Grinding shows as the mountain's sparks and sound
 * objects being active.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Art;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.Cutter;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>The cutter's arm and drum against a snow mountain whose grinding zone only a lowered, running drum reaches.</summary>
public sealed class CutterTests
{
    private sealed record Rig(ArtFixture F, CutterArm Arm, CutterDrum Drum, GameObject Controls, SnowMountainHandle Mountain);

    private static Rig Build()
    {
        var f = new ArtFixture(world: false);
        var controls = new GameObject(f.Scene, "CutterControls");
        var mountain = SnowMountainModel.Build(new GameObject(f.Scene, "Level").transform, "Mountain", Vector3.Zero, radius: 6f, height: 8f);
        mountain.GrindZone.AddComponent(new snoww { MountainCollideSound = mountain.GrindSound, spark = mountain.Sparks });
        var cutter = CutterModel.Build(f.Scene, null, new Pose(new Vector3(0f, 0f, -12f), 0f));
        var arm = cutter.Arm.gameObject.AddComponent(new CutterArm { controls = controls });
        var drum = cutter.Drum.gameObject.AddComponent(new CutterDrum { spin = cutter.DrumSpin, zone = cutter.DrumZone });
        // One step runs before the rig is handed out, so the tests start from components that have
        // had their first frame.
        f.Step();
        return new Rig(f, arm, drum, controls, mountain);
    }

    /// <summary>
    /// Releases the key and runs one more step, so that the next action starts with the key up.
    /// </summary>
    private static void Hold(Rig r, KeyCode key, float seconds)
    {
        r.F.Input.Hold(key);
        r.F.RunFor(seconds);
        r.F.Input.Release(key);
        r.F.Step();
    }

    [Fact]
    public void Arm_MovesOnlyWhileItsControlsShow_AndStopsAtItsLimits()
    {
        var r = Build();
        Assert.Equal(r.Arm.raisedAngle, r.Arm.angle);

        // With the controls hidden, a full second of the key must leave the angle exactly where it
        // was.
        r.Controls.SetActive(false);
        Hold(r, r.Arm.lowerKey, 1f);
        Assert.Equal(r.Arm.raisedAngle, r.Arm.angle);

        r.Controls.SetActive(true);
        Hold(r, r.Arm.lowerKey, 1f);
        // Lowering increases the angle by about 20 degrees per second; the margin of 2 either way
        // allows for frame steps.
        Assert.InRange(r.Arm.angle, r.Arm.raisedAngle + 18f, r.Arm.raisedAngle + 22f);
        // Five more seconds overrun the remaining travel, so exact equality shows a clamp at the
        // stop.
        Hold(r, r.Arm.lowerKey, 5f);
        Assert.Equal(r.Arm.loweredAngle, r.Arm.angle);
        Assert.True(r.Arm.IsLowered);
        Hold(r, r.Arm.raiseKey, 5f);
        Assert.Equal(r.Arm.raisedAngle, r.Arm.angle);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Mountain_IsGroundOnlyByARunningDrumLoweredIntoIt(bool drumStarted, bool armLowered, bool grinds)
    {
        var r = Build();
        if (drumStarted)
            r.Drum.StartDrum();
        Assert.Equal(drumStarted, r.Drum.spin!.enabled);
        // A stopped drum has its zone switched off, so lowering the arm alone brings nothing into
        // the mountain's trigger.
        Assert.Equal(drumStarted, r.Drum.zone!.activeSelf);
        if (armLowered)
            Hold(r, r.Arm.lowerKey, 4f);
        // Half a second more gives the overlap time to be noticed after the arm has come down.
        r.F.RunFor(0.5f);
        Assert.Equal(grinds, r.Mountain.Sparks.activeSelf);
        Assert.Equal(grinds, r.Mountain.GrindSound.activeSelf);
    }
}
