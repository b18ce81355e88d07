/*
 * Runs each measurement in a child process, reads the timings from the text it prints, and turns
 * them into a table and a list of targets met or not met. `Child.Reference` starts this same
 * program again with `--reference`, which leads straight to `ReferenceScene.Run`, while
 * `Child.Game` starts the game's dll. Both go through `Child.Run`, which gives null when it can't
 * read the timings, and one null ends the bench without a table. The exit code is 0 when no target
 * was missed, 1 when there is no display or a run failed, and 2 when a target was missed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using RescueWorks.RenderBench;

// Frame times of the real game in a real window (run it under Xvfb for the software renderer):
// the menu, level 0 by day and level 6 at night, each in its own process, with a plain Raylib-cs
// scene timed before and after them as the yardstick, so the figures are ratios that hold on a
// noisy machine.
const int Width = 1280;
const int Height = 720;

// Has to stay ahead of the rest: a child started by `Child.Reference` enters here, and would
// otherwise go on to launch children of its own.
if (args is ["--reference", var n])
    return ReferenceScene.Run(int.Parse(n, CultureInfo.InvariantCulture), Width, Height, Console.Out);

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("render bench: needs a display; run it as  xvfb-run -s '-screen 0 1280x720x24' dotnet run -c Release --project bench/RescueWorks.RenderBench");
    return 1;
}
var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)";
Console.WriteLine($"render bench: {Width}x{Height}, LP_NUM_THREADS={threads}");

// Holds the preference files of the game runs; the `finally` below removes it on the early return
// as well.
var folder = Directory.CreateTempSubdirectory("rescueworks-bench-");
try
{
    // The runs go one after another, so they don't compete for the processor.
    var reference1 = Child.Reference(600);
    var menu = Child.Game("menu, uncapped", folder, "--fps", "off", "--frames", "600");
    var menuCapped = Child.Game("menu, 60 fps cap", folder, "--fps", "60", "--frames", "600");
    var level0 = Child.Game("level 0, day", folder, "--level", "0", "--autoplay", "--fps", "off", "--frames", "900");
    var level6 = Child.Game("level 6, night", folder, "--level", "6", "--autoplay", "--fps", "off", "--frames", "900");
    var reference2 = Child.Reference(600);
    var runs = new[] { reference1, menu, menuCapped, level0, level6, reference2 };
    // The `!` operators further down rely on this check.
    if (runs.Any(r => r is null))
        return 1;

    // With reference medians of 8 and 10 ms this is 9 ms, so a level 0 median of 11 ms has the
    // ratio 1.22 and meets the 1.3x target (11.7 ms).
    var reference = (reference1!.Median + reference2!.Median) / 2;
    Console.WriteLine();
    Console.WriteLine($"{"run",-20} {"median",8} {"p95",8} {"p99",8} {"max",8} {"max>1s",8} {">50ms",6} {"ratio",6}  (ms, after the first second; ratio = median / reference)");
    foreach (var r in runs)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{r!.Name,-20} {r.Median,8:0.00} {r.P95,8:0.00} {r.P99,8:0.00} {r.Max,8:0.00} {r.MaxAfter1s,8:0.00} {r.Over50,6} {r.Median / reference,6:0.00}{r.Extra}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reference frame: {reference:0.00} ms (mean of the two reference runs)"));
    Console.WriteLine();

    var failed = 0;
    void Target(string what, bool met, string figure)
    {
        Console.WriteLine($"{(met ? "met    " : "NOT MET")}  {what}: {figure}");
        if (!met)
            failed++;
    }
    Target("level 0 median <= 1.3x reference", level0!.Median <= 1.3 * reference, $"{level0.Median / reference:0.00}x");
    Target("level 0 p99 <= 2x its median", level0.P99 <= 2 * level0.Median, $"{level0.P99 / level0.Median:0.00}x");
    Target("level 0 no frame over 50 ms after 1 s", level0.Over50 == 0, $"{level0.Over50} frames, worst {level0.MaxAfter1s:0.0} ms");
    Target("menu median <= reference", menu!.Median <= reference, $"{menu.Median / reference:0.00}x");
    // Without a figure for the rasteriser's own threads, the whole process stands in; that
    // includes them, so the test only gets stricter.
    var rasteriser = menuCapped!.RasteriserCores ?? menuCapped.Cores;
    Target("menu at 60 fps: rasteriser at most one core", rasteriser <= 1.0,
        $"{rasteriser:0.00} cores{(menuCapped.RasteriserCores is null ? " (whole process: rasteriser threads not found)" : "")}, whole process {menuCapped.Cores:0.00}");
    Target("window to first menu frame < 200 ms", menu.FirstFrameMs < 200, $"{menu.FirstFrameMs:0} ms");
    return failed == 0 ? 0 : 2;
}
finally
{
    folder.Delete(recursive: true);
}

/// <summary>One measured run: figures from frames after the first second.</summary>
internal sealed partial record Child(string Name, double Median, double P95, double P99, double Max, double MaxAfter1s, int Over50, double FirstFrameMs,
    double Cores, double? RasteriserCores)
{
    /// <summary>
    /// Empty when no first-frame time was found, as for the reference runs, which print only frame
    /// times.
    /// </summary>
    public string Extra => FirstFrameMs > 0
        ? string.Create(CultureInfo.InvariantCulture, $"  first frame {FirstFrameMs:0} ms, cpu {Cores:0.00} cores (rasteriser {RasteriserCores?.ToString("0.00", CultureInfo.InvariantCulture) ?? "?"})")
        : "";

    public static Child? Reference(int frames) =>
        Run("reference (300 objs)", Environment.ProcessPath ?? "dotnet", Environment.ProcessPath is null ? [typeof(Child).Assembly.Location, "--reference", $"{frames}"] : ["--reference", $"{frames}"]);

    public static Child? Game(string name, DirectoryInfo folder, params string[] args)
    {
        // A new name for each run, so settings stored by one run are not picked up by the next.
        var prefs = Path.Combine(folder.FullName, $"prefs-{Guid.NewGuid():N}.json");
        var dll = Path.Combine(AppContext.BaseDirectory, "RescueWorks.dll");
        return Run(name, "dotnet", [dll, "--prefs", prefs, .. args]);
    }

    private static Child? Run(string name, string file, string[] args)
    {
        var start = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // A value already in the environment wins; 4 applies only when there is none.
        start.Environment.TryAdd("LP_NUM_THREADS", "4");
        using var process = Process.Start(start)!;
        // Read in the background while stdout is drained below: a child that filled an unread pipe
        // would block, and neither process would get any further.
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The timings line decides whether a run counts, not the exit code.
        var match = Spread().Match(output);
        // The built-in driver exits 1 when the level is not finished by the last frame: that is expected here.
        if (!match.Success || output.Contains("unexpected error", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"{name}: exit code {process.ExitCode}\n{output}{stderr.Result}");
            return null;
        }
        double D(string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        var first = FirstFrame().Match(output);
        var cpu = Cpu().Match(output);
        // `all` is the worst frame of the whole run and goes to `Max`; `max` is the worst after
        // the first second and goes to `MaxAfter1s`. A missing first-frame or cpu line gives 0, a
        // missing rasteriser figure null.
        var child = new Child(name, D("median"), D("p95"), D("p99"), D("all"), D("max"), int.Parse(match.Groups["over"].Value, CultureInfo.InvariantCulture),
            first.Success ? double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            cpu.Success ? double.Parse(cpu.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            Rasteriser().Match(output) is { Success: true } r ? double.Parse(r.Groups[1].Value, CultureInfo.InvariantCulture) : null);
        Console.WriteLine($"  ran {name}");
        return child;
    }

    /// <summary>
    /// Must match the text of `FrameTimes.Spread` word for word; a change to either side alone
    /// makes runs come back as null. The first median, p95 and p99 are matched but not captured.
    /// </summary>
    [GeneratedRegex(@"frame times: median [\d.]+ p95 [\d.]+ p99 [\d.]+ max (?<all>[\d.]+) ms; after 1 s: median (?<median>[\d.]+) p95 (?<p95>[\d.]+) p99 (?<p99>[\d.]+) max (?<max>[\d.]+) ms, (?<over>\d+) over")]
    private static partial Regex Spread();

    [GeneratedRegex(@"first frame (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"rasteriser ([\d.]+)")]
    private static partial Regex Rasteriser();

    [GeneratedRegex(@"cpu after 1 s ([\d.]+) cores")]
    private static partial Regex Cpu();
}
