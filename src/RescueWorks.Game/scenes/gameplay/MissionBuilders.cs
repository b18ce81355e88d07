using RescueWorks.Game.Levels;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>Picks the builder of a level's mission family from the row's goal pieces.</summary>
internal static class MissionBuilders
{
    public static IMissionBuilder For(LevelInfo level, LevelPlace place) => place.Mission switch
    {
        [FireSiteGoal fire] => new FireRescueBuilder(fire),
        [ArrivalZoneGoal arrival] => new ArrivalBuilder(arrival),
        _ => throw new NotSupportedException(
            $"level {level.Index}: no mission builder for [{string.Join(", ", place.Mission.Select(p => p.GetType().Name))}]"),
    };
}
