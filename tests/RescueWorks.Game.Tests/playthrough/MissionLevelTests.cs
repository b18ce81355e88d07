/*
 * Plays levels 1, 3, 5, 8 and 11 in two ways. The first theory and the tow test hand a whole level
 * to the built-in driver through Playthrough and afterwards read what the mission controller left
 * in the scene. The crash and arrival tests use PlaythroughFixture, clicking buttons and stepping
 * frames themselves, to check the intro, the objective panel and the countdown. Controllers are
 * mostly reached through their static _inst fields, so their state has to be read before another
 * run can replace them.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.Arrival;
using RescueWorks.Game.Missions.LowLoader;
using RescueWorks.Game.Missions.Staged;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>The arrival, tow, crash and delivery levels: built with their own controllers, won through them by the driver.</summary>
public sealed class MissionLevelTests
{
    /// <summary>
    /// Each row holds the level, its controller type, its trigger type and how many of those
    /// triggers the level's tree contains. Levels 1 and 5 share LevelManager3 and TriggerScript3,
    /// so the type alone can't tell them apart and GoalActionRan switches on the level number.
    /// </summary>
    public static TheoryData<int, Type, Type, int> Levels() => new()
    {
        { 1, typeof(LevelManager3), typeof(TriggerScript3), 1 },
        { 3, typeof(LevelManager4), typeof(TriggerScript4), 2 },
        { 5, typeof(LevelManager3), typeof(TriggerScript3), 1 },
        { 8, typeof(LevelManager9), typeof(TriggerScript9), 1 },
        { 11, typeof(LevelManager117), typeof(TriggerScript117), 2 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_HoldsItsController_AndTheDriverWinsItThroughThatController(int level, Type controller, Type zone, int zones)
    {
        var run = new Playthrough(new GameOptions { StartLevel = level });
        var root = run.Runtime.Scene.FindObjectOfType<GameController>()!.Levels[level]!;
        // The tree is read before Run steps the game, so inactive objects are included. The types
        // are compared for equality, which means a subclass of the controller or trigger would not
        // count.
        var parts = root.GetComponentsInChildren<Behaviour>(includeInactive: true).ToList();
        Assert.Single(parts, c => c.GetType() == controller);
        Assert.Equal(zones, parts.Count(c => c.GetType() == zone));

        run.Run(maxMinutes: 5f);

        Assert.Empty(run.Runtime.Log.Exceptions);
        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        Assert.InRange(result.Seconds, 1f, LevelTable.All[level].TimeLimit);
        // Completion alone does not show which code brought it about, so GoalActionRan looks for
        // the scene changes this level's controller makes. An unlisted level gives false there, so
        // a new row in Levels needs its own case.
        Assert.True(GoalActionRan(level), $"level {level} completed without its controller's goal action");
    }

    // what each controller does when its goal is held, and nothing else does
    private static bool GoalActionRan(int level) => level switch
    {
        1 => LevelManager3._inst is { Truckreached: false } lm && lm.LevelTrucks[1] is { activeSelf: false },
        5 => LevelManager3._inst is { } lm && lm.LevelTrucks[0] is { activeSelf: false } && lm.LevelTrucks[1] is { activeSelf: true },
        // the parked truck is the garage's (variant 0 in a fresh store), alone
        8 => LevelManager9._inst is { } lm && lm.LevelTrucks[0] is { activeSelf: false } && lm.LevelTrucks[1] is { activeSelf: true } parked
             && parked.transform.Children.Select(c => c.gameObject.activeSelf).SequenceEqual([true, false, false]),
        3 => LevelManager4._inst is { Exareached: true } lm && lm.LevelTrucks[1] is { activeSelf: true }
             && lm.LevelTrucks[0]!.GetComponent<Rigidbody>()!.isKinematic && lm.Reachpos[0] is { activeSelf: false },
        11 => LevelManager117._inst is { exereached: true } lm && lm.LevelTrucks[0] is { activeSelf: false } && lm.LevelTrucks[1] is { activeSelf: true }
              && lm.Reachpos[1] is { activeSelf: true } && ExcavatorViewShows(lm) && LoaderStaysParked(lm),
        _ => false,
    };

    // the child the controller shows once the excavator is off the deck is the excavator's own camera
    private static bool ExcavatorViewShows(LevelManager117 lm)
    {
        // The index comes from the other truck: with five children under LevelTrucks[0] this picks
        // child 4 of LevelTrucks[1]. Adding or removing a child of either truck can therefore
        // change which object is tested.
        var child = lm.LevelTrucks[1]!.transform.GetChild(lm.LevelTrucks[0]!.transform.childCount - 1).gameObject;
        return child.name == "ExcavatorCamera" && child.activeInHierarchy;
    }

    // the loader leaves play but not the world: its empty stand-in stands where it stopped
    private static bool LoaderStaysParked(LevelManager117 lm) =>
        lm.Find("ParkedLowLoader") is { } parked && Vector3.Distance(parked.transform.position, lm.LevelTrucks[0]!.transform.position) < 0.01f;

    [Fact]
    public void CrashLevel_RunsItsOwnIntro_TheSkipThatEndsTheFlyOverIsNotItsOwn()
    {
        var f = new PlaythroughFixture(level: 3);
        var lm = f.Root.GetComponentInChildren<LevelManager4>(includeInactive: true)!;
        Assert.Null(f.Root.GetComponentInChildren<LevelManager1>(includeInactive: true));

        // the skip that ends the fly-over wakes the level in the same click: the crash intro still plays
        f.Click("Skip");
        // Click has already stepped one frame; this second one lets the woken level run before its
        // state is read.
        f.Step();
        Assert.Same(lm, LevelManager4._inst);
        Assert.True(lm.StartCameras!.activeSelf);
        Assert.True(lm.Cranes[1]!.activeSelf);
        Assert.False(lm.Cranes[0]!.activeSelf);
        Assert.False(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.True(f.Gc.Skipbtn!.activeSelf);
        Assert.Equal(1f, f.Runtime.Time.timeScale);

        f.Click("Skip");
        // This second skip belongs to the crash intro: it opens the objective panel and freezes
        // time, where the first left the panel shut and time running.
        Assert.True(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        Assert.Same(lm.LevelTrucks[0], f.Gc.Presentvahicle);

        f.Click("StartButton");
        f.RunFor(0.5f);
        Assert.True(GameController.timestart);
        Assert.InRange(f.Gc.timecounter, 170f, 180f);
        Assert.True(f.Gc.Controls[ControlSlot.Driving]!.activeInHierarchy);
        // The cones are still off here and on six seconds later. The panel staying shut and time
        // staying at 1 show that play is not interrupted in between.
        Assert.False(lm.Cones!.activeSelf);
        Assert.True(lm.Reachpos[0]!.GetComponent<Engine.Render.MinimapMarker>()!.enabled);
        // the intro's own end, still pending, comes after play started and changes nothing
        f.RunFor(6f);
        Assert.True(lm.Cones.activeSelf);
        Assert.False(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(11)]
    public void ArrivalLevels_StartFromTheObjectivePanel_WithTheirCountdownAndGoalOnTheMap(int level)
    {
        var f = new PlaythroughFixture(level);
        f.Click("Skip");
        // the level's controller shows the objective; the run's end of intro then freezes it
        f.RunUntil(() => f.Runtime.Time.timeScale == 0f, 2f);
        Assert.True(f.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.False(f.Gc.Skipbtn!.activeSelf);
        Assert.Equal(0f, f.Runtime.Time.timeScale);

        f.Click("StartButton");
        f.RunFor(3.5f);
        Assert.True(GameController.timestart);
        // Play has run 3.5 seconds, so the time left falls in a one-second band: with a limit of
        // 100 it would be about 96.5, between 96 and 97.
        Assert.InRange(f.Gc.timecounter, LevelTable.All[level].TimeLimit - 4f, LevelTable.All[level].TimeLimit - 3f);
        var goal = f.Scene.Find("Reach position truck");
        Assert.NotNull(goal);
        Assert.True(goal.GetComponent<Engine.Render.MinimapMarker>()!.enabled);
    }

    [Fact]
    public void Tow_OnArrival_TheParkedBusAndTruckStandWhereTheRigStopped()
    {
        var run = new Playthrough(new GameOptions { StartLevel = 5 });
        run.Run(maxMinutes: 5f);
        Assert.True(Assert.Single(run.Results).Completed);

        var lm = LevelManager3._inst!;
        var truck = lm.LevelTrucks[0]!.transform;
        var bus = truck.Find("BrokenDownBus")!;
        var parked = lm.LevelTrucks[1]!.transform;
        // Child order matters: the parked group holds the bus first and the truck second.
        var parkedBus = parked.GetChild(0);
        var parkedTruck = parked.GetChild(1);
        // Each live part is paired with its parked copy. A dot product above 0.999 allows about
        // 2.5 degrees between unit directions, and the same bound on up.Y limits the tilt from
        // vertical.
        foreach (var (live, stand) in new[] { (truck, parkedTruck), (bus, parkedBus) })
        {
            Assert.True(Vector3.Distance(live.position, stand.position) < 0.05f, $"{stand.gameObject.name} at {stand.position}, the rig's at {live.position}");
            Assert.True(Vector3.Dot(live.forward, stand.forward) > 0.999f, $"{stand.gameObject.name} faces another way");
            Assert.True(stand.up.Y > 0.999f, $"{stand.gameObject.name} is not upright");
        }
    }
}
