using System.Numerics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>The map's centre and axes in the world: up the map is the target's heading, or +Z.</summary>
public readonly record struct MinimapFrame(Vector3 Center, Vector3 Up, Vector3 Right)
{
    public static MinimapFrame For(MinimapView view)
    {
        var center = view.target?.position ?? Vector3.Zero;
        var up = Vector3.UnitZ;
        if (view.rotateWithTarget && view.target is { } target)
        {
            var f = target.forward;
            var flat = new Vector3(f.X, 0f, f.Z);
            if (flat.LengthSquared() > 1e-6f)
                up = Vector3.Normalize(flat);
        }
        // In the game's left-handed axes, right of a heading (x, z) is (z, -x).
        return new MinimapFrame(center, up, new Vector3(up.Z, 0f, -up.X));
    }

    /// <summary>A world point as metres right of and up from the centre on the map.</summary>
    public (float X, float Y) ToMap(Vector3 world)
    {
        var d = world - Center;
        return (Vector3.Dot(d, Right), Vector3.Dot(d, Up));
    }

    /// <summary>The angle of a world direction on the map, radians clockwise from up.</summary>
    public float Heading(Vector3 direction) => MathF.Atan2(Vector3.Dot(direction, Right), Vector3.Dot(direction, Up));
}
