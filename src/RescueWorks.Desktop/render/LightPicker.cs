using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Splits the point lights that reach a draw into the few worked out per pixel and the rest per
/// vertex. Per-vertex light is exact enough where the draw is small next to the light's reach (its
/// triangles are small there); a draw that is large next to the reach (the ground, a merged block
/// of the town) would show the light only at its far corners, so it gets the strongest one or two
/// per pixel.
/// </summary>
public static class LightPicker
{
    /// <summary>A draw at least this fraction of a light's reach across (radius) takes it per pixel.</summary>
    public const float PixelRadiusFraction = 0.35f;

    /// <summary>A light as the picker sees it: where, how far it reaches and how bright it is.</summary>
    public readonly record struct Candidate(Vector3 Position, float Range, float Strength);

    /// <summary>
    /// Fills <paramref name="pixel"/> and <paramref name="vertex"/> with indices into
    /// <paramref name="lights"/> (strongest at the draw first) and returns how many went to each.
    /// Lights beyond both spans are dropped, the weakest first.
    /// </summary>
    public static (int Pixel, int Vertex) Pick(ReadOnlySpan<Candidate> lights, Vector3 center, float radius, Span<int> pixel, Span<int> vertex,
        Span<(float Score, int Index)> scratch)
    {
        if (scratch.Length < lights.Length)
            throw new ArgumentException("needs room for every light", nameof(scratch));
        // Insertion sort by strength at the draw: a view keeps few lights, so this stays tiny.
        var reaching = 0;
        for (var i = 0; i < lights.Length; i++)
        {
            var light = lights[i];
            var reach = light.Range + radius;
            var distanceSquared = Vector3.DistanceSquared(light.Position, center);
            if (light.Range <= 0f || distanceSquared >= reach * reach)
                continue;
            var gap = MathF.Max(MathF.Sqrt(distanceSquared) - radius, 0f);
            var fall = 1f - gap / light.Range;
            var score = light.Strength * fall * fall;
            var at = reaching++;
            while (at > 0 && scratch[at - 1].Score < score)
            {
                scratch[at] = scratch[at - 1];
                at--;
            }
            scratch[at] = (score, i);
        }

        int pixels = 0, vertices = 0;
        for (var k = 0; k < reaching; k++)
        {
            var index = scratch[k].Index;
            if (pixels < pixel.Length && radius >= lights[index].Range * PixelRadiusFraction)
                pixel[pixels++] = index;
            else if (vertices < vertex.Length)
                vertex[vertices++] = index;
        }
        return (pixels, vertices);
    }
}
