using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class FrameStepperTests
{
    [Fact]
    public void EveryFrameGetsOneStep_WhetherAtItsStartOrAhead_WithTheTimeSinceTheLastStep()
    {
        var now = 0.0;
        var deltas = new List<float>();
        var stepper = new FrameStepper(() => now, deltas.Add);

        now = 0.010;
        stepper.FrameStart(closing: false);      // frame 1 steps at its start
        now = 0.018;
        stepper.StepAhead();                     // frame 2's step, while frame 1 is rasterised
        now = 0.020;
        stepper.FrameStart(closing: false);      // frame 2: already stepped
        now = 0.030;
        stepper.FrameStart(closing: false);      // frame 3 steps at its start again

        Assert.Equal([0.010f, 0.008f, 0.012f], deltas.Select(d => MathF.Round(d, 4)));
    }

    [Fact]
    public void AClosingFrameRunsNoStep_AndALongStallIsClamped()
    {
        var now = 0.0;
        var deltas = new List<float>();
        var stepper = new FrameStepper(() => now, deltas.Add);

        now = 0.5;
        stepper.FrameStart(closing: true);
        Assert.Empty(deltas);
        now = 3.0;
        stepper.FrameStart(closing: false);
        Assert.Equal([FrameStepper.MaxDelta], deltas);
    }

    [Theory]
    [InlineData(false, true, 0.0, true)]
    [InlineData(true, true, 0.0, false)]      // nothing follows the last frame
    [InlineData(false, false, 0.0, false)]    // a background window sleeps between frames
    [InlineData(false, true, 1 / 60.0, false)] // a paced frame sleeps after the step
    public void StepsAheadOnlyWhenTheNextFrameFollowsAtOnce(bool lastFrame, bool focused, double period, bool expected) =>
        Assert.Equal(expected, FrameStepper.MayStepAhead(lastFrame, focused, period));
}
