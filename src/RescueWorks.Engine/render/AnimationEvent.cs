namespace RescueWorks.Engine.Render;

/// <summary>A call made when the playhead passes a time of a clip.</summary>
internal sealed record AnimationEvent(float Time, Action Action);
