/*
 * Runs the whole game with the built-in driver and compares the level results with the printed
 * lines, the exit code and the saved preferences. Each test builds its own Playthrough over a new
 * in-memory store, so progress starts from nothing and the totals read at the end belong to that
 * run. Two tests repeat a run with the same options and seed and expect the same lines.
 */
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Tests.Art;

namespace RescueWorks.Game.Tests.Playthrough;

public sealed class PlaythroughTests
{
    [Fact]
    public void EveryLevel_CompletesWithinItsTime_PayingWhatItPrints()
    {
        var run = new Playthrough(new GameOptions { LevelRange = (0, 14) }).Run();

        Assert.Empty(run.Runtime.Log.Exceptions);
        // The range includes both ends: 0 to 14 gives fifteen results, in level order.
        Assert.Equal(Enumerable.Range(0, 15), run.Results.Select(r => r.Level));
        Assert.All(run.Results, r =>
        {
            Assert.True(r.Completed, r.ToString());
            Assert.InRange(r.Seconds, 1f, LevelTable.All[r.Level].TimeLimit);
        });
        Assert.Equal(0, run.Session.ExitCode);
        Assert.Equal(15, run.Prefs.GetInt(PrefKeys.Levelunlocked));
        // Coins start from an empty store, so the balance must equal the sum of the rewards, with
        // nothing paid twice or left out.
        Assert.Equal(run.Results.Sum(r => r.Reward), run.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(run.Results.Select(r => r.ToString()), run.Lines);
    }

    [Fact]
    public void MenuToLevelsAndBack_ThroughNextAndLevelSelection()
    {
        var run = new Playthrough(new GameOptions { LevelRange = (0, 2) }).Run();

        Assert.Equal(3, run.Results.Count(r => r.Completed));
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.Levelunlocked));
        // menu, level 0, menu (opened on level selection), level 1, menu, level 2
        Assert.Equal(new[] { 0, 1, 0, 1, 0, 1 }, run.ScenesSeen);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.LvlSelectiion));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void DrivingLikeAPerson_LateAndALittleOff_StillCompletesWithinTheTime(int level)
    {
        // The exact run gives the time to compare with; both runs use the default seed 7, so the
        // style of driving is the difference between them.
        var exact = new Playthrough(new GameOptions { StartLevel = level }).Run();
        var human = new Playthrough(new GameOptions { StartLevel = level, HumanLike = true }).Run();

        var r = Assert.Single(human.Results);
        Assert.True(r.Completed, r.ToString());
        Assert.InRange(r.Seconds, 1f, LevelTable.All[level].TimeLimit);
        // the person is slower than the exact driver, and the same seed drives the same way
        Assert.True(r.Seconds > exact.Results[0].Seconds, $"{r.Seconds} vs {exact.Results[0].Seconds}");
        Assert.Equal(human.Lines, new Playthrough(new GameOptions { StartLevel = level, HumanLike = true }).Run().Lines);
    }

    [Fact]
    public void ALockedLevelOnTheMap_IsGivenUpInOneLine_NotWaitedForForever()
    {
        // A fresh store leaves level 5 locked. The one printed line shows that the failure ends
        // the range, with no result for levels 6 and 7.
        var run = new Playthrough(new GameOptions { LevelRange = (5, 7) }).Run(maxMinutes: 5f);

        Assert.Equal(new[] { "level 5: failed (locked on the level map)" }, run.Lines);
        Assert.Equal(1, run.Session.ExitCode);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Levelunlocked));
    }

    [Fact]
    public void TheCoinRun_IsDrivenThroughItsWholeTrail()
    {
        var run = new Playthrough(new GameOptions { StartLevel = 1 }).Run();

        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        // The trail is placed again in a separately built world to learn how many coins and gems
        // it holds, and the saved counts must match.
        var trail = LevelTable.All[1].Place(new Tests.Art.ArtFixture(world: true).World!).Mission.OfType<CoinTrailGoal>().Single();
        Assert.Equal(trail.Coins.Count, run.Prefs.GetInt(PrefKeys.Lvlcoins));
        Assert.Equal(trail.Gems.Count, run.Prefs.GetInt(PrefKeys.Lvldiamonds));
    }

    [Fact]
    public void SameSeedSameInput_SameOutcome()
    {
        var a = new Playthrough(new GameOptions { StartLevel = 6 }, seed: 11).Run();
        var b = new Playthrough(new GameOptions { StartLevel = 6 }, seed: 11).Run();
        Assert.Equal(a.Lines, b.Lines);
        Assert.Single(a.Lines);
    }
}
