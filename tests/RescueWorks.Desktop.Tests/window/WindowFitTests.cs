/*
 * Checks how WindowFit settles a window size from three sources: a requested size, a stored size
 * and the size that really opened.
 */
using RescueWorks.Desktop.Window;

namespace RescueWorks.Desktop.Tests.Window;

public sealed class WindowFitTests
{
    /// <summary>
    /// Width and height are cut separately, without keeping the aspect: 1600x600 on a 1280x720
    /// screen becomes 1280x600.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080, false)]
    [InlineData(16384, 16384, 1280, 720, 1280, 720, true)]
    [InlineData(1600, 600, 1280, 720, 1280, 600, true)]
    [InlineData(800, 4000, 1280, 720, 800, 720, true)]
    [InlineData(16384, 16384, 0, 0, 16384, 16384, false)] // no screen size known: as asked
    public void ASizeBeyondTheScreen_IsCutToIt_AndSaysSo(int w, int h, int sw, int sh, int ew, int eh, bool noted)
    {
        var size = WindowFit.Fit(w, h, sw, sh, out var note);
        Assert.Equal((ew, eh), size);
        Assert.Equal(noted, note is not null);
        // The note must quote the size that was asked for, not the one it was cut to.
        if (note is not null)
            Assert.Contains($"{w}x{h}", note);
    }

    /// <summary>
    /// A stored size may hold any integer, so it is bounded below by the minimums as well as above
    /// by the screen. A null screen stands for an unknown one.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 2147483647, 1280, 720, 1280, 720)]
    [InlineData(65536, 65536, 1920, 1080, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(-5, 0, 1920, 1080, WindowFit.MinWidth, WindowFit.MinHeight)]
    [InlineData(2147483647, 2147483647, 0, 0, 16384, 16384)] // no screen known: the command line's own limit
    public void AStoredSize_IsClampedToTheScreen(int w, int h, int sw, int sh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowFit.Clamp(w, h, sw > 0 ? (sw, sh) : null));

    /// <summary>
    /// Null means there is nothing to store, both when the window opened at another size and when
    /// the request is 1280x720.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1280, 720, false)] // cut to the screen: not kept
    [InlineData(1600, 900, 1600, 900, true)]
    [InlineData(1280, 720, 1280, 720, false)] // nothing asked
    public void ACommandLineSize_IsKeptOnlyWhenItOpenedAsAsked(int w, int h, int ow, int oh, bool kept) =>
        Assert.Equal(kept ? (w, h) : null, WindowFit.ToKeep(w, h, (ow, oh)));
}
