/*
 * Covers the settings box with its sound and music switches, and the menu's store, share and free
 * coins buttons. The switch tests begin with InSettings, which opens the box and waits for it to
 * come to rest. They then compare the stored keys, the global volume and the pictures or labels of
 * the switches, which must agree after each tap. The link tests stay on the main menu and read
 * what the runtime recorded as opened or shared.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class SettingsTests
{
    /// <summary>
    /// Returns with the box at rest and the recorded clicks emptied, so a later TakeClicks counts
    /// only the test's own taps.
    /// </summary>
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
        // The settings box rests at the same marker as the exit box, so moving exitloc shifts
        // both.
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
        // One tap gives two clicks, in line with the two settings it changed.
        Assert.Equal(2, f.TakeClicks());
        Assert.True(f.Runtime.Log.Contains("a"));

        // music back on alone, then the sound switch: sound on, music off
        f.Click(f.Objects.MusicSwitch);
        // The sound switch flips both settings and does not copy one to the other. From both on it
        // gives both off; from sound off and music on it gives sound on and music off.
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
        // Reads with a default of 1, since a key that was never written also means on.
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
        // Neither 5 nor -1 is a value the switch writes. Both must count as on, so that the first
        // tap stores 0 and doesn't get stuck.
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
            // Only these two keys pass to the second fixture, which has its own runtime and store.
            // The silence there can come only from the stored values.
            p.SetInt(PrefKeys.Sound, f.Prefs.GetInt(PrefKeys.Sound));
            p.SetInt(PrefKeys.Music, f.Prefs.GetInt(PrefKeys.Music));
        });
        Assert.Equal(0f, relaunched.Runtime.Audio.volume);
    }

    [Fact]
    public void StoreLinks_OfABuildWithPages_OpenThem_AndShareCopiesItsTextWithAToast()
    {
        var f = new MenuFixture();
        f.Settle();
        // Set after the menu has started, so this works only as long as the buttons read Stores at
        // the moment of the tap.
        f.Menu.Stores = new StoreLinks("https://store.test/app/rescueworks", "https://store.test/developer/team");
        f.Click(f.Objects.Rate);
        f.Click(f.Objects.MoreGames);
        Assert.Equal(new[] { "https://store.test/app/rescueworks", "https://store.test/developer/team" }, f.Runtime.Links.Opened);

        f.Click(f.Objects.Share);
        var shared = Assert.Single(f.Runtime.Share.Shared);
        Assert.EndsWith("https://store.test/app/rescueworks", shared);
        Assert.True(Showing(f.Objects.Toast.gameObject));
        Assert.Equal(StoreLinks.SharedToast, f.Objects.Toast.Label!.text);
        // The share toast must be gone after 2.1 s, so a longer display time breaks this check.
        f.RunFor(2.1f);
        Assert.False(Showing(f.Objects.Toast.gameObject));
    }

    // the test build sets no store pages and the desktop has no video service
    [Theory]
    [InlineData("Rate", StoreLinks.NoGamePageToast)]
    [InlineData("MoreGames", StoreLinks.NoDeveloperPageToast)]
    [InlineData("FreeCoins", StoreLinks.NoVideoServiceToast)]
    public void WhatTheBuildLacks_ItsButtonSays_OpeningAndPayingNothing(string button, string toast)
    {
        var f = new MenuFixture();
        f.Settle();
        Assert.Null(f.Menu.Stores.GamePage);
        f.TakeClicks();
        // The last arm takes any other name, so a misspelt case would tap FreeCoins and then fail
        // on the toast text.
        f.Click(button switch { "Rate" => f.Objects.Rate, "MoreGames" => f.Objects.MoreGames, _ => f.Objects.FreeCoins });

        Assert.Equal(1, f.TakeClicks());
        Assert.True(Showing(f.Objects.Toast.gameObject));
        Assert.Equal(toast, f.Objects.Toast.Label!.text);
        Assert.Empty(f.Runtime.Links.Opened);
        // Filters for video requests, because the menu asks for a banner when it starts and the
        // list is therefore not empty.
        Assert.DoesNotContain(f.Runtime.Ads.Requests, r => r.StartsWith("video", StringComparison.Ordinal));
        // Leaves time for a reward to be paid, as the menu does on the frame after a result is
        // written, before the balance is checked.
        f.RunFor(1f);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Coins));
        f.Click(f.Objects.Share);
        // Sharing still works without a store page: exactly one text is shared, and it has no link
        // in it.
        Assert.DoesNotContain("http", Assert.Single(f.Runtime.Share.Shared));
    }
}
