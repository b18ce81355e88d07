/*
 * Paints small interface symbols with immediate raylib calls, so it has to be called while a frame
 * is being drawn. TryDraw is the way in: it reduces the name to a table key, squares the rectangle
 * and hands both square and colour to the painter found there. Painters place points with At and
 * size them with S, as fractions of that square, so an icon scales with its rectangle. Screen y
 * grows downward, so angles run clockwise from the right: 90 is down, 180 left and 270 (or -90)
 * up. Nothing is kept between calls but the table, which is filled once.
 */
using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Ui;
using RlColor = Raylib_cs.Color;

namespace RescueWorks.Desktop.Ui;

/// <summary>
/// The HUD's procedural icons, drawn from shapes in the sprite's colour and looked up by the
/// sprite's name (case and punctuation do not matter: "Arrow-Left" is "arrowleft").
/// </summary>
public static class Icons
{
    /// <summary>
    /// Keys must already be in the form Normalize returns, lower-case letters and digits, since
    /// lookups use that form; a key such as "arrow-left" could not be found. Several names may
    /// share one painter.
    /// </summary>
    private static readonly Dictionary<string, Action<Rect, RlColor>> Painters = new()
    {
        ["pause"] = Pause,
        ["play"] = Play,
        ["next"] = Play,
        ["home"] = Home,
        ["restart"] = Restart,
        ["retry"] = Restart,
        ["settings"] = Gear,
        ["gear"] = Gear,
        ["sound"] = Speaker,
        ["speaker"] = Speaker,
        ["mute"] = Mute,
        ["lock"] = Lock,
        ["star"] = Star,
        ["coin"] = Coin,
        ["check"] = Check,
        ["tick"] = Check,
        ["close"] = Cross,
        ["cross"] = Cross,
        ["arrowleft"] = (r, c) => Arrow(r, c, 180f),
        ["back"] = (r, c) => Arrow(r, c, 180f),
        ["arrowright"] = (r, c) => Arrow(r, c, 0f),
        ["arrowup"] = (r, c) => Arrow(r, c, -90f),
        ["arrowdown"] = (r, c) => Arrow(r, c, 90f),
        ["water"] = Drop,
        ["drop"] = Drop,
        ["siren"] = Siren,
        ["light"] = Light,
        ["headlights"] = Light,
        ["brake"] = Brake,
        ["map"] = Map,
    };

    /// <summary>
    /// Lists aliases separately: "play" and "next" both appear though they draw the same shape.
    /// </summary>
    public static IEnumerable<string> Names => Painters.Keys;

    /// <summary>
    /// Lowers case by invariant rules, so the result does not depend on the user's locale. A name
    /// of punctuation alone becomes empty and matches no key.
    /// </summary>
    public static string Normalize(string name) => new(name.Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant).ToArray());

    /// <summary>Draws the icon of that name inside <paramref name="r"/>; false when there is none.</summary>
    public static bool TryDraw(string? name, Rect r, RlColor c)
    {
        if (name is null || !Painters.TryGetValue(Normalize(name), out var paint))
            return false;
        // S measures by width alone, so painters need a square or their vertical lengths would not
        // agree with At.
        var square = UiGeometry.Fit(r, 1f);
        paint(square, c);
        return true;
    }

    /// <summary>
    /// (0, 0) is the top-left corner and (1, 1) the bottom-right.
    /// </summary>
    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);

    private static float S(Rect r) => r.width;

    private static void Pause(Rect r, RlColor c)
    {
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.25f, 0.2f), S(r) * 0.17f, S(r) * 0.6f), c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.58f, 0.2f), S(r) * 0.17f, S(r) * 0.6f), c);
    }

    /// <summary>
    /// Corners go counter-clockwise as seen on screen, the order raylib's own triangle drawing
    /// expects; the other painters keep to it too.
    /// </summary>
    private static void Play(Rect r, RlColor c) =>
        Shapes2D.Triangle(At(r, 0.3f, 0.18f), At(r, 0.3f, 0.82f), At(r, 0.82f, 0.5f), c);

    private static void Home(Rect r, RlColor c)
    {
        Shapes2D.Triangle(At(r, 0.5f, 0.12f), At(r, 0.1f, 0.5f), At(r, 0.9f, 0.5f), c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.22f, 0.5f), S(r) * 0.56f, S(r) * 0.36f), c);
    }

    private static void Restart(Rect r, RlColor c)
    {
        var center = At(r, 0.5f, 0.5f);
        // The arc covers 290 degrees, leaving a 70 degree gap across the top from 230 round to
        // 300, which is -60.
        Raylib.DrawRing(center, S(r) * 0.24f, S(r) * 0.34f, -60f, 230f, 24, c);
        // The middle of the band at the arc's -60 degree end: 0.29 is halfway between the radii
        // 0.24 and 0.34. The arrowhead is built round this point and points left into the gap.
        var tip = center + new Vector2(MathF.Cos(-60f * MathF.PI / 180f), MathF.Sin(-60f * MathF.PI / 180f)) * S(r) * 0.29f;
        Shapes2D.Triangle(tip + new Vector2(-S(r) * 0.16f, -S(r) * 0.06f), tip + new Vector2(S(r) * 0.04f, S(r) * 0.16f), tip + new Vector2(S(r) * 0.1f, -S(r) * 0.14f), c);
    }

    private static void Gear(Rect r, RlColor c)
    {
        var center = At(r, 0.5f, 0.5f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Each tooth starts at 0.2, within the ring's band of 0.12 to 0.32, so it joins the
            // ring without reaching into the hole.
            Raylib.DrawLineEx(center + d * S(r) * 0.2f, center + d * S(r) * 0.44f, S(r) * 0.14f, c);
        }
        Raylib.DrawRing(center, S(r) * 0.12f, S(r) * 0.32f, 0f, 360f, 24, c);
    }

    private static void Speaker(Rect r, RlColor c)
    {
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.14f, 0.38f), S(r) * 0.16f, S(r) * 0.24f), c);
        Shapes2D.Triangle(At(r, 0.22f, 0.5f), At(r, 0.5f, 0.78f), At(r, 0.5f, 0.22f), c);
        Raylib.DrawRing(At(r, 0.5f, 0.5f), S(r) * 0.16f, S(r) * 0.21f, -50f, 50f, 12, c);
        Raylib.DrawRing(At(r, 0.5f, 0.5f), S(r) * 0.29f, S(r) * 0.34f, -50f, 50f, 12, c);
    }

    /// <summary>
    /// Has the same box and cone as Speaker, with a cross in place of the sound waves; a change to
    /// that body belongs in both.
    /// </summary>
    private static void Mute(Rect r, RlColor c)
    {
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.14f, 0.38f), S(r) * 0.16f, S(r) * 0.24f), c);
        Shapes2D.Triangle(At(r, 0.22f, 0.5f), At(r, 0.5f, 0.78f), At(r, 0.5f, 0.22f), c);
        Raylib.DrawLineEx(At(r, 0.6f, 0.36f), At(r, 0.86f, 0.64f), S(r) * 0.07f, c);
        Raylib.DrawLineEx(At(r, 0.6f, 0.64f), At(r, 0.86f, 0.36f), S(r) * 0.07f, c);
    }

    private static void Lock(Rect r, RlColor c)
    {
        Raylib.DrawRing(At(r, 0.5f, 0.42f), S(r) * 0.14f, S(r) * 0.21f, 180f, 360f, 16, c);
        // The legs continue the half ring down into the body: its outer edge is at 0.5 - 0.21 =
        // 0.29 and its inner at 0.5 - 0.14 = 0.36, hence a leg at 0.29 that is 0.07 wide.
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.29f, 0.4f), S(r) * 0.07f, S(r) * 0.08f), c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.64f, 0.4f), S(r) * 0.07f, S(r) * 0.08f), c);
        Raylib.DrawRectangleRounded(new Rectangle(At(r, 0.22f, 0.46f), S(r) * 0.56f, S(r) * 0.4f), 0.2f, 6, c);
    }

    private static void Star(Rect r, RlColor c)
    {
        // Sits below the middle because the lower points reach down only 0.45 * sin 54 = 0.36,
        // against 0.45 for the top one; this leaves about 0.09 free above and below.
        var center = At(r, 0.5f, 0.54f);
        var outer = S(r) * 0.45f;
        var inner = outer * 0.42f;
        Span<Vector2> p = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, even indexes being points and odd ones
            // notches.
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var len = i % 2 == 0 ? outer : inner;
            p[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * len;
        }
        // A fan from the centre; the modulo closes it by joining point 9 to point 0.
        for (var i = 0; i < 10; i++)
            Shapes2D.Triangle(center, p[(i + 1) % 10], p[i], c);
    }

    private static void Coin(Rect r, RlColor c)
    {
        Raylib.DrawCircleV(At(r, 0.5f, 0.5f), S(r) * 0.42f, c);
        // Darkens the colour but keeps its alpha, so the rim fades with the coin; 255 becomes 191.
        var rim = new RlColor((byte)(c.R * 0.75f), (byte)(c.G * 0.75f), (byte)(c.B * 0.75f), c.A);
        Raylib.DrawRing(At(r, 0.5f, 0.5f), S(r) * 0.3f, S(r) * 0.36f, 0f, 360f, 32, rim);
    }

    private static void Check(Rect r, RlColor c)
    {
        Raylib.DrawLineEx(At(r, 0.16f, 0.52f), At(r, 0.4f, 0.76f), S(r) * 0.13f, c);
        // Starts at 0.36, left of where the short stroke ends at 0.4, so the square-ended lines
        // overlap at the corner.
        Raylib.DrawLineEx(At(r, 0.36f, 0.76f), At(r, 0.86f, 0.24f), S(r) * 0.13f, c);
    }

    private static void Cross(Rect r, RlColor c)
    {
        Raylib.DrawLineEx(At(r, 0.2f, 0.2f), At(r, 0.8f, 0.8f), S(r) * 0.13f, c);
        Raylib.DrawLineEx(At(r, 0.2f, 0.8f), At(r, 0.8f, 0.2f), S(r) * 0.13f, c);
    }

    private static void Arrow(Rect r, RlColor c, float degrees)
    {
        var center = At(r, 0.5f, 0.5f);
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var n = new Vector2(-d.Y, d.X);
        var s = S(r);
        // The shaft runs 0.05 past the centre, where the head's base lies, so no seam shows
        // between them.
        Raylib.DrawLineEx(center - d * s * 0.32f, center + d * s * 0.05f, s * 0.16f, c);
        Shapes2D.Triangle(center + d * s * 0.38f, center - n * s * 0.3f, center + n * s * 0.3f, c);
    }

    private static void Drop(Rect r, RlColor c)
    {
        Raylib.DrawCircleV(At(r, 0.5f, 0.62f), S(r) * 0.26f, c);
        // The base corners lie just inside the circle, which is about 0.253 wide to each side at
        // that height against the triangle's 0.24, so the outline has no step.
        Shapes2D.Triangle(At(r, 0.5f, 0.1f), At(r, 0.26f, 0.56f), At(r, 0.74f, 0.56f), c);
    }

    private static void Siren(Rect r, RlColor c)
    {
        // 180 to 360 degrees is the upper half, a dome with its flat side down.
        Raylib.DrawCircleSector(At(r, 0.5f, 0.62f), S(r) * 0.3f, 180f, 360f, 16, c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.14f, 0.64f), S(r) * 0.72f, S(r) * 0.14f), c);
        Raylib.DrawLineEx(At(r, 0.5f, 0.1f), At(r, 0.5f, 0.22f), S(r) * 0.06f, c);
        Raylib.DrawLineEx(At(r, 0.16f, 0.22f), At(r, 0.25f, 0.3f), S(r) * 0.06f, c);
        Raylib.DrawLineEx(At(r, 0.84f, 0.22f), At(r, 0.75f, 0.3f), S(r) * 0.06f, c);
    }

    private static void Light(Rect r, RlColor c)
    {
        // 90 to 270 degrees is the left half, so the flat face looks right towards the beams.
        Raylib.DrawCircleSector(At(r, 0.38f, 0.5f), S(r) * 0.26f, 90f, 270f, 16, c);
        for (var i = 0; i < 3; i++)
        {
            var y = 0.3f + i * 0.2f;
            Raylib.DrawLineEx(At(r, 0.52f, y), At(r, 0.88f, y), S(r) * 0.07f, c);
        }
    }

    private static void Brake(Rect r, RlColor c)
    {
        Raylib.DrawRing(At(r, 0.5f, 0.5f), S(r) * 0.26f, S(r) * 0.34f, 0f, 360f, 32, c);
        Raylib.DrawRectangleRec(new Rectangle(At(r, 0.45f, 0.3f), S(r) * 0.1f, S(r) * 0.26f), c);
        Raylib.DrawCircleV(At(r, 0.5f, 0.66f), S(r) * 0.05f, c);
    }

    private static void Map(Rect r, RlColor c)
    {
        Shapes2D.Triangle(At(r, 0.12f, 0.22f), At(r, 0.12f, 0.82f), At(r, 0.38f, 0.74f), c);
        Shapes2D.Triangle(At(r, 0.12f, 0.22f), At(r, 0.38f, 0.74f), At(r, 0.38f, 0.14f), c);
        Shapes2D.Triangle(At(r, 0.62f, 0.22f), At(r, 0.62f, 0.82f), At(r, 0.88f, 0.74f), c);
        Shapes2D.Triangle(At(r, 0.62f, 0.22f), At(r, 0.88f, 0.74f), At(r, 0.88f, 0.14f), c);
        var mid = new RlColor((byte)(c.R * 0.8f), (byte)(c.G * 0.8f), (byte)(c.B * 0.8f), c.A);
        // The middle panel slants the opposite way and shares its side edges with the outer two
        // (0.14 to 0.74 at the left, 0.22 to 0.82 at the right); move those corners together or
        // the folds come apart.
        Shapes2D.Triangle(At(r, 0.38f, 0.14f), At(r, 0.38f, 0.74f), At(r, 0.62f, 0.82f), mid);
        Shapes2D.Triangle(At(r, 0.38f, 0.14f), At(r, 0.62f, 0.82f), At(r, 0.62f, 0.22f), mid);
    }
}
