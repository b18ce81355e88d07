/*
 * Drives the machines with the throttle and steering axes and checks how their bodies and wheels
 * behave. A theory puts every machine named in Machines through one routine of settling, driving
 * straight and steering right; Build turns the name into a model and reduces the different handles
 * to a root and its wheels. The remaining tests use the fire truck to check wheel models,
 * collision with the station and the parking trigger. Axes hold their value between runs, so a
 * test must set one back to 0 to release it.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles.LowLoader;
using RescueWorks.Game.Vehicles.Plough;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Art;

public sealed class MachineDriveTests
{
    public static TheoryData<string> Machines =>
        new() { "FireTruck0", "FireTruck1", "FireTruck2", "Excavator", "DumpTruck", "LogTruck", "LowLoader", "PloughTruck", "Tractor", "Car", "Bus" };

    /// <summary>
    /// Maps a name from Machines to a drivable model. The fire truck's variant is the last
    /// character less '0', so "FireTruck2" gives 2. The last arm takes any name not listed above it
    /// and builds a bus, so a new machine needs an arm of its own as well as an entry in Machines.
    /// </summary>
    private static (GameObject root, IReadOnlyList<WheelPair> wheels) Build(string kind, Scene s, Pose pose) => kind switch
    {
        "FireTruck0" or "FireTruck1" or "FireTruck2" => FireTruck(s, kind[^1] - '0', pose),
        "Excavator" => Machine(ExcavatorModel.Build(s, null, pose)),
        "DumpTruck" => Machine(DumpTruckModel.Build(s, null, pose, drivable: true).Machine),
        "LogTruck" => Machine(LogTruckModel.Build(s, null, pose, drivable: true).Machine),
        "LowLoader" => Machine(LowLoaderModel.Build(s, null, pose, drivable: true).Machine),
        "PloughTruck" => Machine(PloughTruckModel.Build(s, null, pose, drivable: true).Machine),
        "Tractor" => Machine(TractorModel.Build(s, null, pose, drivable: true).Machine),
        "Car" => Machine(CarModel.Build(s, null, CarKind.Car, Color.red, pose, drivable: true)),
        _ => Machine(CarModel.Build(s, null, CarKind.Bus, Color.yellow, pose, drivable: true)),
    };

    private static (GameObject, IReadOnlyList<WheelPair>) FireTruck(Scene s, int variant, Pose pose)
    {
        var h = FireTruckModel.Build(s, null, variant, pose);
        return (h.Root, h.Wheels);
    }

    private static (GameObject, IReadOnlyList<WheelPair>) Machine(MachineHandle h) => (h.Root, h.Wheels);

    private static (GameObject, IReadOnlyList<WheelPair>) Machine(ExcavatorHandle h) => (h.Root, h.Wheels);

    [Theory]
    [MemberData(nameof(Machines))]
    public void AMachine_StandsStill_DrivesStraightUnderThrottle_AndSteersRight(string kind)
    {
        var f = new ArtFixture(world: false);
        var start = new Pose(new Vector3(0f, 0f, -60f), 0f);
        var (root, _) = Build(kind, f.Scene, start);
        var t = root.transform;

        f.RunFor(1.5f);
        // Distances are measured from here, so the settling on the wheels does not count as
        // driving.
        var rested = t.position;
        Assert.True(Vector3.Distance(rested, start.position) < 0.3f, $"settled at {rested}");
        Assert.True(Vector3.Dot(t.up, Vector3.UnitY) > 0.99f, "stands level");

        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(4f);
        var moved = t.position - rested;
        Assert.True(moved.Z > 6f, $"drove {moved}");
        Assert.InRange(moved.X, -0.5f, 0.5f);
        Assert.True(Vector3.Dot(t.up, Vector3.UnitY) > 0.97f, "still upright");

        // The throttle is still held, so the machine steers while moving.
        f.Axis(InputAxes.Horizontal, 1f);
        f.RunFor(2f);
        float heading = t.eulerAngles.Y;
        // Right is a positive turn from 0; a machine that went left would read between 180 and 360
        // and fail.
        Assert.InRange(heading, 10f, 180f);
    }

    [Fact]
    public void VisibleWheels_FollowTheirColliders()
    {
        var f = new ArtFixture(world: false);
        // The start is turned by 30 degrees, so a wheel that mixed up local and world rotation
        // would show.
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 30f));
        f.Axis(InputAxes.Vertical, 1f);
        f.Axis(InputAxes.Horizontal, -0.5f);
        f.RunFor(2f);

        foreach (var wheel in truck.Wheels)
        {
            wheel.Collider!.GetWorldPose(out var position, out var rotation);
            Assert.True(Vector3.Distance(position, wheel.Model.transform.position) < 1e-3f, wheel.Model.name);
            // Abs accepts q and -q as the same rotation; 0.9999 allows a difference of about 1.6
            // degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, wheel.Model.transform.rotation)) > 0.9999f, wheel.Model.name);
            Assert.InRange(wheel.Model.transform.position.Y, wheel.Collider.radius - 0.1f, wheel.Collider.radius + 0.1f);
        }
        // Relies on the order of Wheels: index 0 is a front wheel and index 2 a rear one.
        var front = truck.Wheels[0].Collider!;
        Assert.True(front.steerAngle < -1f, "front wheels steer left");
        // the rear wheels help at low speed, the other way and less
        float rear = truck.Wheels[2].Collider!.steerAngle;
        // With the front at -20 degrees, the rear may stand anywhere from 0 to just under 20.
        Assert.True(rear >= 0f && rear < -front.steerAngle, $"rear {rear:F1}°, front {front.steerAngle:F1}°");
    }

    [Fact]
    public void OnTheBuiltWorld_TheTruckLeavesTheStation_ButCannotReverseThroughIt()
    {
        var f = new ArtFixture(world: true);
        var start = f.World!.City.TruckStart;
        var truck = FireTruckModel.Build(f.Scene, null, 0, start);
        var t = truck.Root.transform;
        f.RunFor(1f);

        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(3f);
        // Projected on the start's forward direction, so sideways movement adds nothing.
        Assert.True(Vector3.Dot(t.position - start.position, start.forward) > 6f, $"left the apron: {t.position}");

        // the hall stands behind the start: backing up a long way ends against its wall
        f.Axis(InputAxes.Vertical, 0f);
        // Lets the truck slow down before reverse is applied.
        f.RunFor(2f);
        f.Axis(InputAxes.Vertical, -1f);
        f.RunFor(10f);
        var hall = f.Scene.Find("World/City/FireStation/Hall")!.GetComponent<BoxCollider>()!.bounds;
        // The tail is 4.5 m behind the middle, and 0.3 m of overlap is allowed. With the hall's
        // front at z = 10, the truck's middle would have to stay beyond 14.2.
        Assert.True(t.position.Z - 4.5f > hall.max.Z - 0.3f, $"truck at {t.position}, hall front at {hall.max.Z}");
    }

    [Fact]
    public void TheParkingZone_LetsTheTruckIn_AndReportsIt()
    {
        var f = new ArtFixture(world: false);
        var spot = ParkingMarker.Build(f.Scene, null, new Pose(new Vector3(0f, 0f, 20f), 0f), new Vector2(4f, 11f));
        // Sits on the zone's own object to record the trigger events raised there.
        var seen = spot.Root.AddComponent<TriggerRecorder>();
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        // The marker must be off as built, before any vehicle has come near.
        Assert.False(spot.Marker.enabled);

        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(6f);

        // Counted by tag, so the recorded events must come from the player's truck.
        Assert.True(seen.Count(FireTruckModel.PlayerTag) > 0);
        // the zone ends at z = 25.5 and the truck's tail is 4.5 m behind its middle
        Assert.True(truck.Root.transform.position.Z > 30f, $"drove on through the zone: {truck.Root.transform.position}");
    }
}
