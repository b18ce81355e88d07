/*
 * Tests the run of a level as GameController drives it: intro, objective, countdown, then
 * completion or failure, and the way back to the menu. The tests step a simulated clock and read
 * panels, preferences, the log and the time scale. The comptri and failtri flags, count and the
 * current instances are static and so shared between fixtures and runtimes, which is why some
 * tests plant leftovers before building a scene. Level times, objective texts and the starting
 * state of objects come from LevelFixture.
 */
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Missions.Pickups;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class GameControllerTests
{
    [Fact]
    public void Intro_EndsAfterItsTime_ThenTheObjectiveFreezesTheLevel()
    {
        var f = new LevelFixture(level: 0);
        Assert.True(f.Gc.StartScene[0]!.activeSelf);
        Assert.True(f.Gc.Skipbtn!.activeSelf);
        // LM1: city traffic and the fire station on, highway and snow off, construction left as it was
        Assert.Equal(new bool?[] { true, true, false, false, false }, f.Gc.vehicle_on.Select(v => v?.activeSelf));

        // The steps bracket the change: the level is still off at about 7.0 s, on by about 7.12 s,
        // and the objective follows within another 0.12 s.
        f.RunFor(7.0f);
        Assert.False(f.Gc.Levels[0]!.activeSelf);
        f.RunFor(0.12f);
        Assert.True(f.Gc.Levels[0]!.activeSelf);
        Assert.False(f.Gc.StartScene[0]!.activeSelf);
        f.RunFor(0.12f);
        Assert.True(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.Equal("objective 0", f.Gc.Objectivetxt!.text);
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        Assert.False(f.Gc.Skipbtn.activeSelf);
    }

    [Fact]
    public void Skip_EndsTheIntroAtOnce_AndTheScheduledEndLaterDoesNothing()
    {
        var f = new LevelFixture(level: 0);
        f.RunFor(1f);
        f.Gc.Skipanim();
        f.RunFor(0.2f);
        Assert.True(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        f.Gc.StartGame();
        // Runs on to about 8 s, past the regular intro end near 7.1 s, so the end that was
        // scheduled before the skip has had its chance to fire.
        f.RunFor(7f);
        // a second start of the objective would freeze the level again
        Assert.Equal(1f, f.Runtime.Time.timeScale);
        Assert.False(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
    }

    [Theory]
    [InlineData(9, 7.5f)]
    [InlineData(2, 8.3f)]
    [InlineData(14, 8.3f)]
    public void IntroTime_FollowsTheLevelTable(int level, float intro)
    {
        var f = new LevelFixture(level);
        // Looks 0.1 s before the expected end and 0.04 s after it; for level 9 that is 7.4 s and
        // 7.54 s.
        f.RunFor(intro - 0.1f);
        Assert.False(f.Gc.Levels[level]!.activeSelf);
        f.RunFor(0.14f);
        Assert.True(f.Gc.Levels[level]!.activeSelf);
    }

    [Fact]
    public void Countdown_Shows59First_FailsBelowOne_AndFailLands2sLater()
    {
        var f = new LevelFixture(level: 0);
        f.StartPlaying();
        // The fixture gives 60 seconds, and by this frame part of the first one has gone, so the
        // whole seconds read 59.
        Assert.Equal("59", f.Gc.TimeTxt!.text);

        f.RunUntil(() => GameController.failtri, 70f);
        Assert.Equal("0", f.Gc.TimeTxt.text);
        Assert.False(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);

        // 1.9 s and then 0.2 s more put the two checks on either side of the 2 s delay.
        f.RunFor(1.9f);
        Assert.False(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);
        f.RunFor(0.2f);
        Assert.True(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        Assert.True(f.Runtime.Log.Contains("Fail hogyaa"));
        Assert.Equal(new[] { "interstitial" }, f.Runtime.Ads.Requests);
    }

    [Fact]
    public void Complete_PaysRewardScaledByLevel_InStepsOfTheMultiplier()
    {
        var rewards = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            var f = new LevelFixture(level: 4, seed: seed);
            f.Gc.Complete();
            int reward = f.Gc.LastReward;
            // The bounds are 100 and 299 times 5, which leaves 200 possible rewards; sixty seeds
            // should give well over thirty of them.
            Assert.InRange(reward, 500, 1495);
            Assert.Equal(0, reward % 5);
            Assert.Equal(reward, f.Prefs.GetInt(PrefKeys.Coins));
            Assert.Equal(reward.ToString(), f.Gc.Cashtext[0]!.text);
            rewards.Add(reward);
        }
        Assert.True(rewards.Count > 30, "rewards should vary with the seed");
    }

    [Fact]
    public void Complete_PaysOnlyThisScenesPickups_NotACounterLeftByAnotherRuntime()
    {
        var other = new Engine.Core.Runtime(new Engine.Prefs.MemoryPreferenceStore(), seed: 1);
        other.Scenes.Register(0, s => new Engine.Core.GameObject(s, "Counter").AddComponent(new Game.Missions.Pickups.Coinsanimation { coinWorth = 100000 }));
        other.Load(0);
        other.Step(new Engine.Input.InputState(), 0.02f);
        other.Prefs.SetInt(PrefKeys.Lvlcoins, 3);
        // Three coins worth 100000 each: a leak of this size would throw the reward far outside
        // 500 to 1495.
        Assert.Equal(300000, Game.Missions.Pickups.Coinsanimation._inst!.LevelWorth);

        var f = new LevelFixture(level: 4);
        f.Gc.Complete();
        Assert.InRange(f.Gc.LastReward, 500, 1495);
    }

    [Fact]
    public void IntroEnd_StartsOnlyThisScenesLevelController_NotOneLeftByAnotherRuntime()
    {
        var stale = new LevelFixture(level: 0);
        stale.RunUntil(() => LevelManager1._inst == stale.Lm, 10f); // its level controller is up, its intro not ended yet
        Assert.Same(stale.Lm, LevelManager1._inst);

        // a scene with a run controller and no level controller of its own
        var rt = new Engine.Core.Runtime(new Engine.Prefs.MemoryPreferenceStore(), seed: 1);
        rt.Scenes.Register(1, s => new Engine.Core.GameObject(s, "GameController").AddComponent(new GameController()));
        rt.Load(1);
        // 400 steps of 0.02 s make 8 s, longer than the 7.1 s or so that the intro of level 0
        // takes.
        for (int i = 0; i < 400; i++)
            rt.Step(new Engine.Input.InputState { FrameDelta = 0.02f }, 0.02f);

        // the other runtime's controller would have shown this scene an objective and frozen it
        Assert.Equal(1f, rt.Time.timeScale);
        Assert.Empty(rt.Log.Exceptions);
    }

    /// <summary>
    /// Finishing the highest open level opens one more, 2 to 3; replaying level 1 with 2 open
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(2, 1, 2)]
    [InlineData(0, 0, 1)]
    public void Complete_UnlocksOnlyFromTheHighestOpenLevel(int unlocked, int played, int expected)
    {
        var f = new LevelFixture(level: played, prefs: p => p.SetInt(PrefKeys.Levelunlocked, unlocked));
        f.Gc.Complete();
        Assert.Equal(expected, f.Prefs.GetInt(PrefKeys.Levelunlocked));
    }

    [Fact]
    public void CompleteAndFailInOneFrame_Completes()
    {
        var f = new LevelFixture(level: 0);
        f.StartPlaying();
        GameController.comptri = true;
        GameController.failtri = true;
        // Waits past the 2 s failure delay, so a late Failed panel would be seen.
        f.RunFor(3f);
        Assert.True(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
        Assert.False(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);
        Assert.Equal(1, GameController.count);
    }

    [Fact]
    public void Next_AsksTheMenuForLevelSelectionAndTheNextLevel()
    {
        var f = new LevelFixture(level: 14);
        f.Gc.Complete();
        f.Gc.Next();
        f.Step();
        // 15 is one past the last level and is stored as it stands; LevelPastTheLast covers what
        // the scene does with it.
        Assert.Equal(15, f.Prefs.GetInt(PrefKeys.LevelSelected));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.LvlSelectiion));
        Assert.Equal(0, f.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    /// <summary>
    /// One value on either side of the valid levels 0 to 14.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    public void LevelPastTheLast_ShowsAllDone_AndReturnsToLevelSelection(int level)
    {
        var f = new LevelFixture(level);
        Assert.True(f.Gc.AllLevelsDone!.activeSelf);
        Assert.False(f.Gc.Skipbtn!.activeSelf);
        f.RunFor(GameController.AllDoneSeconds + 0.1f);
        Assert.Equal(0, f.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.LvlSelectiion));
    }

    [Fact]
    public void SceneStart_ZeroesJoystickKeysAndRunFlags()
    {
        // Planted before the fixture is built, because its constructor already runs the
        // controller's first frame, by the end of which the reset must have happened.
        GameController.comptri = true;
        var f = new LevelFixture(level: 1, prefs: p => p.SetFloat(PrefKeys.X, 0.7f));
        Assert.Equal(0f, f.Prefs.GetFloat(PrefKeys.X));
        Assert.False(GameController.comptri);
        Assert.Same(f.Gc, GameController._instance);
    }
}
