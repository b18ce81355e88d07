/*
 * Feeds joystick values and held keys to a RearArron and checks the four members it turns, the
 * lift it slides and the pitch of the AudioSource on the same object. Build sets the speeds,
 * limits and keys, then runs one step, so that a test's first frame acts on a component already
 * running. Several inputs can act in one frame, and the last two tests pin down the order in which
 * their effects land.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class RearArronTests
{
    private sealed record Rig(FarmFixture F, RearArron Rear, AudioSource Sound);

    /// <summary>Every member turns about X within ±45 at 50°/s (1° a frame); the lifts slide 1 unit/s.</summary>
    private static Rig Build()
    {
        var f = new FarmFixture();
        var root = f.Object("Tractor");
        var sound = root.AddComponent<AudioSource>();
        var r = root.AddComponent<RearArron>();
        r.targetA_L = f.Object("LiftL", root.transform).transform;
        r.forwardPos_L = new Vector3(0f, 0.5f, 0f);
        r.rearPos_L = new Vector3(0f, -0.5f, 0f);
        (r.KeyAB_L, r.KeyFOR_L, r.KeyBAK_L) = (KeyCode.Q, KeyCode.W, KeyCode.S);
        r.speed = 1f;
        r.targetB_R = f.Object("LiftR", root.transform).transform;
        (r.KeyAB_Arrow5, r.KeyFOR_Arrow5, r.KeyBAK_Arrow5) = (KeyCode.Z, KeyCode.X, KeyCode.C);
        r.Arrow1 = f.Object("M1", root.transform).transform;
        r.Arrow2 = f.Object("M2", root.transform).transform;
        r.Arrow3 = f.Object("M3", root.transform).transform;
        r.Arrow4 = f.Object("M4", root.transform).transform;
        (r.speedRear_Arrow1, r.minValue_Arrow1, r.maxValue_Arrow1) = (50f, -45f, 45f);
        (r.speedRear_Arrow2, r.minValue_Arrow2, r.maxValue_Arrow2) = (50f, -45f, 45f);
        (r.speedRear_Arrow3, r.minValue_Arrow3, r.maxValue_Arrow3) = (50f, -45f, 45f);
        (r.speedRear_Arrow4, r.minValue_Arrow4, r.maxValue_Arrow4) = (50f, -45f, 45f);
        // Member 4 turns about Z, while the other three are left on their default axis. Members
        // relies on this when it reads Z for the fourth value and X for the rest.
        r.myRotAxis_Arrow4 = RotAxis.ZAxis;
        (r.KeyAB_Arrow1, r.KeyFOR_Arrow1, r.KeyBAK_Arrow1) = (KeyCode.E, KeyCode.R, KeyCode.F);
        f.Step();
        return new Rig(f, r, sound);
    }

    private static float[] Members(RearArron r) =>
        [r.myRotation_Arrow1.X, r.myRotation_Arrow2.X, r.myRotation_Arrow3.X, r.myRotation_Arrow4.Z];

    /// <summary>
    /// The columns are x, y, x1, y1 and then members 1 to 4. x turns member 3, y member 2, x1
    /// member 1 and y1 member 4, each only while the other axis of the same stick is small enough:
    /// (-1, 0.5) moves member 3 alone, but (0.4, 0.4) moves members 2 and 3. A deflection of 0.4
    /// still gives the full 1° step, so the stick sets the direction and not the speed.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5f, 0f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(1f, -0.5f, 0f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0.4f, 1f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData(0.4f, 0.4f, 0f, 0f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, -1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0.5f, 1f, 0f, 0f, 0f)]
    // the second joystick pushed up lowers member 4
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f, -1f)]
    // x1 = −0.5 is outside member 4's guard and y1 = −1 outside member 1's
    [InlineData(0f, 0f, -0.5f, -1f, 0f, 0f, 0f, 0f)]
    public void TheJoysticks_TurnTheMembers_ByTheirTable(float x, float y, float x1, float y1, float m1, float m2, float m3, float m4)
    {
        var rig = Build();
        rig.F.Joysticks(x, y, x1, y1);
        rig.F.Step();
        Assert.Equal([m1, m2, m3, m4], Members(rig.Rear).Select(v => MathF.Round(v, 4)).ToArray());
        // joystick work leaves the sound alone
        Assert.Equal(1f, rig.Sound.pitch);
    }

    [Fact]
    public void AMemberHeldAgainstItsLimit_StaysExactlyThere()
    {
        var rig = Build();
        rig.F.Joysticks(x: 1f);
        // Two seconds at 50°/s would make 100°, so the member is pressed against its 45° limit for
        // more than half of the run.
        rig.F.RunFor(2f);
        Assert.Equal(45f, rig.Rear.myRotation_Arrow3.X);
        // The transform's angle gets a small tolerance, whereas the stored angle above must match
        // exactly.
        Assert.True(MathF.Abs(rig.Rear.Arrow3!.localEulerAngles.X - 45f) < 1e-3f);
    }

    [Fact]
    public void ALift_ReachesItsTargetExactly_AndHoldingOnChangesNothing()
    {
        var rig = Build();
        // Q and W are held together as the lift's KeyAB and KeyFOR. The 0.5 units at 1 unit/s take
        // the whole 0.5 s, so the next 0.2 s would show any overshoot.
        rig.F.RunFor(0.5f, KeyCode.Q, KeyCode.W);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), rig.Rear.targetA_L!.localPosition);
        Assert.Equal(1.14f, rig.Sound.pitch, 4);
        rig.F.RunFor(0.2f, KeyCode.Q, KeyCode.W);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), rig.Rear.targetA_L.localPosition);
    }

    [Fact]
    public void HoldingForwardAndBack_MovesUpThenDown_InOneFrame()
    {
        var rig = Build();
        // Starting on the limit makes the order visible: up first gives 45 and then 44, whereas
        // down first would give 44 and then 45.
        rig.Rear.myRotation_Arrow1.X = 45f;
        rig.F.Hold(KeyCode.E, KeyCode.R, KeyCode.F);
        // up is clamped at the limit, then down takes its full step
        Assert.Equal(44f, rig.Rear.myRotation_Arrow1.X, 4);
    }

    [Fact]
    public void ThePitch_IsTheLastOneWrittenInTheFrame()
    {
        var rig = Build();
        // X has to be down for one frame, because its release in the next frame is what sets the
        // pitch back to 1.
        rig.F.Hold(KeyCode.X);
        // the lift works (1.14), then member 5's forward key comes up later in the same frame (1)
        rig.F.Hold(KeyCode.Q, KeyCode.W);
        Assert.Equal(1f, rig.Sound.pitch);
        // No key comes up in this frame, so the pitch written by the lift remains.
        rig.F.Hold(KeyCode.Q, KeyCode.W);
        Assert.Equal(1.14f, rig.Sound.pitch, 4);
    }
}
