using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class LevelMapTests
{
    private static MenuFixture OnModeScreen(int unlocked = 0)
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Levelunlocked, unlocked));
        f.Settle();
        f.Click(f.Objects.Modes);
        return f;
    }

    /// <summary>The buttons open in the map-paging look: own picture and clickable.</summary>
    private static bool[] PageLocks(MenuFixture f) =>
        f.Menu.LevelButton.Select((b, i) =>
        {
            var open = b!.GetComponent<Button>()!.enabled;
            var sprite = b.GetComponent<Image>()!.activeSprite;
            Assert.Equal(open ? f.Menu.levelbtnsprites[i] : f.Menu.Lock, sprite);
            return open;
        }).ToArray();

    private static bool[] OpenUpTo(int last) => Enumerable.Range(0, PrefKeys.LevelCount).Select(i => i <= last).ToArray();

    private static void NextPage(MenuFixture f) => f.Click(f.Objects.MapNext);

    private static void PreviousPage(MenuFixture f) => f.Click(f.Objects.MapPrevious);

    [Fact]
    public void ALevelButton_HandsItsLevelToTheGameplayScene_BehindTheLoadingScreen()
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Levelunlocked, 6));
        f.Settle();
        f.Click(f.Objects.Play);
        f.Click(f.Objects.SelectTruck);
        f.RunFor(1f);
        f.Click(f.Objects.Levels[4]);

        var m = f.Menu;
        Assert.Equal(4, f.Prefs.GetInt(PrefKeys.LevelSelected));
        Assert.Equal("interstitial", f.Runtime.Ads.Requests[^1]);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Loading]) && !Showing(m.Panels[MenuPanelSlot.Levels]));
        Assert.Equal(0, f.GameplayLoads);

        // the bar fills, is drawn full, then the gameplay scene is built
        float fill = 0f;
        while (f.GameplayLoads == 0 && f.Runtime.Time.time < 10f)
        {
            fill = f.Objects.Loading.Bar!.fillAmount;
            f.Step();
        }
        Assert.Equal(1, f.GameplayLoads);
        Assert.Equal(1f, fill);
        Assert.Equal(1, f.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void PlayOnTheLevelScreen_ReplaysTheLastLevel_WithoutWritingIt()
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.LevelSelected, 3));
        f.Settle();
        f.Click(f.Objects.Play);
        f.Click(f.Objects.SelectTruck);
        f.RunFor(1.8f);
        f.Click(f.Objects.PlayLast);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Loading]));
        f.RunFor(2f);
        Assert.Equal(1, f.GameplayLoads);
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.LevelSelected));
        Assert.DoesNotContain("interstitial", f.Runtime.Ads.Requests);
    }

    [Fact]
    public void Arcade_OnAFreshInstall_PlaysTheDefaultLevel()
    {
        var f = OnModeScreen();
        f.TakeClicks();
        f.Click(f.Objects.Arcade);
        Assert.Equal(0, f.TakeClicks());
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Loading]) && !Showing(f.Menu.Panels[MenuPanelSlot.Modes]));
        f.RunFor(2f);
        Assert.Equal(1, f.GameplayLoads);
        Assert.False(f.Prefs.HasKey(PrefKeys.LevelSelected));
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("archade")]
    [InlineData("Arcade")]
    [InlineData("")]
    public void ModeNames_MatchExactly_OrNothingHappens(string mode)
    {
        var f = OnModeScreen();
        f.Menu.modeselect(mode);
        f.RunFor(2f);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Modes]));
        Assert.False(Showing(f.Menu.Panels[MenuPanelSlot.Levels]) || Showing(f.Menu.Panels[MenuPanelSlot.Loading]));
        Assert.Equal(0, f.GameplayLoads);
    }

    [Fact]
    public void FreshInstall_MapShowsPageZeroWithLevelOne_LaterPagesLocked()
    {
        var f = OnModeScreen();
        f.Click(f.Objects.LevelsMode);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Levels]) && !Showing(f.Menu.Panels[MenuPanelSlot.Modes]));
        Assert.Equal(0, f.Menu.mapindex);
        Assert.Equal(f.Menu.maps[0], f.Menu.map!.activeSprite);
        Assert.Equal(OpenUpTo(0), PageLocks(f));

        f.RunFor(3.5f);
        for (int page = 1; page <= 4; page++)
        {
            NextPage(f);
            Assert.Equal(page, f.Menu.mapindex);
            Assert.Equal(f.Menu.maps[page], f.Menu.map!.activeSprite);
            Assert.Equal(page, f.Objects.MapPicture.ShownPage);
            Assert.Equal(OpenUpTo(-1), PageLocks(f));
        }
        NextPage(f);
        Assert.Equal(0, f.Menu.mapindex);
        Assert.Equal(OpenUpTo(0), PageLocks(f));
    }

    [Fact]
    public void OnThePageOfLevel14_ThePageShowsItsThreeLevels_PassedPagesAreOpen_LaterOnesLocked()
    {
        var f = OnModeScreen(unlocked: 14);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.Map));
        Assert.Equal(14, f.Prefs.GetInt(PrefKeys.Levelsel));
        f.Click(f.Objects.LevelsMode);
        Assert.Equal(2, f.Menu.mapindex);
        Assert.Equal(f.Menu.maps[2], f.Menu.map!.activeSprite);
        Assert.Equal(OpenUpTo(2), PageLocks(f));

        f.RunFor(3.5f);
        PreviousPage(f);
        Assert.Equal(1, f.Menu.mapindex);
        Assert.Equal(OpenUpTo(14), PageLocks(f));

        NextPage(f);
        Assert.Equal(OpenUpTo(2), PageLocks(f));
        NextPage(f);
        Assert.Equal(3, f.Menu.mapindex);
        Assert.Equal(OpenUpTo(-1), PageLocks(f));
        NextPage(f);
        Assert.Equal(OpenUpTo(-1), PageLocks(f));

        // forward onto a passed page opens up to the last open level, the rest stay as they were
        NextPage(f);
        Assert.Equal(0, f.Menu.mapindex);
        Assert.Equal(OpenUpTo(14), PageLocks(f));

        // backward from page 0 wraps to the last page
        PreviousPage(f);
        Assert.Equal(4, f.Menu.mapindex);
    }

    [Fact]
    public void ALockedLevelButton_CannotBeTapped()
    {
        var f = OnModeScreen(unlocked: 2);
        f.Click(f.Objects.LevelsMode);
        f.RunFor(1f);
        Assert.False(f.TryClick(f.Objects.Levels[3]));
        f.Click(f.Objects.Levels[2]);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.LevelSelected));
    }
}
