using RescueWorks.Desktop.App;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Desktop.Tests.App;

public sealed class DisplaySettingsTests
{
    [Theory]
    // nothing stored, nothing asked: automatic scale at the display's rate
    [InlineData(null, null, null, null, DisplaySettings.AutoScale, DisplaySettings.DisplayRate)]
    // stored from an earlier run
    [InlineData(0.7f, 30, null, null, 0.7f, 30)]
    // the command line wins, and is what the next run finds
    [InlineData(0.7f, 30, 0.5f, DisplaySettings.Uncapped, 0.5f, DisplaySettings.Uncapped)]
    // a hand-edited or damaged file out of range is brought into it
    [InlineData(7f, -5, null, null, DisplaySettings.MaxScale, DisplaySettings.DisplayRate)]
    [InlineData(0.1f, 5000, null, null, DisplaySettings.MinScale, DisplaySettings.MaxFps)]
    [InlineData(float.NaN, 3, null, null, DisplaySettings.AutoScale, DisplaySettings.MinFps)]
    [InlineData(float.PositiveInfinity, int.MaxValue, null, null, DisplaySettings.MaxScale, DisplaySettings.MaxFps)]
    public void Resolve_TakesTheCommandLineThenTheStoreThenTheDefaults(float? stored, int? storedFps, float? asked, int? askedFps,
        float scale, int fps)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored is { } s)
            prefs.SetFloat(DisplaySettings.RenderScaleKey, s);
        if (storedFps is { } f)
            prefs.SetInt(DisplaySettings.FpsLimitKey, f);

        var settings = DisplaySettings.Resolve(prefs, asked, askedFps);

        Assert.Equal(new DisplaySettings(scale, fps), settings);
        Assert.Equal(settings, DisplaySettings.Resolve(prefs, null, null));
    }

    [Fact]
    public void ItsKeys_CannotMeetTheGames()
    {
        // The game's keys, and the one it builds by adding a number to a prefix.
        string[] gameKeys = [PrefKeys.LevelSelected, PrefKeys.Levelunlocked, PrefKeys.Coins, PrefKeys.Score, PrefKeys.Vehicle, PrefKeys.Selectedcar,
            PrefKeys.LvlSelectiion, PrefKeys.Map, PrefKeys.Levelsel, PrefKeys.Rewardvdo, PrefKeys.Sound, PrefKeys.Music, PrefKeys.Siren,
            PrefKeys.Soundd, PrefKeys.Lvlcoins, PrefKeys.Lvldiamonds, PrefKeys.X, PrefKeys.Y, PrefKeys.X1, PrefKeys.Y1, PrefKeys.VehicleunlockedPrefix];
        foreach (var key in new[] { DisplaySettings.RenderScaleKey, DisplaySettings.FpsLimitKey })
        {
            Assert.DoesNotContain(key, gameKeys);
            Assert.False(key.StartsWith(PrefKeys.VehicleunlockedPrefix, StringComparison.Ordinal));
            Assert.StartsWith("desktop.", key);
        }
        Assert.DoesNotContain(gameKeys, g => g.StartsWith("desktop.", StringComparison.Ordinal));
    }
}
