/*
 * Checks which lights a draw receives and which shader variant serves it. LightPicker.Pick ranks
 * the lights that reach a draw's bounding sphere and writes their indices into a per-pixel and a
 * per-vertex buffer, returning how many it put in each. LitVariant turns texture, fog and pixel
 * light count into a table index and a fragment source. The variant tests run that source through
 * a small preprocessor, so that they judge only the active code.
 */
using System.Numerics;
using RescueWorks.Desktop.Render;
using Candidate = RescueWorks.Desktop.Render.LightPicker.Candidate;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class LightPickerTests
{
    /// <summary>
    /// Supplies buffers of the shader's full capacity and a scratch with one entry per light, then
    /// cuts each buffer to the returned count. The results are indices into lights, strongest
    /// first.
    /// </summary>
    private static (int[] Pixel, int[] Vertex) Pick(Candidate[] lights, Vector3 center, float radius)
    {
        var pixel = new int[LitShaderSource.MaxPixelLights];
        var vertex = new int[LitShaderSource.MaxVertexLights];
        var (p, v) = LightPicker.Pick(lights, center, radius, pixel, vertex, new (float, int)[lights.Length]);
        return (pixel[..p], vertex[..v]);
    }

    [Theory]
    // a car-sized draw next to a street lamp: per vertex is exact enough
    [InlineData(1f, 0, 1)]
    // a town block or the ground under the same lamp: per pixel, or the pool of light vanishes
    [InlineData(40f, 1, 0)]
    public void SmallDrawsTakeLightsPerVertex_LargeOnesPerPixel(float radius, int pixels, int vertices)
    {
        // The lamp is 5 away with a range of 18, so it reaches the draw at both radii and only the
        // draw's size decides the list.
        var (pixel, vertex) = Pick([new Candidate(new Vector3(3, 4, 0), 18f, 1f)], Vector3.Zero, radius);
        Assert.Equal(pixels, pixel.Length);
        Assert.Equal(vertices, vertex.Length);
    }

    [Fact]
    public void ALargeDrawGetsTheStrongestTwoPerPixel_TheRestPerVertex_OutOfReachNone()
    {
        // With a draw radius of 20 and a range of 10, a light reaches up to 30 from the centre:
        // light 0 at 25 counts, light 3 at 500 does not, however bright. Light 4 outranks the
        // closer light 1 because it is twice as intense.
        Candidate[] lights =
        [
            new(new Vector3(25, 0, 0), 10f, 1f),    // 0: far, weak at the draw
            new(new Vector3(2, 0, 0), 10f, 0.5f),   // 1: close, dim
            new(new Vector3(0, 0, 1), 10f, 3f),     // 2: close, bright
            new(new Vector3(500, 0, 0), 10f, 9f),   // 3: out of reach
            new(new Vector3(5, 0, 0), 10f, 1f),     // 4
        ];
        var (pixel, vertex) = Pick(lights, Vector3.Zero, 20f);
        Assert.Equal([2, 4], pixel);
        Assert.Equal([1, 0], vertex);
    }

    [Fact]
    public void MoreLightsThanRoom_KeepsTheStrongest()
    {
        // All ten lights share one place and range, so intensity alone, 1 to 10, sets the order.
        // The small draw takes none per pixel, and the six vertex places go to indices 9 down to
        // 4.
        var lights = Enumerable.Range(0, 10).Select(i => new Candidate(new Vector3(0, 2, 0), 20f, 1f + i)).ToArray();
        var (pixel, vertex) = Pick(lights, Vector3.Zero, 1f);
        Assert.Empty(pixel);
        Assert.Equal([9, 8, 7, 6, 5, 4], vertex);
    }

    /// <summary>
    /// One light with an empty scratch must be refused with an exception.
    /// </summary>
    [Fact]
    public void TooSmallAScratch_IsRefused() =>
        Assert.Throws<ArgumentException>(() => LightPicker.Pick([new Candidate(Vector3.Zero, 1f, 1f)], Vector3.Zero, 1f, new int[2], new int[6], []));

    [Fact]
    public void EveryVariantIndexIsDistinctAndInTheTable()
    {
        var indices = new HashSet<int>();
        foreach (var textured in new[] { false, true })
            foreach (var fog in new[] { false, true })
                for (var lights = 0; lights <= LitShaderSource.MaxPixelLights; lights++)
                {
                    var index = new LitVariant(textured, fog, lights).Index;
                    Assert.InRange(index, 0, LitVariant.Count - 1);
                    // Add returns false for an index already seen, so two variants sharing a table
                    // slot fail here.
                    Assert.True(indices.Add(index));
                }
    }

    [Theory]
    [InlineData(false, false, 0, "texture(", "fogColor", "pixelLight")]
    [InlineData(true, false, 0, "", "fogColor", "pixelLight")]
    [InlineData(false, true, 2, "texture(", "", "")]
    public void APlainVariantLeavesOutWhatItDoesNotUse(bool textured, bool fog, int lights, string noTexture, string noFog, string noPixelLights)
    {
        var variant = new LitVariant(textured, fog, lights);
        // Code inside an inactive #ifdef still stands in the raw text and would match, so the
        // search runs on what preprocessing leaves.
        var active = Preprocess(LitShaderSource.Fragment(variant));
        foreach (var absent in new[] { noTexture, noFog, noPixelLights }.Where(s => s.Length > 0))
            Assert.DoesNotContain(absent, active);
        if (textured)
            Assert.Contains("texture(", active);
        if (fog)
            Assert.Contains("fogColor", active);
        // Splitting on the call gives one piece more than there are calls: two lights give three
        // pieces.
        Assert.Equal(lights, active.Split("pointLight(pixelLightPosition").Length - 1);
    }

    // Just enough of the GLSL preprocessor for these sources: #define, #ifdef, #if NAME > N, #endif.
    private static string Preprocess(string source)
    {
        var defines = new Dictionary<string, int>();
        var live = new Stack<bool>();
        var kept = new List<string>();
        foreach (var raw in source.Split('\n'))
        {
            var line = raw.Trim();
            // A line counts only when every enclosing condition holds. Conditions nested in a dead
            // block are still pushed, so that each #endif pops its own.
            var on = live.All(x => x);
            if (line.StartsWith("#define ") && on)
            {
                var parts = line.Split(' ');
                // A define without a whole number as its value is stored as 1.
                defines[parts[1]] = parts.Length > 2 && int.TryParse(parts[2], out var v) ? v : 1;
            }
            else if (line.StartsWith("#ifdef "))
                live.Push(defines.ContainsKey(line[7..]));
            else if (line.StartsWith("#if "))
            {
                var parts = line.Split(' ');
                // An undefined name counts as 0, so "#if NAME > 0" is then false.
                live.Push(defines.GetValueOrDefault(parts[1]) > int.Parse(parts[3]));
            }
            else if (line == "#endif")
                live.Pop();
            else if (on)
                kept.Add(line);
        }
        return string.Join('\n', kept);
    }
}
