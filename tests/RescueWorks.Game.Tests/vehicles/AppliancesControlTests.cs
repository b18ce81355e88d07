/*
 * Runs a dashboard that starts and stops a tractor and a truck, and checks engines, cameras,
 * lamps, icons and sounds. Build makes both machines with their parts switched off and wires them
 * to the panel, and the first frame then starts the tractor. Tests act through OnTractor and
 * OnTruck, which toggle a machine, or through the F and H keys for indicators and headlights.
 * Delayed effects, such as the engine loop after the starter and the blinking, are reached by
 * running simulated time.
 */
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class AppliancesControlTests
{
    /// <summary>
    /// Engine is the source on the machine's root and carries the running loop. Starter and stop
    /// sounds come from a second source on the camera's object, so tests fetch that one through
    /// Camera.
    /// </summary>
    private sealed record Machine(GameObject Root, AudioSource Engine, Camera Camera, Light[] Headlights, Light[] Indicators, Material Lamp);

    /// <summary>
    /// Own is the dashboard's own source, which plays the indicator tick and the headlight switch
    /// sounds, apart from both machines.
    /// </summary>
    private sealed record Rig(FarmFixture F, Appliances_control Panel, Machine Tractor, Machine Truck, Camera Start, AudioSource Own)
    {
        /// <summary>
        /// Present on the tractor only, as Tipper's component is on the truck only. Its enabled
        /// flag serves as the sign that the panel has put the machine to work.
        /// </summary>
        public FrontArrow Loader => Tractor.Root.GetComponent<FrontArrow>()!;
        public Truck Tipper => Truck.Root.GetComponent<Truck>()!;
    }

    /// <summary>
    /// The same clip objects are handed to the panel in Build, which lets the tests tell sounds
    /// apart by reference.
    /// </summary>
    private static readonly AudioClip Starter = ProceduralClips.Get(ProceduralSound.Starter);
    private static readonly AudioClip Stopper = ProceduralClips.Get(ProceduralSound.Click);
    private static readonly AudioClip Tick = ProceduralClips.Get(ProceduralSound.IndicatorTick);

    /// <summary>
    /// Components, camera and lamps are left disabled and sources do not play on awake, so whatever
    /// is on later was switched on by the panel.
    /// </summary>
    private static Machine Make(FarmFixture f, string name, bool tractor)
    {
        var root = f.Object(name);
        var engine = root.AddComponent<AudioSource>();
        engine.playOnAwake = false;
        engine.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        if (tractor)
        {
            root.AddComponent<RearArron>().enabled = false;
            root.AddComponent<FrontArrow>().enabled = false;
            root.AddComponent<Cabin>().enabled = false;
        }
        else
            root.AddComponent<Truck>().enabled = false;
        root.AddComponent<CarController>().enabled = false;
        var cam = f.Object(name + "Camera");
        var camera = cam.AddComponent<Camera>();
        camera.enabled = false;
        // Must sit on the camera's object, because starter and stop shots are expected from there.
        cam.AddComponent<AudioSource>().playOnAwake = false;
        Light Lamp(string n)
        {
            var l = f.Object(n, root.transform).AddComponent<Light>();
            l.enabled = false;
            return l;
        }
        return new Machine(root, engine, camera, [Lamp("HL"), Lamp("HR")], [Lamp("IL"), Lamp("IR")], new Material(name + "Lamp"));
    }

    /// <summary>The dashboard with both machines; <paramref name="run"/> lets its first frame run, which starts the tractor.</summary>
    private static Rig Build(bool run = true)
    {
        var f = new FarmFixture();
        var tractor = Make(f, "Tractor", tractor: true);
        var truck = Make(f, "Truck", tractor: false);
        var start = f.Object("StartCamera").AddComponent<Camera>();
        var go = f.Object("Dashboard");
        var own = go.AddComponent<AudioSource>();
        own.playOnAwake = false;
        // The fields are filled in before any frame runs, since the panel starts the tractor in
        // its first one. A test that needs other wiring passes run as false, changes the field and
        // then steps.
        var p = go.AddComponent<Appliances_control>();
        p.TractorON_OFF = tractor.Root;
        p.TruckON_OFF = truck.Root;
        (p.camera_Tractor, p.camera_Truck, p.camera_Start) = (tractor.Camera, truck.Camera, start);
        (p.tractor_headlights, p.tractor_turn_Indicator, p.tractor_Mat) = (tractor.Headlights, tractor.Indicators, tractor.Lamp);
        (p.truck_headlights, p.truck_turn_Indicator, p.truck_Mat) = (truck.Headlights, truck.Indicators, truck.Lamp);
        (p.start_DV, p.stop_DV, p.turnIndicator_Audio, p.headlights_Audio) = (Starter, Stopper, Tick, ProceduralClips.Get(ProceduralSound.Door));
        var canvas = f.Object("Canvas");
        p.headlights_I = f.Object("HeadIcon", canvas.transform).AddComponent<Image>();
        p.turn_Indicator_I = f.Object("TurnIcon", canvas.transform).AddComponent<Image>();
        p.control_A = f.Object("A", canvas.transform).AddComponent<Image>();
        p.control_B = f.Object("B", canvas.transform).AddComponent<Image>();
        var rig = new Rig(f, p, tractor, truck, start, own);
        if (run)
            f.Step();
        return rig;
    }

    /// <summary>
    /// Copies the states into a new array, so that a whole lamp pair can be compared in one
    /// assertion.
    /// </summary>
    private static bool[] Lit(Light[] lamps) => lamps.Select(l => l.enabled).ToArray();

    /// <summary>
    /// Tractor_C_Bool reads the opposite way from what one may expect: false while the tractor runs
    /// and true once it is stopped. Truck_C_Bool works alike.
    /// </summary>
    [Fact]
    public void TheTractor_StartsWithTheDashboard_StarterFirstThenTheEngineLoop()
    {
        var rig = Build();
        Assert.False(rig.Panel.Tractor_C_Bool);
        Assert.True(rig.Panel.check_ON_Tractor_Turn_Bool);
        Assert.True(rig.Loader.enabled);
        Assert.True(rig.Tractor.Root.GetComponent<CarController>()!.enabled);
        Assert.True(rig.Tractor.Root.GetComponent<Cabin>()!.enabled);
        Assert.True(rig.Tractor.Camera.enabled);
        Assert.False(rig.Start.enabled);
        Assert.False(rig.Truck.Camera.enabled);
        var shot = Assert.Single(rig.F.Shots());
        Assert.Same(Starter, shot.Clip);
        Assert.Same(rig.Tractor.Camera.GetComponent<AudioSource>(), shot.Source);
        Assert.False(rig.Tractor.Engine.isPlaying);

        // Brackets the starter's half second: the loop is still silent after 0.46 s and has begun
        // by 0.52 s.
        rig.F.RunFor(0.46f);
        Assert.False(rig.Tractor.Engine.isPlaying);
        rig.F.RunFor(0.06f);
        Assert.True(rig.Tractor.Engine.isPlaying);
        Assert.True(rig.Tractor.Engine.loop);
        Assert.False(rig.Panel.StartDV_Tractor_Bool);
    }

    /// <summary>
    /// One machine has to stop before the other may start. The refused press must leave the truck's
    /// flag at true, meaning off, and the view on the tractor.
    /// </summary>
    [Fact]
    public void TheTruckButton_WhileTheTractorRuns_DoesNothing()
    {
        var rig = Build();
        rig.F.RunFor(1f);
        rig.Panel.OnTruck();
        rig.F.RunFor(1f);
        Assert.True(rig.Panel.Truck_C_Bool);
        Assert.False(rig.Tipper.enabled);
        Assert.False(rig.Truck.Camera.enabled);
        Assert.True(rig.Tractor.Camera.enabled);
        Assert.False(rig.Truck.Engine.isPlaying);
    }

    [Fact]
    public void StoppingTheTractor_WhileItBlinksWithLightsOn_SilencesAndDarkensEverything()
    {
        var rig = Build();
        rig.F.RunFor(1f);
        // Both keys go down together, so blinking and headlights are on at once when the tractor
        // stops.
        rig.F.Hold(KeyCode.F, KeyCode.H);
        Assert.Equal([true, true], Lit(rig.Tractor.Indicators));
        Assert.Equal([true, true], Lit(rig.Tractor.Headlights));
        Assert.True(rig.Own.isPlaying);
        // Discards the shots recorded so far, so that the check below sees only the sound made by
        // stopping.
        rig.F.Shots();

        // No frame runs between this call and the checks, so the stop has to take effect inside
        // the call.
        rig.Panel.OnTractor();
        Assert.True(rig.Panel.Tractor_C_Bool);
        Assert.False(rig.Loader.enabled);
        Assert.False(rig.Tractor.Engine.isPlaying);
        Assert.False(rig.Own.isPlaying);
        Assert.Equal([false, false], Lit(rig.Tractor.Indicators));
        Assert.Equal([false, false], Lit(rig.Tractor.Headlights));
        Assert.Equal(Appliances_control.DimIndicator, rig.Panel.turn_Indicator_I!.color);
        Assert.Equal(Appliances_control.DimHeadlight, rig.Panel.headlights_I!.color);
        Assert.Contains(rig.F.Shots(), s => s.Clip == Stopper && s.Source == rig.Tractor.Camera.GetComponent<AudioSource>());
        // the cameras stay where they were
        Assert.True(rig.Tractor.Camera.enabled);

        // One second spans two blink intervals of 0.35 s, so a blink that had outlived the stop
        // would light the lamps again and show up.
        rig.F.RunFor(1f);
        Assert.Equal([false, false], Lit(rig.Tractor.Indicators));
        Assert.False(rig.Panel.IsSequenceRunning(Appliances_control.BlinkSequence));
    }

    /// <summary>
    /// The stop at 0.2 s falls before the engine loop is due, so the pending start must be dropped.
    /// StartDV_Tractor_Bool back at true means that the next start plays the starter again.
    /// </summary>
    [Fact]
    public void StoppingInsideTheStartersHalfSecond_KeepsTheEngineQuiet_AndTheNextStartCranksAgain()
    {
        var rig = Build();
        rig.F.RunFor(0.2f);
        rig.Panel.OnTractor();
        rig.F.RunFor(1f);
        Assert.False(rig.Tractor.Engine.isPlaying);
        Assert.True(rig.Panel.StartDV_Tractor_Bool);
        rig.F.Shots();

        // The second press starts the tractor again, and 0.6 s is enough to get past the starter.
        rig.Panel.OnTractor();
        Assert.Contains(rig.F.Shots(), s => s.Clip == Starter);
        rig.F.RunFor(0.6f);
        Assert.True(rig.Tractor.Engine.isPlaying);
    }

    /// <summary>
    /// The keys act on the running machine, and here the tractor has been stopped and the truck was
    /// never started.
    /// </summary>
    [Fact]
    public void WithNoEngineRunning_FAndHDoNothing()
    {
        var rig = Build();
        rig.Panel.OnTractor();
        rig.F.Step();
        rig.F.Hold(KeyCode.F, KeyCode.H);
        rig.F.RunFor(1f);
        Assert.Equal([false, false], Lit(rig.Tractor.Indicators));
        Assert.Equal([false, false], Lit(rig.Tractor.Headlights));
        Assert.False(rig.Own.isPlaying);
        Assert.False(rig.Tractor.Lamp.emissive);
    }

    [Fact]
    public void TheIndicators_BlinkEvery035s_WithTheirTick()
    {
        var rig = Build();
        rig.F.RunFor(1f);
        rig.F.Hold(KeyCode.F);
        Assert.True(rig.Own.isPlaying);
        Assert.Same(Tick, rig.Own.clip);
        Assert.True(rig.Own.loop);
        Assert.Equal((0.98f, 0.38f), (rig.Own.pitch, rig.Own.volume));

        //  0     0.32 | 0.36     0.66 | 0.72
        //  on ... on  0.35  off ... off  0.70  on
        var seen = new List<bool>();
        // The samples fall at 0.32, 0.36, 0.66 and 0.72 s, which pins the first switch to a window
        // of 0.04 s and the second to one of 0.06 s.
        foreach (float t in new[] { 0.32f, 0.04f, 0.30f, 0.06f })
        {
            rig.F.RunFor(t);
            seen.Add(rig.Tractor.Indicators[0].enabled);
        }
        Assert.Equal([true, false, false, true], seen);
        // On a first blink the icon and the lamps share one phase: bright goes with lit.
        Assert.Equal(rig.Panel.turn_Indicator_I!.color == Appliances_control.Bright, rig.Tractor.Indicators[0].enabled);
        // the truck is off: its lamps never light
        Assert.Equal([false, false], Lit(rig.Truck.Indicators));
    }

    /// <summary>
    /// The icon keeps a toggle of its own beside the lamps' state. Stopping dims the icon but
    /// leaves that toggle as it was, and this test holds the resulting mismatch as expected
    /// behaviour.
    /// </summary>
    [Fact]
    public void StoppingTheBlinkWhileTheIconIsBright_LeavesIconAndLampsOutOfStepNextTime()
    {
        var rig = Build();
        rig.F.RunFor(1f);
        rig.F.Hold(KeyCode.F);
        rig.F.Step();
        Assert.Equal(Appliances_control.Bright, rig.Panel.turn_Indicator_I!.color);

        // A second press of F ends the blink, here while icon and lamps are both in their lit
        // half.
        rig.F.Hold(KeyCode.F);
        Assert.Equal(Appliances_control.DimIndicator, rig.Panel.turn_Indicator_I.color);
        Assert.Equal([false, false], Lit(rig.Tractor.Indicators));
        Assert.False(rig.Own.isPlaying);

        // the icon's own toggle still says bright, so the next blink starts it dim while the lamps light
        rig.F.Step();
        rig.F.Hold(KeyCode.F);
        Assert.Equal([true, true], Lit(rig.Tractor.Indicators));
        Assert.Equal(Appliances_control.DimIndicator, rig.Panel.turn_Indicator_I.color);
        // Running past one 0.35 s interval flips both sides, so they stay opposite and do not fall
        // back into step.
        rig.F.RunFor(0.36f);
        Assert.Equal([false, false], Lit(rig.Tractor.Indicators));
        Assert.Equal(Appliances_control.Bright, rig.Panel.turn_Indicator_I.color);
    }

    /// <summary>
    /// The lamp material's emission has to follow the lights in both directions, and the truck's
    /// lights and material must stay dark throughout.
    /// </summary>
    [Fact]
    public void H_SwitchesTheRunningMachinesHeadlights_AndTheLampsGlow()
    {
        var rig = Build();
        rig.F.RunFor(1f);
        rig.F.Shots();
        rig.F.Hold(KeyCode.H);
        Assert.Equal([true, true], Lit(rig.Tractor.Headlights));
        Assert.True(rig.Tractor.Lamp.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.Equal(Appliances_control.Bright, rig.Panel.headlights_I!.color);
        // One press makes two shots on the dashboard's source. The count is only right because
        // earlier shots were discarded before the key went down.
        Assert.Equal(2, rig.F.Shots().Count(s => s.Source == rig.Own));
        Assert.Equal([false, false], Lit(rig.Truck.Headlights));
        Assert.False(rig.Truck.Lamp.emissive);

        // A frame between the two holds separates them, so the second counts as a new press and
        // switches the lights off.
        rig.F.Step();
        rig.F.Hold(KeyCode.H);
        Assert.Equal([false, false], Lit(rig.Tractor.Headlights));
        Assert.False(rig.Tractor.Lamp.emissive);
        Assert.Equal(Appliances_control.DimHeadlight, rig.Panel.headlights_I.color);
    }

    [Fact]
    public void TheTruck_StartsAfterTheTractorStops_AndBlinksOnlyItsOwnLamps()
    {
        var rig = Build();
        rig.F.RunFor(1f);
        // The truck may start straight after the tractor stops, with no frame between. This start
        // is also what moves the view: stopping alone leaves the tractor's camera on.
        rig.Panel.OnTractor();
        rig.Panel.OnTruck();
        Assert.True(rig.Tipper.enabled);
        Assert.True(rig.Truck.Camera.enabled);
        Assert.False(rig.Tractor.Camera.enabled);
        rig.F.RunFor(0.6f);
        Assert.True(rig.Truck.Engine.isPlaying);

        rig.F.Hold(KeyCode.F);
        Assert.Equal([true, true], Lit(rig.Truck.Indicators));
        Assert.Equal([false, false], Lit(rig.Tractor.Indicators));

        rig.Panel.OnTruck();
        Assert.True(rig.Panel.Truck_C_Bool);
        Assert.False(rig.Tipper.enabled);
        Assert.Equal([false, false], Lit(rig.Truck.Indicators));
    }

    /// <summary>
    /// With an empty lamp array there is no lamp state to go by, so starting and stopping must rest
    /// on the panel's own flag.
    /// </summary>
    [Fact]
    public void WithoutTractorIndicatorLamps_FStillStopsAndRestartsTheBlink()
    {
        var rig = Build(run: false);
        // Has to be replaced before the first frame, which is why Build was told not to run one.
        rig.Panel.tractor_turn_Indicator = [];
        rig.F.Step();
        rig.F.Hold(KeyCode.F);
        rig.F.Step();
        rig.F.Hold(KeyCode.F);
        // True means that no blink is on and the next F starts one. The first press cleared it and
        // the second set it again.
        Assert.True(rig.Panel.key_turn_Indicator_Bool);
        Assert.False(rig.Own.isPlaying);

        rig.F.Step();
        rig.F.Hold(KeyCode.F);
        Assert.True(rig.Panel.IsSequenceRunning(Appliances_control.BlinkSequence));
        Assert.True(rig.Own.isPlaying);
    }

    /// <summary>
    /// Each call flips the images, so two calls bring them back to hidden.
    /// </summary>
    [Fact]
    public void TheIconToggles_ShowAndHideTheirImages()
    {
        var rig = Build();
        var icons = new[] { rig.F.Object("O1").AddComponent<Image>(), rig.F.Object("O2").AddComponent<Image>() };
        foreach (var i in icons)
            i.enabled = false;
        // The null in the middle stands for an unfilled slot: it must be skipped, and the image
        // after it must still be toggled.
        rig.Panel.optional_equipment = [icons[0], null, icons[1]];
        rig.Panel.OptionalEquipment_ON_OFF();
        Assert.All(icons, i => Assert.True(i.enabled));
        rig.Panel.OptionalEquipment_ON_OFF();
        Assert.All(icons, i => Assert.False(i.enabled));

        // Both images start hidden, which gives the first call a known state to flip.
        rig.Panel.control_A!.enabled = rig.Panel.control_B!.enabled = false;
        rig.Panel.ControlKey();
        Assert.True(rig.Panel.control_A.enabled && rig.Panel.control_B.enabled);
        rig.Panel.ControlKey();
        Assert.False(rig.Panel.control_A.enabled || rig.Panel.control_B.enabled);
    }
}
