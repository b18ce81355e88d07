using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A log truck: a flat deck between stakes.</summary>
/// <param name="Deck">The deck; logs laid on it lie along its local Z.</param>
/// <param name="BedZone">A trigger box over the deck, between the stakes, for whatever counts the logs put on.</param>
/// <param name="Loads">Three logs on the deck, first to third, shown when built loaded and hidden otherwise.</param>
public sealed record LogTruckHandle(MachineHandle Machine, Transform Deck, GameObject BedZone, IReadOnlyList<GameObject> Loads)
{
    public GameObject Root => Machine.Root;
}
