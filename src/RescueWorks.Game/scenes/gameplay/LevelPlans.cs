/*
 * Turns the built world's landmarks into one plan per level: start, goal, route and intro centre.
 * For pairs each row of LevelTable with spots of its district, taking city fires ready-made from
 * the world and placing most others with the local function Beside. Beside sets the fire to one
 * side of the parking spot and a raised point behind it on the other: side 9 gives -7.2, side -6
 * gives 4.8. Plans are computed afresh on each call.
 */
using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>
/// Where each level plays in the built world. Routes follow the streets a player would take
/// (keeping right where there is traffic); the last point is the goal spot.
/// </summary>
public static class LevelPlans
{
    public static IReadOnlyList<LevelPlan> For(WorldHandle world)
    {
        var city = world.City;
        var hw = world.Highway;
        var site = world.Construction;
        var snow = world.SnowValley;
        var lumber = world.LumberYard;
        var farm = world.Farm;
        // Rows are taken by position, so the table must keep its order and have at least fifteen
        // of them.
        var l = LevelTable.All;

        // a fire beside a spot, for districts whose fires the levels choose themselves
        FireSite Beside(Pose parking, float side, float size = 2f) =>
            new(parking.Local(side, 0f, 0f), size, parking, parking.Local(-side * 0.8f, 8f, -16f));

        // Shared opening of levels 0, 2 and 6, which begin at city.TruckStart; the levels from
        // city.FarStart have their own first points.
        var stationExit = new[] { V(-37.5f, -95f), V(-37.5f, -81f) };
        // Each plan has either a fire or an excavator goal, the other being null; levels 4 and 13
        // have the goal, matching their Kind in the table. Some spots are spelled out twice and
        // must change together: level 5 repeats the bus offset (-16, 0, 6) in its parking pose and
        // its last route point, and level 13 repeats the point 18 along its start's local z.
        var plans = new LevelPlan[]
        {
            new(l[0], city.TruckStart, city.HouseFire, null,
                [.. stationExit, V(-25f, -78f), V(-4f, -74f), V(3f, -62f), V(3f, -14f), V(12f, -4f), city.HouseFire.Parking.position],
                city.HouseFire.Fire),
            new(l[1], city.FarStart, city.HouseFire, null,
                [V(72f, 60f), V(72f, 12f), V(62f, -1f), V(40f, -3f), city.HouseFire.Parking.position],
                city.HouseFire.Fire),
            new(l[2], city.TruckStart, city.MarketFire, null,
                [.. stationExit, V(-48f, -72f), V(-70f, -66f), V(-72f, -50f), V(-72f, 88f), V(-76f, 98f), city.MarketFire.Parking.position],
                city.MarketSquare),
            new(l[3], hw.TruckStart, new FireSite(hw.Wreck, 2.2f, hw.CrashZone, hw.CrashZone.Local(-8f, 9f, -14f)), null,
                [V(hw.CrashZone.position.X - 60f, -2.5f), hw.CrashZone.position],
                hw.Wreck),
            new(l[4], site.ExcavatorStart, null, site.ExcavatorGoal,
                [site.ExcavatorGoal.position],
                site.Centre),
            new(l[5], hw.TruckStart, Beside(new Pose(hw.BusBreakdown.position + new Vector3(-16f, 0f, 6f), 90f), -6f, 2.2f), null,
                [hw.BusBreakdown.position + new Vector3(-60f, 0f, 6f), hw.BusBreakdown.position + new Vector3(-16f, 0f, 6f)],
                hw.BusBreakdown.position),
            new(l[6], city.TruckStart, city.PetrolFire, null,
                [.. stationExit, V(-25f, -78f), V(60f, -78f), V(76f, -68f), V(78f, -56f), city.PetrolFire.Parking.position],
                city.PetrolStation.position),
            new(l[7], snow.ExcavatorFarStart, Beside(snow.TruckBedSpot.Reversed, 9f), null,
                [snow.TruckBedSpot.position],
                snow.SnowPile),
            new(l[8], city.FarStart, city.PetrolFire, null,
                [V(72f, 60f), V(74f, 10f), V(77f, -20f), city.PetrolFire.Parking.position],
                city.PetrolStation.position),
            new(l[9], snow.ExcavatorFarStart, Beside(snow.ExcavatorStart, -9f), null,
                [snow.ExcavatorStart.position],
                snow.Centre),
            new(l[10], lumber.ExcavatorStart, Beside(lumber.LogTruckSpot, 9f), null,
                [lumber.LogTruckSpot.position],
                lumber.Centre),
            new(l[11], site.ExcavatorStart, Beside(site.DigSpot, 9f), null,
                [site.DigSpot.position],
                site.Centre),
            new(l[12], snow.PloughStart, Beside(snow.PloughTarget, 9f), null,
                [snow.PloughTarget.position],
                snow.SnowBlock),
            new(l[13], snow.CutterStart, null, snow.CutterStart with { position = snow.CutterStart.Local(0f, 0f, 18f) },
                [snow.CutterStart.Local(0f, 0f, 18f)],
                snow.Mountain.transform.position),
            new(l[14], farm.TractorStart, Beside(farm.BarnDoor.Reversed, 9f), null,
                [farm.BarnDoor.position],
                farm.Centre),
        };
        // Plan k belongs to table row k, so the list can be indexed by level.
        return plans;
    }

    /// <summary>
    /// A route point on the ground plane, at height 0.
    /// </summary>
    private static Vector3 V(float x, float z) => new(x, 0f, z);
}
