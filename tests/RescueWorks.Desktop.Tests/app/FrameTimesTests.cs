using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class FrameTimesTests
{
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

    [Theory]
    [InlineData(9.84, "median frame 9.8 ms over 1 frames")]
    [InlineData(0.0123, "median frame 0.012 ms over 1 frames")]
    public void Summary_SaysTheMedianAndTheCount(double ms, string expected)
    {
        var frames = new FrameTimes();
        frames.Add(ms);
        Assert.Equal(expected, frames.Summary());
    }
}
