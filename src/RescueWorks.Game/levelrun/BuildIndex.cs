namespace RescueWorks.Game.LevelRun;

/// <summary>The build indices of the game's two scenes.</summary>
public static class BuildIndex
{
    public const int Menu = 0;

    public const int Gameplay = 1;
}
