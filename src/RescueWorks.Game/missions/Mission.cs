using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions;

/// <summary>Steps every mission controller takes the same way.</summary>
internal static class Mission
{
    public static GameController Run =>
        GameController._instance ?? throw new InvalidOperationException("no live GameController in this scene");

    /// <summary>
    /// The live controller, if it belongs to the asker's scene: an earlier scene's controller,
    /// or one that has ended, is no controller at all.
    /// </summary>
    public static T? Live<T>(T? instance, Component asker) where T : Component =>
        instance is { IsDestroyed: false } c && c.gameObject.Scene == asker.gameObject.Scene ? c : null;

    public static void ShowObjective(GameController run) => run.ShowObjective();

    public static void StartCountdown(GameController run)
    {
        run.Panels[PanelSlot.Hud]?.SetActive(true);
        GameController.timestart = true;
        if (PrefKeys.IsLevel(run.LevelNo))
            run.timecounter = run.Leveltime[run.LevelNo];
    }

    /// <summary>The countdown, the driving controls, the follow camera and the crash counter, on the vehicle tagged "Player".</summary>
    public static void StartDriving(GameController run, Behaviour asker)
    {
        StartCountdown(run);
        run.Controls[ControlSlot.Driving]?.SetActive(true);
        run.Presentvahicle = asker.FindWithTag("Player") ?? run.Presentvahicle;
        run.DrivingCamera?.SetActive(true);
        run.Collissionbar?.SetActive(true);
    }

    public static void EnableMarker(GameObject? holder)
    {
        if (holder?.GetComponent<MinimapMarker>() is { } marker)
            marker.enabled = true;
    }

    public static GameObject? Slot(GameObject?[] slots, int index) =>
        index >= 0 && index < slots.Length ? slots[index] : null;
}
