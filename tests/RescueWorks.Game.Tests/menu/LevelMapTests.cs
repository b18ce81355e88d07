/*
 * Covers the way from the menu into a level: the mode screen, the paged level map with its locks,
 * and the loading screen that ends in the gameplay scene. Tests seed the unlocked or last played
 * level in the preferences, click through, and count gameplay loads in the fixture. Locks reads
 * the state of all level buttons and OpenUpTo gives the expected one, so a whole page is compared
 * at once.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class LevelMapTests
{
    /// <summary>
    /// The value is the index of the highest open level, not a count, so the default of 0 still
    /// leaves the first level open.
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
            // The button's enabled flag decides the answer, and the sprite and both children must
            // agree with it: child 0 shows on an open level, child 1 on a locked one. The order of
            // the children therefore matters.
            var open = b!.GetComponent<Button>()!.enabled;
            Assert.Equal(open ? f.Menu.levelbtnsprites[i] : f.Menu.Lock, b.GetComponent<Image>()!.activeSprite);
            Assert.Equal(open, b.transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(!open, b.transform.GetChild(1).gameObject.activeSelf);
            return open;
        }).ToArray();

    /// <summary>
    /// The limit is inclusive, so OpenUpTo(2) is true for levels 0, 1 and 2. A limit beyond the
    /// last level opens them all.
    /// </summary>
    private static bool[] OpenUpTo(int last) => Enumerable.Range(0, PrefKeys.LevelCount).Select(i => i <= last).ToArray();

    private static void NextPage(MenuFixture f) => f.Click(f.Objects.MapNext);

    private static void PreviousPage(MenuFixture f) => f.Click(f.Objects.MapPrevious);

    [Fact]
    public void ALevelButton_HandsItsLevelToTheGameplayScene_BehindTheLoadingScreen()
    {
        // Unlocking up to 6 makes button 4 clickable.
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
        // The fill is read before each step, so it ends up holding the value of the last frame
        // before the load. The 10 s limit keeps a load that never comes from hanging the test, and
        // the count below then fails.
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
        // Replaying asks for no interstitial, unlike a click on a level button.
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
        // The default is used without being written, so the key must still be absent after the
        // level has loaded.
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
        // Called directly with near misses in spelling or case. The 2 s wait is as long as a real
        // arcade start gets in the test above, so a late load would be noticed.
        f.Menu.modeselect(mode);
        f.RunFor(2f);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.Modes]));
        Assert.False(Showing(f.Menu.Panels[MenuPanelSlot.Levels]) || Showing(f.Menu.Panels[MenuPanelSlot.Loading]));
        Assert.Equal(0, f.GameplayLoads);
    }

    public enum WayIn { Garage, Modes, NextLevel }

    /// <summary>
    /// One set of buttons shows on every page, so every page shows exactly the open levels, and
    /// the map opens on the page of the player's next level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(8, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 2)]
    public void EveryWayIn_ShowsTheUnlockedLevels_OnEveryPage(int unlocked, int page)
    {
        // Each way in gets its own fixture, so pages turned in one round can't affect the next.
        foreach (var way in Enum.GetValues<WayIn>())
        {
            var f = new MenuFixture(p =>
            {
                p.SetInt(PrefKeys.Levelunlocked, unlocked);
                if (way == WayIn.NextLevel)
                    p.SetInt(PrefKeys.LvlSelectiion, 1);
            });
            f.Settle();
            // NextLevel has no case, because the seeded preference opens the map without a click.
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
            // The page follows the unlocked level: 5 is still on page 0, 8 on page 1, and both 14
            // and 15 on page 2.
            Assert.Equal(page, f.Menu.mapindex);
            Assert.Equal(f.Menu.maps[page], f.Menu.map!.activeSprite);
            var open = OpenUpTo(unlocked);
            Assert.Equal(open, Locks(f));

            // A full round of pages wraps past the last one and ends where it began, which is also
            // where the walk back below starts.
            for (int step = 1; step <= MenuManager.MapPages; step++)
            {
                NextPage(f);
                Assert.Equal((page + step) % MenuManager.MapPages, f.Menu.mapindex);
                Assert.Equal(open, Locks(f));
            }
            for (int step = 1; step <= MenuManager.MapPages; step++)
            {
                PreviousPage(f);
                Assert.Equal(open, Locks(f));
            }
            // The backward walk checks only the locks at each step, so this confirms that it came
            // full circle.
            Assert.Equal(page, f.Menu.mapindex);
        }
    }

    [Fact]
    public void ALockedLevelButton_CannotBeTapped()
    {
        var f = OnModeScreen(unlocked: 2);
        f.Click(f.Objects.LevelsMode);
        f.RunFor(1f);
        // Level 3 is the first locked one when 2 is the highest open, and the click on level 2
        // after it shows that the last open one still works.
        Assert.False(f.TryClick(f.Objects.Levels[3]));
        f.Click(f.Objects.Levels[2]);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.LevelSelected));
    }
}
