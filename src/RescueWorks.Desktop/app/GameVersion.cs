using System.Reflection;

namespace RescueWorks.Desktop.App;

/// <summary>The game's version, as the project's Version property stamped it into the executable.</summary>
public static class GameVersion
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var stamped = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(stamped))
            return "unknown";
        // a build that adds its source revision ("1.0.0+abc123") still names the release alone
        var plus = stamped.IndexOf('+');
        return plus > 0 ? stamped[..plus] : stamped;
    }
}
