using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles;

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
        if (root.GetComponentInChildren<LevelManager8>() is { } plough)
            return new PloughPilot(runtime, plough, route);
        if (root.GetComponentInChildren<snoww>() is { } mountain)
            return new CutterPilot(runtime, pointer, route, mountain);
        if (root.GetComponentInChildren<FarmChores>() is { } chores && root.GetComponentInChildren<Appliances_control>() is { } dashboard)
            return new FarmPilot(runtime, pointer, route, dashboard, chores);
        if (root.GetComponentInChildren<MudCollider>(includeInactive: true) is not null)
            return new MudScoopPilot(runtime, pointer, route, root);
        if (root.GetComponentInChildren<TriggerScript5>(includeInactive: true) is not null)
            return new LogLoadPilot(runtime, pointer, root);
        if (root.GetComponentInChildren<SnowLoadZone>(includeInactive: true) is not null)
            return new SnowLoadPilot(runtime, pointer, route, root);
        return new FireRescuePilot(runtime, pointer, route);
    }
}
