using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Tow;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.Tow;

/// <summary>
/// The tow: a recovery truck with the broken-down bus on its tow bar, driven to a lay-by where
/// <see cref="LevelManager3"/> swaps the pair for the bus parked and unhitched.
/// </summary>
internal sealed class TowBuilder(TowGoal goal) : IMissionBuilder
{
    public const float BarLength = 2.2f;

    // the lay-by's zone is long enough to hold the whole rig, truck at its far end
    private static readonly Vector2 ZoneSize = new(8f, 14f);

    private static readonly Color BusColour = new(0.95f, 0.75f, 0.15f);

    /// <summary>Where the truck stops: far enough into the lay-by that the bus behind it is off the road too.</summary>
    public Pose Goal => new(goal.DropOff.Local(0f, 0f, 16f), goal.DropOff.heading);

    public Vector3 AimTarget => Vector3.Zero;

    public void Build(LevelSite level)
    {
        var scene = level.Scene;
        var marker = MissionVehicles.TakeMarker(level);

        var truck = TowTruckModel.Build(scene, level.Root.transform, level.Place.Start, drivable: true);
        MissionVehicles.Driven(level, truck.Root, truck.Machine.Drive, ControlSlot.Driving, 0.55f);
        for (int v = 0; v < TruckSlot.Variants; v++)
            level.Manager.LevelTrucks[TruckSlot.Driven(v)] = truck.Root;
        var towed = Hitch(scene, truck);
        // the run's camera would sit over the bus: the rig has a longer one of its own
        var view = MissionVehicles.MachineCamera(scene, truck.Root.transform, "TowCamera", 1.5f).GetComponent<Cameras.FollowCamera>()!;
        view.distance = 22f;
        view.height = 14f;
        // backing, the view drops past the bus's roof onto the lay-by behind it
        view.reverseLook = 20f;

        var parked = new GameObject(scene, "TowedBus", level.Root.transform);
        var parkedBus = CarModel.Build(scene, parked.transform, CarKind.Bus, BusColour, new Pose(Goal.Local(0f, 0f, -13.5f), Goal.heading));
        var parkedTruck = TowTruckModel.Build(scene, parked.transform, new Pose(Goal.Local(0f, 0f, 1f), Goal.heading));
        var place = parked.AddComponent<ParkWhereStopped>();
        place.pairs.Add((truck.Root.transform, parkedTruck.Root.transform));
        place.pairs.Add((towed, parkedBus.Root.transform));
        parked.SetActive(false);

        var zone = MissionVehicles.Zone(scene, marker.transform, "LayByZone", ZoneSize);
        zone.AddComponent<TriggerScript3>();
        var lm = new LevelManager3 { Loading = level.Hud.Hold };
        lm.LevelTrucks[0] = truck.Root;
        lm.LevelTrucks[1] = parked;
        var holder = new GameObject(scene, "LevelManager3", level.Root.transform);
        holder.AddComponent(lm);
        LiveBinding.Bind(level.Hud.StartButton, () => LevelManager3._inst == lm, lm.StartGame);
    }

    // the bus rides under the truck's root, so whatever hides the truck hides the tow too
    private static Transform Hitch(Scene scene, TowTruckHandle truck)
    {
        var p = Palette.For(scene);
        var start = new Pose(truck.Root.transform.position, EulerMath.ToEuler(truck.Root.transform.rotation).Y);
        var bus = CarModel.Build(scene, truck.Root.transform, CarKind.Bus, BusColour);
        const float eye = 5.6f;
        bus.Root.transform.SetPositionAndRotation(start.Local(0f, 0f, TowTruckModel.HitchZ - BarLength - eye), start.rotation);
        bus.Root.name = "BrokenDownBus";
        var bar = Shapes.Pivot(truck.Root.transform, "TowBar", truck.Hitch.position).transform;
        Shapes.Box(bar, "Bar", Vector3.Zero, new Vector3(0.16f, 0.16f, BarLength), p.Stripe);
        bus.Root.AddComponent(new TowBar { hitch = truck.Hitch, length = BarLength, eyeZ = eye, axleZ = -3.4f, bar = bar });
        return bus.Root.transform;
    }
}
