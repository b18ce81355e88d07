using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The six planes of a perspective camera's view volume, in the game's world space, for throwing
/// away objects that cannot be seen before they cost a draw call.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane[] _planes;

    private Frustum(Plane[] planes) => _planes = planes;

    /// <param name="position">The camera's position.</param>
    /// <param name="forward">Its forward axis (unit length).</param>
    /// <param name="up">Its up axis (unit length, at right angles to forward).</param>
    /// <param name="right">Its right axis (unit length).</param>
    /// <param name="fovYDegrees">Vertical field of view.</param>
    /// <param name="aspect">Width over height of the view.</param>
    public static Frustum Perspective(Vector3 position, Vector3 forward, Vector3 up, Vector3 right,
        float fovYDegrees, float aspect, float near, float far)
    {
        var halfV = fovYDegrees * MathF.PI / 360f;
        var halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        var (sv, cv) = MathF.SinCos(halfV);
        var (sh, ch) = MathF.SinCos(halfH);
        return new Frustum(
        [
            Through(position + forward * near, forward),
            Through(position + forward * far, -forward),
            Through(position, forward * sv - up * cv),
            Through(position, forward * sv + up * cv),
            Through(position, forward * sh - right * ch),
            Through(position, forward * sh + right * ch),
        ]);
    }

    /// <summary>A box-shaped volume for an orthographic camera looking along <paramref name="forward"/>.</summary>
    public static Frustum Orthographic(Vector3 position, Vector3 forward, Vector3 up, Vector3 right,
        float halfHeight, float halfWidth, float near, float far) =>
        new(
        [
            Through(position + forward * near, forward),
            Through(position + forward * far, -forward),
            Through(position + up * halfHeight, -up),
            Through(position - up * halfHeight, up),
            Through(position + right * halfWidth, -right),
            Through(position - right * halfWidth, right),
        ]);

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, center) < -radius)
                return false;
        }
        return true;
    }

    // Normals point into the volume.
    private static Plane Through(Vector3 point, Vector3 inward)
    {
        var n = Vector3.Normalize(inward);
        return new Plane(n, -Vector3.Dot(n, point));
    }
}
