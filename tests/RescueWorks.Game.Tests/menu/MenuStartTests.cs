/*
 * Starts the menu with chosen stored preferences and checks what its first screen shows and what
 * it writes back. Values seeded in the MenuFixture callback are in the store when the menu starts,
 * and Reload starts the menu again on that same store. Tests that go on to click call Settle
 * first. The two helpers at the end turn the scene into values to compare: which truck models are
 * active, and whether every level button matches an expected limit.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class MenuStartTests
{
    [Fact]
    public void FreshInstall_OpensOnlyLevelZero_ShowsNoCoins_AndOwnsTheClassicEngine()
    {
        var f = new MenuFixture();
        var m = f.Menu;

        Assert.True(Showing(m.Panels[MenuPanelSlot.Main]));
        Assert.False(Showing(m.Panels[MenuPanelSlot.Levels]));
        Assert.Equal("$ 0", m.coins[0]!.text);
        Assert.Equal("0", m.ScoreText!.text);
        Assert.Equal(1, f.Prefs.GetInt("Vehicleunlocked0"));
        Assert.Equal(new[] { "banner top-left" }, f.Runtime.Ads.Requests);
        Assert.True(Showing(m.Soundobj) && Showing(m.Musicobj));
        Assert.Equal(1f, f.Runtime.Audio.volume);
        AssertOpenLevels(f, upTo: 0);
    }

    /// <summary>
    /// The values 14 and 15 probe the top end. Button 14 is the highest one clicked here, so a
    /// stored 15 must behave like 14 and leave nothing locked.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    [InlineData(15)]
    public void LevelButtons_UpToLevelunlocked_AreOpen_TheRestLocked(int unlocked)
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Levelunlocked, unlocked));
        AssertOpenLevels(f, upTo: unlocked);

        // a player on the map can start an open level and not a locked one
        f.Settle();
        f.Click(f.Objects.Play);
        f.Click(f.Objects.SelectTruck);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Levels]));
        // From 14 up there is no locked neighbour to try. With 3 stored, button 4 must refuse the
        // click and button 3 must take it.
        if (unlocked < 14)
            Assert.False(f.TryClick(f.Objects.Levels[unlocked + 1]));
        Assert.True(f.TryClick(f.Objects.Levels[Math.Min(unlocked, 14)]));
    }

    /// <summary>
    /// The page does not grow steadily with progress: 5 gives page 1, 6 goes back to page 0 and 7
    /// gives page 2. A stored 15 stays on the page of 14.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 5, 1)]
    [InlineData(6, 6, 0)]
    [InlineData(7, 7, 2)]
    [InlineData(14, 14, 4)]
    [InlineData(15, 15, 4)]
    public void MapKeys_FollowRealProgress_ThePageOfTheNextLevelsDistrict(int unlocked, int levelsel, int map)
    {
        var f = new MenuFixture(p =>
        {
            // Map and Levelsel are seeded with values that mostly disagree with the progress, so
            // the start has to overwrite them. In the rows for 14 and 15 the seeded page 4 happens
            // to be right, and there Levelsel alone shows the rewrite.
            p.SetInt(PrefKeys.Levelunlocked, unlocked);
            p.SetInt(PrefKeys.Map, 4);
            p.SetInt(PrefKeys.Levelsel, 0);
        });
        Assert.Equal(levelsel, f.Prefs.GetInt(PrefKeys.Levelsel));
        Assert.Equal(map, f.Prefs.GetInt(PrefKeys.Map));
    }

    [Fact]
    public void Balances_ShowTheStoredValues()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Coins, 1250);
            p.SetInt(PrefKeys.Score, 4200);
        });
        Assert.Equal("$ 1250", f.Menu.coins[0]!.text);
        Assert.Equal("4200", f.Menu.ScoreText!.text);
    }

    [Fact]
    public void ReturnFlag_OpensLevelSelectionOnce()
    {
        // The flag is used up by the start that reads it. If it stayed at 1, the Reload below
        // would land on the levels again instead of the main panel.
        var f = new MenuFixture(p => p.SetInt(PrefKeys.LvlSelectiion, 1));
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Levels]));
        Assert.False(Showing(f.Menu.Panels[MenuPanelSlot.Main]));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.LvlSelectiion));

        f.Reload();
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Main]));
        Assert.False(Showing(f.Menu.Panels[MenuPanelSlot.Levels]));
    }

    /// <summary>
    /// Stored indexes with no truck behind them, such as 9 and -1, fall back to truck 0. The index
    /// the menu reports and the one active model must agree.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    public void Garage_ReopensOnTheTruckLastTaken(int stored, int shown)
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Vehicle, stored));
        f.Settle();
        f.Click(f.Objects.Play);
        Assert.Equal(shown, f.Menu.ShownVehicle);
        Assert.Equal(new[] { shown }, ActiveTrucks(f));
    }

    [Fact]
    public void StoredSoundOff_MutesFromTheFirstFrame_AndTheSwitchSaysOff()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Sound, 0);
            p.SetInt(PrefKeys.Music, 0);
        });
        // Checked before the test runs any frame, so a mute that took effect later would fail
        // here.
        Assert.Equal(0f, f.Runtime.Audio.volume);
        Assert.False(Showing(f.Menu.Soundobj));
        Assert.False(Showing(f.Menu.Musicobj));

        f.Settle();
        f.Click(f.Objects.Settings);
        Assert.Equal(f.Menu.off, f.Menu.Soundbtn!.GetComponent<Image>()!.activeSprite);
    }

    [Fact]
    public void SoundSetting_AppliesTheStoredSwitchToTheGlobalVolume_InAnyScene()
    {
        var rt = new Engine.Core.Runtime(new Engine.Prefs.MemoryPreferenceStore());
        rt.Prefs.SetInt(PrefKeys.Sound, 0);
        Game.Menu.SoundSetting.Apply(rt);
        Assert.Equal(0f, rt.Audio.volume);

        rt.Prefs.SetInt(PrefKeys.Sound, 1);
        Game.Menu.SoundSetting.Apply(rt);
        Assert.Equal(1f, rt.Audio.volume);

        // a value the switch never writes is on, the default, so the switch can still turn it off
        rt.Prefs.SetInt(PrefKeys.Sound, 0);
        // Muting first matters: the volume is still 1 from the step above, so without this the
        // check for 7 would pass even if Apply did nothing.
        Game.Menu.SoundSetting.Apply(rt);
        rt.Prefs.SetInt(PrefKeys.Sound, 7);
        Game.Menu.SoundSetting.Apply(rt);
        Assert.Equal(1f, rt.Audio.volume);
    }

    /// <summary>
    /// Gives the indexes of the active models in ascending order. Comparing the result with a
    /// one-element array therefore proves both that the right truck shows and that no other does.
    /// </summary>
    internal static int[] ActiveTrucks(MenuFixture f) =>
        Enumerable.Range(0, f.Menu.firetruck.Length).Where(i => f.Menu.firetruck[i]!.activeSelf).ToArray();

    /// <summary>
    /// An open button has its Button enabled, child 0 shown and child 1 hidden; a locked one has
    /// the reverse. A limit past the last index, such as 15, simply expects all of them open.
    /// </summary>
    private static void AssertOpenLevels(MenuFixture f, int upTo)
    {
        for (int i = 0; i < f.Menu.LevelButton.Length; i++)
        {
            var b = f.Menu.LevelButton[i]!;
            bool open = i <= upTo;
            Assert.Equal(open, b.GetComponent<Button>()!.enabled);
            Assert.Equal(open, b.transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(!open, b.transform.GetChild(1).gameObject.activeSelf);
        }
    }
}
