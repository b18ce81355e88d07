namespace RescueWorks.Desktop.App;

/// <summary>
/// Runs the simulation once per frame, either as the frame starts or ahead of it: uncapped, the
/// next frame's step runs after this frame's draws are handed to the rasterisers and before the
/// frame is shown, so on a software renderer the main thread's step overlaps the rasterising
/// instead of leaving those threads idle. Each step's delta is the time since the step before.
/// </summary>
public sealed class FrameStepper(Func<double> seconds, Action<float> step)
{
    /// <summary>A longer gap (a stalled or dragged window) is stepped as this much.</summary>
    public const float MaxDelta = 0.25f;

    private double _last = seconds();
    private bool _ahead;

    /// <summary>Steps for the frame starting now, unless its step already ran ahead or the game is closing.</summary>
    public void FrameStart(bool closing)
    {
        if (!closing && !_ahead)
            Step();
        _ahead = false;
    }

    /// <summary>
    /// Whether the next frame's step may run before this frame is shown: not after the last
    /// frame, and not when frames are paced (a sleep after the step would make its input stale)
    /// or the window is in the background.
    /// </summary>
    public static bool MayStepAhead(bool lastFrame, bool focused, double pacePeriodSeconds) =>
        !lastFrame && focused && pacePeriodSeconds <= 0;

    /// <summary>Runs the next frame's step now; that frame's start then runs none.</summary>
    public void StepAhead()
    {
        Step();
        _ahead = true;
    }

    private void Step()
    {
        var now = seconds();
        var delta = (float)Math.Clamp(now - _last, 0.0, MaxDelta);
        _last = now;
        step(delta);
    }
}
