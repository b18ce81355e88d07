namespace RescueWorks.Game.LevelRun;

/// <summary>What each entry of the menu manager's <c>Panels</c> holds; 7 and 8 stay empty.</summary>
public static class MenuPanelSlot
{
    public const int Main = 0;

    public const int Garage = 1;

    public const int Levels = 2;

    public const int ExitDialog = 3;

    public const int Loading = 4;

    public const int VehicleView = 5;

    public const int UpgradeView = 6;

    public const int Modes = 9;

    public const int Count = 10;
}
