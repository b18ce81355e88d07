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

    private static RenderScaleChooser Feed(RenderScaleChooser chooser, double ms, int frames)
    {
        for (var i = 0; i < frames; i++)
            chooser.Add(ms);
        return chooser;
    }

    // The first window after a start or a change only settles; the next decides.
    private const int Decision = RenderScaleChooser.Window * 2;

    [Theory]
    [InlineData(10.0, 1f)]     // within the 16.7 ms budget: full scale
    [InlineData(18.0, 1f)]     // a little over, inside the margin: no change
    [InlineData(40.0, 0.85f)]  // well over: one step down per decision
    public void Chooser_StepsDownOnlyWhenFramesRunOverTheBudget(double ms, float scale) =>
        Assert.Equal(scale, Feed(new RenderScaleChooser(null, 1000.0 / 60), ms, Decision).Scale);

    [Fact]
    public void Chooser_GoesDownToItsFloor_AndBackUpWhenThereIsRoom_WithoutSwinging()
    {
        var chooser = Feed(new RenderScaleChooser(null, 1000.0 / 60), 100, Decision * RenderScaleChooser.Steps.Length);
        Assert.Equal(RenderScaleChooser.Steps[^1], chooser.Scale);

        // 14 ms at 0.5 would be about 20 ms at 0.6: over the budget, so it stays put
        Feed(chooser, 14, Decision * 3);
        Assert.Equal(0.5f, chooser.Scale);

        Feed(chooser, 4, Decision * RenderScaleChooser.Steps.Length);
        Assert.Equal(1f, chooser.Scale);
    }

    [Fact]
    public void Chooser_WithAScaleSetByThePlayer_NeverMoves()
    {
        var chooser = Feed(new RenderScaleChooser(0.7f, 1000.0 / 60), 200, Decision * 4);
        Assert.True(chooser.Fixed);
        Assert.Equal(0.7f, chooser.Scale);
    }
}
