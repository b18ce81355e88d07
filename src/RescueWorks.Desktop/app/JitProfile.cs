using System.Runtime;

namespace RescueWorks.Desktop.App;

/// <summary>
/// The runtime's record of what it compiled while a window started, kept in the user's cache
/// folder: the next start compiles the same code on spare cores ahead of its first call, instead of
/// the scene build and the first frame waiting for it (about a third of the time to the first
/// menu frame). Nothing is kept where there is no cache folder; a missing or broken record only
/// means the start is compiled as it comes.
/// </summary>
public static class JitProfile
{
    /// <summary>Starts recording (and playing back the last record) for a start of this kind.</summary>
    public static void Start(string kind)
    {
        if (Folder(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable,
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)) is not { } folder)
            return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{kind}.jitprofile");
    }

    /// <summary>
    /// <c>$XDG_CACHE_HOME/rescueworks</c> (else <c>~/.cache/rescueworks</c>) on Linux and other Unixes,
    /// <c>%LOCALAPPDATA%\rescueworks</c> on Windows, <c>~/Library/Caches/rescueworks</c> on macOS; null
    /// when there is no absolute place for it.
    /// </summary>
    public static string? Folder(bool windows, bool macOS, Func<string, string?> environment, string? home)
    {
        var usableHome = Rooted(home);
        var root = windows ? Rooted(environment("LOCALAPPDATA")) ?? Under(usableHome, "AppData", "Local")
            : macOS ? Under(usableHome, "Library", "Caches")
            // a relative XDG_CACHE_HOME is invalid and ignored, as the XDG rules say
            : Rooted(environment("XDG_CACHE_HOME")) ?? Under(usableHome, ".cache");
        return root is null ? null : Path.Combine(root, Engine.Prefs.PreferencePaths.FolderName);
    }

    private static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;

    private static string? Under(string? home, params string[] parts) => home is null ? null : Path.Combine([home, .. parts]);
}
