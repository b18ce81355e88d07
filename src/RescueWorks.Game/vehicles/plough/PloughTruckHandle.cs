using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Plough;

/// <summary>A snow-plough truck.</summary>
/// <param name="Blade">The plough blade at the front, with a solid box collider that pushes what it meets.</param>
/// <param name="Spreader">The grit spreader on the back.</param>
public sealed record PloughTruckHandle(MachineHandle Machine, Transform Blade, GameObject Spreader)
{
    public GameObject Root => Machine.Root;
}
