using RescueWorks.Desktop.Cli;

namespace RescueWorks.Desktop.Window;

/// <summary>Keeps an asked-for window size within the screen it opens on.</summary>
public static class WindowFit
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    /// <summary>
    /// The size to open: the asked-for one, each side cut to the screen's where it is larger.
    /// <paramref name="note"/> says what was cut, for one warning line; null when nothing was.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight, out string? note)
    {
        note = null;
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
            return (width, height);
        var fitted = (Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        note = $"The window size {width}x{height} is larger than the screen ({screenWidth}x{screenHeight}); the window is {fitted.Item1}x{fitted.Item2}.";
        return fitted;
    }

    /// <summary>
    /// A stored size made safe to give the window system: at least the smallest window, at most the
    /// screen (or the largest size the command line takes when the screen is not known). A size
    /// from a hand-edited or damaged file can be anything, and a huge one crashes the window library.
    /// </summary>
    public static (int Width, int Height) Clamp(int width, int height, (int Width, int Height)? screen)
    {
        var (maxW, maxH) = screen is { Width: > 0, Height: > 0 } s ? (s.Width, s.Height) : (CommandLine.MaxWindowSide, CommandLine.MaxWindowSide);
        return (Math.Clamp(width, Math.Min(MinWidth, maxW), maxW), Math.Clamp(height, Math.Min(MinHeight, maxH), maxH));
    }

    /// <summary>The command-line size to keep for later runs: only one that was asked for and opened as asked.</summary>
    public static (int Width, int Height)? ToKeep(int width, int height, (int Width, int Height) opened) =>
        (width, height) != (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight) && opened == (width, height) ? (width, height) : null;
}
