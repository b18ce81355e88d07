/*
 * Checks TowBar, which sits on a towed vehicle and places it behind a truck's hitch on a bar of
 * fixed length. The tests move the truck by hand and then step the fixture, so the component
 * reacts to the hitch's new place. They cover a straight pull, a bend, backing up and a missing
 * hitch, and while towing they expect the eye to stay one bar length from the hitch.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.Tow;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class TowBarTests
{
    /// <summary>
    /// Eye and Axle are measured along the towed vehicle's forward from its origin, so the axle
    /// lies 8 units behind the eye.
    /// </summary>
    private const float Bar = 2f, Eye = 5f, Axle = -3f;

    private static (ArtFixture f, Transform truck, Transform hitch, Transform towed, Transform bar) Rig()
    {
        var f = new ArtFixture(world: false);
        var truck = new GameObject(f.Scene, "Truck").transform;
        var hitch = new GameObject(f.Scene, "Hitch", truck).transform;
        hitch.localPosition = new Vector3(0f, 0.7f, -4f);
        var towed = new GameObject(f.Scene, "Bus").transform;
        // Starts the rig already in line: the origin is at -11 and the eye at -6, exactly one bar
        // behind the hitch at -4.
        towed.position = new Vector3(0f, 0f, -4f - Bar - Eye);
        var bar = new GameObject(f.Scene, "Bar").transform;
        towed.gameObject.AddComponent(new TowBar { hitch = hitch, length = Bar, eyeZ = Eye, axleZ = Axle, bar = bar });
        return (f, truck, hitch, towed, bar);
    }

    /// <summary>
    /// The point lies at the height of the vehicle's origin, so tests flatten the hitch to Y = 0
    /// before they measure the bar.
    /// </summary>
    private static Vector3 EyeOf(Transform towed) => towed.position + towed.forward * Eye;

    [Fact]
    public void StraightPull_KeepsTheEyeOneBarBehindTheHitch_InLine()
    {
        var (f, truck, hitch, towed, bar) = Rig();
        for (int i = 0; i < 50; i++)
        {
            truck.position += new Vector3(0f, 0f, 0.3f);
            f.Step();
        }
        var flatHitch = hitch.position with { Y = 0f };
        Assert.Equal(Bar, Vector3.Distance(EyeOf(towed), flatHitch), 3);
        Assert.Equal(0f, towed.position.X, 3);
        Assert.Equal(1f, Vector3.Dot(towed.forward, Vector3.UnitZ), 3);
        // The hitch is 0.7 up, but the pull must not lift the towed vehicle.
        Assert.Equal(0f, towed.position.Y);
        // the drawn bar sits between its two ends
        Assert.Equal(((EyeOf(towed) with { Y = hitch.position.Y }) + hitch.position) / 2f, bar.position);
    }

    [Fact]
    public void ThroughABend_TheTowedVehicleTurnsLessAndCutsInside_ButStaysOnTheBar()
    {
        var (f, truck, hitch, towed, _) = Rig();
        // a quarter circle to the right, radius 20 m, then straight on east
        const float radius = 20f;
        for (int i = 1; i <= 60; i++)
        {
            // The angle runs from 1.5° to 90° around a centre at (20, 0, 0), ending with the truck
            // at (20, 0, 20) and facing +X.
            float a = i / 60f * MathF.PI / 2f;
            truck.SetPositionAndRotation(new Vector3(radius - radius * MathF.Cos(a), 0f, radius * MathF.Sin(a)),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
            f.Step();
            Assert.Equal(Bar, Vector3.Distance(EyeOf(towed), hitch.position with { Y = 0f }), 2);
        }
        float towedYaw = MathF.Atan2(towed.forward.X, towed.forward.Z);
        // The truck has turned the full π/2 by now; the upper bound makes the towed vehicle lag by
        // at least 0.05 rad.
        Assert.InRange(towedYaw, 0.2f, MathF.PI / 2f - 0.05f);
        // the trailing axle runs inside the truck's arc
        var rear = towed.position + towed.forward * Axle;
        Assert.True(Vector3.Distance(rear, new Vector3(radius, 0f, 0f)) < radius);

        // 200 steps of 0.3 make 60 m of straight road, enough for the lag left by the bend to die
        // away.
        for (int i = 0; i < 200; i++)
        {
            truck.position += new Vector3(0.3f, 0f, 0f);
            f.Step();
        }
        Assert.Equal(1f, Vector3.Dot(towed.forward, Vector3.UnitX), 2);
    }

    [Fact]
    public void WithNoHitch_TheVehicleStandsWhereItIs()
    {
        var f = new ArtFixture(world: false);
        var towed = new GameObject(f.Scene, "Bus").transform;
        towed.position = new Vector3(3f, 0f, 4f);
        // Both hitch and bar are left unset, and the position must come through unchanged.
        towed.gameObject.AddComponent(new TowBar { length = Bar, eyeZ = Eye, axleZ = Axle });
        f.RunFor(0.5f);
        Assert.Equal(new Vector3(3f, 0f, 4f), towed.position);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(-0.6f)]
    public void BackingAtWalkingPace_WithTheWheelTurned_TheRigStraightensInsteadOfFolding(float turnRate)
    {
        var (f, truck, hitch, towed, _) = Rig();
        // pull through a bend first, so the rig starts backing with a kink in it
        for (int i = 0; i < 40; i++)
        {
            truck.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.01f);
            truck.position += truck.forward * 0.3f;
            f.Step();
        }
        // The angle between the two headings in degrees. It is not wrapped at 180°, which works
        // because the truck's heading stays between about -0.2 and 1 rad.
        float Kink() => MathF.Abs(MathF.Atan2(towed.forward.X, towed.forward.Z) - MathF.Atan2(truck.forward.X, truck.forward.Z)) * 180f / MathF.PI;
        float start = Kink();
        // Without a kink at the start, the backing run below would prove little.
        Assert.True(start > 3f, $"a kink to back out of ({start:F1}°)");

        // 1.4 m/s back for ten seconds, steering for the first five
        float yaw = 0.4f, worst = 0f;
        for (int i = 0; i < 500; i++)
        {
            // The yaw begins at 0.4, carrying on from the 0.39 of the bend. Each frame adds 0.6 *
            // 0.02 * 0.2 = 0.0024 rad, so 250 frames turn the truck by 0.6 rad, about 34°, to one
            // side or the other.
            if (i < 250)
                yaw += turnRate * ArtFixture.FrameLength * 0.2f;
            truck.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            truck.position -= truck.forward * 1.4f * ArtFixture.FrameLength;
            f.Step();
            // The largest kink is kept over the whole run, since a rig that folded and opened
            // again would look fine at the end.
            worst = MathF.Max(worst, Kink());
            Assert.Equal(Bar, Vector3.Distance(EyeOf(towed), hitch.position with { Y = 0f }), 2);
        }
        Assert.True(worst < 30f, $"folded to {worst:F1}° from {start:F1}°");
        Assert.True(Kink() < 5f, $"still kinked {Kink():F1}° after backing straight for 7 m");
    }
}
