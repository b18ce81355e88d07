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

    // A frame with a part that does not follow the pixels, as a software renderer's does.
    private static RenderScaleChooser Run(RenderScaleChooser chooser, double fixedMs, double fullScreenPixelsMs, int decisions)
    {
        for (var i = 0; i < decisions * RenderScaleChooser.Window; i++)
            chooser.Add(fixedMs + fullScreenPixelsMs * chooser.Scale * chooser.Scale);
        return chooser;
    }

    [Fact]
    public void Chooser_GoesDownWhileItPays_AndClimbsBackWhenThereIsRoom_WithoutSwinging()
    {
        var chooser = Run(new RenderScaleChooser(null, 1000.0 / 60), 6, 30, 12);
        // 0.6 makes 16.8 ms, inside the margin; 0.7 would be 20.7 ms again
        Assert.Equal(0.6f, chooser.Scale);
        Run(chooser, 6, 30, 6);
        Assert.Equal(0.6f, chooser.Scale);

        // a lighter scene: up the steps again, though at 0.6 the frame is far from a quarter of full scale's
        Run(chooser, 3, 8, 12);
        Assert.Equal(1f, chooser.Scale);
    }

    [Fact]
    public void Chooser_DoesNotStayOnAStepThatSavesNothing()
    {
        // the frame does not depend on the pixels at all: blurring the view would buy nothing
        var chooser = Run(new RenderScaleChooser(null, 1000.0 / 60), 40, 0, 12);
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
