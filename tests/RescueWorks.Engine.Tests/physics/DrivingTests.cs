/*
 * Drives the fixture's truck on flat ground or a slope and checks its speed, path, tilt, braking
 * and wheel readings. Input reaches it in two ways: VehicleDrive follows virtual axes that stay
 * set between frames, while CarMover is given a Move call before each frame. Each test builds its
 * own PhysicsFixture, so no simulation state passes between tests. Most let the truck settle on
 * its suspension before measuring, because the drop from its starting height would otherwise count
 * as movement.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

public sealed class DrivingTests
{
    /// <summary>
    /// The wheels start with their lowest point at 1 − 0.3 − 0.45 = 0.25 m above the ground. One
    /// second, or 50 frames, lets the truck drop and come to rest with the drive attached and no
    /// axis pushed.
    /// </summary>
    private static (PhysicsFixture f, Truck truck, VehicleDrive drive) Parked()
    {
        var f = new PhysicsFixture();
        var truck = f.Truck(new Vector3(0f, 1f, 0f));
        var drive = truck.Drive();
        f.RunFor(1f);
        return (f, truck, drive);
    }

    [Fact]
    public void FullThrottle_LevelsOffAtASensibleTopSpeed()
    {
        var (f, truck, _) = Parked();
        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(15f);
        Assert.InRange(truck.SpeedKmh, 40f, 70f);
        Assert.InRange(truck.Position.Z, 100f, 300f); // straight ahead
        Assert.InRange(MathF.Abs(truck.Position.X), 0f, 0.5f);
        Assert.True(truck.Wheels.All(w => w.isGrounded));
    }

    [Fact]
    public void BrakeKey_From30Kmh_StopsWithinAFewMetres_AndStaysStopped()
    {
        var (f, truck, _) = Parked();
        f.Axis(InputAxes.Vertical, 1f);
        // Asserting the result matters: a truck that never reached 30 km/h would otherwise go on
        // to a meaningless braking measurement.
        Assert.True(f.RunUntil(() => truck.SpeedKmh >= 30f, 10f));
        f.Axis(InputAxes.Vertical, 0f);
        f.Runtime.Input.SetVirtualKey(KeyCode.Space, true);
        var from = truck.Position;
        Assert.True(f.RunUntil(() => truck.Body.speed < 0.05f, 5f));
        // 30 km/h is 8.33 m/s, so stopping in 2 to 6 m means an average deceleration of roughly 17
        // to 6 m/s². The lower bound catches a truck that stops unnaturally fast.
        Assert.InRange((truck.Position - from).Length(), 2f, 6f);
        f.RunFor(2f);
        Assert.True(truck.Body.speed < 0.05f);
    }

    [Fact]
    public void FullSteer_TurnsAFullCircleWithin20Metres()
    {
        var f = new PhysicsFixture();
        var truck = f.Truck(new Vector3(0f, 1f, 0f));
        var mover = truck.Mover();
        f.RunFor(1f);
        // Starting from the opposite extremes makes the first position replace both corners of the
        // bounding box.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float heading = 0f, lastYaw = Yaw(truck);
        for (int i = 0; i < 1000 && heading < 2f * MathF.PI; i++)
        {
            // Half throttle below 12 km/h and none above keeps the truck slow, so the circle's
            // size reflects the steering lock rather than sliding at speed.
            mover.Move(truck.SpeedKmh < 12f ? 0.5f : 0f, 0f, 0f, 1f);
            f.Frames(1);
            min = Vector3.Min(min, truck.Position);
            max = Vector3.Max(max, truck.Position);
            float yaw = Yaw(truck);
            // The remainder wraps each change into −π to π. Going from 179° to −179° therefore
            // adds 2°, not −358°, and heading can grow past a full turn.
            heading += MathF.IEEERemainder(yaw - lastYaw, 2f * MathF.PI);
            lastYaw = yaw;
        }
        // heading grows clockwise seen from above: positive steer turns right
        Assert.True(heading >= 2f * MathF.PI, $"turned only {heading * 180f / MathF.PI:F0}°");
        Assert.InRange(max.X - min.X, 5f, 20f);
        Assert.InRange(max.Z - min.Z, 5f, 20f);

        // Swapping the usual Atan2 order puts zero along +Z and a quarter turn at +X.
        static float Yaw(Truck t) => MathF.Atan2(t.Root.transform.forward.X, t.Root.transform.forward.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FullSteerAtFullThrottle_StaysUpright(bool playerDrive)
    {
        var f = new PhysicsFixture();
        var truck = f.Truck(new Vector3(0f, 1f, 0f));
        var mover = playerDrive ? null : truck.Mover();
        if (playerDrive)
        {
            truck.Drive();
            f.Axis(InputAxes.Vertical, 1f);
            f.Axis(InputAxes.Horizontal, 1f);
        }
        // The lowest value over the whole run is kept, because a truck that tipped and righted
        // itself would pass a check made at the end. A cosine of 0.9 is a tilt of about 26°.
        float least = 1f;
        for (int i = 0; i < 1000; i++)
        {
            mover?.Move(1f, 0f, 0f, 1f);
            f.Frames(1);
            least = MathF.Min(least, truck.Uprightness);
        }
        Assert.True(least > 0.9f, $"tilted to {MathF.Acos(least) * 180f / MathF.PI:F0}°");
        // Guards against passing merely because the truck hardly moved.
        Assert.True(truck.SpeedKmh > 20f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoThrottle_ItDoesNotCreep(bool playerDrive)
    {
        var f = new PhysicsFixture();
        var truck = f.Truck(new Vector3(0f, 1f, 0f));
        // Without a drive nothing sets throttle or brakes, so this case tests the bare wheels and
        // suspension.
        if (playerDrive)
            truck.Drive();
        f.RunFor(2f);
        var settled = truck.Position;
        f.RunFor(10f);
        Assert.True((truck.Position - settled).Length() < 0.01f, $"crept {(truck.Position - settled).Length()} m");
    }

    [Fact]
    public void OnASlope_BrakesHold_WhileFreeWheelsRollAway()
    {
        var f = new PhysicsFixture(ground: false);
        var slope = f.Box("Slope", Vector3.Zero, new Vector3(200f, 1f, 200f));
        // Turning by −15° about X raises the +Z side, so downhill is −Z and a rolling truck's Z
        // falls.
        slope.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
        var parked = f.Truck(new Vector3(-10f, 1.6f, 0f));
        parked.Drive(); // idle: holds its brakes
        var free = f.Truck(new Vector3(10f, 1.6f, 0f));
        f.RunFor(2f);
        var parkedAt = parked.Position;
        var freeAt = free.Position;
        f.RunFor(5f);
        Assert.True((parked.Position - parkedAt).Length() < 0.02f, $"parked truck slid {(parked.Position - parkedAt).Length()} m");
        Assert.True(freeAt.Z - free.Position.Z > 5f, "a truck without brakes rolls downhill");
    }

    [Fact]
    public void PullingBack_BrakesWhenMoving_ThenReversesUpToItsReverseSpeed()
    {
        var (f, truck, drive) = Parked();
        f.Axis(InputAxes.Vertical, 1f);
        f.RunUntil(() => truck.SpeedKmh >= 20f, 10f);
        f.Axis(InputAxes.Vertical, -1f);
        // One frame is enough for the drive to read the axis. The truck is still rolling forward
        // then, so pulling back must give full brake and no throttle.
        f.Frames(1);
        Assert.Equal(1f, drive.brake);
        Assert.Equal(0f, drive.throttle);
        f.RunFor(12f);
        // Body.speed has no sign, so the velocity is projected on the truck's forward direction;
        // reversing gives a negative value. With a reverse limit of 10 km/h, the accepted range
        // would be −11 to −8.
        float forward = Vector3.Dot(truck.Body.velocity, truck.Root.transform.forward) * 3.6f;
        Assert.InRange(forward, -drive.reverseTopSpeedKmh - 1f, -drive.reverseTopSpeedKmh * 0.8f);
    }

    [Fact]
    public void WhileItsControlsAreHidden_ItIgnoresInputAndHoldsItsBrakes()
    {
        var (f, truck, drive) = Parked();
        var controls = new Engine.Core.GameObject(f.Scene, "TruckControls");
        // The drive listens while this object is active. The axis stays at 1 throughout, so
        // showing the controls again is the one change that can set the truck moving.
        drive.controls = controls;
        controls.SetActive(false);
        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(2f);
        Assert.False(drive.listening);
        Assert.True(truck.Body.speed < 0.05f);
        Assert.All(truck.Wheels, w => Assert.Equal(drive.maxBrakeTorque, w.brakeTorque));

        controls.SetActive(true);
        f.RunFor(2f);
        Assert.True(drive.speedKmh > 10f);
    }

    [Fact]
    public void Wheels_ReportGround_Speed_AndPose()
    {
        var (f, truck, _) = Parked();
        f.Axis(InputAxes.Vertical, 1f);
        f.RunUntil(() => truck.SpeedKmh >= 36f, 10f);
        var wheel = truck.Wheels[0];
        Assert.True(wheel.isGrounded);
        Assert.True(wheel.GetGroundHit(out var hit));
        Assert.Same(f.Ground, hit.collider.gameObject);
        Assert.InRange(hit.point.Y, -0.02f, 0.02f);
        Assert.InRange(hit.force, 1000f, 8000f);
        // Speed over radius gives radians per second, then 60 / 2π turns that into rpm. At 10 m/s
        // and 0.45 m it is about 212 rpm, and the 5% margin leaves room for wheel slip.
        float expectedRpm = truck.Body.speed / wheel.radius * 60f / (2f * MathF.PI);
        Assert.InRange(wheel.rpm, expectedRpm * 0.95f, expectedRpm * 1.05f);

        wheel.GetWorldPose(out var centre, out _);
        Assert.InRange(centre.Y, wheel.radius - 0.03f, wheel.radius + 0.03f); // the tyre sits on the ground

        // At 30 m the ground is far beyond the wheel's 0.75 m reach, so the next step must drop
        // the old contact.
        truck.Root.transform.position = new Vector3(0f, 30f, 0f);
        f.Frames(1);
        Assert.False(wheel.GetGroundHit(out _));
        Assert.False(wheel.isGrounded);
    }

    [Fact]
    public void TheSameDrive_EndsInTheSamePlace_ToTheLastBit()
    {
        // Builds a whole new world on each call, so two calls share no bodies or contacts. The six
        // crates stand side by side across the truck's path, which brings collisions into the
        // comparison as well as driving.
        Vector3 Drive()
        {
            var f = new PhysicsFixture();
            var truck = f.Truck(new Vector3(0f, 1f, 0f));
            truck.Drive();
            for (int i = 0; i < 6; i++)
                f.Box($"Crate{i}", new Vector3(i - 3f, 0.5f, 15f), Vector3.One, mass: 30f);
            f.Axis(InputAxes.Vertical, 1f);
            f.Axis(InputAxes.Horizontal, 0.3f);
            f.RunFor(8f);
            // Adding the two positions lets one exact comparison, with no tolerance, cover both
            // truck and crate.
            return truck.Position + f.Scene.Find("Crate3")!.transform.position;
        }

        Assert.Equal(Drive(), Drive());
    }
}
