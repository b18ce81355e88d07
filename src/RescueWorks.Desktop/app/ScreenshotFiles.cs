/*
 * Builds a screenshot's path from a timestamp; one overload takes the time, folders and file check
 * as arguments, the other supplies the real ones.
 */
using System.Globalization;

namespace RescueWorks.Desktop.App;

/// <summary>Where F12 screenshots go: the user's pictures folder when there is one, else the working folder.</summary>
public static class ScreenshotFiles
{
    public static string NextPath(DateTime localTime, string? picturesFolder, string workingFolder, Func<string, bool> exists)
    {
        var folder = !string.IsNullOrEmpty(picturesFolder) && Directory.Exists(picturesFolder) ? picturesFolder : workingFolder;
        var stem = "RescueWorks-" + localTime.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        // The first name carries no number, so a second shot within the same second ends in "-2"
        // and a third in "-3".
        for (var n = 2; exists(path); n++)
            path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    public static string NextPath() =>
        NextPath(DateTime.Now, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), Directory.GetCurrentDirectory(), File.Exists);
}
