using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>One live particle, in world space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float Age, float Lifetime)
{
    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Age / Lifetime : 1f;
}
