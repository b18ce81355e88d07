namespace RescueWorks.Desktop.Window;

/// <summary>Keeps an asked-for window size within the screen it opens on.</summary>
public static class WindowFit
{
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
}
