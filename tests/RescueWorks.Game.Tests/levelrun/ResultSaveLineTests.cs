/*
 * Plays level 1 on autopilot over a given preference store and reads the save note off the
 * completion panel. The test does this twice, with a store whose status is not saving and then
 * with a plain in-memory one, and expects the first note to repeat the status message word for
 * word.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The real result panel says when the progress just earned is not being kept.</summary>
public sealed class ResultSaveLineTests
{
    private static string SaveLineAfterLevelOne(IPreferenceStore prefs)
    {
        var runtime = new Runtime(prefs, 7);
        var session = new GameSession(runtime, new GameOptions { Autoplay = true, StartLevel = 1 });
        session.Start();
        // 60 * 60 steps of 1/60 s make one minute of game time. A run that does not finish by then
        // drops out of the loop and fails on the assertion below instead of hanging.
        for (int frame = 0; frame < 60 * 60 && !session.Finished; frame++)
            runtime.Step(session.Input(new InputState()), 1f / 60f);
        runtime.Step(new InputState(), 1f / 60f);
        var complete = GameController._instance!.Panels[PanelSlot.Complete]!;
        Assert.True(complete.activeInHierarchy, "level 1 did not complete");
        return complete.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "SaveNote").text;
    }

    [Fact]
    public void TheResultPanelSaysWhenProgressIsNotKept()
    {
        const string problem = "Progress is not saved: there is no home folder to keep it in.";

        Assert.Equal(problem, SaveLineAfterLevelOne(new MemoryPreferenceStore(PreferenceStatus.NotSaving(problem))));
        Assert.Equal("", SaveLineAfterLevelOne(new MemoryPreferenceStore()));
    }
}
