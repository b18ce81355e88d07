/*
 * Holds the fixed data of the levels and, in each row's Place function, the recipe that turns a
 * built WorldHandle into that level's start, goal pieces, route and intro centre. Place functions
 * are only stored while the table is built and do their work when called. That is why they can
 * read TowPickup, which is initialised after the rows, as long as none is called during the
 * class's own initialisation. Each call builds a new LevelPlace, though Level1Trail is one shared
 * object handed out by every call for level 1. The private helpers express positions relative to
 * poses of the world, so start, goals and route move together when a pose does.
 */
using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>
/// The fifteen levels, one row each. Time limits leave a first-time player a margin and a
/// careless one none; routes follow the streets a player would take (keeping right where there
/// is traffic) and end on the goal spot.
/// </summary>
public static class LevelTable
{
    // before the rows: their places read it
    private static readonly Vector3[] StationExit = [V(-37.5f, -95f), V(-37.5f, -81f)];

    // inside the building site's gate, clear of the site's own pile and trucks
    private static readonly Pose MudDig = new(V(520f, 205f), 0f);

    // level 1 is the coin run: coins down the avenue and along the street to the station, diamonds on both
    private static readonly CoinTrailGoal Level1Trail = new(
        [.. CoinTrailGoal.Along(V(72f, 100f), V(72f, -72f), 6f, margin: 10f), .. CoinTrailGoal.Along(V(72f, -72f), V(-25.5f, -72f), 6f, margin: 16f)],
        [V(72f, 15f), V(20f, -72f)]);

    /// <summary>
    /// Rows stand in Index order, 0 to 14, and their number has to agree with PrefKeys.LevelCount
    /// and RunStars.ThreeStarSeconds, which are kept separately and use the same level indices.
    /// With row 0's limit of 150 passed to RunStars.For, three stars need 150 − 54 = 96 s left and
    /// two need a fifth, 30 s, so changing a limit shifts the two-star mark but not the 54 s of
    /// play for three. In digging and log rows the pile and truck come from the same pose through
    /// ArmReach; giving one of them a different pose would put it out of the bucket's reach.
    /// </summary>
    public static readonly IReadOnlyList<LevelInfo> All = new LevelInfo[]
    {
        new(0, District.City, 150, "A house is burning! Drive the fire truck to the marked spot, park it and put the fire out.",
            7.1f, VehicleSet.LM1, VehicleSet.LM1, null,
            w => new(w.City.TruckStart, [new FireSiteGoal(w.City.HouseFire), new CoinTrailGoal([.. CoinTrailGoal.Along(V(3f, -62f), V(3f, -14f), 12f)])],
                [.. StationExit, V(-25f, -78f), V(-4f, -74f), V(3f, -62f), V(3f, -14f), V(12f, -4f), w.City.HouseFire.Parking.position],
                w.City.HouseFire.Fire)),
        new(1, District.City, 140, "You are needed at the fire station! Drive across the city, pick up the coins and diamonds on the way and park in the marked bay.",
            7.5f, VehicleSet.LM1, VehicleSet.LM1, null,
            w => new(w.City.FarStart, [new ReachSpotGoal(w.City.FireStationParking), Level1Trail],
                [.. w.City.RouteToStation],
                w.City.FireStation.position)),
        new(2, District.City, 160, "The market is on fire! Drive carefully past the pedestrians, park and put it out.",
            8.3f, VehicleSet.LM3, VehicleSet.LM3, null,
            w => new(w.City.TruckStart, [new FireSiteGoal(w.City.MarketFire), new CoinTrailGoal([.. CoinTrailGoal.Along(V(-72f, -32f), V(-72f, 12f), 10f, margin: 2f)])],
                [.. StationExit, V(-48f, -72f), V(-70f, -66f), V(-72f, -50f), V(-72f, 88f), V(-76f, 98f), w.City.MarketFire.Parking.position],
                w.City.MarketSquare)),
        new(3, District.Highway, 180, "Crash on the highway! Park the fire truck in the marked spot behind the wreck and hold it there, then drive the excavator to the wreck.",
            7.9f, VehicleSet.LM4, VehicleSet.LM4, "hello",
            w => new(new Pose(w.Highway.TruckStart.Local(0f, 0f, 150f), w.Highway.TruckStart.heading),
                [new TruckStageGoal(w.Highway.CrashZone), new ExcavatorStageGoal(w.Highway.ExcavatorGoal)],
                [.. InLane(w.Highway.TruckStart.Local(0f, 0f, 150f), V(w.Highway.CrashZone.position.X - 60f, -2.5f)), w.Highway.CrashZone.position],
                w.Highway.Wreck)),
        new(4, District.Construction, 200,
            "Press Tab (ARM / DRIVE) to work the arm: swing left to the mud (J), lower the boom into it (Down), lift it (Up) and swing right over the dump truck (L). Over the truck the screen goes back to driving: press Tab again, then open the bucket (Left). Then drive to the marked spot (W A S D).",
            7.6f, VehicleSet.LM4, VehicleSet.LM4, "hello4",
            w => new(MudDig, [new MudPileGoal(ArmReach.Pile(MudDig)), new TruckBedGoal(ArmReach.DumpTruck(MudDig)), new ArrivalZoneGoal(w.Construction.ExcavatorGoal)],
                [MudDig.Local(0f, 0f, 14f), V(505f, 228f), w.Construction.ExcavatorGoal.position],
                w.Construction.Centre)),
        new(5, District.Highway, 150, "A bus has broken down on the highway. Tow it carefully to the lay-by and park in the marked spot.",
            7.5f, VehicleSet.LM4, VehicleSet.LM5, null,
            w => new(TowPickup, [new TowGoal(TowPickup, w.Highway.LayBy)],
                [.. InLane(TowPickup.position, V(770f, -2.5f)), V(800f, -9f), w.Highway.LayBy.Local(0f, 0f, 16f)],
                w.Highway.LayBy.position)),
        new(6, District.City, 160, "Night and rain: the petrol station is burning! Park at the marker and put out the fire.",
            8.3f, VehicleSet.LM6, VehicleSet.LM6, "hello6",
            w => new(w.City.TruckStart, [new FireSiteGoal(w.City.PetrolFire),
                    new CoinTrailGoal([.. CoinTrailGoal.Along(V(-25f, -78f), V(60f, -78f), 14f)], [V(20f, -78f)])],
                [.. StationExit, V(-25f, -78f), V(60f, -78f), V(76f, -68f), V(78f, -56f), w.City.PetrolFire.Parking.position],
                w.City.PetrolStation.position),
            Night: true, Rain: true),
        new(7, District.SnowValley, 200,
            "Fill the truck with snow, three loads: swing left to the pile (J), lower the boom to scoop (Down), lift it (Up) and swing right over the truck bed (L); the load drops in.",
            7.1f, VehicleSet.LM1, VehicleSet.LM1, null,
            w => new(SnowDig(w), [new SnowPileGoal(ArmReach.Pile(SnowDig(w))), new TruckBedGoal(ArmReach.DumpTruck(SnowDig(w)))],
                [SnowDig(w).position],
                w.SnowValley.SnowPile)),
        new(8, District.City, 120, "Job done! Bring the fire truck back to the fire station and park it in the marked bay.",
            7.5f, VehicleSet.LM1, VehicleSet.LM1, null,
            w => new(new Pose(V(72f, -20f), 180f), [new ReturnTruckGoal(w.City.FireStationParking)],
                [V(72f, -64f), V(62f, -72f), V(-18f, -72f), w.City.FireStationParking.Local(0f, 0f, -18f), w.City.FireStationParking.position],
                w.City.FireStation.position)),
        new(9, District.SnowValley, 240,
            "Drive the excavator up the valley to the snow site (W A S D). There load three buckets of snow into the truck: swing to the pile (J), scoop with the boom (Down, then Up), swing over the truck (L).",
            7.5f, VehicleSet.LM4, VehicleSet.LM5, null,
            w => new(w.SnowValley.ExcavatorFarStart,
                [new ExcavatorStageGoal(SnowDig(w)), new SnowPileGoal(ArmReach.Pile(SnowDig(w))), new TruckBedGoal(ArmReach.DumpTruck(SnowDig(w)))],
                [V(0f, 400f), V(-40f, 414f), SnowDig(w).Local(0f, 0f, -1f)],
                w.SnowValley.Centre)),
        new(10, District.LumberYard, 220,
            "Load three logs onto the log truck: swing left over a log (J), set the bucket down on it (Down) to pick it up, lift it (Up) and swing right over the truck (L).",
            7.6f, VehicleSet.LM4, VehicleSet.LM4, "hello4",
            w => new(w.LumberYard.ExcavatorStart,
                [new LogPileGoal(ArmReach.Pile(w.LumberYard.ExcavatorStart)), new LogTruckGoal(ArmReach.LogTruck(w.LumberYard.ExcavatorStart))],
                [w.LumberYard.ExcavatorStart.position],
                w.LumberYard.Centre)),
        new(11, District.Construction, 200, "Deliver the excavator: drive the low-loader (W A S D) up to the site's gate, then drive the excavator off to its marked spot.",
            8.3f, VehicleSet.LM6, VehicleSet.LM6, "hello6",
            w => new(new Pose(V(w.Construction.LowLoaderUnload.position.X, 40f), 0f),
                [new LowLoaderGoal(w.Construction.LowLoaderUnload), new ExcavatorStageGoal(w.Construction.ExcavatorGoal)],
                [V(w.Construction.LowLoaderUnload.position.X, 100f), w.Construction.LowLoaderUnload.position],
                w.Construction.Centre)),
        new(12, District.SnowValley, 180, "Snow blocks the valley road! Drive the plough truck (W A S D) and push the block of snow into the marked spot with its blade.",
            8.3f, VehicleSet.LM3, VehicleSet.LM3, null,
            w => new(w.SnowValley.PloughStart, [new PloughBlockGoal(w.SnowValley.SnowBlock, w.SnowValley.PloughTarget)],
                [w.SnowValley.SnowBlock, w.SnowValley.PloughTarget.position],
                w.SnowValley.SnowBlock)),
        new(13, District.SnowValley, 200, "Drive the cutter to the marked spot at the snow mountain. Press CUTTER (E) to start the drum, hold ARM DOWN (K) to lower it into the snow and keep it there until the mountain is cut down.",
            7.9f, VehicleSet.LM4, VehicleSet.LM4, "hello",
            w => new(Ahead(w.SnowValley.CutterStart, -45f),
                [new SnowMountainGoal(w.SnowValley.CutterStart.Local(0f, 0f, 18f), 8f, 10f, Ahead(w.SnowValley.CutterStart, 6f))],
                [w.SnowValley.CutterStart.Local(0f, 0f, 6f)],
                w.SnowValley.CutterStart.Local(0f, 0f, 18f))),
        new(14, District.Farm, 240, "The farm needs its tractor! Start it on the dashboard (Y), raise the front loader (I), lower the rear bucket (hold R and O), then drive into the barn.",
            8.3f, VehicleSet.LM6, VehicleSet.LM6, "hello6",
            w => new(FieldStart(w), [new TractorWorkGoal(FieldStart(w), w.Farm.BarnDoor, w.Farm.TipperSpot)],
                [V(20f, -458f), w.Farm.BarnDoor.position],
                w.Farm.Centre)),
    };

    // east of the crash, on the inner lane, clear of the traffic on the outer one
    private static readonly Pose TowPickup = new(V(700f, -2.5f), 90f);

    // the snow site: the valley's excavator spot, its pile and truck around it
    private static Pose SnowDig(WorldHandle w) => w.SnowValley.ExcavatorStart;

    // a fire beside a spot, for districts whose fires the levels choose themselves
    private static FireSite Beside(Pose parking, float side, float size = 2f) =>
        new(parking.Local(side, 0f, 0f), size, parking, parking.Local(-side * 0.8f, 8f, -16f));

    // a long straight followed the way a driver follows the lane's lines, a point every 12 m, not a far mark to aim at
    private static IEnumerable<Vector3> InLane(Vector3 from, Vector3 to)
    {
        // Rounds the leg to a whole number of equal steps, so the spacing is near 12 m rather than
        // exactly that. Level 5's leg from x 700 to x 770 is 70 m: 70 / 12 = 5.83 gives 6 steps of
        // about 11.7 m. A leg of 6 m or less rounds to 0 (a tie goes to the even number), and
        // without the floor of 1 it would yield no points and the route would lose its end; with
        // it, the result is the single point at the far end.
        int steps = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / 12f));
        // Counting from 1 leaves out the starting point, where the vehicle already stands, and
        // including the last step makes the final point the end of the leg itself. For level 5 the
        // points run from about x 711.7 to x 770, after which the row adds its own turn towards
        // the lay-by. The cast to float matters: dividing two ints would give 0 for every step but
        // the last and pile those points up on the start.
        for (int s = 1; s <= steps; s++)
            yield return Vector3.Lerp(from, to, s / (float)steps);
    }

    /// <summary>
    /// Shifts a pose along its own facing and keeps its heading; a negative distance backs it up.
    /// Level 13 uses both: the cutter starts 45 m behind CutterStart, and the goal's pose lies 6 m
    /// ahead of it, 12 m short of the mountain's centre at 18 m. That row's route ends on the same
    /// 6 m, written out separately, so the two numbers must change together.
    /// </summary>
    private static Pose Ahead(Pose pose, float metres) => new(pose.Local(0f, 0f, metres), pose.heading);

    // the tractor starts at the near field's edge, facing the yard and the barn
    private static Pose FieldStart(WorldHandle w) => new(w.Farm.Field + new Vector3(-6f, 0f, 6f), 270f);

    /// <summary>
    /// A point at height 0, whose second argument is Z and not Y: the −2.5 in the highway rows is a
    /// sideways lane position, not a depth. Headings used beside these points are in degrees, with
    /// 0 facing +Z, 90 facing +X and 180 facing −Z. Level 8, for instance, starts at z −20 with
    /// heading 180 and its route goes on to z −64. A spot above or below that height needs a full
    /// Vector3 or a pose's Local.
    /// </summary>
    private static Vector3 V(float x, float z) => new(x, 0f, z);
}
