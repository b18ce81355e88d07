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
        var vehicle = GameController._instance?.Presentvahicle;
        if (vehicle is null)
            return;
        if (followCamera is not null && followCamera.target != vehicle.transform)
            followCamera.target = vehicle.transform;
        if (minimap is not null && vehicle.activeInHierarchy)
            minimap.target = vehicle.transform;
    }
}
