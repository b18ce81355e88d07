namespace RescueWorks.Desktop.App;

/// <summary>
/// raylib saves a screenshot of its own on F12 (and records a GIF on Ctrl+F12) into the folder
/// that was the working folder when the window opened. The game saves F12 screenshots itself,
/// where the player keeps pictures, so the window is opened from a scratch folder that catches
/// raylib's copies and is thrown away.
/// </summary>
public sealed class StrayCaptureSink : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("rescueworks-").FullName;

    /// <summary>Runs <paramref name="openWindow"/> with the scratch folder as the working folder.</summary>
    public void OpenWindowHere(Action openWindow)
    {
        var previous = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(_scratch);
        try
        {
            openWindow();
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
        }
    }

    /// <summary>Deletes whatever raylib saved so far.</summary>
    public void Empty()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(_scratch))
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_scratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
