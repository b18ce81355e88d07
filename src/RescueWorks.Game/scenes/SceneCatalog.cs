using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Scenes;

/// <summary>Every scene of the game under its build index.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(Runtime runtime, GameOptions options)
    {
        runtime.Scenes.Register(GameSession.MenuScene, MenuScene.Build);
        runtime.Scenes.Register(GameSession.GameplayScene, Gameplay.GameplayScene.Build);
    }
}
