/*
 * Checks the picture size chosen for a given screen scale and view diagonal: wide enough for two
 * views, finer than the screen by the Oversample factor, and held to a maximum number of texels.
 */
using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class MinimapSizingTests
{
    [Theory]
    [InlineData(1.45f, 226f)] // 232 px for 160 m at 1280x720
    [InlineData(2.18f, 226f)] // 348 px at 1920x1080
    [InlineData(0.8f, 226f)] // the small map of a machine's HUD
    public void ThePicture_IsSharperThanTheScreen_AndReachesTwoViewsAcross(float pixelsPerMetre, float diagonal)
    {
        var (size, pixels) = MinimapSizing.For(pixelsPerMetre, diagonal);
        Assert.True(size >= 2f * diagonal);
        Assert.True(pixels / size >= pixelsPerMetre * MinimapSizing.Oversample);
        Assert.True(pixels <= MinimapSizing.MaxPixels);
    }

    [Fact]
    public void AHugeMap_IsCappedInTexels()
    {
        // Two views of 600 metres at 20 pixels a metre would need 24,000 texels even before
        // oversampling.
        var (_, pixels) = MinimapSizing.For(20f, 600f);
        Assert.Equal(MinimapSizing.MaxPixels, pixels);
    }
}
