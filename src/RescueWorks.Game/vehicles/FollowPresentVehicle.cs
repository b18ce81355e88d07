using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>Keeps an effect (rain, snowfall) at an offset above the vehicle the player drives now.</summary>
public sealed class FollowPresentVehicle : Behaviour
{
    public Vector3 offset;

    public override void LateUpdate()
    {
        if (GameController._instance?.Presentvahicle is { } vehicle)
            transform.position = vehicle.transform.position + offset;
    }
}
