/*
 * Checks the arguments and the display, plays the rounds, prints a table of medians, then takes
 * the idle, stutter and headless figures and holds them against fixed limits. Limits that are
 * missed and idle or headless runs without a result add to one failure count, which decides the
 * exit code: 0 when it stays at zero, 2 otherwise. Exit code 1 means the bench stopped early, on
 * bad arguments, a missing display or a round run without figures.
 */
using System.Diagnostics;
using System.Globalization;
using RescueWorks.RenderBench;

// Frame times of the real game in a real window, as ratios to the plain Raylib-cs reference scene
// (a copy of it sits unchanged in bench/reference-scene). A shared machine drifts by the minute, so
// each case runs right after a reference run, round by round, and each figure is the median of the
// per-round ratios. Run it under Xvfb for the software renderer:
//   xvfb-run -s '-screen 0 1920x1080x24' env LP_NUM_THREADS=4 dotnet run -c Release --project bench/RescueWorks.RenderBench -- [--rounds N] [--quick]
// (the screen must hold a 1920x1080 window for that case).
var options = BenchOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: RescueWorks.RenderBench [--rounds N] [--frames N] [--quick]");
    return 1;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("render bench: needs an X display; run it as  xvfb-run -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/RescueWorks.RenderBench");
    return 1;
}
Console.WriteLine($"render bench: LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset, 4 is used)"}, {options.Rounds} rounds, " +
    $"{options.Frames} game frames a run, reference 'lit {BenchRunner.ReferenceFrames}'");

var runner = new BenchRunner();
var cases = new BenchCase[]
{
    new("level 0", ["--level", "0", "--autoplay"]),
    new("level 6, night", ["--level", "6", "--autoplay"]),
    new("level 4, excavator", ["--level", "4", "--autoplay"]),
    new("menu", []),
    new("level 0, 1920x1080", ["--level", "0", "--autoplay", "--size", "1920x1080"]),
};
// Case names are the keys, so they must be unique, and the Ratio calls further down look them up
// by the same literal text; rename both together.
var results = cases.ToDictionary(c => c.Name, _ => new List<RoundResult>());
for (var round = 1; round <= options.Rounds; round++)
{
    Console.WriteLine($"round {round}:");
    foreach (var c in cases)
    {
        var reference = runner.Reference();
        var game = runner.Game(c, options.Frames);
        // Stopping here means that each case has a full set of rounds by the time the table is
        // printed.
        if (reference is null || game is null)
            return 1;
        var r = new RoundResult(reference.Median, game);
        results[c.Name].Add(r);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {c.Name,-20} reference {r.ReferenceMs,6:0.00} ms  game {game.Median,6:0.00} ms  ratio {r.Ratio,5:0.00}  " +
            $"{game.Draws,6:0.0} draws {game.StateChanges,7:0.0} state changes/frame  over 50 ms {game.Over50}"));
    }
}

Console.WriteLine();
Console.WriteLine($"{"case",-20} {"ratio",6}  {"ms",6}  {"draws",6}  {"states",7}  per-round ratios (game median / reference median, after the first second)");
foreach (var c in cases)
{
    var rs = results[c.Name];
    // Each column takes its own median, so the figures in a row may come from different rounds.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{c.Name,-20} {Stats.Median(rs.Select(r => r.Ratio)),6:0.00}  {Stats.Median(rs.Select(r => r.Game.Median)),6:0.00}  " +
        $"{Stats.Median(rs.Select(r => r.Game.Draws)),6:0.0}  {Stats.Median(rs.Select(r => r.Game.StateChanges)),7:0.0}  {string.Join(" ", rs.Select(r => r.Ratio.ToString("0.00", CultureInfo.InvariantCulture)))}"));
}

Console.WriteLine();
// A quick run samples the idle menu for half as long and skips the stutter pass and its target.
var idle = runner.IdleMenu(options.Quick ? 4 : 8);
var stutters = options.Quick ? [] : runner.Stutters(Enumerable.Range(0, 15), frames: 420);
var headless = runner.HeadlessAutoplay();

var failed = 0;
// Prints the verdict and counts a miss; the later targets are still checked.
void Target(string what, bool met, string figure)
{
    Console.WriteLine($"{(met ? "met    " : "NOT MET")}  {what}: {figure}");
    if (!met)
        failed++;
}
double Ratio(string name) => Stats.Median(results[name].Select(r => r.Ratio));
Target("level 0, 1280x720, scale 1 <= 1.0x reference", Ratio("level 0") <= 1.0, $"{Ratio("level 0"):0.00}x");
Target("menu <= 0.5x reference", Ratio("menu") <= 0.5, $"{Ratio("menu"):0.00}x");
Target("level 0 at 1920x1080 <= 2.0x reference", Ratio("level 0, 1920x1080") <= 2.0, $"{Ratio("level 0, 1920x1080"):0.00}x");
// Without idle figures, neither of the two targets below can be judged, and the gap counts as one
// failure.
if (idle is { } i)
{
    Target("idle menu at the default cap <= 0.5 cores", i.Cores <= 0.5, $"{i.Cores:0.00} cores (from /proc/<pid>/stat)");
    // the loading card alone is no first frame: the menu must be there
    Target("first menu frame <= 150 ms after the window maps", i.FirstFrameMs <= 150,
        $"{i.FirstFrameMs:0} ms (the loading card at {i.FirstPictureMs:0} ms)");
}
else
    failed++;
if (!options.Quick)
{
    var worst = stutters.OrderByDescending(s => s.MaxAfter1s).FirstOrDefault();
    // The count matters as much as the frames: failed levels are dropped from the list, and All is
    // true for an empty one.
    Target("no frame over 50 ms after the first second, every level", stutters.Count == 15 && stutters.All(s => s.Over50 == 0),
        worst is null ? "no runs" : $"{stutters.Sum(s => s.Over50)} frames over; worst {worst.MaxAfter1s:0.0} ms on {worst.Name}");
}
if (headless is { } h)
    Target("--headless --autoplay --levels 0-14 under 5 s", h.Exit == 0 && h.Seconds < 5, $"{h.Seconds:0.00} s, exit {h.Exit}");
else
    failed++;
return failed == 0 ? 0 : 2;

internal sealed record BenchOptions(int Rounds, int Frames, bool Quick)
{
    /// <summary>
    /// Starts from 5 rounds and 600 frames and lets later options override earlier ones. An unknown
    /// option, a missing number or one out of range fails its guard, falls to the default case and
    /// returns null: "--rounds 0" and "--frames 119" are refused, "--frames 120" is accepted.
    /// </summary>
    public static BenchOptions? Parse(string[] args)
    {
        var o = new BenchOptions(5, 600, false);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0:
                    o = o with { Rounds = n };
                    // Steps over the number just read, which would otherwise be taken for an
                    // unknown option.
                    i++;
                    break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var f) && f >= 120:
                    o = o with { Frames = f };
                    i++;
                    break;
                case "--quick":
                    o = o with { Quick = true };
                    break;
                default:
                    return null;
            }
        }
        return o;
    }
}

internal sealed record RoundResult(double ReferenceMs, GameRun Game)
{
    /// <summary>
    /// Below 1 the game's median frame is quicker than the reference: 8.4 ms against 12 ms gives
    /// 0.70.
    /// </summary>
    public double Ratio => Game.Median / ReferenceMs;
}

internal static class Stats
{
    /// <summary>
    /// An even count averages the two middle values: 0.9, 1.0, 1.2, 1.5 gives mid = 2 and (1.0 +
    /// 1.2) / 2 = 1.1. An empty input gives NaN, which fails a "&lt;=" target.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
