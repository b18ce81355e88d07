namespace RescueWorks.Desktop.App;

/// <summary>
/// Keeps frames to a rate: after each frame, how long to sleep until the next is due. Deadlines
/// follow on from each other, so the rate holds though sleeps overshoot a little; a frame that
/// ran more than a period late starts afresh instead of a burst of catch-up frames.
/// </summary>
public sealed class FramePacer
{
    private double _due = double.NaN;

    /// <param name="fps">Frames a second; 0 or less for no cap.</param>
    public FramePacer(double fps) => PeriodSeconds = fps > 0 ? 1.0 / fps : 0.0;

    /// <summary>Seconds between frames; 0 when there is no cap.</summary>
    public double PeriodSeconds { get; }

    /// <summary>Seconds to wait before the next frame, given when this one started and when its work ended.</summary>
    public double WaitSeconds(double frameStartSeconds, double nowSeconds)
    {
        if (PeriodSeconds <= 0)
            return 0;
        var due = double.IsNaN(_due) ? frameStartSeconds + PeriodSeconds : _due + PeriodSeconds;
        if (nowSeconds > due + PeriodSeconds)
            due = nowSeconds;
        _due = due;
        return Math.Max(0, due - nowSeconds);
    }
}
