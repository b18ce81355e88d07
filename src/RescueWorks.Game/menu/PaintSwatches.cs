using RescueWorks.Engine.Core;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Menu;

/// <summary>Rings the colour panel's swatch that the truck shown wears; none while it wears its own colour.</summary>
public sealed class PaintSwatches : Behaviour
{
    public MenuManager? menu;

    /// <summary>Per swatch, its ring.</summary>
    public GameObject?[] rings = [];

    public override void Update()
    {
        if (menu is null)
            return;
        var worn = TruckPaints.Read(Prefs, menu.ShownVehicle);
        for (int i = 0; i < rings.Length; i++)
            rings[i]?.SetActive(worn == i);
    }
}
