using System.Globalization;
using RescueWorks.Desktop.Cli;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Services;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Desktop.App;

/// <summary>From the command line to a running game: options, preferences, runtime, then a window or headless frames.</summary>
public static class Launcher
{
    public const string GameName = "RescueWorks";

    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Exit code when the game could not run at all (no window, an engine fault).</summary>
    public const int FailureExitCode = 1;

    /// <summary>Exit code when the scene to start with is not part of this build.</summary>
    public const int MissingSceneExitCode = 3;

    private static int ClockSeed()
    {
        long ticks = DateTime.UtcNow.Ticks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"{GameName}: {ConsoleText.Escape(parsed.Error ?? "")} (see --help)");
            return UsageExitCode;
        }

        var console = new ConsoleLog(output, errors, options.Verbose);
        // one log for the store and the game, so a damaged preferences file is reported with the rest
        var log = new Log();
        console.Attach(log);
        var prefs = new FilePreferenceStore(options.PrefsPath ?? PreferencePaths.Default(), log,
            () => DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture))
        {
            VolatileKeys = PrefKeys.JoystickKeys,
        };

        // the driver reaches a level through the map, so it can only start on an open one
        if (options.Autoplay && options.Levels is { } range && AutoplayDriver.LockedStart(prefs, range.First) is { } locked)
        {
            errors.WriteLine($"{GameName}: --levels {range.First}-{range.Last}: {locked}; start the range at an open level");
            return UsageExitCode;
        }

        // each session draws its own rewards; --seed repeats one
        var seed = options.Seed ?? ClockSeed();
        log.Info(string.Create(CultureInfo.InvariantCulture, $"seed {seed}"));
        var runtime = new Runtime(prefs, seed, log);
        runtime.Links = new RecordingLinkOpener(runtime.Log, SystemBrowser.Open);

        var session = new GameSession(runtime, new GameOptions
        {
            StartLevel = options.Level,
            Autoplay = options.Autoplay,
            LevelRange = options.Levels,
            Seed = seed,
        }, line => output.WriteLine(line));

        if (!runtime.Scenes.IsRegistered(session.FirstBuildIndex))
        {
            errors.WriteLine($"{GameName}: scene {session.FirstBuildIndex} is not registered in this build"
                + (options.Level is null ? "" : " (--level starts the gameplay scene)"));
            return MissingSceneExitCode;
        }

        using var stop = new StopSignal();
        try
        {
            var host = options.Headless ? (IGameHost)new HeadlessHost() : new WindowHost(runtime.Log);
            return host.Run(runtime, session, options, stop, output);
        }
        catch (Exception e)
        {
            // the player gets one line; the trace is for whoever asked for the developer's view
            errors.WriteLine($"{GameName}: stopped by an unexpected error: {e.GetType().Name}: {ConsoleText.Escape(e.Message)}");
            if (options.Verbose)
                errors.WriteLine(ConsoleText.EscapeLines(e.ToString()));
            return FailureExitCode;
        }
        finally
        {
            runtime.Prefs.Save();
        }
    }
}
