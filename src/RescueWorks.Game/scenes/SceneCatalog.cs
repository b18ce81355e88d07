using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes.Gameplay;

namespace RescueWorks.Game.Scenes;

/// <summary>Every scene of the game under its build index.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(Runtime runtime, GameOptions options)
    {
        runtime.Scenes.Register(BuildIndex.Menu, MenuScene.Build);
        runtime.Scenes.Register(BuildIndex.Gameplay, Gameplay.GameplayScene.Build);
    }
}
