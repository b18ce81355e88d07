using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Tests.Art;

namespace RescueWorks.Game.Tests.Levels;

/// <summary>The real gameplay scene built once, not stepped: every level's roots as the scene builder left them.</summary>
public sealed class BuiltLevels
{
    public BuiltLevels()
    {
        Runtime = new Runtime(new MemoryPreferenceStore(), seed: 7);
        SceneCatalog.RegisterAll(Runtime, new GameOptions());
        Runtime.Load(BuildIndex.Gameplay);
        Run = Runtime.Scene.FindObjectOfType<GameController>() ?? throw new InvalidOperationException("no run controller built");
    }

    public Runtime Runtime { get; }

    public GameController Run { get; }

    /// <summary>A world of its own to lay the rows into; the scene's world is not handed out.</summary>
    public WorldHandle World { get; } = new ArtFixture(world: true).World!;
}
