/*
 * Checks that viewport fractions measured from the bottom left become window pixels measured from
 * the top left.
 */
using Raylib_cs;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class ViewportPixelsTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1280f, 720f)]
    [InlineData(0.75f, 0f, 0.25f, 0.25f, 960f, 540f, 320f, 180f)]   // bottom-right corner
    [InlineData(0f, 0.5f, 0.5f, 0.5f, 0f, 0f, 640f, 360f)]          // top-left quarter
    [InlineData(-0.5f, -0.5f, 1f, 1f, 0f, 360f, 640f, 360f)]        // clamped to the window
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 640f, 0f, 0f, 360f)]
    public void Viewport_FromBottomLeftFractions_ToTopLeftPixels(float x, float y, float w, float h, float px, float py, float pw, float ph)
    {
        // A height of 0.25 at y = 0 starts (1 - 0.25) x 720 = 540 pixels down. Parts outside the
        // window are cut off, not shifted: x from -0.5 to 0.5 leaves 640 pixels.
        var r = ViewSetup.ViewportPixels(new ViewportRect(x, y, w, h), 1280, 720);
        Assert.Equal(new Rectangle(px, py, pw, ph), r);
    }
}
