using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions;

/// <summary>Vehicles and zones the arrival and staged families build alike.</summary>
internal static class MissionVehicles
{
    /// <summary>The name the arrival controllers look up to put their goal on the minimap.</summary>
    public const string ReachName = "Reach position truck";

    /// <summary>
    /// The three fire trucks under one holder; the run controller shows the garage's choice at
    /// the start pose, and hiding the holder hides whichever one is driven.
    /// </summary>
    public static (GameObject holder, FireTruckHandle[] trucks) FireTrucks(LevelSite level)
    {
        var holder = new GameObject(level.Scene, "DrivenTrucks", level.Root.transform);
        var trucks = new FireTruckHandle[TruckSlot.Variants];
        for (int v = 0; v < trucks.Length; v++)
        {
            trucks[v] = FireTruck(level, holder.transform, v, level.Place.Start);
            trucks[v].Root.SetActive(false);
            level.Manager.LevelTrucks[TruckSlot.Driven(v)] = trucks[v].Root;
        }
        return (holder, trucks);
    }

    public static FireTruckHandle FireTruck(LevelSite level, Transform parent, int variant, Pose pose)
    {
        var truck = FireTruckModel.Build(level.Scene, parent, variant, pose);
        truck.Drive.controls = level.Hud.Controls[ControlSlot.Driving];
        truck.Root.AddComponent(new EngineSound { drive = truck.Drive });
        level.Parts.PlayerMarker(truck.Root);
        level.Parts.CrashGuard(truck.Root);
        level.Parts.Lights(truck.Root, truck.PoliceLights, truck.PoliceLights1, variant);
        return truck;
    }

    /// <summary>A drivable machine's sound, minimap arrow, crash guard and the control set it listens to.</summary>
    public static void Driven(LevelSite level, GameObject root, VehicleDrive? drive, int controls, float idlePitch = 0.5f)
    {
        if (drive is not null)
        {
            drive.controls = level.Hud.Controls[controls];
            root.AddComponent(new EngineSound { drive = drive, idlePitch = idlePitch });
        }
        level.Parts.PlayerMarker(root);
        level.Parts.CrashGuard(root);
    }

    /// <summary>
    /// Hands the level's goal marker to the family's controller: the run controller keeps the
    /// marker for the minimap but no longer holds the bar on it, which would swap in a
    /// fire-fighting truck on a level without a fire.
    /// </summary>
    public static GameObject TakeMarker(LevelSite level)
    {
        level.Manager.Loading = null;
        var marker = level.Manager.Reachpos[0] ?? throw new InvalidOperationException($"level {level.Level.Index}: no goal marker built");
        marker.name = ReachName;
        return marker;
    }

    /// <summary>A trigger box on <paramref name="parent"/>'s ground, <paramref name="size"/> across and along.</summary>
    public static GameObject Zone(Scene scene, Transform parent, string name, Vector2 size, float height = ParkingMarker.ZoneHeight)
    {
        var zone = new GameObject(scene, name, parent);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, height / 2f, 0f);
        box.size = new Vector3(size.X, height, size.Y);
        return zone;
    }

    /// <summary>A follow camera of its own for a machine whose driver leaves the run's driving camera.</summary>
    public static GameObject MachineCamera(Scene scene, Transform machine, string name, float depth)
    {
        var holder = new GameObject(scene, name, machine);
        holder.AddComponent<Engine.Render.Camera>().depth = depth;
        var follow = holder.AddComponent<Cameras.FollowCamera>();
        follow.target = machine;
        follow.distance = 11f;
        follow.height = 6f;
        return holder;
    }
}
