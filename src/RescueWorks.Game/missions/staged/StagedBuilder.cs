using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Missions.Staged;

/// <summary>
/// The highway crash (<see cref="LevelManager4"/>): its own intro at the crash, the fire truck
/// held in the crash zone, then the excavator set down beside it and driven to the wreck, with
/// the cranes and the cones. This controller ends its own intro and runs the countdown, so the
/// level has no fire-rescue controller.
/// </summary>
internal sealed class StagedBuilder(TruckStageGoal truckStage, ExcavatorStageGoal excavatorStage) : IMissionBuilder
{
    public Pose Goal => truckStage.Spot;

    public Vector3 AimTarget => Vector3.Zero;

    public bool UsesLevelManager1 => false;

    public void Build(LevelSite level)
    {
        var (scene, root, hud) = (level.Scene, level.Root, level.Hud);
        var spot = truckStage.Spot;
        var wreck = level.Place.IntroCentre;
        var lmObject = new GameObject(scene, "LevelManager4", root.transform);
        Onlookers(scene, lmObject.transform, wreck);
        Response(scene, lmObject.transform, wreck);

        var lm = new LevelManager4 { Loading = hud.Hold };
        lm.StartCameras = IntroCameras(scene, lmObject.transform, wreck);

        int variant = TruckVariant.Read(scene.Runtime.Prefs) ?? 0;
        var truck = MissionVehicles.FireTruck(level, root.transform, variant, level.Place.Start);
        lm.LevelTrucks[0] = truck.Root;

        var offRoad = new Pose(spot.Local(11.5f, 0f, -8f), spot.heading);
        var pose = new GameObject(scene, "ExcavatorPose", root.transform);
        offRoad.ApplyTo(pose.transform);
        var excavator = ExcavatorModel.Build(scene, root.transform, offRoad, drivable: true);
        MissionVehicles.Driven(level, excavator.Root, excavator.Drive, ControlSlot.OtherVehicles, 0.45f);
        // the controller switches on the camera of the excavator's last child
        var camera = MissionVehicles.MachineCamera(scene, excavator.Root.transform, "ExcavatorCamera", 1.5f);
        camera.GetComponent<Camera>()!.enabled = false;
        camera.SetActive(false);
        excavator.Root.SetActive(false);
        lm.LevelTrucks[1] = excavator.Root;
        lm.LevelTrucks[2] = pose;
        lm.ExaCamera = camera;

        var truckGoal = MissionVehicles.TakeMarker(level);
        truckGoal.AddComponent<TriggerScript4>();
        // no fire-rescue controller here to put the first goal on the minimap
        truckGoal.GetComponent<MinimapMarker>()!.enabled = true;
        var wreckGoal = ParkingMarker.Build(scene, root.transform, excavatorStage.Spot, new Vector2(5f, 7f), new Color(1f, 0.75f, 0.1f));
        wreckGoal.Root.AddComponent<TriggerScript4>();
        wreckGoal.Marker.enabled = true;
        wreckGoal.Root.SetActive(false);
        lm.Reachpos[0] = truckGoal;
        lm.Reachpos[1] = wreckGoal.Root;

        // the cones close the lane round the crash; the last one marks the crash on the minimap
        var cones = level.Parts.Cones(root.transform, spot);
        var crashMark = new GameObject(scene, "CrashMarker", cones.transform);
        crashMark.transform.position = wreck;
        var mark = crashMark.AddComponent<MinimapMarker>();
        mark.icon = MinimapIcon.Flag;
        mark.color = new Color(1f, 0.3f, 0.2f);
        mark.enabled = false;
        lm.Cones = cones;

        var cranePose = new Pose(wreck + new Vector3(20f, 0f, -13.5f), 304f);
        lm.Cranes[0] = MobileCraneModel.Build(scene, root.transform, "CraneStowed", cranePose, 2f);
        lm.Cranes[1] = MobileCraneModel.Build(scene, root.transform, "CraneLifting", cranePose, 38f);
        lm.Cranes[1]!.SetActive(false);
        lm.audiosource = lmObject.AddComponent<AudioSource>();
        lm.Crash = ProceduralClips.Get(ProceduralSound.Crash);
        lm.EndCamera = level.Parts.EndCamera(root.transform, wreck);

        lmObject.AddComponent(lm);
        LiveBinding.Bind(hud.SkipButton, () => LevelManager4._inst == lm, lm.startwait);
        LiveBinding.Bind(hud.StartButton, () => LevelManager4._inst == lm, lm.StartGame);

        var stage = root.AddComponent<AutoplayStageRoute>();
        stage.waypoints.Add(excavatorStage.Spot.position);
        root.AddComponent(new NoSiren { from = excavator.Root });
    }

    // child 0 of the controller: people who came to look, walking until the intro's third second
    private static void Onlookers(Scene scene, Transform parent, Vector3 wreck)
    {
        var group = new GameObject(scene, "Onlookers", parent);
        var path = Props.Loop(group.transform, "OnlookersWalk",
            [wreck + new Vector3(-8f, 0f, 15f), wreck + new Vector3(8f, 0f, 15f), wreck + new Vector3(8f, 0f, 18f), wreck + new Vector3(-8f, 0f, 18f)]);
        var gizmo = path.AddComponent<Gizmopathscript>();
        gizmo.Capture();
        var shirts = new[] { new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.5f, 0.9f), new Color(0.4f, 0.8f, 0.4f) };
        for (int k = 0; k < shirts.Length; k++)
        {
            var walker = PedestrianModel.Build(scene, group.transform, new Pose(gizmo.path_objs[k].position, 90f), shirts[k]);
            walker.AddComponent(new pedistriansmovementscript { Pathtofollow = gizmo, CurrentWayPointID = (k + 1) % 4, speed = 1.2f + 0.2f * k });
        }
    }

    // child 1: the police at the scene, there once the intro is over
    private static void Response(Scene scene, Transform parent, Vector3 wreck)
    {
        var group = new GameObject(scene, "PoliceAtScene", parent);
        var car = CarModel.Build(scene, group.transform, CarKind.Car, new Color(0.95f, 0.95f, 0.95f), new Pose(wreck + new Vector3(14f, 0f, 2f), 300f));
        VehicleRig.LightBar(car.Root.transform, "PoliceLights", new Vector3(0f, 1.72f, -0.25f), 1.2f).SetActive(true);
        group.SetActive(false);
    }

    // the crash close-up ends with the intro (tagged for that); the wide view stays under the objective panel
    private static GameObject IntroCameras(Scene scene, Transform parent, Vector3 wreck)
    {
        var cameras = new GameObject(scene, "CrashCameras", parent);
        var close = new GameObject(scene, "CrashCloseUp", cameras.transform) { tag = IntroCameraPath.Tag };
        close.transform.position = wreck + new Vector3(-12f, 5f, -12f);
        close.transform.LookAt(wreck + new Vector3(0f, 1f, 0f), Vector3.UnitY);
        close.AddComponent<Camera>().depth = 3f;
        var wide = new GameObject(scene, "CrashWide", cameras.transform);
        wide.transform.position = wreck + new Vector3(-45f, 16f, -20f);
        wide.transform.LookAt(wreck, Vector3.UnitY);
        wide.AddComponent<Camera>().depth = 0.5f;
        cameras.SetActive(false);
        return cameras;
    }
}
