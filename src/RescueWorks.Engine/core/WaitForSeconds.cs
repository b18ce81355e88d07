namespace RescueWorks.Engine.Core;

/// <summary>Yielded from a timed sequence: resume after this much scaled game time.</summary>
public sealed record WaitForSeconds(float Seconds);
