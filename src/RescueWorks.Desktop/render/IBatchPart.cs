using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>One drawable piece of a merged batch, with the sphere it is culled by (in the game's world).</summary>
public interface IBatchPart : IDisposable
{
    Vector3 WorldCenter { get; }

    float Radius { get; }
}
