using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Settings;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// The game on a runtime: registers its scenes, loads the first one and, when the built-in
/// driver plays, feeds its input and says when the run is over and how it went.
/// </summary>
public sealed class GameSession
{
    private readonly Runtime _runtime;

    /// <param name="report">Where the driver's one line per level goes (the console).</param>
    public GameSession(Runtime runtime, GameOptions options, Action<string>? report = null)
    {
        _runtime = runtime;
        Options = options;
        SceneCatalog.RegisterAll(runtime, options);
        Settings.PlayerSettings.Apply(runtime, bindings: !options.Autoplay);
        if (options.Autoplay)
        {
            var (first, last) = options.LevelRange ?? (options.StartLevel is { } l ? (l, l) : (0, PrefKeys.LevelCount - 1));
            Driver = new AutoplayDriver(runtime, first, last, report ?? (_ => { }), options.AutoplayKeys, options.HumanLike ? options.Human : null);
        }
    }

    public GameOptions Options { get; }

    public AutoplayDriver? Driver { get; }

    /// <summary>True once the run should end (the driver is done, or the game asked to quit).</summary>
    public bool Finished => _runtime.Scenes.QuitRequested || Driver is { Finished: true };

    /// <summary>The process exit code: 0 unless the driver played a level that did not complete.</summary>
    public int ExitCode => Driver?.ExitCode ?? 0;

    /// <summary>The gameplay scene when a level was named on the command line, else the menu.</summary>
    public int FirstBuildIndex => Options.StartLevel is null ? BuildIndex.Menu : BuildIndex.Gameplay;

    /// <summary>Loads the first scene; a start level is handed over the way the level map does it.</summary>
    public void Start()
    {
        if (Options.StartLevel is { } level)
            _runtime.Prefs.SetInt(PrefKeys.LevelSelected, level);
        _runtime.Load(FirstBuildIndex);
    }

    /// <summary>The input for this frame: the backend's, or the driver's while it plays.</summary>
    public InputState Input(InputState backend) => Driver?.NextInput(backend) ?? backend;
}
