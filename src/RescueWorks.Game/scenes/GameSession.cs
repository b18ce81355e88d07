using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// The game on a runtime: registers its scenes, loads the first one and, when the built-in
/// driver plays, says when the run is over and how it went.
/// </summary>
public sealed class GameSession
{
    public const int MenuScene = 0;
    public const int GameplayScene = 1;

    private readonly Runtime _runtime;

    public GameSession(Runtime runtime, GameOptions options)
    {
        _runtime = runtime;
        Options = options;
        SceneCatalog.RegisterAll(runtime, options);
    }

    public GameOptions Options { get; }

    /// <summary>True once the run should end (the driver is done, or the game asked to quit).</summary>
    public bool Finished => _runtime.Scenes.QuitRequested || AutoplayFinished;

    /// <summary>The process exit code: 0 unless the driver played a level that did not complete.</summary>
    public int ExitCode { get; internal set; }

    internal bool AutoplayFinished { get; set; }

    public int FirstBuildIndex => Options.StartLevel is null ? MenuScene : GameplayScene;

    /// <summary>Loads the first scene; a start level is handed over the way the level map does it.</summary>
    public void Start()
    {
        if (Options.StartLevel is { } level)
            _runtime.Prefs.SetInt("LevelSelected", level);
        _runtime.Load(FirstBuildIndex);
    }
}
