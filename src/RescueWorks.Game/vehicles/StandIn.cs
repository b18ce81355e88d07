using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// When a driven vehicle is taken out of play, a parked copy appears where it stood, so the
/// world does not lose a truck the player just left.
/// </summary>
public sealed class StandIn : Behaviour
{
    public GameObject? vehicle;
    public GameObject? standIn;

    public override void LateUpdate()
    {
        if (vehicle is null || standIn is null || vehicle.activeSelf || standIn.activeSelf)
            return;
        standIn.transform.SetPositionAndRotation(vehicle.transform.position, vehicle.transform.rotation);
        standIn.SetActive(true);
    }
}
