using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// Picks the pilot of the level being played from the controllers its playable root holds.
/// A mission family adds its pilot here; the fire rescue's is the fallback every level had before.
/// </summary>
internal static class MissionPilots
{
    public static IMissionPilot? For(Runtime runtime, PointerScript pointer, GameController gc)
    {
        if (!PrefKeys.IsLevel(gc.LevelNo) || gc.Levels[gc.LevelNo] is not { } root)
            return null;
        var route = root.GetComponent<AutoplayRoute>();
        if (route is null)
            return null;
        return new FireRescuePilot(runtime, pointer, route);
    }
}
