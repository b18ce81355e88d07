using System.Runtime.InteropServices;

namespace RescueWorks.Desktop.App;

/// <summary>The process's stdout and stderr as streams the game may write to without ever being stopped by them.</summary>
public static partial class ConsoleStreams
{
    private const int GetDescriptorFlags = 1;
    private const int CloseOnExec = 1;
    private const int GetStatusFlags = 3;
    private const int AccessMode = 3;
    private const int ReadOnly = 0;

    public static DetachedWriter Out() => new(Open(1, Console.OpenStandardOutput));

    public static DetachedWriter Error() => new(Open(2, Console.OpenStandardError));

    // A stream the shell closed (>&-) leaves its number free, and the runtime's own files take it: a
    // number marked close-on-exec or open read-only is one of those, never the stream the game was given.
    private static Stream Open(int fd, Func<Stream> open)
    {
        try
        {
            return OperatingSystem.IsLinux() && !IsInherited(fd) ? Stream.Null : open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return Stream.Null;
        }
    }

    private static bool IsInherited(int fd)
    {
        var flags = Fcntl(fd, GetDescriptorFlags);
        return flags >= 0 && (flags & CloseOnExec) == 0 && (Fcntl(fd, GetStatusFlags) & AccessMode) != ReadOnly;
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Fcntl(int fd, int command);
}
