using System.Globalization;
using RescueWorks.Desktop.Cli;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Services;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Desktop.App;

/// <summary>From the command line to a running game: options, preferences, runtime, then a window or headless frames.</summary>
public static class Launcher
{
    public const string GameName = "RescueWorks";

    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Exit code when the game could not run at all (no window, an engine fault).</summary>
    public const int FailureExitCode = 1;

    /// <summary>Exit code when the run went well but its last progress could not be written.</summary>
    public const int UnsavedExitCode = 4;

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
        var prefs = OpenPrefs(options.PrefsPath ?? PreferencePaths.Default(), log);
        // the file store holds the save's lock until the run ends
        using var release = prefs as IDisposable;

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
            HumanLike = options.AutoplayHuman,
            Human = new HumanProfile { ReactionSeconds = options.HumanReaction, HeadingErrorDegrees = options.HumanError },
            AutoplayKeys = options.AutoplayKeys,
            LevelRange = options.Levels,
        }, line => output.WriteLine(line));

        using var stop = new StopSignal();
        int code;
        try
        {
            var host = options.Headless ? (IGameHost)new HeadlessHost() : new WindowHost(runtime.Log);
            code = host.Run(runtime, session, options, stop, output);
        }
        catch (Exception e)
        {
            // the player gets one line; the trace is for whoever asked for the developer's view
            errors.WriteLine($"{GameName}: stopped by an unexpected error: {e.GetType().Name}: {ConsoleText.Escape(e.Message)}");
            if (options.Verbose)
                errors.WriteLine(ConsoleText.EscapeLines(e.ToString()));
            code = FailureExitCode;
        }
        runtime.Prefs.Save();
        // a run that lost progress must not look like one that kept it
        if (runtime.Prefs.Status.State == SaveState.Failing)
        {
            errors.WriteLine($"{GameName}: the last progress could not be saved (see the warning above)");
            if (code == 0)
                code = UnsavedExitCode;
        }
        return code;
    }

    /// <summary>The file store, or with nowhere to keep one a store that lives only for this run and says so.</summary>
    private static IPreferenceStore OpenPrefs(string? path, Log log)
    {
        if (path is not null)
            return new FilePreferenceStore(path, log, () => DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture))
            {
                VolatileKeys = PrefKeys.JoystickKeys,
            };
        log.Warning("No home folder to keep the preferences in; this run does not save (--prefs PATH chooses a file).");
        return new MemoryPreferenceStore(PreferenceStatus.NotSaving(PreferencePaths.NoHomeNotice));
    }
}
