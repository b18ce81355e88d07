/*
 * Holds a box as a centre and half-sizes, so the containment and overlap tests need just one
 * absolute distance per axis. OfPrimitive gives a shape's local box, Transformed carries it
 * through a matrix, and Encapsulate merges two boxes by way of their corners.
 */
using System.Numerics;

namespace RescueWorks.Engine.Render;

/// <summary>An axis-aligned box in world space, for culling and picking.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    /// <summary>
    /// The corners must be ordered on each axis: a min above max gives a negative extent, and
    /// Contains then rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        // Inclusive, so points on a face count and a flat box (zero extent) can still contain
        // points in its plane.
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    public bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.Center - Center);
        var e = Extents + other.Extents;
        // Boxes overlap when their centres are no further apart than the summed half-sizes on all
        // three axes; touching counts.
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box that holds this one after <paramref name="matrix"/> (row-vector convention).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        // Absolute values keep opposite-signed terms from cancelling: a unit cube turned 45° about
        // Y gets X extent 0.707 × 0.5 + 0.707 × 0.5 ≈ 0.707. Translation affects only the centre.
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(center, extents);
    }

    /// <summary>The local box of a unit primitive (see <see cref="PrimitiveShape"/>).</summary>
    public static Bounds OfPrimitive(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Plane => new Bounds(Vector3.Zero, new Vector3(0.5f, 0f, 0.5f)),
        PrimitiveShape.Capsule => new Bounds(Vector3.Zero, new Vector3(0.25f, 0.5f, 0.25f)),
        PrimitiveShape.Torus => new Bounds(Vector3.Zero, new Vector3(0.5f, 0.15f, 0.5f)),
        _ => new Bounds(Vector3.Zero, new Vector3(0.5f)),
    };
}
