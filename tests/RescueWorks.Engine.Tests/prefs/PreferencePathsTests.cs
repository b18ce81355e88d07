/*
 * Checks how PreferencePaths chooses the place of the save. For takes the platform, an environment
 * lookup, the home folder and a folder-exists check as arguments, so each platform's rules can be
 * tested on one machine without touching its settings. The last test alone calls Default, which
 * depends on the machine it runs on.
 */
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

public sealed class PreferencePathsTests
{
    /// <summary>
    /// A constant, so that the attributes below can build their expected folders from it.
    /// </summary>
    private const string Home = "/home/ann";

    [Theory]
    [InlineData("Unix", "XDG_CONFIG_HOME", "/xdg", "/xdg")]
    [InlineData("Unix", null, null, Home + "/.config")]
    [InlineData("Unix", "XDG_CONFIG_HOME", "", Home + "/.config")]
    [InlineData("Unix", "XDG_CONFIG_HOME", "relative/config", Home + "/.config")]
    [InlineData("Windows", "APPDATA", "/roaming", "/roaming")]
    [InlineData("Windows", null, null, Home + "/AppData/Roaming")]
    [InlineData("MacOS", "XDG_CONFIG_HOME", "/xdg", Home + "/Library/Application Support")]
    public void PicksTheConfigFolderOfThePlatform(string platform, string? variable, string? value, string expectedFolder)
    {
        // Knows one variable at most; with a null variable no name matches, so the platform falls
        // back to its folder under home.
        string? Environment(string name) => name == variable ? value : null;

        var path = PreferencePaths.For(Enum.Parse<DesktopPlatform>(platform), Environment, Home, _ => true);

        Assert.Equal(Path.Combine(expectedFolder, "rescueworks", "prefs.json"), path);
    }

    // HOME unset with no home directory in the user database gives "", which once made the
    // save relative to the folder the game was started from
    [Theory]
    [InlineData("Unix", "", true)]
    [InlineData("Unix", "relative/home", true)]
    [InlineData("Unix", "/nonexistent", false)]
    [InlineData("MacOS", "", true)]
    [InlineData("Windows", "", true)]
    public void WithNoUsableHomeThereIsNoDefault(string platform, string home, bool exists)
    {
        // An empty, relative or missing home gives null, not a path that would depend on the
        // current folder.
        var path = PreferencePaths.For(Enum.Parse<DesktopPlatform>(platform), _ => null, home, _ => exists);

        Assert.Null(path);
    }

    [Fact]
    public void AnAbsoluteConfigFolderServesWithoutAHome()
    {
        // The home is empty and the check denies that any folder exists, so the result can come
        // only from the absolute variable.
        var path = PreferencePaths.For(DesktopPlatform.Unix, n => n == "XDG_CONFIG_HOME" ? "/xdg" : null, "", _ => false);

        Assert.Equal(Path.Combine("/xdg", "rescueworks", "prefs.json"), path);
    }

    [Fact]
    public void TheDefaultOfThisMachineIsAnAbsolutePrefsFile()
    {
        var path = PreferencePaths.Default();

        Assert.NotNull(path);
        // The path is passed as the message, so a failure shows what was chosen.
        Assert.True(Path.IsPathRooted(path), path);
        Assert.Equal(Path.Combine("rescueworks", "prefs.json"), Path.Combine(Path.GetFileName(Path.GetDirectoryName(path)!), Path.GetFileName(path)));
    }
}
