using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Scenes;

/// <summary>A stand-in scene for the window until the menu exists.</summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        _ = new GameObject(scene, "Ground");
    }
}
