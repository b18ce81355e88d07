/*
 * Checks the tractor's front loader: how joystick values move the arm, the plate and a linked
 * part, where they stop, and what the working sound does. The fixture writes the joystick values
 * into the preferences, where they stay until overwritten, so one call steers all the steps that
 * follow. The tests compare the loader's stored angles with hand-worked steps of half a degree,
 * and some set a stored angle directly to start near a limit.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class FrontArrowTests
{
    private sealed record Rig(FarmFixture F, FrontArrow Loader, AudioSource Sound);

    /// <summary>Arm, plate and link at rest; 25°/s both, so one 0.02 s frame is a 0.5° step.</summary>
    private static Rig Build(Action<FrontArrow>? setup = null)
    {
        var f = new FarmFixture();
        var root = f.Object("Tractor");
        var sound = root.AddComponent<AudioSource>();
        var loader = root.AddComponent<FrontArrow>();
        loader.arm = f.Object("Arm", root.transform).transform;
        // The plate hangs from the arm and is carried along by it. An equal turn the other way
        // therefore keeps the plate's tilt towards the tractor unchanged.
        loader.plate = f.Object("Plate", loader.arm).transform;
        loader.Det = f.Object("Det", loader.arm).transform;
        loader.armSpeed = 25f;
        loader.plateSpeed = 25f;
        loader.minArmAngle = -40f;
        loader.maxArmAngle = 10f;
        loader.minPlateAngle = -30f;
        loader.maxPlateAngle = 30f;
        loader.KeyFOR1 = KeyCode.I;
        setup?.Invoke(loader);
        f.Step();
        return new Rig(f, loader, sound);
    }

    /// <summary>
    /// The plate moves by the sign of x while y is within ±0.5, ends included; the arm moves by the
    /// sign of y while x is strictly inside that range. For (0.4, 0.4) the plate's own step is
    /// −0.5, the arm's lift adds 0.5 to it, and the plate ends at 0 with the arm at −0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5f, 0.5f, 0f)]    // left tilts the plate up; the arm needs x inside (−0.5, 0.5)
    [InlineData(1f, -0.5f, -0.5f, 0f)]
    [InlineData(0.4f, 0.4f, 0f, -0.5f)]    // diagonal: both move; the arm's counter-turn undoes the plate's own step
    [InlineData(0f, 1f, 0.5f, -0.5f)]    // up lifts the arm, the plate turns back the other way
    [InlineData(0.2f, -1f, -0.5f, 0.5f)]
    [InlineData(0.5f, 1f, 0f, 0f)]       // x = 0.5 is outside the arm's guard, y = 1 outside the plate's
    public void TheFirstJoystick_MovesPlateAndArm_ByTheSignsAndGuards(float x, float y, float plate, float arm)
    {
        var rig = Build();
        rig.F.Joysticks(x, y);
        rig.F.Step();

        Assert.Equal(plate, rig.Loader.plateRot.X, 4);
        Assert.Equal(arm, rig.Loader.armRot.X, 4);
        // the linked part follows the arm only
        Assert.Equal(-arm, rig.Loader.DetRot.X, 4);
        // The stored angles must also have reached the transforms, not just the fields.
        Assert.True(Quaternion.Dot(EulerMath.FromEuler(rig.Loader.armRot), rig.Loader.arm!.localRotation) > 0.9999f);
        Assert.True(Quaternion.Dot(EulerMath.FromEuler(rig.Loader.plateRot), rig.Loader.plate!.localRotation) > 0.9999f);
    }

    [Fact]
    public void ThePlate_DoesNotTakeAStepPastItsLimit()
    {
        var rig = Build();
        // One more step would give 30.4, past the limit of 30. The step is refused whole, not cut
        // short, so the plate stays at 29.9.
        rig.Loader.plateRot.X = 29.9f;
        rig.F.Joysticks(x: -1f);
        rig.F.RunFor(0.2f);
        Assert.Equal(29.9f, rig.Loader.plateRot.X, 4);
    }

    [Fact]
    public void TheArmsCounterTurn_IgnoresThePlatesLimits_AndStopsWithTheArm()
    {
        var rig = Build();
        rig.Loader.plateRot.X = 30f;
        rig.F.Joysticks(y: 1f);
        // Twenty steps of half a degree take the arm to −10 and push the plate from 30 to 40,
        // beyond its own maximum.
        rig.F.RunFor(0.4f);
        Assert.Equal(-10f, rig.Loader.armRot.X, 3);
        Assert.Equal(40f, rig.Loader.plateRot.X, 3);

        // at the arm's lower stop the last allowed step holds, and plate and link stop with it
        rig.F.RunFor(2f);
        float arm = rig.Loader.armRot.X, plate = rig.Loader.plateRot.X, det = rig.Loader.DetRot.X;
        // A refused step can leave the arm up to half a degree short of the stop, hence a range
        // and not −40 exactly.
        Assert.InRange(arm, -40f, -39.5f);
        rig.F.RunFor(0.2f);
        Assert.Equal((arm, plate, det), (rig.Loader.armRot.X, rig.Loader.plateRot.X, rig.Loader.DetRot.X));
    }

    [Fact]
    public void LimitsEnteredInReverse_AreSwapped_AndWorkAsIfEnteredRight()
    {
        var rig = Build(l => (l.minPlateAngle, l.maxPlateAngle, l.minArmAngle, l.maxArmAngle) = (30f, -30f, 10f, -40f));
        // The swap has been done by the end of the first step, which Build runs.
        Assert.Equal((-30f, 30f, -40f, 10f), (rig.Loader.minPlateAngle, rig.Loader.maxPlateAngle, rig.Loader.minArmAngle, rig.Loader.maxArmAngle));
        rig.F.Joysticks(x: 1f);
        // Three seconds ask for 75 degrees where 30 are available, so the plate must be standing
        // at its lower limit.
        rig.F.RunFor(3f);
        Assert.InRange(rig.Loader.plateRot.X, -30f, -29.5f);
    }

    [Fact]
    public void AnArmRestingJustBelowZero_StartsInsideLimitsAroundZero()
    {
        // read back as 350°, which would sit outside −40..10 and never move
        var rig = Build(l => l.arm!.localEulerAngles = new Vector3(-10f, 0f, 0f));
        Assert.Equal(-10f, rig.Loader.armRot.X, 3);
        rig.F.Joysticks(y: 1f);
        rig.F.Step();
        Assert.Equal(-10.5f, rig.Loader.armRot.X, 3);
    }

    [Fact]
    public void TheWorkingPitch_HoldsUntilOneOfTheKeysIsReleased()
    {
        var rig = Build();
        rig.F.Joysticks(y: -1f);
        rig.F.Step();
        rig.F.Joysticks();
        // The joystick is centred again, yet the pitch stays up. The step after this one has the
        // key released, and that brings it back to 1.
        rig.F.Hold(KeyCode.I);
        Assert.Equal(1.14f, rig.Sound.pitch, 4);
        rig.F.Step();
        Assert.Equal(1f, rig.Sound.pitch);
    }

    [Fact]
    public void TheCylinders_FaceEachOther_AfterTheArmMoves()
    {
        Transform? end1 = null, end2 = null;
        // One end sits on the tractor and the other on the arm, so the line between them swings as
        // the arm lifts and both ends have to be turned again.
        var rig = Build(l =>
        {
            end1 = new GameObject(l.gameObject.Scene, "Ram1", l.transform).transform;
            end2 = new GameObject(l.gameObject.Scene, "Ram2", l.arm).transform;
            end2.localPosition = new Vector3(0f, -1f, 2f);
            (l.Pis1H, l.Pis2H) = (end1, end2);
        });
        rig.F.Joysticks(y: 1f);
        rig.F.RunFor(0.5f);

        var along = Vector3.Normalize(end2!.position - end1!.position);
        Assert.True(Vector3.Dot(end1.forward, along) > 0.9999f);
        Assert.True(Vector3.Dot(end2.forward, -along) > 0.9999f);
    }
}
