using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The square of ground a minimap picture covers, north up: its west and south edges and side in
/// metres, and its side in texels. Texture coordinates count from the south-west corner, as a
/// render texture stores its rows from the bottom.
/// </summary>
public readonly record struct MinimapArea(float MinX, float MinZ, float Size, int Pixels)
{
    /// <summary>Metres the centre is snapped to, so pictures drawn at nearby spots line up texel for texel.</summary>
    public const float Snap = 16f;

    public float TexelsPerMetre => Pixels / Size;

    public Vector3 Center => new(MinX + Size / 2f, 0f, MinZ + Size / 2f);

    /// <summary>The area of <paramref name="size"/> metres and <paramref name="pixels"/> texels centred as near <paramref name="around"/> as the snap allows.</summary>
    public static MinimapArea Around(Vector3 around, float size, int pixels)
    {
        var cx = MathF.Round(around.X / Snap) * Snap;
        var cz = MathF.Round(around.Z / Snap) * Snap;
        return new MinimapArea(cx - size / 2f, cz - size / 2f, size, pixels);
    }

    /// <summary>Whether the whole circle (a view, turned any way) lies on the picture.</summary>
    public bool Holds(Vector3 center, float radius) =>
        center.X - radius >= MinX && center.X + radius <= MinX + Size && center.Z - radius >= MinZ && center.Z + radius <= MinZ + Size;

    /// <summary>Texels on a side of the tiles the picture is drawn in, one a frame, at most.</summary>
    public const int MaxTilePixels = 400;

    /// <summary>Tiles on each side: the picture is drawn over this many frames squared, so none of them stalls.</summary>
    public int TilesPerSide => Math.Max(1, (Pixels + MaxTilePixels - 1) / MaxTilePixels);

    /// <summary>
    /// Tile <paramref name="index"/> (row by row from the south-west): the middle of the ground it covers,
    /// half its height in metres, and its texels counted from the bottom-left as GL counts them.
    /// </summary>
    public (Vector3 Center, float HalfHeight, int X, int Y, int Width, int Height) Tile(int index)
    {
        var n = TilesPerSide;
        int col = index % n, row = index / n;
        int x0 = col * Pixels / n, x1 = (col + 1) * Pixels / n;
        int y0 = row * Pixels / n, y1 = (row + 1) * Pixels / n;
        var metres = Size / Pixels;
        var center = new Vector3(MinX + (x0 + x1) * metres / 2f, 0f, MinZ + (y0 + y1) * metres / 2f);
        return (center, (y1 - y0) * metres / 2f, x0, y0, x1 - x0, y1 - y0);
    }

    public Vector2 Uv(Vector3 world) => new((world.X - MinX) / Size, (world.Z - MinZ) / Size);

    /// <summary>
    /// Where the corners of a map rect showing <paramref name="halfWidth"/> by <paramref name="halfHeight"/>
    /// metres round the frame's centre fall on the picture: top-left, bottom-left, bottom-right, top-right.
    /// </summary>
    public (Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight) Corners(MinimapFrame frame, float halfWidth, float halfHeight)
    {
        var area = this;
        Vector2 At(float x, float y) => area.Uv(frame.Center + frame.Right * x + frame.Up * y);
        return (At(-halfWidth, halfHeight), At(-halfWidth, -halfHeight), At(halfWidth, -halfHeight), At(halfWidth, halfHeight));
    }
}
