using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.Farm;

/// <summary>
/// The farm: the tractor and the tipper truck with their dashboard, the work the tractor must do, and the
/// barn's zone that <see cref="LevelManager6"/> completes the level on once the work is done.
/// </summary>
internal sealed class FarmWorkBuilder(TractorWorkGoal goal) : IMissionBuilder
{
    public const string TractorTag = "Player";

    public Pose Goal => goal.Barn;

    public Vector3 AimTarget => Vector3.Zero;

    public bool HasSiren => false;

    public void Build(LevelSite site)
    {
        var (scene, root, lm1, hud) = (site.Scene, site.Root, site.Manager, site.Hud);
        var dash = hud.Dashboard;

        var tractor = FarmTractorModel.Build(scene, root.transform, site.Place.Start);
        tractor.Root.tag = TractorTag;
        // the cab's gauge and the HUD's dial read the same speed
        tractor.Root.AddComponent(new UISpeedTractor { needle = TractorGauge.Build(tractor.Root.transform) });
        tractor.Drive.ShowSpeed = (speed, min, max) =>
        {
            dash.Speed.ShowSpeed(speed, min, max);
            UISpeedTractor.ShowSpeed(speed, min, max);
        };
        site.Parts.PlayerMarker(tractor.Root);
        tractor.Root.AddComponent(new MachineHint { machine = MachineHint.Tractor });
        site.Parts.CrashGuard(tractor.Root);
        // the run controller places whatever truck the garage chose: here every choice is the tractor
        for (int v = 0; v < TruckSlot.Variants; v++)
            lm1.LevelTrucks[TruckSlot.Driven(v)] = tractor.Root;
        // the fire rescue's hold is not this level's goal: the barn's zone is, and it shares the indicator
        lm1.Loading = null;

        var truck = TipperTruckModel.Build(scene, root.transform, goal.Tipper);
        truck.Drive.ShowSpeed = dash.Speed.ShowSpeed;
        site.Parts.CrashGuard(truck.Root);

        var (startView, tractorView, truckView) = Cameras(scene, root.transform, site.Run.DrivingCamera!, tractor, truck);
        var app = Dashboard(scene, root.transform, tractor, truck, dash, startView, tractorView, truckView);
        tractor.Equipment.appControl = app;

        var zone = BarnZone(scene, root.transform);
        var barnSpot = lm1.Reachpos[0];
        barnSpot?.SetActive(false);
        // the guide arrows point at the barn only once the barn is open to drive into
        root.AddComponent(new MirrorActive { source = barnSpot, part = lm1.LevelTrucks[TruckSlot.Bodies] });
        new GameObject(scene, "FarmChores", root.transform).AddComponent(new FarmChores
        {
            dashboard = app,
            loader = tractor.Loader,
            rear = tractor.Rear,
            barnGoal = [zone, barnSpot],
            tasks = dash.Tasks,
        });

        var lm6 = new LevelManager6 { Loading = hud.Hold };
        lm6.LevelTrucks[0] = tractor.Root;
        new GameObject(scene, "LevelManager6", root.transform).AddComponent(lm6);
        // the start button is every level's: only the farm's own controller, while its level plays, answers it
        hud.StartButton.OnClick += () =>
        {
            if (lm6.isActiveAndEnabled)
                lm6.StartGame();
        };
        // the dashboard shows and hides with the driving controls: with the level's play, a pause, the result
        root.AddComponent(new MirrorActive { source = hud.Controls[ControlSlot.Driving], part = dash.Root });
        root.AddComponent(new MachineInput { contexts = InputContext.Farm });
        root.AddComponent(new PadPartSelector());
    }

    // the tractor is seen through the run's driving camera, which follows it and orbits on request
    private static (Camera start, Camera tractor, Camera truck) Cameras(Scene scene, Transform parent, GameObject driving, FarmTractorHandle tractor,
        TipperTruckHandle truck)
    {
        var startObject = new GameObject(scene, "FarmStartCamera", parent);
        var start = tractor.Root.transform;
        startObject.transform.position = start.position + Vector3.Transform(new Vector3(-7f, 4.5f, 8f), start.rotation);
        startObject.transform.LookAt(start.position + new Vector3(0f, 1.6f, 0f), Vector3.UnitY);
        var startCamera = startObject.AddComponent<Camera>();
        startCamera.depth = 1.5f;
        // the starter and stop sounds play from the machine's camera
        if (driving.GetComponent<AudioSource>() is null)
            driving.AddComponent<AudioSource>().playOnAwake = false;
        return (startCamera, driving.GetComponent<Camera>()!, Mounted(scene, truck));
    }

    // the tipper is watched from its rear quarter, where the body's tipping and the cover's swing show
    private static Camera Mounted(Scene scene, TipperTruckHandle truck)
    {
        var go = new GameObject(scene, "TruckCamera", truck.Root.transform);
        go.transform.localPosition = new Vector3(-11f, 6.5f, -10f);
        go.transform.LookAt(truck.Root.transform.TransformPoint(new Vector3(0f, 1.8f, -1f)), Vector3.UnitY);
        var camera = go.AddComponent<Camera>();
        camera.depth = 1.5f;
        camera.enabled = false;
        go.AddComponent<AudioSource>().playOnAwake = false;
        return camera;
    }

    private static Appliances_control Dashboard(Scene scene, Transform parent, FarmTractorHandle tractor, TipperTruckHandle truck,
        TractorDashboardHandle dash, Camera start, Camera tractorView, Camera truckView)
    {
        var go = new GameObject(scene, "Dashboard", parent);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var app = go.AddComponent(new Appliances_control
        {
            TractorON_OFF = tractor.Root,
            TruckON_OFF = truck.Root,
            tractor_headlights = [.. tractor.Headlights],
            tractor_turn_Indicator = [.. tractor.Indicators],
            tractor_Mat = tractor.LampMaterial,
            truck_headlights = [.. truck.Headlights],
            truck_turn_Indicator = [.. truck.Indicators],
            truck_Mat = truck.LampMaterial,
            camera_Tractor = tractorView,
            camera_Truck = truckView,
            camera_Start = start,
            headlights_I = dash.HeadlightIcon,
            turn_Indicator_I = dash.IndicatorIcon,
            optional_equipment = [.. dash.OptionalEquipmentIcons],
            control_A = dash.ControlA,
            control_B = dash.ControlB,
            start_DV = ProceduralClips.Get(ProceduralSound.Starter),
            stop_DV = ProceduralClips.Get(ProceduralSound.Click),
            turnIndicator_Audio = ProceduralClips.Get(ProceduralSound.IndicatorTick),
            headlights_Audio = ProceduralClips.Get(ProceduralSound.Click),
            // the player starts the tractor: the dashboard's first run then leaves its engine off
            Tractor_C_Bool = false,
        });

        dash.TractorEngine.OnClick += app.OnTractor;
        dash.TruckEngine.OnClick += app.OnTruck;
        dash.OptionalEquipment.OnClick += app.OptionalEquipment_ON_OFF;
        dash.ControlIcons.OnClick += app.ControlKey;

        var frontRear = go.AddComponent(new Frontbacktractor
        {
            Tractor = tractor.Root,
            Joystick = dash.RearStick,
            FrontArrow = tractor.Loader,
            RearArron = tractor.Rear,
        });
        // the arrows drive the tractor and deflect the rear joystick too: it shows only in rear mode
        dash.RearStick.SetActive(false);
        dash.FrontRear.OnClick += () =>
        {
            // a dead engine must not wake the loader or the hitch by the back door
            if (app.Tractor_C_Bool)
                return;
            frontRear.Changecontrol();
            // a hidden joystick stops writing: centre it, or its last deflection would go on moving the hitch
            if (!dash.RearStick.activeSelf)
                ArmKeys.Release(scene.Runtime.Prefs);
        };

        var eq = tractor.Equipment;
        dash.FrontBucket.OnClick += eq.Front_BucketON;
        dash.FrontLift.OnClick += eq.Front_LiftON;
        dash.Forks.OnClick += eq.ForksON;
        dash.RearBucket.OnClick += eq.Rear_BucketON;
        dash.Baffle.OnClick += eq.BaffleON;
        dash.RearBucketWide.OnClick += eq.Rear_Bucket_WideON;
        dash.TicksOn.OnClick += eq.TicksON;
        var ticks = tractor.Ticks;
        (dash.TicksOpen.whileHeld, dash.TicksOpen.released) = (ticks.opencrane, ticks.ExaSoundlose);
        (dash.TicksClose.whileHeld, dash.TicksClose.released) = (ticks.closecrane, ticks.ExaSoundlose);
        return app;
    }

    private GameObject BarnZone(Scene scene, Transform parent)
    {
        var zone = new GameObject(scene, "Reach position truck", parent);
        goal.Barn.ApplyTo(zone.transform);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 1.5f, 0f);
        box.size = new Vector3(7f, 3f, 7f);
        zone.AddComponent<TriggerScript6>();
        var marker = zone.AddComponent<MinimapMarker>();
        marker.icon = MinimapIcon.Flag;
        marker.color = new Color(0.2f, 1f, 0.35f);
        marker.size = 1.4f;
        marker.enabled = false;
        zone.SetActive(false);
        return zone;
    }
}
