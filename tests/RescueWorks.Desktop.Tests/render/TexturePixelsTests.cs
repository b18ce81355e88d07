/*
 * Checks the pixel arrays generated for the procedural textures, four bytes to a pixel with alpha
 * last. The named textures must be opaque and more than one colour, while the soft dot must fade
 * out through its alpha.
 */
using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class TexturePixelsTests
{
    public static TheoryData<string> Textures() => new("road", "grass", "snow", "windows", "dirt", "water", "checker");

    /// <summary>
    /// The last arm catches every other name, so a texture added to Textures needs its own arm here
    /// or the checker is tested in its place.
    /// </summary>
    private static byte[] Pixels(string name) => name switch
    {
        "road" => TexturePixels.Road(),
        "grass" => TexturePixels.Grass(),
        "snow" => TexturePixels.Snow(),
        "windows" => TexturePixels.Windows(),
        "dirt" => TexturePixels.Dirt(),
        "water" => TexturePixels.Water(),
        _ => TexturePixels.Checker(),
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void EveryTexture_IsOpaqueAndNotFlat(string name)
    {
        var px = Pixels(name);
        Assert.Equal(TexturePixels.Size * TexturePixels.Size * 4, px.Length);
        var colours = new HashSet<int>();
        for (var i = 0; i < px.Length; i += 4)
        {
            Assert.Equal(255, px[i + 3]);
            // Packs the three colour bytes into one number so that the set counts distinct
            // colours.
            colours.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        }
        Assert.True(colours.Count > 1, $"{name} is one flat colour");
    }

    // Roofs sample the windows texture's top-left corner, which must be plain wall, not glass.
    [Fact]
    public void WindowsTexture_HasPlainWallInItsCorner()
    {
        var px = TexturePixels.Windows();
        Assert.True(px[0] > 200 && px[1] > 200 && px[2] > 200);
        // The middle row, ten pixels left of the centre, as a byte offset.
        var centre = (TexturePixels.Size / 2 * TexturePixels.Size + TexturePixels.Size / 2 - 10) * 4;
        Assert.True(px[centre + 2] > px[centre], "the window is bluish glass");
    }

    [Fact]
    public void SoftDot_FadesFromTheCentreToClearCorners()
    {
        const int size = 32;
        var px = TexturePixels.SoftDot(size);
        Assert.Equal(0, px[3]);
        // For size 32 the centre is pixel 16 x 32 + 16 = 528, with its alpha at byte 2115.
        Assert.True(px[(size / 2 * size + size / 2) * 4 + 3] > 200);
    }
}
