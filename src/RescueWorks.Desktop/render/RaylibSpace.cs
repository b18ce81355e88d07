using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The game's world is left-handed (X right, Y up, Z forward); raylib's is right-handed. Mirroring X
/// takes one to the other: what is on the right in the game is on the right on screen.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 world) => new(-world.X, world.Y, world.Z);

    public static Vector3 Direction(Vector3 world) => new(-world.X, world.Y, world.Z);

    /// <summary>A world matrix (row vectors, System.Numerics order) as the column-major model matrix raylib wants.</summary>
    public static Matrix4x4 Model(Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    /// <summary>
    /// True when the matrix raylib draws with turns the winding of triangles round: then the faces to
    /// cull are the front ones. The mirror itself flips it once; a negative scale may flip it back.
    /// </summary>
    public static bool FlipsWinding(Matrix4x4 world) => world.GetDeterminant() > 0f;
}
