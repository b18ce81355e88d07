using System.Numerics;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A collider's geometry in its own unscaled space: a box of full <see cref="Size"/>, a sphere of
/// <see cref="Radius"/> or a Y-axis capsule, placed by <see cref="Local"/> (centre, capsule direction).
/// </summary>
internal readonly record struct ColliderGeometry(ShapeKind Kind, Vector3 Size, float Radius, float Height, Matrix4x4 Local)
{
    public const float MinDimension = 1e-3f;

    public float HalfLength => MathF.Max(0f, Height * 0.5f - Radius);

    /// <summary>Half extents of the shape in its own frame (before <see cref="Local"/>).</summary>
    public Vector3 HalfExtents => Kind switch
    {
        ShapeKind.Box => Size * 0.5f,
        ShapeKind.Sphere => new Vector3(Radius),
        _ => new Vector3(Radius, HalfLength + Radius, Radius),
    };

    public float Volume => Kind switch
    {
        ShapeKind.Box => Size.X * Size.Y * Size.Z,
        ShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        _ => 4f / 3f * MathF.PI * Radius * Radius * Radius + MathF.PI * Radius * Radius * HalfLength * 2f,
    };

    public static ColliderGeometry Box(Vector3 center, Vector3 size) =>
        new(ShapeKind.Box, Vector3.Max(Vector3.Abs(size), new Vector3(MinDimension)), 0f, 0f, Matrix4x4.CreateTranslation(center));

    public static ColliderGeometry Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, Vector3.Zero, MathF.Max(MathF.Abs(radius), MinDimension), 0f, Matrix4x4.CreateTranslation(center));

    /// <summary>A capsule along X (0), Y (1) or Z (2); <paramref name="height"/> includes both caps.</summary>
    public static ColliderGeometry Capsule(Vector3 center, float radius, float height, int direction)
    {
        float r = MathF.Max(MathF.Abs(radius), MinDimension);
        float h = MathF.Max(MathF.Abs(height), 2f * r);
        var axis = direction switch
        {
            0 => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
            2 => Matrix4x4.CreateRotationX(MathF.PI / 2f),
            _ => Matrix4x4.Identity,
        };
        return new ColliderGeometry(ShapeKind.Capsule, Vector3.Zero, r, h, axis * Matrix4x4.CreateTranslation(center));
    }
}
