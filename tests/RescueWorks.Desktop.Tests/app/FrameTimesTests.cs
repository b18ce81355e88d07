/*
 * Checks the statistics drawn from recorded frame times (median, percentiles and stutter count)
 * and the text that reports them.
 */
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class FrameTimesTests
{
    /// <summary>
    /// No frames give 0; an even count averages the two middle times, so 1, 4, 6, 100 gives 5.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0)]
    [InlineData(new[] { 5.0 }, 5)]
    [InlineData(new[] { 9.0, 1.0, 5.0 }, 5)]
    [InlineData(new[] { 4.0, 1.0, 100.0, 6.0 }, 5)]
    public void Median_IsTheMiddleOfTheSortedTimes(double[] times, double median)
    {
        var frames = new FrameTimes();
        foreach (var t in times)
            frames.Add(t);
        Assert.Equal(median, frames.Median());
    }

    /// <summary>
    /// A small median keeps two significant digits, so 0.0123 ms does not print as 0.0.
    /// </summary>
    [Theory]
    [InlineData(9.84, "median frame 9.8 ms over 1 frames")]
    [InlineData(0.0123, "median frame 0.012 ms over 1 frames")]
    public void Summary_SaysTheMedianAndTheCount(double ms, string expected)
    {
        var frames = new FrameTimes();
        frames.Add(ms);
        Assert.Equal(expected, frames.Summary());
    }

    [Fact]
    public void Spread_GivesPercentilesAndCountsStuttersOnlyAfterTheFirstSecond()
    {
        var frames = new FrameTimes();
        // a slow first frame (compiling, uploading), then 100 frames of 1..100 ms from the first second on
        frames.Add(400, 0);
        for (var i = 1; i <= 100; i++)
            frames.Add(i, 1 + i * 0.01);

        // Percentiles pick a recorded time by rank: the 100 times after 1 s have 50 as their
        // middle, not the 50.5 that averaging would give.
        Assert.Equal(95, frames.Percentile(95, 1));
        Assert.Equal(100, frames.Percentile(100, 1));
        Assert.Equal(400, frames.Percentile(100));
        Assert.Equal(1, frames.Percentile(0, 1));
        // The limit itself is not counted: 51 to 100 ms make 50 stutters.
        Assert.Equal(50, frames.CountOver(FrameTimes.StutterMs, 1));
        Assert.Equal(0, new FrameTimes().Percentile(99));
        Assert.Equal("frame times: median 51.00 p95 96.00 p99 100.00 max 400.00 ms; after 1 s: median 50.00 p95 95.00 p99 99.00 max 100.00 ms, 50 over 50 ms",
            frames.Spread());
    }
}
