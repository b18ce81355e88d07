/*
 * Exercises the controllers of three staged missions, LevelManager4, LevelManager7 and
 * LevelManager8, together with the trigger scripts that report to them. Each mission has a builder
 * that creates the scene inside a MissionFixture callback and returns a record of the objects its
 * tests need. The tests then advance simulated time with RunFor, Frames or Step, and call the
 * trigger methods directly instead of moving bodies into zones. Results are read from the
 * controller, from the fixture's GameController and from the static flags comptri and timestart,
 * which belong to no single fixture.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.Staged;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Missions;

public sealed class StagedControllerTests
{
    private sealed record Crash(MissionFixture F, LevelManager4 Lm, Image Bar, TriggerScript4 TruckZone, TriggerScript4 ExcavatorZone, pedistriansmovementscript Walker, Camera ExcavatorCam);

    /// <summary>
    /// The locals start as null! and are assigned inside the callback, so the record is only valid
    /// because the fixture has run that callback before its constructor returns.
    /// </summary>
    private static Crash BuildCrash()
    {
        LevelManager4 lm = null!;
        Image bar = null!;
        TriggerScript4 truckZone = null!, excavatorZone = null!;
        pedistriansmovementscript walker = null!;
        Camera cam = null!;
        var f = new MissionFixture(3, f =>
        {
            bar = f.Bar();
            var lmObject = f.Obj("LevelManager4");
            walker = f.Obj("Walker", parent: f.Obj("Walkers", parent: lmObject)).AddComponent<pedistriansmovementscript>();
            // A speed other than 0 is needed, or the stop at 3 s could not be told from a walker
            // that never moved.
            walker.speed = 4f;
            // Created after Walkers, so it is child 1 of the controller's object, the index the
            // intro test reads with GetChild(1). Another child added before it would shift that
            // index.
            f.Obj("PlayRoot", active: false, parent: lmObject);
            f.Obj("IntroCam", tag: "Startcamera");
            var truck = f.Obj("Truck", tag: "Player");
            truck.AddComponent<Rigidbody>();
            var excavator = f.Obj("Excavator", active: false, tag: "Exavator");
            cam = f.Obj("ExcavatorCam", parent: excavator).AddComponent<Camera>();
            cam.enabled = false;
            var pose = f.Obj("ExcavatorPose");
            // Away from the origin, so that the excavator standing here after the handover proves
            // it was moved to the pose.
            pose.transform.position = new Vector3(3, 0, -6);
            var cones = f.Obj("Cones", active: false);
            f.Obj("Cone", parent: cones);
            // The marker is child 1 of Cones and starts disabled. The countdown test looks it up
            // by that index and expects it enabled once the cones appear.
            f.Obj("ConeMarker", parent: cones).AddComponent<MinimapMarker>().enabled = false;
            // StartCameras and Crane1 start off and Crane0 starts on, the reverse of what the
            // intro test finds, so its checks prove that the controller switched them. The order
            // inside LevelTrucks matters: 0 is the truck, 1 the excavator and 2 the pose the
            // excavator is put at.
            lm = lmObject.AddComponent(new LevelManager4
            {
                StartCameras = f.Obj("StartCameras", active: false),
                LevelTrucks = [truck, excavator, pose],
                Cones = cones,
                Loading = bar,
                Reachpos = [f.Obj("ReachTruck"), f.Obj("ReachExcavator", active: false)],
                ExaCamera = f.Obj("ExaCamera", active: false),
                Cranes = [f.Obj("Crane0"), f.Obj("Crane1", active: false)],
                audiosource = lmObject.AddComponent<Engine.Audio.AudioSource>(),
                Crash = new Engine.Audio.AudioClip("crash", 8000, new float[80]),
            });
            truckZone = f.Obj("TruckZone").AddComponent<TriggerScript4>();
            excavatorZone = f.Obj("ExcavatorZone").AddComponent<TriggerScript4>();
        });
        return new Crash(f, lm, bar, truckZone, excavatorZone, walker, cam);
    }

    /// <summary>The intro ended by its own call, the objective's start pressed.</summary>
    private static Crash PlayingCrash()
    {
        var c = BuildCrash();
        // Just past the intro's end at 6 s, where the time scale drops to 0. The two StartGame
        // calls below bring the game out of that freeze, and without them the holds and timers in
        // the tests would stand still.
        c.F.RunFor(6.1f);
        c.F.Gc.StartGame();
        c.Lm.StartGame();
        c.F.Step();
        return c;
    }

    /// <summary>
    /// Samples just before and after each timer: at 2.9 s the walker still has speed 4, at 3.1 s it
    /// has 0, and at 6.1 s the objective is up and time is frozen.
    /// </summary>
    [Fact]
    public void Crash_Intro_StopsThePeopleAt3s_AndFreezesOnTheObjectiveAt6s()
    {
        var c = BuildCrash();
        var gc = c.F.Gc;
        // Read before any time is run, so these states come from building the level and not from a
        // timer.
        Assert.True(c.Lm.StartCameras!.activeSelf);
        Assert.False(c.Lm.Cranes[0]!.activeSelf);
        Assert.True(c.Lm.Cranes[1]!.activeSelf);
        Assert.True(gc.Skipbtn!.activeSelf);
        c.F.RunFor(2.9f);
        Assert.Equal(4f, c.Walker.speed);
        c.F.RunFor(0.2f);
        Assert.Equal(0f, c.Walker.speed);
        c.F.RunFor(3f);
        Assert.False(gc.Skipbtn.activeSelf);
        Assert.Null(c.F.Scene.FindWithTag("Startcamera"));
        Assert.Same(c.Lm.LevelTrucks[0], gc.Presentvahicle);
        // Child 1 is PlayRoot, which was built inactive.
        Assert.True(c.Lm.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.Equal(0f, c.F.Runtime.Time.timeScale);
        c.F.AssertNoExceptions();
    }

    /// <summary>
    /// Shows that the intro's timers follow scaled time and that ending the intro twice is harmless
    /// to a level already in play. The hand-made startwait comes at 2 s, and the one booked for 6 s
    /// still falls due later.
    /// </summary>
    [Fact]
    public void Crash_EarlySkip_FreezesAtOnce_TheDueIntroEndLaterDoesNothing()
    {
        var c = BuildCrash();
        c.F.RunFor(2f);
        c.Lm.startwait();
        Assert.Equal(0f, c.F.Runtime.Time.timeScale);
        // These 5 s pass at time scale 0, so the level's clock stays at 2 s and the walker's stop
        // at 3 s does not come.
        c.F.RunFor(5f);
        Assert.Equal(4f, c.Walker.speed);

        c.F.Gc.StartGame();
        c.Lm.StartGame();
        // The clock goes on from 2 s to 3.1 s, past the walker's stop.
        c.F.RunFor(1.1f);
        Assert.Equal(0f, c.Walker.speed);
        Assert.False(c.F.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        // Now at about 7.1 s, beyond the booked end of the intro at 6 s.
        c.F.RunFor(4f);
        // the startwait booked for 6 s has run by now and changed nothing
        Assert.Equal(1f, c.F.Runtime.Time.timeScale);
        Assert.False(c.F.Gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.True(c.F.Gc.Controls[ControlSlot.Driving]!.activeSelf);
    }

    [Fact]
    public void Crash_StartGame_StartsTheCountdown_ConesFollowAfter4s()
    {
        var c = PlayingCrash();
        var gc = c.F.Gc;
        Assert.True(GameController.timestart);
        // Compared to zero decimals, because the step in PlayingCrash has already taken a fraction
        // of a second off the 600.
        Assert.Equal(600f, gc.timecounter, 0);
        Assert.True(gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.True(gc.DrivingCamera!.activeSelf);
        Assert.True(gc.Collissionbar!.activeSelf);
        // With the one step already made this is still short of 4 s; the 0.3 s that follows goes
        // past it.
        c.F.RunFor(3.8f);
        Assert.False(c.Lm.Cones!.activeSelf);
        c.F.RunFor(0.3f);
        Assert.True(c.Lm.Cones.activeSelf);
        Assert.True(c.Lm.Cones.transform.GetChild(1).gameObject.GetComponent<MinimapMarker>()!.enabled);
    }

    [Fact]
    public void Crash_TruckLeavingEmptiesTheBar_ReturningStartsFrom0_FullHoldHandsOverToTheExcavator()
    {
        var c = PlayingCrash();
        var gc = c.F.Gc;
        var truck = c.F.Other("Player");
        // One call is enough: the contact is remembered and the bar goes on filling each frame
        // until OnTriggerExit is called.
        c.TruckZone.OnTriggerStay(truck);
        c.F.Frames(25);
        // Half a bar in 25 frames is 0.02 a frame. At that rate 45 frames reach about 0.9, and the
        // handover comes on frame 46, before the bar would be full.
        Assert.Equal(0.5f, c.Bar.fillAmount, 3);
        c.TruckZone.OnTriggerExit(truck);
        c.F.Step();
        Assert.Equal(0f, c.Bar.fillAmount);

        c.TruckZone.OnTriggerStay(truck);
        // Counted from an empty bar. Had the first 25 frames been kept, the handover would have
        // come long before frame 45.
        c.F.Frames(45);
        Assert.True(gc.Controls[ControlSlot.Driving]!.activeSelf);
        c.F.Step();
        Assert.False(gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.True(gc.Controls[ControlSlot.OtherVehicles]!.activeSelf);
        // The parked truck becomes kinematic, so forces no longer move it while the excavator is
        // being used.
        Assert.True(c.Lm.LevelTrucks[0]!.GetComponent<Rigidbody>()!.isKinematic);
        var excavator = c.Lm.LevelTrucks[1]!;
        Assert.True(excavator.activeSelf);
        Assert.True(c.ExcavatorCam.enabled);
        Assert.Equal(new Vector3(3, 0, -6), excavator.transform.position);
        Assert.True(c.Lm.ExaCamera!.activeSelf);
        Assert.Same(excavator, gc.Presentvahicle);
        Assert.False(gc.DrivingCamera!.activeSelf);
        Assert.False(c.Lm.Reachpos[0]!.activeSelf);
        Assert.True(c.Lm.Reachpos[1]!.activeSelf);
        // The bar is emptied as well as hidden, because the excavator's own hold uses the same
        // image and must start from 0.
        Assert.Equal(0f, c.Bar.fillAmount);
        Assert.False(c.Bar.gameObject.activeSelf);
        Assert.True(c.F.Logged("Done"));
        // Loading the truck's stage is not the win; comptri is only set after the excavator's
        // hold.
        Assert.False(GameController.comptri);
    }

    /// <summary>
    /// The truck's hold only runs while the driving controls are showing. Hiding them pauses it at
    /// its value, and showing them again lets it continue from there.
    /// </summary>
    [Fact]
    public void Crash_HiddenDrivingControls_NeitherFillNorEmptyTheTruckHold()
    {
        var c = PlayingCrash();
        c.TruckZone.OnTriggerStay(c.F.Other("Player"));
        c.F.Frames(20);
        float held = c.Bar.fillAmount;
        c.F.Gc.Controls[ControlSlot.Driving]!.SetActive(false);
        // The 20 frames before plus these 40 would be more than the 46 a hold needs, so an
        // unpaused bar would have handed over by now.
        c.F.Frames(40);
        Assert.Equal(held, c.Bar.fillAmount);
        c.F.Gc.Controls[ControlSlot.Driving]!.SetActive(true);
        c.F.Step();
        Assert.True(c.Bar.fillAmount > held);
    }

    /// <summary>
    /// Run with and without an exit from the truck's zone, because the truck is left standing there
    /// after the handover and its zone may or may not report it leaving. The excavator's stage must
    /// end the same way in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Crash_ExcavatorTouchingItsZone_WinsAfterAFullHold_WhateverTheTrucksZoneReports(bool truckZoneReportsExit)
    {
        var c = PlayingCrash();
        var truck = c.F.Other("Player");
        c.TruckZone.OnTriggerStay(truck);
        // Exactly a full truck hold, so the excavator is in charge from here on.
        c.F.Frames(46);
        if (truckZoneReportsExit)
            c.TruckZone.OnTriggerExit(truck);
        c.F.Frames(10);

        c.ExcavatorZone.OnTriggerStay(c.F.Other("Exavator"));
        // The excavator's zone switches itself off at the first contact, so Exareached has to
        // carry the hold from here without further trigger calls.
        Assert.False(c.ExcavatorZone.gameObject.activeSelf);
        Assert.True(c.Lm.Exareached);
        // The same length as the truck's hold: no win after 45 frames, and the win on frame 46.
        c.F.Frames(45);
        Assert.False(GameController.comptri);
        c.F.Step();
        Assert.True(GameController.comptri);
        Assert.False(c.Bar.gameObject.activeSelf);
    }

    /// <summary>
    /// Tags are matched exactly. Two rows differ from the real tags only in case, and Truck is the
    /// name of the truck's object, not its tag.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("exavator")]
    [InlineData("Truck")]
    public void Crash_ZonesIgnoreOtherTags(string tag)
    {
        var c = PlayingCrash();
        var other = c.F.Other(tag);
        c.TruckZone.OnTriggerEnter(other);
        c.TruckZone.OnTriggerStay(other);
        // Longer than the 46 frames a hold takes, so a contact wrongly accepted would show.
        c.F.Frames(60);
        Assert.False(c.Lm.Truckreached);
        Assert.False(c.Lm.Exareached);
        Assert.True(c.TruckZone.gameObject.activeSelf);
        Assert.Equal(0f, c.Bar.fillAmount);
    }

    /// <summary>
    /// Excavator is the machine tagged Exavator that takes over in part two. It is not the one
    /// driven in part one, which is leveltrucks[0].
    /// </summary>
    private sealed record SnowSite(MissionFixture F, LevelManager7 Lm, TriggerScript7 Zone, GameObject Excavator, GameObject Pose);

    private static SnowSite BuildSnowSite(int level = 9)
    {
        LevelManager7 lm = null!;
        TriggerScript7 zone = null!;
        GameObject excavator = null!, pose = null!;
        var f = new MissionFixture(level, f =>
        {
            var driven = f.Obj("DrivenExcavator");
            pose = f.Obj("Pose");
            pose.transform.position = new Vector3(7, 1, 2);
            // A turn as well as an offset, so the test can tell that both position and rotation
            // are copied to the driven excavator.
            pose.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            excavator = f.Obj("WorkExcavator", tag: "Exavator");
            var reach = f.Obj("Reach");
            reach.AddComponent<MinimapMarker>().enabled = false;
            // Part1 and Cones start off while StartCameras and Storm start on, each opposite to
            // what the first test expects once the level has been created.
            lm = f.Obj("LevelManager7").AddComponent(new LevelManager7
            {
                Part1 = f.Obj("Part1", active: false),
                Part2 = f.Obj("Part2", active: false),
                leveltrucks = [driven, pose],
                ExaSound = f.Obj("ExaSound"),
                StartCameras = f.Obj("StartCameras"),
                Cones = f.Obj("Cones", active: false),
                Storm = f.Obj("Storm"),
                Reachpos = [reach],
            });
            zone = f.Obj("SnowZone").AddComponent<TriggerScript7>();
        });
        return new SnowSite(f, lm, zone, excavator, pose);
    }

    [Fact]
    public void SnowSite_CreationEndsTheIntro_StartGameDrivesPartOne()
    {
        // No time is run before the checks below, so what they see was done while the level was
        // being created.
        var s = BuildSnowSite();
        var gc = s.F.Gc;
        Assert.True(s.F.Logged("abc1"));
        Assert.False(gc.Skipbtn!.activeSelf);
        Assert.False(s.Lm.StartCameras!.activeSelf);
        Assert.False(s.Lm.Storm!.activeSelf);
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.True(s.Lm.Part1!.activeSelf);
        Assert.True(s.Lm.Cones!.activeSelf);
        Assert.Equal(s.Pose.transform.position, s.Lm.leveltrucks[0]!.transform.position);
        Assert.Equal(s.Pose.transform.rotation, s.Lm.leveltrucks[0]!.transform.rotation);
        Assert.True(gc.vehicle_on[4]!.activeSelf);

        // Unlike on the crash level, calling startwait here leaves the time scale at 1; the test
        // sees only its log entry.
        s.Lm.startwait();
        Assert.True(s.F.Logged("abc"));
        Assert.Equal(1f, s.F.Runtime.Time.timeScale);

        s.Lm.StartGame();
        Assert.True(GameController.timestart);
        Assert.True(gc.Controls[ControlSlot.OtherVehicles]!.activeSelf);
        Assert.True(gc.Collissionbar!.activeSelf);
        Assert.Same(s.Lm.leveltrucks[0], gc.Presentvahicle);
        var marker = s.Lm.Reachpos[0]!.GetComponent<MinimapMarker>()!;
        // The marker is due 2 s after StartGame, so it is checked at 1.9 s and again at 2.1 s.
        s.F.RunFor(1.9f);
        Assert.False(marker.enabled);
        s.F.RunFor(0.2f);
        Assert.True(marker.enabled);
    }

    /// <summary>
    /// Once partbool is set, the controller applies the part two layout again on each running
    /// frame, so a change made elsewhere lasts no longer than the next step. While the game is
    /// paused it must leave the layout alone, or the joysticks would reappear over the pause panel.
    /// </summary>
    [Fact]
    public void SnowSite_PartTwoIsHeldEveryFrame_ButAFrozenGameKeepsWhatItsPanelHid()
    {
        var s = BuildSnowSite();
        var gc = s.F.Gc;
        s.Lm.StartGame();
        s.Zone.OnTriggerEnter(s.F.Other("Exavator"));
        Assert.True(s.Lm.partbool);
        Assert.True(s.F.Logged("reached"));
        Assert.False(GameController.comptri);
        s.F.Step();
        // Used three times: after the switch, after the layout was disturbed by hand, and after a
        // pause.
        void AssertPartTwo()
        {
            Assert.Same(s.Excavator, gc.Presentvahicle);
            Assert.False(gc.Controls[ControlSlot.OtherVehicles]!.activeSelf);
            Assert.True(gc.Controls[ControlSlot.ArmJoysticks]!.activeSelf);
            Assert.True(gc.Progressbarpanel!.activeSelf);
            Assert.False(s.Lm.Part1!.activeSelf);
            Assert.False(s.Lm.leveltrucks[0]!.activeSelf);
            Assert.True(s.Lm.Part2!.activeSelf);
        }
        AssertPartTwo();

        // Undoes part of the layout by hand; a single step has to put it back.
        gc.Controls[ControlSlot.OtherVehicles]!.SetActive(true);
        gc.Controls[ControlSlot.ArmJoysticks]!.SetActive(false);
        s.Lm.Part1!.SetActive(true);
        s.F.Step();
        AssertPartTwo();

        gc.Pause();
        // Several frames, to show that the controller does not bring back what Pause has hidden.
        s.F.Frames(5);
        Assert.False(gc.Controls[ControlSlot.ArmJoysticks]!.activeSelf);
        Assert.False(gc.Progressbarpanel!.activeSelf);
        gc.Resume();
        s.F.Step();
        AssertPartTwo();
    }

    [Fact]
    public void SnowSite_WinSilencesTheExcavator()
    {
        var s = BuildSnowSite();
        s.F.Step();
        Assert.True(s.Lm.ExaSound!.activeSelf);
        // The win is set directly through the static flag, since only the controller's reaction to
        // it in its next frame is being tested.
        GameController.comptri = true;
        s.F.Step();
        Assert.False(s.Lm.ExaSound.activeSelf);
    }

    private sealed record Plough(MissionFixture F, LevelManager8 Lm, GameObject Truck, GameObject Start);

    /// <summary>
    /// The optional callback runs after the controller is added, inside the same fixture callback,
    /// so the spot a test adds belongs to the same scene from the beginning.
    /// </summary>
    private static Plough BuildPlough(Action<MissionFixture>? more = null)
    {
        LevelManager8 lm = null!;
        GameObject truck = null!, start = null!;
        var f = new MissionFixture(12, f =>
        {
            truck = f.Obj("Plough", tag: "Player");
            start = f.Obj("PloughStart");
            start.transform.position = new Vector3(-5, 0, 12);
            var reach = f.Obj("Spot");
            reach.AddComponent<MinimapMarker>().enabled = false;
            lm = f.Obj("LevelManager8").AddComponent(new LevelManager8
            {
                LevelTrucks = [truck, start],
                Reachpos = [reach],
                Storm = f.Obj("Storm"),
                StartCamera = f.Obj("StartCamera", active: false),
            });
            more?.Invoke(f);
        });
        return new Plough(f, lm, truck, start);
    }

    /// <summary>
    /// Checked at 4.9 s and 5.1 s, either side of the intro's end at 5 s.
    /// </summary>
    [Fact]
    public void Plough_IntroEndsAt5s_TheObjectiveHoldsTheLevel_DelayShowsItAgain()
    {
        var p = BuildPlough();
        var gc = p.F.Gc;
        Assert.True(p.Lm.StartCamera!.activeSelf);
        Assert.True(gc.Skipbtn!.activeSelf);
        Assert.Equal(0, p.Lm.Doneval);
        p.F.RunFor(4.9f);
        Assert.False(gc.Panels[PanelSlot.Objective]!.activeSelf);
        p.F.RunFor(0.2f);
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.False(gc.Skipbtn.activeSelf);
        Assert.False(p.Lm.StartCamera.activeSelf);
        Assert.False(p.Lm.Storm!.activeSelf);
        Assert.Equal("objective 12", gc.Objectivetxt!.text);
        Assert.Equal(0f, p.F.Runtime.Time.timeScale);

        // Hidden by hand so that a second showing can be noticed. A repeated startwait does not
        // bring the panel back, whereas Delay does.
        gc.Panels[PanelSlot.Objective]!.SetActive(false);
        p.Lm.startwait();
        Assert.False(gc.Panels[PanelSlot.Objective]!.activeSelf);
        p.Lm.Delay();
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
    }

    [Fact]
    public void Plough_StartGame_PutsThePloughAtItsStart_AndMarksTheSpotAfter2s()
    {
        var p = BuildPlough();
        var gc = p.F.Gc;
        // Called without waiting for the intro, so time still runs at normal speed. The 2.1 s
        // below stay short of the 5 s at which the intro's end would freeze the game before the
        // marker could be checked.
        p.Lm.StartGame();
        Assert.True(GameController.timestart);
        Assert.True(gc.Controls[ControlSlot.OtherVehicles]!.activeSelf);
        Assert.False(gc.Controlexaswitch!.activeSelf);
        Assert.True(gc.Collissionbar!.activeSelf);
        Assert.Equal(p.Start.transform.position, p.Truck.transform.position);
        p.F.RunFor(2.1f);
        Assert.Same(p.Truck, gc.Presentvahicle);
        Assert.True(p.Lm.Reachpos[0]!.GetComponent<MinimapMarker>()!.enabled);
    }

    /// <summary>
    /// Both tags must match exactly: the spot's own and that of the object entering. The rows break
    /// one at a time, including by case alone. Rejected entries are still logged, which is why the
    /// log checks apply to each row.
    /// </summary>
    [Theory]
    [InlineData("Gamecomplete", "Snowparticles", 1, true)]
    [InlineData("Untagged", "Snowparticles", 0, false)]
    [InlineData("Gamecomplete", "snowparticles", 0, false)]
    [InlineData("Gamecomplete", "Player", 0, false)]
    public void PloughSpot_CountsSnowOnlyOnTheSpotTaggedGamecomplete(string spotTag, string enteringTag, int doneval, bool won)
    {
        TriggerScript8 spot = null!;
        var p = BuildPlough(f => spot = f.Obj("SpotZone", tag: spotTag).AddComponent<TriggerScript8>());
        spot.OnTriggerEnter(p.F.Other(enteringTag));
        Assert.Equal(doneval, p.Lm.Doneval);
        Assert.Equal(won, GameController.comptri);
        Assert.True(p.F.Logged("enter " + enteringTag));
        Assert.True(p.F.Logged("in " + spotTag));
    }

    [Fact]
    public void PloughSpot_ASecondLoadOnlyCounts()
    {
        TriggerScript8 spot = null!;
        var p = BuildPlough(f => spot = f.Obj("SpotZone", tag: "Gamecomplete").AddComponent<TriggerScript8>());
        spot.OnTriggerEnter(p.F.Other("Snowparticles"));
        // Cleared by hand, so that it staying false shows the second load does not set the win
        // again, although Doneval rises to 2.
        GameController.comptri = false;
        spot.OnTriggerEnter(p.F.Other("Snowparticles"));
        Assert.Equal(2, p.Lm.Doneval);
        Assert.False(GameController.comptri);
        Assert.Equal(2, p.F.Runtime.Log.Entries.Count(e => e.Message == "up"));
    }
}
