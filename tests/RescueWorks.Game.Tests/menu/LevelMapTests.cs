/*
 * Tests the way from the menu to a level: which level buttons are open, how they are spread over
 * the map's pages and which level each way in starts. The highest open level index is seeded in
 * the preferences before the menu is built, and the tests then click or press keys. A started
 * level is seen in two places: the LevelSelected preference, and the count of loads of the
 * gameplay scene. That load follows the loading screen, so tests that count it first let time run.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class LevelMapTests
{
    /// <summary>
    /// unlocked is the highest open index, so the default 0 leaves level 0 alone open.
    /// </summary>
    private static MenuFixture OnModeScreen(int unlocked = 0)
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Levelunlocked, unlocked));
        f.Settle();
        f.Click(f.Objects.Modes);
        return f;
    }

    /// <summary>Which buttons are open; every look of a button must agree with its click.</summary>
    private static bool[] Locks(MenuFixture f) =>
        f.Menu.LevelButton.Select((b, i) =>
        {
            // The button component's enabled flag is taken as the truth. The sprite, child 0 with
            // the number and child 1 for the locked look must all follow it.
            var open = b!.GetComponent<Button>()!.enabled;
            Assert.Equal(open ? f.Menu.levelbtnsprites[i] : f.Menu.Lock, b.GetComponent<Image>()!.activeSprite);
            Assert.Equal(open, b.transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(!open, b.transform.GetChild(1).gameObject.activeSelf);
            return open;
        }).ToArray();

    /// <summary>
    /// The bound is inclusive: a last of 2 gives true for indices 0, 1 and 2 and false after that.
    /// </summary>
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
        f.Click(f.Objects.Levels[6]);

        var m = f.Menu;
        Assert.Equal(6, f.Prefs.GetInt(PrefKeys.LevelSelected));
        // The ad request comes with the click on the level; [^1] looks at the latest one only.
        Assert.Equal("interstitial", f.Runtime.Ads.Requests[^1]);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Loading]) && !Showing(m.Panels[MenuPanelSlot.Levels]));
        // The click only shows the loading screen; the gameplay scene must not have been loaded
        // yet.
        Assert.Equal(0, f.GameplayLoads);

        // the bar fills, is drawn full, then the gameplay scene is built
        float fill = 0f;
        // Stops at the first load. The limit of 10 is on the runtime's clock, which has run since
        // the fixture was built, and keeps a load that never comes from hanging the test.
        while (f.GameplayLoads == 0 && f.Runtime.Time.time < 10f)
        {
            // Read before each step, so when the loop ends this holds the bar as it stood just
            // before the step that loaded gameplay.
            fill = f.Objects.Loading.Bar!.fillAmount;
            f.Step();
        }
        Assert.Equal(1, f.GameplayLoads);
        Assert.Equal(1f, fill);
        Assert.Equal(1, f.Runtime.Scenes.ActiveBuildIndex);
    }

    /// <summary>After NEXT the map opens on the next level, ringed and focused: Enter or PLAY plays it.</summary>
    [Theory]
    [InlineData(10, 4, false)]
    [InlineData(10, 4, true)]
    [InlineData(15, 15, false)]
    [InlineData(15, 15, true)]
    public void AfterNext_OnePressPlaysTheNextLevel_NeverAStaleOne(int unlocked, int selected, bool enter)
    {
        // With LvlSelectiion set to 1 the menu goes to the map by itself, which is why no button
        // is clicked before the checks.
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Levelunlocked, unlocked);
            p.SetInt(PrefKeys.LevelSelected, selected);
            p.SetInt(PrefKeys.LvlSelectiion, 1);
        });
        f.Settle();
        // After the last level, NEXT leaves an index one past the end, so the map must fall back
        // to LevelCount - 1.
        int expected = Math.Min(selected, PrefKeys.LevelCount - 1);
        Assert.Equal(MapPages.PageOf(expected), f.Menu.mapindex);
        Assert.Equal(expected, f.Menu.MarkedLevel);
        Assert.True(f.Objects.Levels[expected].transform.GetChild(2).gameObject.activeSelf, "the level is ringed");
        // The completion notice depends on the unlock count having reached LevelCount, not on the
        // level marked.
        Assert.Equal(unlocked >= PrefKeys.LevelCount, Showing(f.Menu.MapComplete));
        Assert.Same(f.Objects.Levels[expected], f.Runtime.Scene.Ui.Focus.Current);

        if (enter)
            f.Press(Engine.Input.KeyCode.Return);
        else
            f.Click(f.Objects.PlayLast);
        f.RunFor(2f);
        Assert.Equal(1, f.GameplayLoads);
        // Tells the marked level apart from an older choice: whichever way it was started, the
        // stored index must be the expected one.
        Assert.Equal(expected, f.Prefs.GetInt(PrefKeys.LevelSelected));
    }

    [Fact]
    public void PlayOnTheMap_PlaysTheLevelFocusedLast_NotALockedOne()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Levelunlocked, 2);
            p.SetInt(PrefKeys.LevelSelected, 9);
        });
        f.Settle();
        f.Click(f.Objects.Play);
        f.Click(f.Objects.SelectTruck);
        f.RunFor(2f);
        // Level 9 was selected last but is locked, so the mark falls back to 2, the highest open
        // level.
        Assert.Equal(2, f.Menu.MarkedLevel);
        Assert.True(f.Runtime.Scene.Ui.Focus.Focus(f.Objects.Levels[1]));
        // Gives the menu a frame to take the newly focused level as the marked one before PLAY is
        // tapped.
        f.Step();
        f.Click(f.Objects.PlayLast);
        f.RunFor(2f);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.LevelSelected));
    }

    [Fact]
    public void Arcade_OnAFreshInstall_PlaysTheDefaultLevel()
    {
        var f = OnModeScreen();
        // Drops the click sound of the Modes button, so the count after Arcade covers Arcade
        // alone.
        f.TakeClicks();
        f.Click(f.Objects.Arcade);
        Assert.Equal(0, f.TakeClicks());
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Loading]) && !Showing(f.Menu.Panels[MenuPanelSlot.Modes]));
        f.RunFor(2f);
        Assert.Equal(1, f.GameplayLoads);
        // Arcade starts without storing a choice, so the key stays absent and gameplay has to use
        // its own default.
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
        // Called directly, since the names under test are ones that differ in case or spelling, or
        // are empty.
        f.Menu.modeselect(mode);
        f.RunFor(2f);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Modes]));
        Assert.False(Showing(f.Menu.Panels[MenuPanelSlot.Levels]) || Showing(f.Menu.Panels[MenuPanelSlot.Loading]));
        Assert.Equal(0, f.GameplayLoads);
    }

    /// <summary>
    /// NextLevel needs no click: its preferences alone bring up the map, so the switch in the test
    /// has no case for it.
    /// </summary>
    public enum WayIn { Garage, Modes, NextLevel }

    /// <summary>
    /// Each page shows only its own levels under their real numbers, open exactly when unlocked;
    /// every way in opens on the page of the player's next level, and a press there starts it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 0)]
    [InlineData(14, 4)]
    public void EachPage_ShowsItsOwnLevels_OpenExactlyWhenUnlocked(int unlocked, int page)
    {
        // A new fixture for each way in, so no stored choice or page is carried over from the one
        // before.
        foreach (var way in Enum.GetValues<WayIn>())
        {
            var f = new MenuFixture(p =>
            {
                p.SetInt(PrefKeys.Levelunlocked, unlocked);
                if (way == WayIn.NextLevel)
                {
                    p.SetInt(PrefKeys.LvlSelectiion, 1);
                    p.SetInt(PrefKeys.LevelSelected, unlocked);
                }
            });
            f.Settle();
            switch (way)
            {
                case WayIn.Garage:
                    f.Click(f.Objects.Play);
                    f.Click(f.Objects.SelectTruck);
                    break;
                case WayIn.Modes:
                    f.Click(f.Objects.Modes);
                    f.Click(f.Objects.LevelsMode);
                    break;
            }
            f.RunFor(3.5f);
            Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Levels]), $"{way}: the map shows");
            Assert.Equal(page, f.Menu.mapindex);
            // Covers the levels of all pages at once, including those not on the page now showing.
            Assert.Equal(OpenUpTo(unlocked), Locks(f));

            for (int step = 0; step < MenuManager.MapPages; step++)
            {
                // Walks every page once from the opening one and wraps at the end, so after the
                // loop the map is back on its starting page.
                int shown = (page + step) % MenuManager.MapPages;
                Assert.Equal(shown, f.Menu.mapindex);
                Assert.Equal(f.Menu.maps[shown], f.Menu.map!.activeSprite);
                var onPage = MapPages.LevelsOn(shown);
                Assert.Equal(onPage, Enumerable.Range(0, PrefKeys.LevelCount).Where(i => Showing(f.Objects.Levels[i].gameObject)));
                // A locked level is visible on its page but a tap must not reach it, so visibility
                // and reach are checked apart.
                Assert.Equal(onPage.Where(i => i <= unlocked),
                    Enumerable.Range(0, PrefKeys.LevelCount).Where(i => f.Runtime.Scene.Ui.Reaches(f.Objects.Levels[i])));
                // Indices count from zero and labels from one: index 5 reads 6.
                foreach (int i in onPage)
                    Assert.Equal((i + 1).ToString(), f.Objects.Levels[i].transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
                NextPage(f);
            }
            PreviousPage(f);
            // MapPages is added before the subtraction because C# keeps the sign in %: from page
            // 0, plain -1 would stay -1 instead of giving the last page.
            Assert.Equal((page + MenuManager.MapPages - 1) % MenuManager.MapPages, f.Menu.mapindex);
            NextPage(f);

            // Needs the opening page, restored by the NextPage call above, because the highest
            // open level lies there.
            f.Click(f.Objects.Levels[unlocked]);
            Assert.Equal(unlocked, f.Prefs.GetInt(PrefKeys.LevelSelected));
            Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Loading]));
        }
    }

    [Fact]
    public void EveryLevel_IsOnExactlyOnePage_ThatOfItsDistrict()
    {
        // Pages need not hold consecutive levels, so they are joined and sorted; a level left out
        // or listed twice then breaks the comparison.
        var all = Enumerable.Range(0, MapPages.Count).SelectMany(MapPages.LevelsOn).Order();
        Assert.Equal(Enumerable.Range(0, PrefKeys.LevelCount), all);
        foreach (var level in RescueWorks.Game.Levels.LevelTable.All)
            Assert.Contains(level.Index, MapPages.LevelsOn(MapPages.PageOf(level.District)));
    }

    [Fact]
    public void ALockedLevelButton_CannotBeTapped()
    {
        var f = OnModeScreen(unlocked: 2);
        f.Click(f.Objects.LevelsMode);
        f.RunFor(1f);
        // TryClick reports a tap that does not land instead of failing the test, as Click would.
        Assert.False(f.TryClick(f.Objects.Levels[3]));
        f.Click(f.Objects.Levels[2]);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.LevelSelected));
    }
}
