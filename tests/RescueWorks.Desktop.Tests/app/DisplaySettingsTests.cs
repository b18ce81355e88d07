using RescueWorks.Desktop.App;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Desktop.Tests.App;

public sealed class DisplaySettingsTests
{
    [Theory]
    // nothing stored, nothing asked: the display's rate
    [InlineData(null, null, DisplaySettings.DisplayRate)]
    // stored from an earlier run
    [InlineData(30, null, 30)]
    // the command line wins, and is what the next run finds
    [InlineData(30, DisplaySettings.Uncapped, DisplaySettings.Uncapped)]
    // a hand-edited or damaged file out of range is brought into it
    [InlineData(-5, null, DisplaySettings.DisplayRate)]
    [InlineData(5000, null, DisplaySettings.MaxFps)]
    [InlineData(3, null, DisplaySettings.MinFps)]
    [InlineData(int.MaxValue, null, DisplaySettings.MaxFps)]
    public void Resolve_TakesTheCommandLineThenTheStoreThenTheDefaults(int? storedFps, int? askedFps, int fps)
    {
        var prefs = new MemoryPreferenceStore();
        if (storedFps is { } f)
            prefs.SetInt(DisplaySettings.FpsLimitKey, f);

        var settings = DisplaySettings.Resolve(prefs, askedFps);

        Assert.Equal(new DisplaySettings(fps), settings);
        Assert.Equal(settings, DisplaySettings.Resolve(prefs, null));
    }

    [Fact]
    public void ItsKeys_CannotMeetTheGames()
    {
        // The game's keys, and the one it builds by adding a number to a prefix.
        string[] gameKeys = [PrefKeys.LevelSelected, PrefKeys.Levelunlocked, PrefKeys.Coins, PrefKeys.Score, PrefKeys.Vehicle, PrefKeys.Selectedcar,
            PrefKeys.LvlSelectiion, PrefKeys.Map, PrefKeys.Levelsel, PrefKeys.Rewardvdo, PrefKeys.Sound, PrefKeys.Music, PrefKeys.Siren,
            PrefKeys.Soundd, PrefKeys.Lvlcoins, PrefKeys.Lvldiamonds, PrefKeys.X, PrefKeys.Y, PrefKeys.X1, PrefKeys.Y1, PrefKeys.VehicleunlockedPrefix];
        foreach (var key in new[] { DisplaySettings.FpsLimitKey })
        {
            Assert.DoesNotContain(key, gameKeys);
            Assert.False(key.StartsWith(PrefKeys.VehicleunlockedPrefix, StringComparison.Ordinal));
            Assert.StartsWith("desktop.", key);
        }
        Assert.DoesNotContain(gameKeys, g => g.StartsWith("desktop.", StringComparison.Ordinal));
    }
}
