namespace RescueWorks.Game.LevelRun;

/// <summary>What each entry of the run controller's <c>Panels</c> holds.</summary>
public static class PanelSlot
{
    /// <summary>The in-level HUD.</summary>
    public const int Hud = 0;

    public const int Complete = 1;

    public const int Failed = 2;

    public const int Pause = 3;

    public const int Objective = 4;

    public const int Help = 5;

    public const int Count = 6;
}
