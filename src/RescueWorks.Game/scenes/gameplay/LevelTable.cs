/*
 * Holds the fixed rows from which levels are planned and built. LevelPlans takes a row by its
 * position to give it a place, while LevelBuilder uses its Index for the controller's slots and
 * object names, its District to decide on walkers and its Night flag for the look.
 */
namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>The fifteen levels. Time limits leave a first-time player a margin and a careless one none.</summary>
public static class LevelTable
{
    /// <summary>
    /// Index must equal the row's position, 0 to 14: a row inserted midway would shift the later
    /// ones onto other levels' plans. Kind has to agree with the plan too, so rows 4 and 13, the
    /// ExcavatorGoal ones, are those planned without a fire. Night and Rain default to false and
    /// are set in row 6 alone.
    /// </summary>
    public static readonly IReadOnlyList<LevelInfo> All = new LevelInfo[]
    {
        new(0, District.City, LevelKind.FireRescue, 150, "A house is burning! Drive the fire truck to the marked spot, park it and put the fire out."),
        new(1, District.City, LevelKind.FireRescue, 150, "A shed is on fire near the fire station. Get there, park and spray until it is out."),
        new(2, District.City, LevelKind.FireRescue, 160, "The market is on fire! Drive carefully past the pedestrians, park and put it out."),
        new(3, District.Highway, LevelKind.FireRescue, 180, "A crashed car is burning on the highway. Reach the crash site and put out the fire."),
        new(4, District.Construction, LevelKind.ExcavatorGoal, 200, "Drive the excavator across the construction site to the marked spot."),
        new(5, District.Highway, LevelKind.FireRescue, 170, "A bus broke down and caught fire in the lay-by. Get there and put it out."),
        new(6, District.City, LevelKind.FireRescue, 160, "Night and rain: the petrol station is burning! Park at the marker and put out the fire.", Night: true, Rain: true),
        new(7, District.SnowValley, LevelKind.FireRescue, 200, "A cabin is burning in the snow valley. Drive through the snow and put out the fire."),
        new(8, District.City, LevelKind.FireRescue, 150, "Fire behind the fire station! Drive around the block, park and spray."),
        new(9, District.SnowValley, LevelKind.FireRescue, 220, "A snow truck is on fire at the snow site. Reach it and put out the fire."),
        new(10, District.LumberYard, LevelKind.FireRescue, 220, "The lumber yard is burning! Park by the logs and put the fire out."),
        new(11, District.Construction, LevelKind.FireRescue, 200, "A site hut is on fire. Drive into the construction site and put it out."),
        new(12, District.SnowValley, LevelKind.FireRescue, 200, "A plough truck caught fire by the snow piles. Get there and spray."),
        new(13, District.SnowValley, LevelKind.ExcavatorGoal, 200, "Drive the excavator to the snow mountain's marked spot."),
        new(14, District.Farm, LevelKind.FireRescue, 240, "The barn is burning! Drive to the farm, park and save the barn."),
    };
}
