using System.Runtime.InteropServices;

namespace RescueWorks.Desktop.Audio;

/// <summary>
/// Silences the process's native stderr for a moment. Probing for an audio device makes the
/// system's sound libraries print pages of their own errors on a machine without one; the game
/// says it once, in its own words.
/// </summary>
public static partial class NativeStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs <paramref name="action"/> with native stderr sent to /dev/null (on Linux; elsewhere as is).</summary>
    public static void Quiet(Action action)
    {
        var saved = -1;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var devNull = Open("/dev/null", WriteOnly);
                if (devNull >= 0)
                {
                    saved = Dup(StderrFd);
                    if (saved >= 0)
                        Dup2(devNull, StderrFd);
                    Close(devNull);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                saved = -1;
            }
        }
        try
        {
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StderrFd);
                Close(saved);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
