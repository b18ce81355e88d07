/*
 * Chooses the autoplay pilot by probing the level's root for components in a fixed order, where
 * the first match wins and the fire rescue pilot takes whatever is left. Pilots that wait on an
 * arrival flag receive delegates instead of values, so each call reads the controller that is live
 * at that moment. The result is null when no level is up or its root carries no AutoplayRoute.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Arrival;
using RescueWorks.Game.Missions.Farm;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Missions.LowLoader;
using RescueWorks.Game.Missions.Mud;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Missions.Staged;
using RescueWorks.Game.Missions.Wood;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Missions;

/// <summary>
/// Picks the pilot of the level being played from the controllers its playable root holds.
/// A mission family adds its pilot here; the fire rescue's is the fallback every level had before.
/// </summary>
internal static class MissionPilots
{
    public static IMissionPilot? For(Runtime runtime, PointerScript pointer, GameController gc, HumanTouch? human = null)
    {
        // The level number is checked before it is used as an index, so a number outside the
        // levels never reaches the array.
        if (!PrefKeys.IsLevel(gc.LevelNo) || gc.Levels[gc.LevelNo] is not { } root)
            return null;
        var route = root.GetComponent<AutoplayRoute>();
        if (route is null)
            return null;
        var stage = root.GetComponent<AutoplayStageRoute>();
        // Both the stage route and the controller are needed; a root without the route falls
        // through to the later probes. While Live gives null the flag reads false, so the pilot
        // keeps driving instead of holding.
        if (stage is not null && Has<LevelManager4>(root))
            return new StagedPilot(runtime, route, stage, () => Live(LevelManager4._inst)?.Truckreached ?? false, () => Live(LevelManager4._inst)?.Exareached ?? false, human);
        if (stage is not null && Has<LevelManager117>(root))
            return new StagedPilot(runtime, route, stage, () => Live(LevelManager117._inst)?.Truckreached ?? false, () => Live(LevelManager117._inst)?.exereached ?? false, human);
        if (Has<LevelManager3>(root))
            return new ArrivalPilot(route, () => Live(LevelManager3._inst)?.Truckreached ?? false, human);
        if (Has<LevelManager9>(root))
            return new ArrivalPilot(route, () => Live(LevelManager9._inst)?.Truckreached ?? false, human);
        if (root.GetComponentInChildren<LevelManager8>() is { } plough)
            return new PloughPilot(runtime, plough, route);
        if (root.GetComponentInChildren<snoww>() is { } mountain)
            return new CutterPilot(runtime, pointer, route, mountain);
        // Both components must be found, since the pilot works the dashboard and reads the chores;
        // with only one, the search goes on.
        if (root.GetComponentInChildren<FarmChores>() is { } chores && root.GetComponentInChildren<Appliances_control>() is { } dashboard)
            return new FarmPilot(runtime, pointer, route, dashboard, chores);
        // Inactive objects are searched too, so a collider that is hidden at this moment still
        // identifies the level.
        if (root.GetComponentInChildren<MudCollider>(includeInactive: true) is not null)
            return new MudScoopPilot(runtime, pointer, route, root);
        if (root.GetComponentInChildren<TriggerScript5>(includeInactive: true) is not null)
            return new LogLoadPilot(runtime, pointer, root);
        if (root.GetComponentInChildren<SnowLoadZone>(includeInactive: true) is not null)
            return new SnowLoadPilot(runtime, pointer, route, root);
        return new FireRescuePilot(runtime, pointer, route, human);

        // Passes the route as the second argument, the place where the goal triggers pass
        // themselves.
        T? Live<T>(T? controller) where T : Component => Mission.Live(controller, route);
    }

    private static bool Has<T>(GameObject root) where T : Component => root.GetComponentInChildren<T>(includeInactive: true) is not null;
}
