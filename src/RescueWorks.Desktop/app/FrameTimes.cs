using System.Globalization;

namespace RescueWorks.Desktop.App;

/// <summary>How long each frame took, for the figures printed when a run has a frame budget.</summary>
public sealed class FrameTimes
{
    /// <summary>A frame over this is one a player sees as a stutter.</summary>
    public const double StutterMs = 50;

    private readonly List<(double Ms, double At)> _frames = new();

    public int Count => _frames.Count;

    /// <param name="milliseconds">The frame's work.</param>
    /// <param name="atSeconds">When it started, counted from the first frame.</param>
    public void Add(double milliseconds, double atSeconds = 0) => _frames.Add((milliseconds, atSeconds));

    /// <summary>The middle value (the mean of the two middle ones for an even count); 0 with no frames.</summary>
    public double Median()
    {
        if (_frames.Count == 0)
            return 0;
        var sorted = Sorted(0);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The nearest-rank percentile (0 to 100) of the frames started at or after <paramref name="fromSeconds"/>; 0 with none.</summary>
    public double Percentile(double percent, double fromSeconds = 0)
    {
        var sorted = Sorted(fromSeconds);
        if (sorted.Length == 0)
            return 0;
        var rank = (int)Math.Ceiling(Math.Clamp(percent, 0, 100) / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Frames started at or after <paramref name="fromSeconds"/> that took longer than <paramref name="ms"/>.</summary>
    public int CountOver(double ms, double fromSeconds = 0) => _frames.Count(f => f.At >= fromSeconds && f.Ms > ms);

    public string Summary()
    {
        var median = Median();
        // Headless frames take well under a millisecond; one decimal would print them as 0.
        var text = median.ToString(median < 1 ? "0.000" : "0.0", CultureInfo.InvariantCulture);
        return $"median frame {text} ms over {Count} frames";
    }

    /// <summary>The spread a benchmark reads: percentiles, the worst frame, and stutters once the first second is over.</summary>
    public string Spread() => string.Create(CultureInfo.InvariantCulture,
        $"frame times: {Figures(0)} ms; after 1 s: {Figures(1)} ms, {CountOver(StutterMs, 1)} over {StutterMs:0} ms");

    private string Figures(double from) => string.Create(CultureInfo.InvariantCulture,
        $"median {Percentile(50, from):0.00} p95 {Percentile(95, from):0.00} p99 {Percentile(99, from):0.00} max {Percentile(100, from):0.00}");

    private double[] Sorted(double fromSeconds) => _frames.Where(f => f.At >= fromSeconds).Select(f => f.Ms).Order().ToArray();
}
