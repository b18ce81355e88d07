/*
 * Sets up an arrival level around one excavator and leaves its parts on the level's manager: the
 * machine in each driven truck slot, the old and new cameras, the cones and the end camera.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.Arrival;

/// <summary>A single arrival: the drivable excavator, whose first stay in the marker's zone starts the goal camera.</summary>
internal sealed class ArrivalBuilder(ArrivalZoneGoal goal) : IMissionBuilder
{
    public Pose Goal => goal.Spot;

    public Vector3 AimTarget => Vector3.Zero;

    public void Build(LevelSite level)
    {
        var (scene, root, lm, parts) = (level.Scene, level.Root, level.Manager, level.Parts);
        // The Drive! below relies on drivable: true giving the machine a drive.
        var excavator = ExcavatorModel.Build(scene, root.transform, level.Place.Start, drivable: true);
        excavator.Drive!.controls = level.Hud.Controls[ControlSlot.Driving];
        excavator.Root.AddComponent(new EngineSound { drive = excavator.Drive, idlePitch = 0.45f });
        parts.PlayerMarker(excavator.Root);
        parts.CrashGuard(excavator.Root);
        excavator.Root.SetActive(false);
        // every truck variant drives the same excavator here
        for (int v = 0; v < TruckSlot.Variants; v++)
            lm.LevelTrucks[TruckSlot.Driven(v)] = excavator.Root;

        lm.cameraOld = level.Run.DrivingCamera;
        var orbit = new GameObject(scene, "GoalCamera", root.transform);
        var spot = goal.Spot.position;
        // For a spot at (10, 0, 20) the camera stands at (22, 8, 8), about 19 units off, and is
        // then turned back to face the spot.
        orbit.transform.position = spot + new Vector3(12f, 8f, -12f);
        orbit.transform.LookAt(spot, Vector3.UnitY);
        var camera = orbit.AddComponent<Camera>();
        camera.depth = 5f;
        // Only the Camera component is off; its object stays active, so enabling the component is
        // enough to bring the view up.
        camera.enabled = false;
        lm.cameraNew = orbit;
        lm.Cones = parts.Cones(root.transform, goal.Spot);
        lm.EndCamera = parts.EndCamera(root.transform, spot);
    }
}
