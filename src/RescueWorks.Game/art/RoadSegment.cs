using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>
/// Marks a road slab as road: its length runs along its object's local Z, its width along local X
/// (the slab's scale), so a stuck vehicle can be put back on it.
/// </summary>
public sealed class RoadSegment : Component
{
    public float length => transform.lossyScale.Z;

    public float width => transform.lossyScale.X;

    /// <summary>Direction the road runs, flat.</summary>
    public Vector3 along
    {
        get
        {
            var f = transform.forward;
            f.Y = 0f;
            return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
        }
    }

    /// <summary>The point of the road's centre line nearest <paramref name="point"/>, kept <paramref name="margin"/> metres inside its ends.</summary>
    public Vector3 Nearest(Vector3 point, float margin = 0f)
    {
        var centre = transform.position;
        float half = MathF.Max(0f, length / 2f - margin);
        float s = Math.Clamp(Vector3.Dot(point - centre, along), -half, half);
        var p = centre + along * s;
        return new Vector3(p.X, 0f, p.Z);
    }
}
