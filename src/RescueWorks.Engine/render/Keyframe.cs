using System.Numerics;

namespace RescueWorks.Engine.Render;

/// <summary>A value at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
