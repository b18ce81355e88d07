using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

public sealed class PreferencePathsTests
{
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
        string? Environment(string name) => name == variable ? value : null;

        var path = PreferencePaths.For(Enum.Parse<DesktopPlatform>(platform), Environment, Home);

        Assert.Equal(Path.Combine(expectedFolder, "rescueworks", "prefs.json"), path);
    }

    [Fact]
    public void TheDefaultOfThisMachineIsAnAbsolutePrefsFile()
    {
        var path = PreferencePaths.Default();

        Assert.True(Path.IsPathRooted(path), path);
        Assert.Equal(Path.Combine("rescueworks", "prefs.json"), Path.Combine(Path.GetFileName(Path.GetDirectoryName(path)!), Path.GetFileName(path)));
    }
}
