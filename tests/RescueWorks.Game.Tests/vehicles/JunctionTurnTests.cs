/*
 * Drives each of the fire truck's variants 0 to 2 with held keys and checks that it turns tightly
 * and stays upright. Keys put into f.Input.HeldKeys stay down from step to step until they are
 * removed, so a test adds a key once and then steps the fixture. Speed is read from truck.Drive,
 * while heading and tilt come from the root transform.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Art;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>A right-angle turn at a junction, taken with the keys as a player takes it.</summary>
public sealed class JunctionTurnTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void FromTwentyKmh_FullSteer_TurnsTheTruckAQuarterWithinTwoSeconds(int variant)
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, variant, new Pose(new Vector3(0f, 0f, -100f), 0f));
        var t = truck.Root.transform;
        f.RunFor(1f);
        f.Input.HeldKeys.Add(KeyCode.W);
        // The cap of 2000 steps makes a truck that cannot reach the speed fail at the assertion
        // below instead of looping forever.
        for (int i = 0; i < 2000 && truck.Drive.speedKmh < 20f; i++)
            f.Step();
        Assert.True(truck.Drive.speedKmh >= 20f, "never reached 20 km/h");

        f.Input.HeldKeys.Add(KeyCode.D);
        float time = 0f, heading = 0f, last = Yaw(t), least = float.MaxValue;
        // The 6 s cap lies well past the 2 s limit, so a slow turn still gets measured and its
        // time appears in the message. A turn that never completes leaves time at about 6 and
        // fails as well.
        while (heading < MathF.PI / 2f && time < 6f)
        {
            // the player keeps the pace with the throttle, as through a junction
            if (truck.Drive.speedKmh < 20f) f.Input.HeldKeys.Add(KeyCode.W);
            else f.Input.HeldKeys.Remove(KeyCode.W);
            f.Step();
            time += SceneFixture.FrameLength;
            float yaw = Yaw(t);
            // Atan2 jumps from π to -π, so each difference is wrapped before it is added. Going
            // from 3.1 to -3.1 is -6.2 raw, which becomes about +0.08.
            heading += MathF.IEEERemainder(yaw - last, 2f * MathF.PI);
            last = yaw;
            least = MathF.Min(least, truck.Drive.speedKmh);
        }
        Assert.True(time <= 2f, $"variant {variant}: turned {heading * 180f / MathF.PI:F0}° in {time:F2} s");
        Assert.True(least > 12f, $"slowed to {least:F1} km/h in the turn");
        Assert.True(Vector3.Dot(t.up, Vector3.UnitY) > 0.9f, "stays on its wheels");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void FullSteerAtFullThrottle_TheTruckStaysOnItsWheels(int variant)
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, variant, new Pose(Vector3.Zero, 0f));
        var t = truck.Root.transform;
        f.RunFor(1f);
        f.Input.HeldKeys.Add(KeyCode.W);
        f.RunFor(4f); // up to speed in a straight line first, then the whole lock
        f.Input.HeldKeys.Add(KeyCode.D);
        float least = 1f, fastest = 0f;
        for (float s = 0f; s < 12f; s += SceneFixture.FrameLength)
        {
            f.Step();
            // The dot product is the cosine of the tilt, so 0.9 allows about 26°. Keeping the
            // smallest value catches a lean the truck recovers from before the end.
            least = MathF.Min(least, Vector3.Dot(t.up, Vector3.UnitY));
            fastest = MathF.Max(fastest, truck.Drive.speedKmh);
        }
        Assert.True(least > 0.9f, $"variant {variant} tilted to {MathF.Acos(least) * 180f / MathF.PI:F0}°");
        // Without a minimum speed, a truck that hardly moved would pass the tilt check.
        Assert.True(fastest > 30f, $"only {fastest:F0} km/h");
    }

    /// <summary>
    /// Heading in radians: 0 along +Z and π/2 along +X, so a right turn counts up.
    /// </summary>
    private static float Yaw(Engine.Core.Transform t) => MathF.Atan2(t.forward.X, t.forward.Z);
}
