using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>Shows a lamp's lit lens while its light is switched on, so a blinking light reads on screen even by day.</summary>
public sealed class IndicatorLamp : Behaviour
{
    public Light? lamp;
    public GameObject? lens;

    public override void LateUpdate()
    {
        if (lamp is not null && lens is not null && lens.activeSelf != lamp.enabled)
            lens.SetActive(lamp.enabled);
    }
}
