/*
 * Puts out-of-range numbers into the preferences before a level or the menu is built, then checks
 * what is stored or shown afterwards. The level tests call Complete directly, without playing,
 * while the menu tests read the buttons and texts that MenuFixture has built.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Tests.Menu;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>Stored values out of their domain (hand edits, old bugs) never lock the player out or wrap a balance.</summary>
public sealed class SavedValuesTests
{
    /// <summary>
    /// Negative values count as 0, so finishing level 0 stores 1. A value already beyond the next
    /// level, such as 999, is kept and not lowered to 4.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 1)]
    [InlineData(int.MinValue, 0, 1)]
    [InlineData(999, 3, 999)]
    public void CompletingALevelUnlocksTheNextWhateverWasStored(int stored, int played, int expected)
    {
        var f = new LevelFixture(level: played, prefs: p => p.SetInt(PrefKeys.Levelunlocked, stored));
        f.Gc.Complete();
        Assert.Equal(expected, f.Prefs.GetInt(PrefKeys.Levelunlocked));
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 50, int.MaxValue)]
    [InlineData(-2147483414, -1)] // a balance an older build wrapped: counted from 0
    public void ARewardSaturatesTheBalances(int stored, int expected)
    {
        var f = new LevelFixture(level: 0, prefs: p =>
        {
            p.SetInt(PrefKeys.Coins, stored);
            p.SetInt(PrefKeys.Score, stored);
        });
        f.Gc.Complete();
        var reward = f.Gc.LastReward;
        // The reward is known only after Complete, so -1 in a row means that the balance must
        // equal the reward alone.
        var want = expected == -1 ? reward : expected;
        Assert.Equal(want, f.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(want, f.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(want.ToString(), f.Gc.Cashtext[1]!.text);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(999, 14)]
    public void TheLevelMapOpensAtLeastLevelZeroAndNeverPastTheLast(int stored, int openUpTo)
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Levelunlocked, stored));
        // Buttons up to and including openUpTo are enabled and the rest are not: a stored 999
        // opens 0 to 14.
        for (int i = 0; i < f.Menu.LevelButton.Length; i++)
            Assert.Equal(i <= openUpTo, f.Menu.LevelButton[i]!.GetComponent<Button>()!.enabled);
        Assert.InRange(f.Prefs.GetInt(PrefKeys.Levelsel), 0, PrefKeys.LevelCount);
        Assert.InRange(f.Prefs.GetInt(PrefKeys.Map), 0, Game.Menu.MenuManager.MapPages - 1);
    }

    [Fact]
    public void TheMenuShowsNoNegativeBalanceAndTheVideoRewardSaturates()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Score, -40);
            // Only 100 below the maximum, so the payment must reach at least 100 and stop at
            // int.MaxValue instead of wrapping to a negative number.
            p.SetInt(PrefKeys.Coins, int.MaxValue - 100);
            p.SetInt(PrefKeys.Rewardvdo, 1);
        });
        f.Step();
        Assert.Equal("0", f.Menu.ScoreText!.text);
        Assert.Equal(int.MaxValue, f.Prefs.GetInt(PrefKeys.Coins));
    }
}
