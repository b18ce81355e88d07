namespace RescueWorks.Engine.Prefs;

/// <summary>Where the preferences file lives when the command line does not say.</summary>
public static class PreferencePaths
{
    public const string FolderName = "rescueworks";

    public const string FileName = "prefs.json";

    /// <summary>
    /// <c>$XDG_CONFIG_HOME/rescueworks/prefs.json</c> (else <c>~/.config/…</c>) on Linux and other Unixes,
    /// <c>%APPDATA%\rescueworks\prefs.json</c> on Windows, <c>~/Library/Application Support/rescueworks/prefs.json</c> on macOS.
    /// </summary>
    public static string Default()
    {
        var platform = OperatingSystem.IsWindows() ? DesktopPlatform.Windows
            : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
            : DesktopPlatform.Unix;
        return For(platform, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    internal static string For(DesktopPlatform platform, Func<string, string?> environment, string home)
    {
        var configRoot = platform switch
        {
            DesktopPlatform.Windows => Rooted(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            DesktopPlatform.MacOS => Path.Combine(home, "Library", "Application Support"),
            // The XDG rules say a relative XDG_CONFIG_HOME is invalid and must be ignored.
            _ => Rooted(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config"),
        };
        return Path.Combine(configRoot, FolderName, FileName);
    }

    private static string? Rooted(string? path) =>
        string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) ? null : path;
}
