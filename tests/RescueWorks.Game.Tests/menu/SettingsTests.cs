using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class SettingsTests
{
    private static MenuFixture InSettings(Action<Engine.Prefs.IPreferenceStore>? prefs = null)
    {
        var f = new MenuFixture(prefs);
        f.Settle();
        f.Click(f.Objects.Settings);
        f.RunFor(1.8f);
        f.TakeClicks();
        return f;
    }

    private static Sprite? Picture(Engine.Core.GameObject? button) => button!.GetComponent<Image>()!.activeSprite;

    [Fact]
    public void SettingsBox_SlidesInFromAbove_WithBothSwitchesOn_AndSlidesBackOut()
    {
        var f = InSettings();
        var m = f.Menu;
        Assert.True(Showing(m.PanelsDown[0]));
        AtRest(m.Settingpanel!, m.exitloc!);
        Assert.Equal(m.on, Picture(m.Soundbtn));
        Assert.Equal(m.on, Picture(m.Musicbtn));

        f.Click(f.Objects.SettingsClose);
        f.RunFor(1.7f);
        AtRest(m.Settingpanel!, m.Settingtoppos!);
        // the holder is hidden and shown again; the box waits above the screen
        Assert.True(Showing(m.PanelsDown[0]));
    }

    [Fact]
    public void SoundSwitch_FromBothOn_TurnsBothOff_WithTwoClicks()
    {
        var f = InSettings();
        var m = f.Menu;
        f.Click(f.Objects.SoundSwitch);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(0f, f.Runtime.Audio.volume);
        Assert.False(Showing(m.Soundobj) || Showing(m.Musicobj));
        Assert.Equal(m.off, Picture(m.Soundbtn));
        Assert.Equal(m.off, Picture(m.Musicbtn));
        Assert.Equal(2, f.TakeClicks());
        Assert.True(f.Runtime.Log.Contains("a"));

        // music back on alone, then the sound switch: sound on, music off
        f.Click(f.Objects.MusicSwitch);
        f.Click(f.Objects.SoundSwitch);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(1f, f.Runtime.Audio.volume);
        Assert.True(Showing(m.Soundobj) && !Showing(m.Musicobj));
    }

    [Fact]
    public void MusicSwitch_FlipsOnlyMusic()
    {
        var f = InSettings();
        f.Click(f.Objects.MusicSwitch);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.Sound, 1));
        Assert.Equal(1f, f.Runtime.Audio.volume);
        Assert.True(Showing(f.Menu.Soundobj));
        Assert.False(Showing(f.Menu.Musicobj));
        Assert.Equal("OFF", f.Objects.MusicSwitch.GetComponentInChildren<Text>()!.text);
    }

    // a stored 5 once left the sound switch dead for good
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void AnUnknownSoundValue_ReadsAsOn_SoTheSwitchStillTurnsItOff(int stored)
    {
        var f = InSettings(p => p.SetInt(PrefKeys.Sound, stored));
        Assert.Equal(1f, f.Runtime.Audio.volume);
        f.Click(f.Objects.SoundSwitch);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(0f, f.Runtime.Audio.volume);
        Assert.Equal("OFF", f.Objects.SoundSwitch.GetComponentInChildren<Text>()!.text);
        Assert.Equal(2, f.TakeClicks());
    }

    [Fact]
    public void SwitchedOffSound_StaysOffAfterARelaunch()
    {
        var f = InSettings();
        f.Click(f.Objects.SoundSwitch);
        // a new process: the volume starts at full again until the setting is applied
        var relaunched = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Sound, f.Prefs.GetInt(PrefKeys.Sound));
            p.SetInt(PrefKeys.Music, f.Prefs.GetInt(PrefKeys.Music));
        });
        Assert.Equal(0f, relaunched.Runtime.Audio.volume);
    }

    [Fact]
    public void StoreLinks_OpenTheirPages_AndShareCopiesItsTextWithAToast()
    {
        var f = new MenuFixture();
        f.Settle();
        f.Click(f.Objects.Rate);
        f.Click(f.Objects.MoreGames);
        Assert.Equal(new[] { new Uri(StoreLinks.GamePage).AbsoluteUri, new Uri(StoreLinks.DeveloperPage).AbsoluteUri }, f.Runtime.Links.Opened);

        f.Click(f.Objects.Share);
        Assert.Equal(new[] { StoreLinks.ShareText }, f.Runtime.Share.Shared);
        Assert.True(Showing(f.Objects.Toast.gameObject));
        Assert.Equal(StoreLinks.SharedToast, f.Objects.Toast.Label!.text);
        f.RunFor(2.1f);
        Assert.False(Showing(f.Objects.Toast.gameObject));
    }

    [Fact]
    public void RewardedVideoButton_AsksForAVideo_AndPaysNothingByItself()
    {
        var f = new MenuFixture();
        f.Settle();
        f.Click(f.Objects.FreeCoins);
        Assert.Contains("video (none ready)", f.Runtime.Ads.Requests);
        f.RunFor(1f);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Coins));
    }
}
