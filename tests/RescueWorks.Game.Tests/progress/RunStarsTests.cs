using System.Text.RegularExpressions;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.Progress;

public sealed class RunStarsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rw-stars-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // level 0: 150 s limit, three stars within 54 s; two stars need 30 s (a fifth) left
    [Theory]
    [InlineData(0, 96f, 0, 3)]      // 54 s used: on the three-star time
    [InlineData(0, 95.9f, 0, 2)]    // a tenth over it
    [InlineData(0, 140f, 1, 2)]     // quick, but one crash
    [InlineData(0, 30f, 0, 2)]      // exactly a fifth left
    [InlineData(0, 30f, 1, 2)]
    [InlineData(0, 29.9f, 0, 1)]
    [InlineData(0, 140f, 2, 1)]     // two crashes: one star however quick
    [InlineData(0, 0f, 0, 1)]
    [InlineData(14, 212f, 0, 3)]    // 240 s limit, 28 s to three stars
    [InlineData(14, 211.5f, 0, 2)]
    [InlineData(9, 48f, 0, 2)]      // 240 s limit: 48 s is a fifth
    [InlineData(9, 47.9f, 0, 1)]
    [InlineData(20, 60f, 0, 3)]     // no level of its own: 40 % of 150
    [InlineData(20, 59.9f, 0, 2)]
    public void Stars_FromTimeLeftAndCrashes(int level, float left, int crashes, int stars)
    {
        int limit = level switch { 0 or 20 => 150, _ => 240 };
        Assert.Equal(stars, RunStars.For(level, left, limit, crashes));
    }

    [Fact]
    public void EveryLevel_CanGiveThreeStars_InsideItsLimit()
    {
        foreach (var row in Game.Levels.LevelTable.All)
            Assert.InRange(RunStars.ThreeStarSeconds[row.Index], 1, row.TimeLimit * (100 - RunStars.TwoStarsLeftPercent) / 100);
    }

    [Fact]
    public void BestTime_IsKept_AndReplacedOnlyByABetterOne()
    {
        var prefs = new MemoryPreferenceStore();
        var first = LevelStats.Record(prefs, 2, 2, 61.27f);
        Assert.Equal(new RunRecord(2, 2, 61.3f, 61.3f, true, 2), first);

        // slower, then as fast to the tenth the panel shows: the best stays
        Assert.Equal(new RunRecord(2, 1, 70f, 61.3f, false, 2), LevelStats.Record(prefs, 2, 1, 70f));
        Assert.False(LevelStats.Record(prefs, 2, 3, 61.32f).NewBest);
        Assert.Equal(61.3f, LevelStats.Best(prefs, 2));
        Assert.Equal(3, LevelStats.Stars(prefs, 2));

        var better = LevelStats.Record(prefs, 2, 2, 58f);
        Assert.True(better.NewBest);
        Assert.Equal((58f, 3), (better.Best, better.BestStars));
        Assert.Equal(58f, prefs.GetFloat(PrefKeys.StatsBest(2)));
        Assert.Null(LevelStats.Best(prefs, 3));
    }

    [Fact]
    public void StarsAndBestTimes_SurviveARestart_AndADamagedEntryCostsOnlyItself()
    {
        var path = Path.Combine(_folder, "prefs.json");
        using (var store = new FilePreferenceStore(path, new Log()))
        {
            LevelStats.Record(store, 0, 3, 47.9f);
            LevelStats.Record(store, 1, 2, 80f);
            store.SetInt(PrefKeys.Coins, 500);
            store.Save();
        }
        using (var reopened = new FilePreferenceStore(path, new Log()))
        {
            Assert.Equal((3, 47.9f), (LevelStats.Stars(reopened, 0), LevelStats.Best(reopened, 0)));
            Assert.Equal((2, 80f), (LevelStats.Stars(reopened, 1), LevelStats.Best(reopened, 1)));
            Assert.Equal((5, 6), LevelStats.Tally(reopened, [0, 1]));
        }

        // one entry's number mangled, one out of range, one stars entry edited upwards
        var text = File.ReadAllText(path);
        text = Regex.Replace(text, "\"stats\\.best\\.0\":\\s*[0-9.]+", "\"stats.best.0\": \"fast\"");
        text = Regex.Replace(text, "\"stats\\.best\\.1\":\\s*[0-9.]+", "\"stats.best.1\": -80");
        text = Regex.Replace(text, "\"stats\\.stars\\.1\":\\s*2", "\"stats.stars.1\": 9");
        Assert.Contains("\"fast\"", text);
        Assert.Contains("-80", text);
        Assert.Contains(": 9", text);
        File.WriteAllText(path, text);
        var log = new Log();
        using var salvaged = new FilePreferenceStore(path, log);
        // the unreadable entry comes back from the last good save beside the file
        Assert.Equal(47.9f, LevelStats.Best(salvaged, 0));
        Assert.Equal(3, LevelStats.Stars(salvaged, 0));
        Assert.Null(LevelStats.Best(salvaged, 1));
        Assert.Equal(3, LevelStats.Stars(salvaged, 1));
        Assert.Equal(500, salvaged.GetInt(PrefKeys.Coins));
        Assert.Contains(log.Entries, e => e.Message.Contains("stats.best.0", StringComparison.Ordinal));

        // the next completion writes sound records again
        Assert.False(LevelStats.Record(salvaged, 0, 3, 50f).NewBest);
        Assert.True(LevelStats.Record(salvaged, 1, 2, 90f).NewBest);
        Assert.Equal(90f, LevelStats.Best(salvaged, 1));
    }
}
