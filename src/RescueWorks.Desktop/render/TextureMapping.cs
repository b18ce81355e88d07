using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Where a vertex samples a procedural texture. The lighting shader does the same per fragment for
/// meshes drawn on their own; batched meshes carry the result in their texture coordinates.
/// </summary>
public static class TextureMapping
{
    /// <param name="mode">One of the <c>TexMode</c> constants of <see cref="LitShaderSource"/>.</param>
    /// <param name="local">The vertex in the unit shape's space.</param>
    /// <param name="normal">Its normal in the same space.</param>
    /// <param name="scale">The object's size (its world scale).</param>
    /// <param name="repeat">Texture repeats per world unit.</param>
    /// <param name="meshUv">The shape's own texture coordinates.</param>
    public static Vector2 Uv(int mode, Vector3 local, Vector3 normal, Vector3 scale, Vector2 repeat, Vector2 meshUv)
    {
        var p = local * scale;
        switch (mode)
        {
            case LitShaderSource.TexModeRoad:
                return new Vector2(local.X + 0.5f, p.Z * repeat.Y);
            case LitShaderSource.TexModeBoxTiled:
            case LitShaderSource.TexModeWalls:
                var a = Vector3.Abs(normal);
                if (a.Y >= a.X && a.Y >= a.Z)
                    return mode == LitShaderSource.TexModeWalls ? new Vector2(0.01f, 0.01f) : new Vector2(p.X, p.Z) * repeat;
                return a.X >= a.Z ? new Vector2(p.Z, -p.Y) * repeat : new Vector2(p.X, -p.Y) * repeat;
            default:
                return meshUv;
        }
    }
}
