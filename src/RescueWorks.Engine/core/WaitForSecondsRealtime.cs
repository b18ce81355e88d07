namespace RescueWorks.Engine.Core;

/// <summary>Yielded from a timed sequence: resume after this much unscaled time, even while frozen.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);
