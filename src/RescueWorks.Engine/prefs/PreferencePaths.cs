namespace RescueWorks.Engine.Prefs;

/// <summary>Where the preferences file lives when the command line does not say.</summary>
public static class PreferencePaths
{
    public const string FolderName = "rescueworks";

    public const string FileName = "prefs.json";

    /// <summary>What the player is told when there is nowhere to keep a save.</summary>
    public const string NoHomeNotice = "Progress is not saved: there is no home folder to keep it in.";

    /// <summary>
    /// <c>$XDG_CONFIG_HOME/rescueworks/prefs.json</c> (else <c>~/.config/…</c>) on Linux and other Unixes,
    /// <c>%APPDATA%\rescueworks\prefs.json</c> on Windows, <c>~/Library/Application Support/rescueworks/prefs.json</c> on macOS;
    /// null when none of these is an existing absolute folder, so that the save never lands relative
    /// to wherever the game happened to be started.
    /// </summary>
    public static string? Default()
    {
        var platform = OperatingSystem.IsWindows() ? DesktopPlatform.Windows
            : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
            : DesktopPlatform.Unix;
        return For(platform, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Directory.Exists);
    }

    internal static string? For(DesktopPlatform platform, Func<string, string?> environment, string home, Func<string, bool> folderExists)
    {
        var usableHome = Rooted(home) is { } h && folderExists(h) ? h : null;
        var configRoot = platform switch
        {
            DesktopPlatform.Windows => Rooted(environment("APPDATA")) ?? Under(usableHome, "AppData", "Roaming"),
            DesktopPlatform.MacOS => Under(usableHome, "Library", "Application Support"),
            // The XDG rules say a relative XDG_CONFIG_HOME is invalid and must be ignored.
            _ => Rooted(environment("XDG_CONFIG_HOME")) ?? Under(usableHome, ".config"),
        };
        return configRoot is null ? null : Path.Combine(configRoot, FolderName, FileName);
    }

    private static string? Under(string? home, params string[] parts) =>
        home is null ? null : Path.Combine([home, .. parts]);

    private static string? Rooted(string? path) =>
        string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) ? null : path;
}
