/*
 * Stores a box as centre and half-size, so overlap tests reduce to comparing centre distances with
 * extents per axis. Min, Max and Size are computed on each read, and merging goes through corners
 * and back via FromMinMax.
 */
using System.Numerics;

namespace RescueWorks.Engine.Render;

/// <summary>An axis-aligned box in world space, for culling and picking.</summary>
public readonly record struct RenderBounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    /// <summary>
    /// Corners are not reordered: a min above max on an axis gives a negative extent, and Contains
    /// then fails for every point. Corners 0 and 4 give centre 2, extent 2.
    /// </summary>
    public static RenderBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    public bool Intersects(RenderBounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        // Boxes overlap when the centre gap is at most the summed half-sizes on all three axes;
        // touching faces count.
        var e = Extents + other.Extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public RenderBounds Encapsulate(RenderBounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box that holds this one after <paramref name="matrix"/> (row-vector convention).</summary>
    public RenderBounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        // Absolute values keep mirrored or rotated axes from cancelling out. A quarter turn about
        // Y takes extents (2, 1, 0.5) to (0.5, 1, 2). Translation affects only the centre.
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new RenderBounds(center, extents);
    }

    /// <summary>The local box of a unit primitive (see <see cref="PrimitiveShape"/>).</summary>
    public static RenderBounds OfPrimitive(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Plane => new RenderBounds(Vector3.Zero, new Vector3(0.5f, 0f, 0.5f)),
        PrimitiveShape.Capsule => new RenderBounds(Vector3.Zero, new Vector3(0.25f, 0.5f, 0.25f)),
        PrimitiveShape.Torus => new RenderBounds(Vector3.Zero, new Vector3(0.5f, 0.15f, 0.5f)),
        _ => new RenderBounds(Vector3.Zero, new Vector3(0.5f)),
    };
}
