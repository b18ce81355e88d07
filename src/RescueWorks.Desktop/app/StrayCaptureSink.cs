using System.Diagnostics;
using System.Globalization;

namespace RescueWorks.Desktop.App;

/// <summary>
/// raylib saves a screenshot of its own on F12 (and records a GIF on Ctrl+F12) into the folder
/// that was the working folder when the window opened. The game saves F12 screenshots itself,
/// where the player keeps pictures, so the window is opened from a scratch folder that catches
/// raylib's copies and is thrown away. Without a usable temporary folder the window opens where
/// the game was started.
/// </summary>
public sealed class StrayCaptureSink : IDisposable
{
    /// <summary>Scratch folders are named this, then the process id, so a later run can tell a dead run's folder.</summary>
    public const string Prefix = "rescueworks-";

    private readonly IReadOnlyList<string> _tempFolders;
    private string? _scratch;

    public StrayCaptureSink()
        : this(OperatingSystem.IsWindows() ? [Path.GetTempPath()] : [Path.GetTempPath(), "/tmp"])
    {
    }

    /// <param name="tempFolders">Where a scratch folder may go, the first usable one taken.</param>
    public StrayCaptureSink(IReadOnlyList<string> tempFolders) => _tempFolders = tempFolders;

    /// <summary>Runs <paramref name="openWindow"/> with the scratch folder as the working folder.</summary>
    public void OpenWindowHere(Action openWindow)
    {
        _scratch ??= CreateScratch();
        if (_scratch is null)
        {
            openWindow();
            return;
        }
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
        if (_scratch is null)
            return;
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
        if (_scratch is null)
            return;
        try
        {
            Directory.Delete(_scratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        _scratch = null;
    }

    private string? CreateScratch()
    {
        foreach (var folder in _tempFolders)
        {
            try
            {
                if (!Directory.Exists(folder))
                    continue;
                SweepDeadRuns(folder);
                var path = Path.Combine(folder, Prefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture)
                    + "-" + Path.GetFileNameWithoutExtension(Path.GetRandomFileName()));
                if (OperatingSystem.IsWindows())
                    Directory.CreateDirectory(path);
                else
                    Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
            }
        }
        return null;
    }

    // A run that was killed or crashed could not remove its folder; the next run does. Only
    // plain folders holding plain files, of a process that is gone, are touched.
    private static void SweepDeadRuns(string folder)
    {
        foreach (var dir in Directory.EnumerateDirectories(folder, Prefix + "*"))
        {
            try
            {
                var name = Path.GetFileName(dir).AsSpan(Prefix.Length);
                var dash = name.IndexOf('-');
                if (dash <= 0 || !int.TryParse(name[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || IsRunning(pid))
                    continue;
                var info = new DirectoryInfo(dir);
                if (info.LinkTarget is not null || info.EnumerateDirectories().Any())
                    continue;
                foreach (var file in info.EnumerateFiles())
                    file.Delete();
                info.Delete();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
