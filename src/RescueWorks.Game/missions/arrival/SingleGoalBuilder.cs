using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.Arrival;

/// <summary>
/// One arrival with the fire truck: a drive to a marked spot (<see cref="LevelManager3"/>), or
/// the truck brought home, where the parked one takes its place (<see cref="LevelManager9"/>).
/// </summary>
internal sealed class SingleGoalBuilder : IMissionBuilder
{
    private static readonly Vector2 ZoneSize = new(4.5f, 10.5f);

    private readonly Pose _spot;
    private readonly bool _parksTruck;

    public SingleGoalBuilder(ReachSpotGoal goal) => _spot = goal.Spot;

    public SingleGoalBuilder(ReturnTruckGoal goal)
    {
        _spot = goal.Bay;
        _parksTruck = true;
    }

    public Pose Goal => _spot;

    public Vector3 AimTarget => Vector3.Zero;

    public void Build(LevelSite level)
    {
        var scene = level.Scene;
        var marker = MissionVehicles.TakeMarker(level);
        var (driven, trucks) = MissionVehicles.FireTrucks(level);
        var zone = MissionVehicles.Zone(scene, marker.transform, "GoalZone", ZoneSize);

        if (_parksTruck)
        {
            var lm = new LevelManager9 { Loading = level.Hud.Hold };
            lm.LevelTrucks[0] = driven;
            lm.LevelTrucks[1] = ParkedTrucks(level, trucks);
            zone.AddComponent<TriggerScript9>();
            var holder = new GameObject(scene, "LevelManager9", level.Root.transform);
            holder.AddComponent(lm);
            LiveBinding.Bind(level.Hud.StartButton, () => LevelManager9._inst == lm, lm.StartGame);
        }
        else
        {
            // on arrival the spot's marker goes with the truck's controls
            var lm = new LevelManager3 { Loading = level.Hud.Hold };
            lm.LevelTrucks[0] = driven;
            lm.LevelTrucks[1] = marker;
            zone.AddComponent<TriggerScript3>();
            var holder = new GameObject(scene, "LevelManager3", level.Root.transform);
            holder.AddComponent(lm);
            LiveBinding.Bind(level.Hud.StartButton, () => LevelManager3._inst == lm, lm.StartGame);
        }
    }

    // the parked truck is the one the garage chose: each copy shows while its driven twin is the one in play
    private GameObject ParkedTrucks(LevelSite level, FireTruckHandle[] trucks)
    {
        var holder = new GameObject(level.Scene, "ParkedTrucks", level.Root.transform);
        for (int v = 0; v < trucks.Length; v++)
        {
            var parked = FireTruckModel.Display(level.Scene, holder.transform, v);
            _spot.ApplyTo(parked.transform);
            parked.SetActive(false);
            holder.AddComponent(new MirrorActive { source = trucks[v].Root, part = parked });
        }
        holder.SetActive(false);
        return holder;
    }
}
