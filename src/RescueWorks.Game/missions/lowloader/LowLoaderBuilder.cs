using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles.LowLoader;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.LowLoader;

/// <summary>
/// The delivery: a low-loader with an excavator on its deck, driven to the site; there the
/// excavator comes off and is driven to its own spot (<see cref="LevelManager117"/>).
/// </summary>
internal sealed class LowLoaderBuilder(LowLoaderGoal unload, ExcavatorStageGoal excavatorGoal) : IMissionBuilder
{
    public const string CameraName = "ExcavatorCamera";

    public Pose Goal => unload.Unload;

    public Vector3 AimTarget => Vector3.Zero;

    // a low-loader and an excavator: neither has a siren
    public bool HasSiren => false;

    public void Build(LevelSite level)
    {
        var (scene, root) = (level.Scene, level.Root);
        var truckGoal = MissionVehicles.TakeMarker(level);
        truckGoal.AddComponent<TriggerScript117>();

        var loader = LowLoaderModel.Build(scene, root.transform, level.Place.Start, drivable: true);
        loader.Root.tag = FireTruckModel.PlayerTag;
        MissionVehicles.Driven(level, loader.Root, loader.Machine.Drive, ControlSlot.Driving, 0.5f);
        loader.Root.AddComponent(new MachineHint { machine = MachineHint.LowLoader });
        for (int v = 0; v < TruckSlot.Variants; v++)
            level.Manager.LevelTrucks[TruckSlot.Driven(v)] = loader.Root;
        // the carried machine is scenery until it comes off: untagged, or the site's zone would count it arrived
        var carried = ExcavatorModel.Build(scene, loader.LoadSpot, default, drivable: false);
        carried.Root.tag = "Untagged";
        carried.Root.name = "ExcavatorOnDeck";
        TransportPose(carried);
        // the run's camera would look into the carried machine's back: the rig has a higher one that looks over it, down the road
        var view = MissionVehicles.MachineCamera(scene, loader.Root.transform, "LowLoaderCamera", 1.5f).GetComponent<Cameras.FollowCamera>()!;
        view.distance = 15f;
        view.height = 8.5f;
        view.lookAtHeight = 2.5f;
        view.lookAhead = 12f;
        Orbitable(view);

        var pose = new GameObject(scene, "ExcavatorPose", root.transform);
        var offDeck = new Pose(unload.Unload.Local(-6f, 0f, -6f), unload.Unload.heading);
        offDeck.ApplyTo(pose.transform);
        var excavator = ExcavatorModel.Build(scene, root.transform, offDeck, drivable: true);
        MissionVehicles.Driven(level, excavator.Root, excavator.Drive, ControlSlot.OtherVehicles, 0.45f);
        excavator.Root.AddComponent(new MachineHint { machine = MachineHint.Excavator });
        Camera(scene, excavator.Root.transform, loader.Root.transform.childCount - 1);
        excavator.Root.SetActive(false);

        var emptyLoader = LowLoaderModel.Build(scene, root.transform, level.Place.Start).Root;
        emptyLoader.name = "ParkedLowLoader";
        emptyLoader.SetActive(false);
        root.AddComponent(new StandIn { vehicle = loader.Root, standIn = emptyLoader });

        var spot = ParkingMarker.Build(scene, root.transform, excavatorGoal.Spot, new Vector2(5f, 7f), new Color(1f, 0.75f, 0.1f));
        spot.Root.AddComponent<TriggerScript117>();
        spot.Marker.enabled = true;
        spot.Root.SetActive(false);

        var lm = new LevelManager117 { Loading = level.Hud.Hold };
        lm.LevelTrucks[0] = loader.Root;
        lm.LevelTrucks[1] = excavator.Root;
        lm.LevelTrucks[2] = pose;
        lm.Reachpos[0] = truckGoal;
        lm.Reachpos[1] = spot.Root;
        var holder = new GameObject(scene, "LevelManager117", root.transform);
        holder.AddComponent(lm);
        LiveBinding.Bind(level.Hud.StartButton, () => LevelManager117._inst == lm, lm.StartGame);

        var stage = root.AddComponent<AutoplayStageRoute>();
        stage.waypoints.Add(excavatorGoal.Spot.position);
    }

    /// <summary>
    /// Cab turned to face the back of the deck, boom down and the arm folded onto it: the machine
    /// rides low, so the driver sees the road ahead over it.
    /// </summary>
    private static void TransportPose(ExcavatorHandle machine)
    {
        machine.Cab.localEulerAngles = new Vector3(0f, 180f, 0f);
        machine.Boom.localEulerAngles = new Vector3(29f, 0f, 0f);
        machine.Dipper.localEulerAngles = new Vector3(-60f, 0f, 0f);
        machine.Bucket.localEulerAngles = new Vector3(60f, 0f, 0f);
    }

    /// <summary>
    /// The controller shows the excavator's child at the loader's last child index once the
    /// excavator is off the deck: that child is the excavator's own camera, so the player sees
    /// the machine they now drive. Track rollers fill the chassis up to that index.
    /// </summary>
    private static void Camera(Scene scene, Transform excavator, int index)
    {
        var p = Palette.For(scene);
        for (int k = excavator.childCount; k < index; k++)
        {
            float side = k % 2 == 0 ? -1.25f : 1.25f;
            float z = -1.4f + 0.7f * ((k / 2) % 5);
            Shapes.Cylinder(excavator, "Roller", new Vector3(side * 1.02f, 0.18f, z), new Vector3(0.3f, 0.72f, 0.3f), p.DarkMetal, new Vector3(0f, 0f, 90f));
        }
        if (excavator.childCount != index)
            throw new InvalidOperationException($"the excavator has {excavator.childCount} parts, more than the loader's last index {index}");
        Orbitable(MissionVehicles.MachineCamera(scene, excavator, CameraName, 1.5f).GetComponent<Cameras.FollowCamera>()!);
    }

    // the machine's own camera stands over the run's: P and a right-drag orbit this one, as they do the run's
    private static void Orbitable(Cameras.FollowCamera follow)
    {
        var orbit = follow.gameObject.AddComponent(new Cameras.CameraOrbitCar { distance = 14f, minDistance = 5f, maxDistance = 30f });
        orbit.enabled = false;
        follow.gameObject.AddComponent(new Cameras.CameraModeSwitch { follow = follow, orbit = orbit, switchKey = Engine.Input.KeyCode.P, padKey = Engine.Input.KeyCode.None });
    }
}
