using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.LowLoader;

/// <summary>A low-loader: a tractor unit with a long low deck and ramps at the back.</summary>
/// <param name="Deck">The deck.</param>
/// <param name="LoadSpot">On the deck's top, in its middle, facing forward: where a carried machine's origin goes.</param>
/// <param name="Ramps">The two loading ramps at the back.</param>
public sealed record LowLoaderHandle(MachineHandle Machine, Transform Deck, Transform LoadSpot, GameObject Ramps)
{
    public GameObject Root => Machine.Root;
}
