using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class FramePacingTests
{
    [Fact]
    public void Pacer_KeepsTheRate_CatchesUpALittleLateFrame_AndStartsAfreshAfterAStall()
    {
        var pacer = new FramePacer(50); // 20 ms
        // frame 1 starts at 0 and works 5 ms: wait until 20 ms
        Assert.Equal(0.015, pacer.WaitSeconds(0.0, 0.005), 9);
        // frame 2 starts at 20 ms (after the sleep), works 25 ms: already past 40 ms, no wait
        Assert.Equal(0.0, pacer.WaitSeconds(0.020, 0.045), 9);
        // frame 3 starts at 45 ms, works 5 ms: its deadline is still 60 ms, so the lost time is won back
        Assert.Equal(0.010, pacer.WaitSeconds(0.045, 0.050), 9);
        // a stall of a second: no burst of frames to catch up, the next one comes a period later
        Assert.Equal(0.0, pacer.WaitSeconds(0.060, 1.060), 9);
        Assert.Equal(0.015, pacer.WaitSeconds(1.060, 1.065), 9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Pacer_WithoutACap_NeverWaits(double fps)
    {
        var pacer = new FramePacer(fps);
        Assert.Equal(0, pacer.PeriodSeconds);
        Assert.Equal(0, pacer.WaitSeconds(0, 0.001));
    }
}
