/*
 * Finishes level 0 twice in one session and compares the result panel with the run controller's
 * LastRun and the saved stars. The test ends each run by setting the static comptri flag, then
 * waits for the complete panel. The second run depends on the first, whose time and three stars
 * are the record it must not overwrite.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Tests.LevelRun;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Progress;

public sealed class ResultPanelStarsTests
{
    [Fact]
    public void TheResultPanel_ShowsTheStars_TheTimes_AndNewBestOnlyWhenItIsOne()
    {
        var f = new LevelRunFixture(level: 0);
        f.StartPlaying();
        f.RunFor(10f);
        GameController.comptri = true;
        f.RunUntil(() => f.Gc.Panels[PanelSlot.Complete] is { activeInHierarchy: true }, 2f);
        f.Step();

        var panel = f.Gc.Panels[PanelSlot.Complete]!.GetComponentInChildren<RunResultPanel>()!;
        var run = f.Gc.LastRun!;
        Assert.Equal(3, run.Stars);
        Assert.True(run.NewBest);
        // Ten seconds were played before the flag was set, and up to one more is allowed.
        Assert.InRange(run.Seconds, 10f, 11f);
        Assert.All(panel.stars, s => Assert.Equal(panel.lit, s!.color));
        Assert.Equal("Time " + RunResultPanel.Seconds(run.Seconds), panel.time!.text);
        Assert.Equal(panel.time.text.Replace("Time", "Best", StringComparison.Ordinal), panel.best!.text);
        Assert.True(panel.newBest is { activeInHierarchy: true });
        Assert.Equal("New best!", panel.newBest.GetComponent<Text>()!.text);
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.StatsStars(0)));

        // again, slower and with one crash: two stars, the first time stays the best
        f.Gc.Restart();
        f.Step();
        // The controller is looked up again after the restart, and the checks below use this one
        // instead of f.Gc.
        var gc = f.Scene.FindObjectOfType<GameController>()!;
        f.RunUntil(() => gc.Skipbtn is { activeInHierarchy: true }, 2f);
        f.RunFor(8f);
        gc.StartGame();
        // Twenty seconds against about ten makes this run the slower; the next step records one
        // collision on an active vehicle.
        f.RunFor(20f);
        f.Scene.FindObjectsOfType<VehicleCollision>().First(c => c.gameObject.activeInHierarchy).colval = 1;
        GameController.comptri = true;
        f.RunUntil(() => gc.Panels[PanelSlot.Complete] is { activeInHierarchy: true }, 2f);
        f.Step();

        var again = gc.Panels[PanelSlot.Complete]!.GetComponentInChildren<RunResultPanel>()!;
        Assert.Equal((2, false), (gc.LastRun!.Stars, gc.LastRun.NewBest));
        Assert.Equal(new[] { true, true, false }, again.stars.Select(s => s!.color == again.lit));
        Assert.Equal("Best " + RunResultPanel.Seconds(run.Seconds), again.best!.text);
        Assert.False(again.newBest!.activeInHierarchy);
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.StatsStars(0)));
    }
}
