/*
 * Maps a level's goal pieces to the builder for that kind of mission. Coin trails are stripped
 * first, then the remaining list is compared with patterns that test count, type and order
 * together, and the matched pieces go straight into the builder's constructor. A list that no
 * pattern covers, an empty one included, ends in an exception naming the level and the goal types
 * found.
 */
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.Arrival;
using RescueWorks.Game.Missions.Farm;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Missions.LowLoader;
using RescueWorks.Game.Missions.Mud;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Missions.Staged;
using RescueWorks.Game.Missions.Tow;
using RescueWorks.Game.Missions.Wood;

namespace RescueWorks.Game.Missions;

/// <summary>Picks the builder of a level's mission family from the row's goal pieces.</summary>
internal static class MissionBuilders
{
    /// <summary>
    /// The order in the row counts: a snow pile followed by a truck bed gives a SnowLoadBuilder,
    /// but the same two swapped match nothing and throw. One piece too many also misses, unless an
    /// arm lists it, as the three-piece snow load does with its leading ExcavatorStageGoal.
    /// </summary>
    public static IMissionBuilder For(LevelInfo level, LevelPlace place) => Family(place) switch
    {
        [FireSiteGoal fire] => new FireRescueBuilder(fire),
        [ArrivalZoneGoal arrival] => new ArrivalBuilder(arrival),
        [ReachSpotGoal reach] => new SingleGoalBuilder(reach),
        [ReturnTruckGoal bay] => new SingleGoalBuilder(bay),
        [TowGoal tow] => new TowBuilder(tow),
        [TruckStageGoal truck, ExcavatorStageGoal excavator] => new StagedBuilder(truck, excavator),
        [LowLoaderGoal loader, ExcavatorStageGoal excavator] => new LowLoaderBuilder(loader, excavator),
        [PloughBlockGoal plough] => new PloughBuilder(plough),
        [SnowMountainGoal mountain] => new SnowMountainBuilder(mountain),
        [MudPileGoal pile, TruckBedGoal truck, ArrivalZoneGoal end] => new MudScoopBuilder(pile, truck, end),
        [SnowPileGoal pile, TruckBedGoal truck] => new SnowLoadBuilder(pile, truck),
        [ExcavatorStageGoal site, SnowPileGoal pile, TruckBedGoal truck] => new SnowLoadBuilder(pile, truck, site),
        [LogPileGoal logs, LogTruckGoal truck] => new LogLoadBuilder(logs, truck),
        [TractorWorkGoal work] => new FarmWorkBuilder(work),
        _ => throw new NotSupportedException(
            $"level {level.Index}: no mission builder for [{string.Join(", ", Family(place).Select(p => p.GetType().Name))}]"),
    };

    // pickups go into any level and the shared builder lays them, so they never pick the family
    private static GoalPiece[] Family(LevelPlace place) => place.Mission.Where(p => p is not CoinTrailGoal).ToArray();
}
