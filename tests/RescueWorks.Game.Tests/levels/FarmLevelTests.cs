/*
 * Plays the farm level in the real gameplay scene and checks what the player's keys and on-screen
 * buttons do to the tractor, the truck and the barn's zone. The first test lets the playthrough
 * driver finish the level; the others build a fresh FarmLevel, which has already passed the intro
 * and start button, and step it with held keys or a pointer. Most controls need a running engine,
 * so a test usually calls StartTractor first. Input lasts just for the frames that are stepped
 * with it, so the order of holds, presses and plain steps is part of what is tested.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Farm;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Tests.Playthrough;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Levels;

public sealed class FarmLevelTests
{
    /// <summary>
    /// Runs the whole level with the driver, then inspects the scene it leaves behind. The angles
    /// at the end prove that the work was really done and not just that the level was marked
    /// complete.
    /// </summary>
    [Fact]
    public void TheFarm_HoldsItsControllerTractorDashboardAndZone_AndTheDriverCompletesIt()
    {
        var run = new Playthrough.Playthrough(new GameOptions { StartLevel = FarmLevel.Index }).Run();

        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        Assert.Empty(run.Runtime.Log.Exceptions);
        var root = LiveControllers.Run(run.Runtime.Scene)!.Levels[FarmLevel.Index]!;
        Assert.NotNull(root.GetComponentInChildren<LevelManager6>(includeInactive: true));
        var dashboard = Assert.Single(root.GetComponentsInChildren<Appliances_control>(includeInactive: true));
        Assert.Equal("Player", dashboard.TractorON_OFF!.tag);
        Assert.NotNull(dashboard.TractorON_OFF.GetComponent<CarController>());
        Assert.NotNull(dashboard.TruckON_OFF!.GetComponent<Truck>());
        // the zone fired once, so it is gone; the work that opened it was done through the driver's keys
        Assert.Empty(root.GetComponentsInChildren<TriggerScript6>(includeInactive: true));
        var chores = root.GetComponentInChildren<FarmChores>()!;
        Assert.True(chores.Done);
        Assert.True(dashboard.TruckON_OFF.GetComponent<Truck>()!.myRotation_Ladle.X > 10f, "the driver did not tip the truck");
        var tractor = dashboard.TractorON_OFF;
        // Raising the loader turns the arm toward negative angles, so a raised arm is at -30 or
        // below.
        Assert.True(tractor.GetComponent<FrontArrow>()!.armRot.X <= -30f, "the driver did not raise the loader");
        Assert.True(tractor.GetComponent<RearArron>()!.myRotation_Arrow4.X > 10f, "the driver did not tilt the rear bucket");
    }

    [Fact]
    public void TheBarn_AppearsOnlyOnceTheTractorIsStarted_ItsLoaderRaised_AndItsRearBucketLowered()
    {
        var f = new FarmLevel();
        // The zone starts inactive, so it is fetched with Part, which also searches inactive
        // objects, and kept for the later checks.
        var zone = f.Part<TriggerScript6>().gameObject;
        var guides = f.Root.GetComponentInChildren<LevelManager1>(includeInactive: true)!.LevelTrucks[TruckSlot.Bodies]!;
        Assert.False(zone.activeSelf);

        // the keys do nothing to a tractor whose engine is off
        f.Hold(1f, KeyCode.I);
        f.Hold(1f, KeyCode.R, KeyCode.O);
        Assert.False(f.Chores.LoaderRaised || f.Chores.RearLowered);
        Assert.False(guides.activeInHierarchy, "the arrows point at a barn that is shut");
        Assert.Equal(0f, f.Part<FrontArrow>().armRot.X);

        f.Tap(TractorDashboard.TractorKey);
        f.RunFor(0.6f);
        Assert.True(f.Chores.Started);
        f.Hold(2.5f, KeyCode.I);
        Assert.True(f.Chores.LoaderRaised);
        // The raised loader alone must not open the barn; the rear bucket is still to be lowered.
        Assert.False(zone.activeSelf);
        f.Hold(1f, KeyCode.R, KeyCode.O);
        Assert.True(f.Chores.RearLowered);
        // The chore flag is already set here; one more frame is stepped before the zone and its
        // arrows are expected to show.
        f.Step();
        Assert.True(zone.activeSelf);
        Assert.True(zone.GetComponent<MinimapMarker>()!.enabled);
        Assert.True(guides.activeInHierarchy);
        Assert.Contains("barn", f.Find<Engine.Ui.Text>("Tasks").text);
    }

    [Fact]
    public void TheEngineButtons_StartTheTractorAndItsCamera_TheTruckOnlyOnceTheTractorIsOff()
    {
        var f = new FarmLevel();
        var tractorCamera = f.Dashboard.camera_Tractor!;
        // The flag reads the opposite way to what one may expect: true while the engine is off,
        // false while it runs. Truck_C_Bool below works the same way.
        Assert.True(f.Dashboard.Tractor_C_Bool);
        Assert.False(f.Tractor.GetComponent<CarController>()!.enabled);
        Assert.True(f.Dashboard.camera_Start!.enabled);

        f.StartTractor();
        Assert.True(f.Tractor.GetComponent<CarController>()!.enabled);
        Assert.True(tractorCamera.enabled);
        Assert.False(f.Dashboard.camera_Start.enabled);
        Assert.Same(f.Tractor.transform, tractorCamera.GetComponent<FollowCamera>()!.target);
        Assert.True(f.Tractor.GetComponent<Engine.Audio.AudioSource>()!.isPlaying);

        // The tractor is still running, so this press must leave the truck off.
        f.Press(f.Button("TruckEngine"));
        Assert.True(f.Dashboard.Truck_C_Bool);

        // The key and the pad button both toggle the one engine: off here, on with the pad, off
        // again, and only then does the truck key start the truck.
        f.Tap(TractorDashboard.TractorKey);
        Assert.True(f.Dashboard.Tractor_C_Bool);
        f.Tap(TractorDashboard.PadEngineButton);
        Assert.False(f.Dashboard.Tractor_C_Bool);
        f.Tap(TractorDashboard.PadEngineButton);
        f.Tap(TractorDashboard.TruckKey);
        Assert.False(f.Dashboard.Truck_C_Bool);
        Assert.True(f.Dashboard.camera_Truck!.enabled);
        Assert.True(f.Truck.GetComponent<Truck>()!.enabled);
    }

    /// <summary>
    /// The button lights the lamps and the key puts them out, which shows that both work one shared
    /// switch. The first press, made with the engine off, must have no effect.
    /// </summary>
    [Theory]
    [InlineData("Headlights", KeyCode.H)]
    [InlineData("Indicators", KeyCode.F)]
    public void TheLampButtons_WorkLikeTheirKeys_OnlyWithTheEngineRunning(string button, KeyCode key)
    {
        var f = new FarmLevel();
        var lamps = key == KeyCode.H ? f.Dashboard.tractor_headlights : f.Dashboard.tractor_turn_Indicator;
        f.Press(f.Find<HoldKeyButton>(button));
        Assert.All(lamps, l => Assert.False(l!.enabled));

        f.StartTractor();
        f.Press(f.Find<HoldKeyButton>(button));
        Assert.All(lamps, l => Assert.True(l!.enabled));
        f.Tap(key);
        f.RunFor(0.5f);
        Assert.All(lamps, l => Assert.False(l!.enabled));
    }

    [Theory]
    [InlineData("FrontBucketOn", KeyCode.F1, "FrontBucket")]
    [InlineData("FrontLiftOn", KeyCode.F4, "FrontLift")]
    [InlineData("ForksOn", KeyCode.F5, "Forks")]
    [InlineData("RearBucketOn", KeyCode.F6, "RearBucket")]
    [InlineData("BaffleOn", KeyCode.F7, "Baffle")]
    [InlineData("RearBucketWideOn", KeyCode.F8, "RearBucketWide")]
    [InlineData("TicksOn", KeyCode.F9, "Ticks")]
    public void TheImplementSelectors_SwitchByClickOrKey_AndAllButTheWideBucketWaitForTheEngine(string button, KeyCode key, string implement)
    {
        var f = new FarmLevel();
        var shown = f.Named(f.Tractor, implement);
        bool startsShown = shown.activeSelf;
        // Picks a selector whose implement takes the place of the tested one, so that the tested
        // one is hidden before its key is tried. Forks, for instance, are hidden by choosing the
        // front bucket.
        string other = implement switch
        {
            "Forks" => "FrontBucketOn",
            "FrontBucket" or "FrontLift" => "ForksOn",
            "Ticks" => "BaffleOn",
            _ => "TicksOn",
        };

        f.Press(f.Button(button));
        // With the engine off the press changes nothing, so the part keeps the state it started
        // in. The wide rear bucket is the exception and must show at once.
        Assert.Equal(startsShown || implement == "RearBucketWide", shown.activeSelf);

        f.StartTractor();
        f.Press(f.Button(other));
        Assert.False(shown.activeSelf);
        f.Tap(key);
        Assert.True(shown.activeSelf);
        // Dropping the last two letters turns the selector's name into its implement's: "ForksOn"
        // gives "Forks".
        Assert.False(f.Named(f.Tractor, other[..^2]).activeSelf);
    }

    [Fact]
    public void TheBlinkers_LightTheTractor_NotTheGroundUnderIt()
    {
        var f = new FarmLevel();
        var lamps = f.Root.GetComponentsInChildren<IndicatorLamp>(includeInactive: true);
        Assert.NotEmpty(lamps);
        foreach (var lamp in lamps)
        {
            var machine = lamp.gameObject.GetComponentInParent<Engine.Physics.Rigidbody>();
            Assert.True(f.Root.Scene.Physics.Raycast(lamp.transform.position, -Vector3.UnitY, 10f, machine, out var ground), $"{lamp.name}: no ground below");
            // The lamp lights nothing beyond its range, so the ground must be farther away than
            // that. A lamp 1.2 m up with a range of 0.8 m passes; one with a range of 1.2 m fails,
            // as the comparison is strict.
            Assert.True(ground.distance > lamp.lamp!.range, $"{lamp.name} {ground.distance:0.00} m up reaches {lamp.lamp.range} m");
        }
    }

    [Fact]
    public void TheRearJoystick_IsNeverDrawnAwayFromItsCorner_NotEvenOnTheFrameItAppears()
    {
        var f = new FarmLevel();
        var rearStick = f.Root.Scene.Find("TractorDashboard")!.transform.Find("RearStick")!;
        var ring = rearStick.Find("BaseImage")!.gameObject;
        f.StartTractor();
        float half = f.Runtime.Input.screenWidth / 2f;
        for (int frame = 0; frame < 3; frame++)
        {
            // The switch key is held on the first frame only, and the position is checked after
            // each of the three frames, because a wrong place might show for a single frame.
            f.Step(frame == 0 ? new InputState().Hold(TractorDashboard.FrontRearKey) : new InputState());
            Assert.True(rearStick.gameObject.activeSelf);
            if (ring.activeInHierarchy)
                Assert.True(f.Root.Scene.Ui.ScreenRectOf(ring.GetComponent<Engine.Ui.RectTransform>()!).center.X > half, $"drawn on the left on frame {frame}");
        }
        // The loop skips the position check while the ring is hidden. Nothing is stepped after its
        // last pass, so a ring that is active here was measured at least on that frame.
        Assert.True(ring.activeInHierarchy);
    }

    [Fact]
    public void TheFrontRearSwitch_WaitsForTheEngine_HandsTheJoysticksOver_AndCentresTheRearStickItHides()
    {
        var f = new FarmLevel();
        var rearStick = f.Root.Scene.Find("TractorDashboard")!.transform.Find("RearStick")!.gameObject;
        Assert.False(rearStick.activeSelf);
        // With the engine off the switch must enable neither arm and must not bring up the rear
        // stick.
        f.Press(f.Button("FrontRear"));
        Assert.False(f.Part<FrontArrow>().enabled || f.Part<RearArron>().enabled || rearStick.activeSelf);

        f.StartTractor();
        f.Tap(TractorDashboard.FrontRearKey);
        Assert.False(f.Part<FrontArrow>().enabled);
        Assert.True(f.Part<RearArron>().enabled);
        Assert.True(rearStick.activeSelf);

        f.Hold(0.2f, KeyCode.Keypad8);
        Assert.Equal(1f, f.Runtime.Prefs.GetFloat(PrefKeys.Y1, 0f));
        // Keypad8 stays down during and after the switch, so the zero expected at the end must
        // come from hiding the stick and not from letting go of the key.
        f.Step(new InputState().Hold(KeyCode.Keypad8, TractorDashboard.FrontRearKey));
        f.Hold(0.2f, KeyCode.Keypad8);
        Assert.True(f.Part<FrontArrow>().enabled);
        Assert.False(f.Part<RearArron>().enabled);
        Assert.False(rearStick.activeSelf);
        Assert.Equal(0f, f.Runtime.Prefs.GetFloat(PrefKeys.Y1, 0f));
    }

    /// <summary>
    /// Each press uses a single pointer, yet the parts move as they do under their key
    /// combinations. The hold times are long enough for the lifts to reach their end positions,
    /// which are compared exactly.
    /// </summary>
    [Fact]
    public void TheWorkButtons_HoldTheirKeysTogether_SoOneMousePointerWorksEachPart()
    {
        var f = new FarmLevel();
        f.StartTractor();
        var rear = f.Part<RearArron>();
        f.Press(f.Find<ChordKeyButton>("RearLiftDown"), 1f);
        Assert.Equal(rear.rearPos_L, rear.targetA_L!.localPosition);

        // The front lift is selected before its up button is pressed, since the implements replace
        // one another on the tractor.
        f.Press(f.Button("FrontLiftOn"));
        var forks = f.Part<FrontLift>();
        f.Press(f.Find<ChordKeyButton>("FrontLiftUp"), 1.6f);
        Assert.Equal(forks.forwardPos_L, forks.targetA_L!.localPosition);
        Assert.Equal(forks.forwardPos_R, forks.targetB_R!.localPosition);

        var door = f.Part<Cabin>().Door_Left!;
        var shut = door.localRotation;
        f.Press(f.Find<ChordKeyButton>("DoorLeft"));
        // The press is brief and the door goes on swinging after it, so time is run before the
        // angle is read.
        f.RunFor(1f);
        // The dot product of two rotations is the cosine of half the angle between them, so a
        // value below 0.9 means a swing of more than about 52 degrees.
        Assert.True(Quaternion.Dot(shut, door.localRotation) < 0.9f, "the door did not swing open");

        var jaws = f.Part<Ticks>();
        f.Press(f.Button("TicksOn"));
        f.Press(f.Find<HoldAction>("TicksOpen"), 0.5f);
        Assert.InRange(jaws.myRotation.X, 20f, jaws.maxValue);
        // Press has lifted the pointer by now, so the sound object must be off again.
        Assert.False(jaws.Exasound!.activeSelf);

        // The truck starts only while the tractor is off, so the tractor is stopped first.
        f.Tap(TractorDashboard.TractorKey);
        f.Tap(TractorDashboard.TruckKey);
        f.RunFor(0.6f);
        f.Press(f.Find<ChordKeyButton>("TipUp"), 2f);
        Assert.InRange(f.Truck.GetComponent<Truck>()!.myRotation_Ladle.X, 20f, 26f);
    }

    [Fact]
    public void TheLoaderJoystick_DraggedUpByThePointer_RaisesTheArm_AndItsPictureFollowsTheStick()
    {
        var f = new FarmLevel();
        f.StartTractor();
        var stick = f.Find<TouchJoystick>("LoaderStickJoystick");
        var view = f.Find<JoystickView>("LoaderStick");
        // The resting point is taken before the drag, both as the place to press and as the place
        // the ring must return to.
        var centre = stick.WorldToScreen(stick.transform.position);

        // Screen y grows downward, so subtracting 150 drags the stick up.
        f.Drag(centre, centre - new Vector2(0f, 150f), 2f);

        Assert.True(f.Part<FrontArrow>().armRot.X < -25f, $"arm at {f.Part<FrontArrow>().armRot.X}");
        Assert.Equal(0f, f.Runtime.Prefs.GetFloat(PrefKeys.Y, 0f));
        var ring = f.Scene.Ui.ScreenPointOf(view.baseImage!);
        Assert.True(Vector2.Distance(ring, centre) < 2f, $"the ring shows at {ring}, the joystick rests at {centre}");
    }

    [Fact]
    public void APause_WhileAWorkButtonIsHeld_LetsItsKeysGo()
    {
        var f = new FarmLevel();
        f.StartTractor();
        f.Press(f.Button("TicksOn"));
        var lift = f.Find<ChordKeyButton>("RearLiftDown");
        var at = f.Scene.Ui.ScreenPointOf(lift);
        // The pointer is stepped by hand because Press would lift it at the end, and the pause has
        // to arrive while the button is still held.
        f.Step(new InputState().WithPointer(at.X, at.Y, down: true));
        Assert.True(f.Runtime.Input.GetKey(KeyCode.R) && f.Runtime.Input.GetKey(KeyCode.O));

        f.Gc.Pause();
        // The pointer stays down through the pause, so the keys must be let go because the button
        // was hidden and not because the pointer was lifted.
        f.Step(new InputState().WithPointer(at.X, at.Y, down: true));
        f.Step(new InputState().WithPointer(at.X, at.Y, down: true));

        Assert.False(lift.gameObject.activeInHierarchy);
        Assert.False(f.Runtime.Input.GetKey(KeyCode.R) || f.Runtime.Input.GetKey(KeyCode.O));
    }

    [Fact]
    public void DrivingTheTractor_TurnsTheHudDial()
    {
        var f = new FarmLevel();
        f.StartTractor();
        var dial = f.Find<SpeedDial>("SpeedDial");
        var gauge = f.Tractor.GetComponent<UISpeedTractor>()!;
        var from = f.Tractor.transform.position;

        f.Hold(3f, KeyCode.W);

        Assert.True(Vector3.Distance(from, f.Tractor.transform.position) > 3f, "the tractor did not drive");
        // The lower bound shows that the dial has left zero; the upper one keeps it below 175.
        Assert.InRange(dial.Angle, 1f, 175f);
        // the cab's gauge is the process-wide live dial, which a game running beside this one may hold: its
        // needle is checked for being the cab's, its turning by the dial's own tests
        Assert.Equal("Needle", gauge.needle!.gameObject.name);
    }
}
