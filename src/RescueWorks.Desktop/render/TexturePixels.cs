namespace RescueWorks.Desktop.Render;

/// <summary>
/// The pixels of the procedural textures (RGBA, rows from the top), made from a fixed hash so
/// they are the same on every run. Each tiles seamlessly.
/// </summary>
public static class TexturePixels
{
    public const int Size = 128;

    /// <summary>Asphalt with a white edge line each side and a dashed yellow centre line along V.</summary>
    public static byte[] Road()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var n = Noise(x, y, 1, 4) * 18f - 9f + Grain(x, y, 2) * 10f;
                var r = 72 + n;
                var g = 74 + n;
                var b = 78 + n;
                var u = (x + 0.5f) / Size;
                if (u is > 0.035f and < 0.06f || u is > 0.94f and < 0.965f)
                    (r, g, b) = (226 + n, 226 + n, 220 + n);
                else if (MathF.Abs(u - 0.5f) < 0.013f && y % 64 < 36)
                    (r, g, b) = (236 + n, 196 + n, 52 + n);
                Put(px, x, y, r, g, b);
            }
        }
        return px;
    }

    /// <summary>Grass: two greens in soft patches with fine blades of grain.</summary>
    public static byte[] Grass()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var patch = Noise(x, y, 3, 32);
                var grain = Grain(x, y, 4);
                Put(px, x, y, 78 + patch * 30 + grain * 16, 142 + patch * 36 + grain * 22, 58 + patch * 10 + grain * 8);
            }
        }
        return px;
    }

    /// <summary>Snow: near-white with cool blue hollows and a little sparkle.</summary>
    public static byte[] Snow()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var drift = Noise(x, y, 5, 32);
                var grain = Grain(x, y, 6);
                var sparkle = grain > 0.97f ? 14f : 0f;
                Put(px, x, y, 222 + drift * 26 + sparkle, 230 + drift * 20 + sparkle, 242 + drift * 12 + sparkle);
            }
        }
        return px;
    }

    /// <summary>
    /// One storey of a building wall with one window, white so the material's colour tints the wall.
    /// The top-left corner is plain wall: roofs sample it.
    /// </summary>
    public static byte[] Windows()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var grain = Grain(x, y, 7) * 10f;
                float r = 236 + grain, g = 236 + grain, b = 236 + grain;
                var inWindow = x is >= 30 and < 98 && y is >= 28 and < 92;
                var frame = x is >= 26 and < 102 && y is >= 24 and < 96;
                if (inWindow)
                {
                    // Glass with a lighter streak, and a cross bar.
                    var streak = (x - y + 128) % 64 < 10 ? 30f : 0f;
                    (r, g, b) = (70 + streak, 110 + streak, 150 + streak);
                    if (x is >= 62 and < 66 || y is >= 58 and < 62)
                        (r, g, b) = (200, 200, 196);
                }
                else if (frame)
                {
                    (r, g, b) = (190, 188, 182);
                }
                else if (y >= 118)
                {
                    (r, g, b) = (200 + grain, 196 + grain, 190 + grain);   // the line between storeys
                }
                Put(px, x, y, r, g, b);
            }
        }
        return px;
    }

    /// <summary>Dirt and mud: browns in clods with pebbles.</summary>
    public static byte[] Dirt()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var clod = Noise(x, y, 8, 16);
                var grain = Grain(x, y, 9);
                var pebble = grain > 0.985f ? 40f : 0f;
                Put(px, x, y, 112 + clod * 34 + grain * 14 + pebble, 84 + clod * 24 + grain * 10 + pebble, 58 + clod * 14 + grain * 8 + pebble);
            }
        }
        return px;
    }

    /// <summary>Water: deep blue with lighter ripple bands.</summary>
    public static byte[] Water()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var ripple = MathF.Sin((x + Noise(x, y, 10, 32) * 24f) * MathF.Tau / 32f) * 0.5f + 0.5f;
                var band = ripple * ripple * ripple * ripple;
                Put(px, x, y, 40 + band * 70, 104 + band * 70, 168 + band * 60);
            }
        }
        return px;
    }

    /// <summary>A two-by-two checker of white and light grey, for test floors and markings.</summary>
    public static byte[] Checker()
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var light = (x < Size / 2) == (y < Size / 2);
                var v = light ? 240f : 170f;
                Put(px, x, y, v, v, v);
            }
        }
        return px;
    }

    /// <summary>A round soft dot, white, alpha falling to 0 at the edge: the shape of every particle.</summary>
    public static byte[] SoftDot(int size)
    {
        var px = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        }
        return px;
    }

    /// <summary>A soft rounded rectangle, white, dark in the middle and fading out to the edge: the shape of a contact shadow.</summary>
    public static byte[] SoftBox(int size)
    {
        var px = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = MathF.Abs(x - c) / (size / 2f);
                var v = MathF.Abs(y - c) / (size / 2f);
                // a superellipse: nearly a rectangle with round corners
                var d = MathF.Pow(MathF.Pow(u, 4f) + MathF.Pow(v, 4f), 0.25f);
                var a = Math.Clamp((1f - d) / 0.45f, 0f, 1f);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        }
        return px;
    }

    private static void Put(byte[] px, int x, int y, float r, float g, float b)
    {
        var i = (y * Size + x) * 4;
        px[i] = ToByte(r);
        px[i + 1] = ToByte(g);
        px[i + 2] = ToByte(b);
        px[i + 3] = 255;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);

    // A hash of the lattice point, 0 to 1; wrapped to the texture size so the noise tiles.
    private static float Grain(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(((x % Size + Size) % Size) * 374761393 + ((y % Size + Size) % Size) * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    // Smooth value noise with cells of `cell` pixels (a divisor of the size, so it tiles).
    private static float Noise(int x, int y, int seed, int cell)
    {
        var cells = Size / cell;
        var gx = x / cell;
        var gy = y / cell;
        var fx = Smooth((x % cell) / (float)cell);
        var fy = Smooth((y % cell) / (float)cell);
        float At(int cx, int cy) => Grain(cx % cells * 7 + 1, cy % cells * 13 + 3, seed);
        var top = At(gx, gy) + (At(gx + 1, gy) - At(gx, gy)) * fx;
        var bottom = At(gx, gy + 1) + (At(gx + 1, gy + 1) - At(gx, gy + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
