using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>Keeps the follow camera and the minimap on whatever vehicle the run says the player drives now.</summary>
public sealed class TrackPresentVehicle : Behaviour
{
    public FollowCamera? followCamera;
    public MinimapView? minimap;

    public override void LateUpdate()
    {
        var run = GameController._instance;
        var vehicle = run?.Presentvahicle;
        if (minimap is not null && vehicle is not { activeInHierarchy: true } && run is not null && PrefKeys.IsLevel(run.LevelNo))
            // until there is a vehicle to follow the map shows the level's start, not the world's origin
            minimap.target = run.LevelStarts[run.LevelNo] ?? minimap.target;
        if (vehicle is null)
            return;
        if (followCamera is not null && followCamera.target != vehicle.transform)
            followCamera.target = vehicle.transform;
        if (minimap is not null && vehicle.activeInHierarchy)
            minimap.target = vehicle.transform;
    }
}
