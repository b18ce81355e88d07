/*
 * Starts the reference scene and the game as dotnet child processes and pulls their figures out of
 * the printed text with regular expressions. Reference, Game and HeadlessAutoplay go through Run,
 * which blocks until the child exits or its time limit passes; IdleMenu starts its child directly,
 * because it samples CPU time while the game is still running. When the expected figures are
 * missing from the output, Reference, Game and IdleMenu echo that output to stderr and return
 * null, so callers must check. The patterns at the end depend on the exact wording the child
 * programs print.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace RescueWorks.RenderBench;

/// <summary>One way of running the game: a name and its arguments.</summary>
internal sealed record BenchCase(string Name, string[] Args);

/// <summary>The figures of one game run, from frames after its first second.</summary>
internal sealed record GameRun(string Name, double Median, double MaxAfter1s, int Over50, double Draws, double StateChanges, double FirstFrameMs);

/// <summary>Figures of one reference run.</summary>
internal sealed record ReferenceRun(double Median);

/// <summary>The idle menu at the default frame cap.</summary>
internal sealed record IdleRun(double Cores, double FirstPictureMs, double FirstFrameMs);

/// <summary>Runs the reference scene and the game as child processes and reads what they print.</summary>
internal sealed partial class BenchRunner
{
    public const int ReferenceFrames = 450;

    /// <summary>
    /// Both child assemblies are looked up beside the bench's own binaries, so they must be in its
    /// output folder.
    /// </summary>
    private static readonly string Folder = AppContext.BaseDirectory;
    private readonly DirectoryInfo _prefs = Directory.CreateTempSubdirectory("rescueworks-bench-");

    /// <summary>
    /// Success is judged by the p50 figure being present, not by the exit code, which is shown when
    /// the figure is missing.
    /// </summary>
    public ReferenceRun? Reference()
    {
        var (exit, output) = Run(["exec", Path.Combine(Folder, "reference-scene.dll"), "lit", $"{ReferenceFrames}"], TimeSpan.FromMinutes(3));
        var p50 = P50().Match(output);
        if (!p50.Success)
        {
            Console.Error.WriteLine($"reference scene: exit {exit}\n{output}");
            return null;
        }
        return new ReferenceRun(Number(p50.Groups[1].Value));
    }

    public GameRun? Game(BenchCase c, int frames)
    {
        // The frame cap is off and the render scale fixed, so the times reflect the work of a
        // frame; the case's own arguments come last.
        var (exit, output) = Run([.. GameArgs(), "--fps", "off", "--render-scale", "1", "--frames", $"{frames}", .. c.Args], TimeSpan.FromMinutes(5));
        return Parse(c.Name, exit, output);
    }

    /// <summary>Each level for a while: the frames over 50 ms after the first second.</summary>
    public List<GameRun> Stutters(IEnumerable<int> levels, int frames)
    {
        var runs = new List<GameRun>();
        foreach (var level in levels)
        {
            // A level whose output can't be parsed is left out, so the list can be shorter than
            // the levels asked for.
            var run = Game(new BenchCase($"level {level}", ["--level", $"{level}", "--autoplay"]), frames);
            if (run is not null)
                runs.Add(run);
        }
        Console.WriteLine("stutters: " + string.Join(", ", runs.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Name} {r.Over50} (max {r.MaxAfter1s:0})"))));
        return runs;
    }

    /// <summary>
    /// The menu at the frame cap a player gets by default, its CPU read from /proc over
    /// <paramref name="seconds"/> once it has settled.
    /// </summary>
    public IdleRun? IdleMenu(int seconds)
    {
        const double SettleSeconds = 2;
        // Enough frames to outlast the sampling at 60 a second: for 8 seconds, (8 + 2 + 2) * 60 =
        // 720 frames, or 12 s, while the second sample falls at about 10 s.
        var frames = (int)((seconds + SettleSeconds + 2) * 60);
        using var process = Start([.. GameArgs(), "--frames", $"{frames}"]);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        var before = CpuSeconds(process.Id);
        // The span is measured, not taken from the argument, since a sleep can overrun and would
        // skew the division.
        var from = clock.Elapsed.TotalSeconds;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var after = CpuSeconds(process.Id);
        var span = clock.Elapsed.TotalSeconds - from;
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
            process.Kill(entireProcessTree: true);
        // Each Result waits for its pipe to close, so the child must have ended or been killed by
        // here.
        var output = stdout.Result + stderr.Result;
        var first = FirstFrame().Match(output);
        var picture = FirstPicture().Match(output);
        if (before is null || after is null || !first.Success || !picture.Success)
        {
            Console.Error.WriteLine($"idle menu: exit {(process.HasExited ? process.ExitCode : -1)}\n{output}");
            return null;
        }
        // CPU seconds per elapsed second: 3.2 s of CPU over 8.0 s gives 0.40 cores.
        var cores = (after.Value - before.Value) / span;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"idle menu, default cap: {cores:0.00} cores over {span:0.0} s; first picture {picture.Groups[1].Value} ms, first menu frame {first.Groups[1].Value} ms after the window opened"));
        return new IdleRun(cores, Number(picture.Groups[1].Value), Number(first.Groups[1].Value));
    }

    public (int Exit, double Seconds)? HeadlessAutoplay()
    {
        var clock = Stopwatch.StartNew();
        // The time covers the whole child process, start-up included; the count of completed
        // levels is printed but not returned.
        var (exit, output) = Run([.. GameArgs(), "--headless", "--autoplay", "--levels", "0-14", "--seed", "7"], TimeSpan.FromMinutes(5));
        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"headless autoplay 0-14: {seconds:0.00} s, exit {exit}, {output.Split('\n').Count(l => l.Contains(": complete", StringComparison.Ordinal))} levels complete"));
        return (exit, seconds);
    }

    /// <summary>
    /// A fresh preferences file name for each run keeps settings saved by one from reaching the
    /// next.
    /// </summary>
    private string[] GameArgs() => ["exec", Path.Combine(Folder, "RescueWorks.dll"), "--prefs", Path.Combine(_prefs.FullName, $"prefs-{Guid.NewGuid():N}.json")];

    private static GameRun? Parse(string name, int exit, string output)
    {
        var spread = Spread().Match(output);
        var counts = Counts().Match(output);
        // The built-in driver exits 1 when the level is not finished by the last frame: that is expected here.
        if (!spread.Success || !counts.Success || output.Contains("unexpected error", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"{name}: exit {exit}\n{output}");
            return null;
        }
        // The first-frame figure is optional here and becomes NaN when absent, unlike the spread
        // and the counts.
        var first = FirstFrame().Match(output);
        return new GameRun(name, Number(spread.Groups["median"].Value), Number(spread.Groups["max"].Value),
            int.Parse(spread.Groups["over"].Value, CultureInfo.InvariantCulture), Number(counts.Groups[1].Value), Number(counts.Groups[2].Value),
            first.Success ? Number(first.Groups[1].Value) : double.NaN);
    }

    private static (int Exit, string Output) Run(string[] args, TimeSpan timeout)
    {
        using var process = Start(args);
        // Both pipes are read from the start: a child that fills an unread pipe would block and
        // run into the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            // Killing doesn't wait for the end, and ExitCode throws while the process is still
            // running.
            process.WaitForExit();
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static Process Start(string[] args)
    {
        var start = new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Inherited variables are already in the collection, so a value set by the caller wins
        // over this default of 4.
        start.Environment.TryAdd("LP_NUM_THREADS", "4");
        return Process.Start(start)!;
    }

    // utime + stime of the whole process, in seconds (the kernel counts in clock ticks of 1/100 s on Linux).
    private static double? CpuSeconds(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The process name in brackets may itself hold spaces or brackets, hence the last one.
            // What follows starts at field 3, the state, so utime and stime (fields 14 and 15) are
            // at indexes 11 and 12; 250 and 70 ticks give 3.2 s.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Invariant parsing reads "16.7" the same on a machine whose locale uses a decimal comma.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"p50=([\d.]+)")]
    private static partial Regex P50();

    [GeneratedRegex(@"after 1 s: median (?<median>[\d.]+) p95 [\d.]+ p99 [\d.]+ max (?<max>[\d.]+) ms, (?<over>\d+) over")]
    private static partial Regex Spread();

    [GeneratedRegex(@"per frame ([\d.]+) draws, ([\d.]+) state changes")]
    private static partial Regex Counts();

    [GeneratedRegex(@"first frame (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"first picture (\d+) ms")]
    private static partial Regex FirstPicture();
}
