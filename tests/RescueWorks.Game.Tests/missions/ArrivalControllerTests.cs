/*
 * Checks what happens when a vehicle reaches its goal under controllers 3, 6, 9 and 117. A test
 * calls the zone's trigger handler directly, the zone raises a flag on the controller, the bar
 * fills frame by frame, and a full hold runs the goal action and raises GameController.comptri.
 * Build lays out the three one-stage controllers, and Build117 lays out the one where a loader's
 * arrival is followed by an excavator's. Controllers 3, 6 and 9 are read through their static
 * _inst, so a scene must be built before a test touches them.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Arrival;
using RescueWorks.Game.Missions.Farm;
using RescueWorks.Game.Missions.LowLoader;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Tests.Missions;

public sealed class ArrivalControllerTests
{
    /// <summary>
    /// Trucks[0] is the vehicle being driven and Trucks[1] the parked one, hidden at first. Zone is
    /// held as a Behaviour so the three zone types fit one record.
    /// </summary>
    private sealed record Arrival(MissionFixture F, Image Bar, GameObject[] Trucks, Behaviour Zone);

    // a controller with a bar, two vehicles and its goal zone, as the drive levels lay them out
    private static Arrival Build(string kind, int level = 3)
    {
        // These are filled inside the callback, which the fixture runs before its constructor
        // returns; the record below relies on that.
        Image bar = null!;
        GameObject[] trucks = null!;
        Behaviour zone = null!;
        var f = new MissionFixture(level, f =>
        {
            bar = f.Bar();
            trucks = [f.Obj("Truck", tag: "Player"), f.Obj("Parked", active: false)];
            // The marker starts disabled so that the StartGame test can see the controller turn it
            // on.
            f.Obj("Reach position truck").AddComponent<MinimapMarker>().enabled = false;
            var lm = f.Obj("LevelManager");
            switch (kind)
            {
                case "3": lm.AddComponent(new LevelManager3 { Loading = bar, LevelTrucks = trucks, V_Path = f.Obj("Path") }); zone = f.Obj("Zone").AddComponent<TriggerScript3>(); break;
                case "6": lm.AddComponent(new LevelManager6 { Loading = bar, LevelTrucks = trucks }); zone = f.Obj("Zone").AddComponent<TriggerScript6>(); break;
                case "9": lm.AddComponent(new LevelManager9 { Loading = bar, LevelTrucks = trucks }); zone = f.Obj("Zone").AddComponent<TriggerScript9>(); break;
                default: throw new ArgumentOutOfRangeException(nameof(kind));
            }
        });
        return new Arrival(f, bar, trucks, zone);
    }

    /// <summary>
    /// The last arm takes any remaining kind as 9. That holds because Build has already thrown for
    /// a kind it does not know.
    /// </summary>
    private static bool Reached(string kind) => kind switch
    {
        "3" => LevelManager3._inst!.Truckreached,
        "6" => LevelManager6._inst!.Truckreached,
        _ => LevelManager9._inst!.Truckreached,
    };

    /// <summary>Frames until the run flag goes up, counted from the zone's entry.</summary>
    private static int FramesToComplete(MissionFixture f, int max)
    {
        // Counting starts at 1 after the first step, so a goal reached in the very next frame
        // returns 1. When max frames pass without the flag, the result is -1.
        for (int n = 1; n <= max; n++)
        {
            f.Step();
            if (GameController.comptri)
                return n;
        }
        return -1;
    }

    /// <summary>
    /// The bar gains about 0.02 in a frame of a tenth of a second, so 45 frames bring it to 0.9 on
    /// paper. The goal is still open at that point and is reached one frame later.
    /// </summary>
    [Fact]
    public void Bar_From0_IsFullOnThe46thFrameOfATenth_NotThe45th()
    {
        var a = Build("6");
        a.Zone.OnTriggerEnter(a.F.Other("Player"));
        a.F.Frames(45);
        Assert.True(LevelManager6._inst!.Truckreached);
        Assert.False(GameController.comptri);
        Assert.True(a.Bar.gameObject.activeSelf);
        a.F.Step();
        Assert.True(GameController.comptri);
        Assert.False(LevelManager6._inst.Truckreached);
        Assert.False(a.F.Gc.Controls[ControlSlot.Driving]!.activeSelf);
    }

    /// <summary>
    /// The same edge without the long run: 0.88 plus one step of 0.02 should make 0.9, yet the
    /// first frame does not complete and the second does. Changing how the fill is added up or
    /// compared can shift this by a frame.
    /// </summary>
    [Fact]
    public void Bar_At088_OneStepLandsJustShortOf09_InSinglePrecision()
    {
        var a = Build("6");
        a.Bar.fillAmount = 0.88f;
        LevelManager6._inst!.Truckreached = true;
        a.F.Step();
        Assert.False(GameController.comptri);
        a.F.Step();
        Assert.True(GameController.comptri);
    }

    /// <summary>
    /// Entry and exit arrive before any frame runs. The hold must go on regardless, because leaving
    /// does not lower the flag and the zone itself is destroyed in the next step.
    /// </summary>
    [Fact]
    public void OneShotZone_GoesAtTheFramesEnd_AndTheFlagOutlivesTheTruckLeaving()
    {
        var a = Build("6");
        a.Zone.OnTriggerEnter(a.F.Other("Player"));
        a.Zone.OnTriggerExit(a.F.Other("Player"));
        Assert.True(a.F.Logged("reached"));
        a.F.Step();
        Assert.True(a.Zone.gameObject.IsDestroyed);
        // The step above was already frame 1 of the hold, so it is added back to reach the usual
        // 46.
        Assert.Equal(46, FramesToComplete(a.F, 60) + 1);
    }

    /// <summary>
    /// Level 1 completes as soon as the hold is full and keeps the truck. Levels 2, 5 and 8 swap in
    /// the parked vehicle and complete about 30 frames, or 3 seconds, later: 46 + 30 = 76. Level 0
    /// has no goal action, and -1 stands for no completion.
    /// </summary>
    [Theory]
    [InlineData(1, 47, true, false)]
    [InlineData(2, 76, false, true)]
    [InlineData(5, 76, false, true)]
    [InlineData(8, 76, false, true)]
    [InlineData(0, -1, true, false)]
    public void LevelManager3_GoalActionDependsOnTheLevel(int level, int completeFrame, bool truckShows, bool parkedShows)
    {
        var a = Build("3", level);
        a.Zone.OnTriggerEnter(a.F.Other("Player"));
        int frame = FramesToComplete(a.F, 120);
        if (completeFrame < 0)
        {
            Assert.Equal(-1, frame);
            // no goal on this level: the hold just stands full
            Assert.True(LevelManager3._inst!.Truckreached);
            Assert.Equal(1f, a.Bar.fillAmount);
        }
        else
        {
            // One frame of slack either side allows for rounding in the fill and in the timed
            // wait.
            Assert.InRange(frame, completeFrame - 1, completeFrame + 1);
            Assert.False(LevelManager3._inst!.Truckreached);
            Assert.False(a.F.Gc.Controls[ControlSlot.Driving]!.activeSelf);
        }
        Assert.Equal(truckShows, a.Trucks[0].activeSelf);
        Assert.Equal(parkedShows, a.Trucks[1].activeSelf);
        a.F.AssertNoExceptions();
    }

    /// <summary>
    /// The swap happens with the 46th frame, but the run is not complete yet. Three seconds at a
    /// tenth a frame are 30 more frames, with one frame of slack.
    /// </summary>
    [Fact]
    public void LevelManager9_SwapsInTheParkedVehicle_AndCompletesThreeSecondsLater()
    {
        var a = Build("9");
        a.Zone.OnTriggerEnter(a.F.Other("Player"));
        a.F.Frames(46);
        Assert.False(a.Trucks[0].activeSelf);
        Assert.True(a.Trucks[1].activeSelf);
        Assert.False(GameController.comptri);
        Assert.InRange(FramesToComplete(a.F, 40), 29, 31);
    }

    /// <summary>
    /// The tag must match exactly, including case, and the excavator's tag does not count in these
    /// zones. Fifty frames are more than the 46 a hold needs, so a wrongly accepted entry would
    /// have completed by then.
    /// </summary>
    [Theory]
    [InlineData("3", "player")]
    [InlineData("3", "Exavator")]
    [InlineData("6", "PLAYER")]
    [InlineData("6", "Exavator")]
    [InlineData("9", "Truck")]
    [InlineData("9", "Exavator")]
    public void OneShotZone_IgnoresOtherTags_AndStays(string kind, string tag)
    {
        var a = Build(kind);
        a.Zone.OnTriggerEnter(a.F.Other(tag));
        a.F.Frames(50);
        Assert.False(Reached(kind));
        Assert.False(a.Zone.gameObject.IsDestroyed);
        Assert.False(GameController.comptri);
    }

    [Fact]
    public void Pause_FreezesTheBar_ResumeGoesOnFromTheSameFill()
    {
        var a = Build("6");
        a.Zone.OnTriggerEnter(a.F.Other("Player"));
        a.F.Frames(20);
        float held = a.Bar.fillAmount;
        a.F.Gc.Pause();
        a.F.Frames(100);
        Assert.Equal(held, a.Bar.fillAmount);
        Assert.False(GameController.comptri);
        a.F.Gc.Resume();
        // The 20 frames before the pause and these 26 add up to 46, so the 100 paused frames
        // neither added to the fill nor reset it.
        Assert.Equal(26, FramesToComplete(a.F, 60));
    }

    [Theory]
    [InlineData("3")]
    [InlineData("6")]
    [InlineData("9")]
    public void StartGame_StartsTheCountdownAndDriving_MarksTheGoalAfter3s(string kind)
    {
        var a = Build(kind, level: 4);
        var gc = a.F.Gc;
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.Equal("objective 4", gc.Objectivetxt!.text);
        switch (kind)
        {
            case "3": LevelManager3._inst!.StartGame(); break;
            case "6": LevelManager6._inst!.StartGame(); break;
            default: LevelManager9._inst!.StartGame(); break;
        }
        Assert.True(GameController.timestart);
        Assert.Equal(600f, gc.timecounter);
        Assert.True(gc.Panels[PanelSlot.Hud]!.activeSelf);
        Assert.True(gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.True(gc.DrivingCamera!.activeSelf);
        Assert.True(gc.Collissionbar!.activeSelf);
        Assert.Same(a.Trucks[0], gc.Presentvahicle);
        var marker = a.F.Scene.Find("Reach position truck")!.GetComponent<MinimapMarker>()!;
        // The two checks stand at 2.9 and 3.1 seconds, either side of the 3 second delay, so frame
        // rounding cannot upset them.
        a.F.RunFor(2.9f);
        Assert.False(marker.enabled);
        a.F.RunFor(0.2f);
        Assert.True(marker.enabled);
    }

    [Fact]
    public void LevelManager3_HidesSkipAndPath_AndSetsItsLevelsVehicles()
    {
        var a = Build("3", level: 2);
        Assert.False(a.F.Gc.Skipbtn!.activeSelf);
        Assert.False(a.F.Scene.Objects.Single(o => o.name == "Path").activeSelf);
        // the level's vehicle set: the third and fourth switches on
        Assert.True(a.F.Gc.vehicle_on[1]!.activeSelf);
        Assert.True(a.F.Gc.vehicle_on[2]!.activeSelf);
    }

    /// <summary>
    /// Trucks holds the loader, the hidden excavator and an object that marks where the excavator
    /// is to be put down. Reach holds the goal of each stage, the second one hidden until the first
    /// is done.
    /// </summary>
    private sealed record Delivery(MissionFixture F, LevelManager117 Lm, Image Bar, GameObject[] Trucks, GameObject[] Reach, TriggerScript117 Zone);

    /// <summary>
    /// The number of loader children is a parameter because the controller uses it to choose which
    /// of the four excavator parts to hide.
    /// </summary>
    private static Delivery Build117(int loaderChildren)
    {
        Image bar = null!;
        GameObject[] trucks = null!, reach = null!;
        LevelManager117 lm = null!;
        TriggerScript117 zone = null!;
        var f = new MissionFixture(11, f =>
        {
            bar = f.Bar();
            trucks = [f.Obj("Loader", tag: "Player"), f.Obj("Excavator", active: false, tag: "Exavator"), f.Obj("ExcavatorPose")];
            for (int i = 0; i < loaderChildren; i++)
                f.Obj($"LoaderPart{i}", parent: trucks[0]);
            for (int i = 0; i < 4; i++)
                f.Obj($"ExcavatorPart{i}", parent: trucks[1]);
            // A position nothing else in the scene is given, so finding the excavator there later
            // proves it was moved to the pose.
            trucks[2].transform.position = new Vector3(4, 0, 9);
            reach = [f.Obj("ReachTruck"), f.Obj("ReachExcavator", active: false)];
            lm = f.Obj("LevelManager").AddComponent(new LevelManager117 { Loading = bar, LevelTrucks = trucks, Reachpos = reach });
            zone = f.Obj("Zone").AddComponent<TriggerScript117>();
        });
        return new Delivery(f, lm, bar, trucks, reach, zone);
    }

    /// <summary>
    /// The hidden part is the child count minus one: a loader with 3 children hides part 2. With no
    /// children the index is -1, and then no part is hidden and no exception may be logged.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(0, -1)]
    public void LevelManager117_HidesTheExcavatorPartAtTheLoadersLastIndex(int loaderChildren, int hidden)
    {
        var d = Build117(loaderChildren);
        for (int i = 0; i < 4; i++)
            Assert.Equal(i != hidden, d.Trucks[1].transform.GetChild(i).gameObject.activeSelf);
        d.F.AssertNoExceptions();
    }

    [Fact]
    public void LevelManager117_ExcavatorWaitsForTheTruckStage_ThenCompletesAtOnce_AndPaysOnce()
    {
        var d = Build117(loaderChildren: 2);
        var gc = d.F.Gc;
        d.Lm.StartGame();
        // no countdown on this level
        Assert.False(GameController.timestart);
        // The excavator is reported before the truck on purpose. Its flag has to wait while the
        // truck stage runs, whatever the order of entry.
        d.Zone.OnTriggerEnter(d.F.Other("Exavator"));
        d.Zone.OnTriggerEnter(d.F.Other("Player"));
        // both zones report at once; the truck stage goes first and takes the 46 frames
        Assert.Equal(-1, FramesToComplete(d.F, 46));

        // the truck stage is over: the excavator stands where the loader put it down
        Assert.False(d.Lm.Truckreached);
        Assert.False(d.Trucks[0].activeSelf);
        Assert.True(d.Trucks[1].activeSelf);
        Assert.False(d.Trucks[2].activeSelf);
        Assert.Equal(new Vector3(4, 0, 9), d.Trucks[1].transform.position);
        // With two loader children this is the part that was hidden at the start, 2 - 1 = 1. The
        // end of the truck stage shows it again.
        Assert.True(d.Trucks[1].transform.GetChild(1).gameObject.activeSelf);
        Assert.False(d.Reach[0].activeSelf);
        Assert.True(d.Reach[1].activeSelf);
        Assert.True(gc.Controls[ControlSlot.OtherVehicles]!.activeSelf);
        Assert.False(gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.False(gc.DrivingCamera!.activeSelf);
        Assert.False(d.Bar.gameObject.activeSelf);

        // the bar is still full, so the waiting excavator wins in the next frame
        Assert.Equal(1, FramesToComplete(d.F, 1));
        // Thirty more frames bring up the completion panel and would also expose a second payout.
        // A count of 1 and a balance equal to the last reward show that the goal was paid a single
        // time.
        d.F.Frames(30);
        Assert.True(gc.Panels[PanelSlot.Complete]!.activeSelf);
        Assert.Equal(1, GameController.count);
        Assert.Equal(gc.LastReward, d.F.Prefs.GetInt(PrefKeys.Coins));
        Assert.False(d.Bar.gameObject.activeSelf);
    }

    /// <summary>
    /// The zone tells two tags apart, so near misses in lower case must raise neither flag and log
    /// nothing.
    /// </summary>
    [Fact]
    public void TriggerScript117_IgnoresOtherTags()
    {
        var d = Build117(1);
        foreach (var tag in new[] { "player", "exavator", "Truck", "Untagged" })
            d.Zone.OnTriggerEnter(d.F.Other(tag));
        Assert.False(d.Lm.Truckreached);
        Assert.False(d.Lm.exereached);
        Assert.False(d.F.Logged("reached"));
    }
}
