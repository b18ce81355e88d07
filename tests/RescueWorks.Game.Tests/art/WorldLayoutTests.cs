/*
 * Checks that the built world leaves room for the missions: ground under the named spots, space
 * for a vehicle on them, and a clear line from the parking places to the fires. BuiltWorld makes
 * the world once and xUnit hands it to each new instance of the test class. The tests share that
 * one scene and only query its physics, so a test that moved or added something would affect the
 * others. Spots lists the poses and the room each needs, and feeds the ground and room tests.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Art;

public sealed class WorldLayoutTests : IClassFixture<WorldLayoutTests.BuiltWorld>
{
    private readonly ArtFixture _f;
    private readonly WorldHandle _w;

    public WorldLayoutTests(BuiltWorld built)
    {
        _f = built.Fixture;
        _w = _f.World!;
    }

    public sealed class BuiltWorld
    {
        public ArtFixture Fixture { get; } = new(world: true);

        /// <summary>
        /// The Fixture initialiser runs before this constructor body, so the world exists when its
        /// first frame is run.
        /// </summary>
        public BuiltWorld() => Fixture.RunFor(SceneFixture.FrameLength);
    }

    [Fact]
    public void ARayFromTheStreet_StopsAtTheBurningHouse()
    {
        var site = _w.City.HouseFire;
        // Both ends are raised 2 m, so the ray runs above the ground and passes through a point
        // over the fire.
        var from = site.Parking.position + new Vector3(0f, 2f, 0f);
        var towards = Vector3.Normalize(site.Fire + new Vector3(0f, 2f, 0f) - from);

        Assert.True(_f.Scene.Physics.Raycast(from, towards, 60f, out var hit));
        Assert.Equal("BurningHouse", hit.transform.parent?.gameObject.name);
        // A hit nearer than the fire would mean that a wall hides it from the street.
        Assert.True(hit.distance > Vector3.Distance(from, site.Fire + new Vector3(0f, 2f, 0f)), "the fire stands in front of the wall");
    }

    [Fact]
    public void TheGround_IsUnderEverySpot_AtHeightZero()
    {
        foreach (var (name, spot, _) in Spots())
        {
            // The ray starts 3 m up and reports its first hit, so an object lying on the spot
            // fails the next check just as missing ground fails this one.
            Assert.True(_f.Scene.Physics.Raycast(spot.position + new Vector3(0f, 3f, 0f), -Vector3.UnitY, 10f, out var hit), name);
            Assert.Same(_w.Ground, hit.collider.gameObject);
            Assert.Equal(0f, hit.point.Y, 2);
        }
    }

    [Fact]
    public void EveryStartAndParkingSpot_HasRoomForATruck()
    {
        var blocked = new List<string>();
        foreach (var (name, spot, room) in Spots())
        {
            // The box is centred 1.7 m up with a half height of 1.2 m, so it covers 0.5 m to 2.9 m
            // above the spot and passes over anything lower, such as a kerb. It turns with the
            // spot, because a truck's room is much longer than it is wide.
            var inside = _f.Scene.Physics.OverlapBox(spot.position + new Vector3(0f, 1.7f, 0f), room, spot.rotation)
                .Where(c => c.gameObject != _w.Ground)
                .Select(c => $"{name}: {c.gameObject.name} under {c.transform.parent?.gameObject.name}");
            // Collected over all spots before asserting, so one failure names everything that is
            // in the way.
            blocked.AddRange(inside);
        }
        Assert.Empty(blocked);
    }

    [Theory]
    [InlineData("house")]
    [InlineData("market")]
    [InlineData("petrol")]
    public void FromEachFireParkingSpot_TheWaterHasAClearWayAndTheFireIsInReach(string which)
    {
        var site = which switch { "house" => _w.City.HouseFire, "market" => _w.City.MarketFire, _ => _w.City.PetrolFire };
        // No truck is built here; a point 4 m above the parking spot stands for the cannon.
        var cannon = site.Parking.position + new Vector3(0f, 4f, 0f);
        var aim = site.Fire + new Vector3(0f, site.FireSize * 0.5f, 0f);
        float distance = Vector3.Distance(cannon, aim);

        // The ray stops one fire size short of the aim point, so that what stands right at the
        // fire doesn't count as blocking the water.
        Assert.False(_f.Scene.Physics.Raycast(cannon, Vector3.Normalize(aim - cannon), distance - site.FireSize, out var hit),
            $"blocked by {hit.collider?.gameObject.name}");
        // Speed squared over gravity is the longest throw on level ground, at 45 degrees. A jet of
        // 20 m/s would reach about 40.8 m, and the fire could then be at most 32.6 m away.
        float reach = ParkedFireTruckModel.JetSpeed * ParkedFireTruckModel.JetSpeed / 9.81f;
        Assert.InRange(distance, 6f, reach * 0.8f);
    }

    // half sizes of the room a truck and an excavator need
    private static readonly Vector3 Truck = new(1.4f, 1.2f, 4.6f);
    /// <summary>
    /// As half sizes these make a space 3.4 m wide, 2.4 m high and 4.6 m long.
    /// </summary>
    private static readonly Vector3 Digger = new(1.7f, 1.2f, 2.3f);

    /// <summary>
    /// A spot is only tested if it is listed here, so a new pose in the world needs a line of its
    /// own. The name serves the failure messages, and the last value is the half size passed to the
    /// overlap box.
    /// </summary>
    private IEnumerable<(string, Pose, Vector3)> Spots()
    {
        var c = _w.City;
        yield return ("City.TruckStart", c.TruckStart, Truck);
        yield return ("City.FireStationParking", c.FireStationParking, Truck);
        yield return ("City.FarStart", c.FarStart, Truck);
        yield return ("City.PetrolStation", c.PetrolStation, Truck);
        yield return ("City.HouseFire.Parking", c.HouseFire.Parking, Truck);
        yield return ("City.MarketFire.Parking", c.MarketFire.Parking, Truck);
        yield return ("City.PetrolFire.Parking", c.PetrolFire.Parking, Truck);
        var h = _w.Highway;
        yield return ("Highway.TruckStart", h.TruckStart, Truck);
        yield return ("Highway.CrashZone", h.CrashZone, Truck);
        yield return ("Highway.ExcavatorStart", h.ExcavatorStart, Digger);
        yield return ("Highway.ExcavatorGoal", h.ExcavatorGoal, Digger);
        yield return ("Highway.BusBreakdown", h.BusBreakdown, Truck);
        yield return ("Highway.TowStart", h.TowStart, Truck);
        yield return ("Highway.LayBy", h.LayBy, Truck);
        var k = _w.Construction;
        yield return ("Construction.ExcavatorStart", k.ExcavatorStart, Digger);
        yield return ("Construction.DigSpot", k.DigSpot, Digger);
        yield return ("Construction.DumpTruckSpot", k.DumpTruckSpot, Truck);
        yield return ("Construction.ExcavatorGoal", k.ExcavatorGoal, Digger);
        yield return ("Construction.LowLoaderStart", k.LowLoaderStart, Truck);
        yield return ("Construction.LowLoaderUnload", k.LowLoaderUnload, Truck);
        var s = _w.SnowValley;
        yield return ("SnowValley.ExcavatorStart", s.ExcavatorStart, Digger);
        yield return ("SnowValley.ExcavatorFarStart", s.ExcavatorFarStart, Digger);
        yield return ("SnowValley.TruckBedSpot", s.TruckBedSpot, Truck);
        yield return ("SnowValley.PloughStart", s.PloughStart, Truck);
        yield return ("SnowValley.PloughTarget", s.PloughTarget, Truck);
        yield return ("SnowValley.CutterStart", s.CutterStart, Truck);
        var l = _w.LumberYard;
        yield return ("LumberYard.LogTruckSpot", l.LogTruckSpot, Truck);
        yield return ("LumberYard.ExcavatorStart", l.ExcavatorStart, Digger);
        var f = _w.Farm;
        yield return ("Farm.TractorStart", f.TractorStart, Truck);
        yield return ("Farm.BarnDoor", f.BarnDoor, Truck);
        yield return ("Farm.TipperSpot", f.TipperSpot, Truck);
    }
}
