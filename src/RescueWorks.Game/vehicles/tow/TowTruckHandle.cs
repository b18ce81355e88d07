using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tow;

/// <summary>A tow truck: cab, crane boom and a tow bar hitch at the back.</summary>
/// <param name="Hitch">Where the tow bar's front end is pinned, at the back of the truck.</param>
public sealed record TowTruckHandle(MachineHandle Machine, Transform Hitch)
{
    public GameObject Root => Machine.Root;
}
