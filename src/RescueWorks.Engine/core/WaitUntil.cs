namespace RescueWorks.Engine.Core;

/// <summary>Yielded from a timed sequence: resume on the first frame the condition holds.</summary>
public sealed record WaitUntil(Func<bool> Condition);
