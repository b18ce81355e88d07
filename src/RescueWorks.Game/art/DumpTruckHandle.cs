using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A dump truck with an open bed.</summary>
/// <param name="Bed">The tipping bed, hinged at its back edge: tilting it about local X (negative) tips it.</param>
/// <param name="BedZone">A trigger box filling the inside of the bed, for whatever counts what is dropped in.</param>
/// <param name="Loads">Three heaps in the bed, small to full, built hidden: show one per load.</param>
public sealed record DumpTruckHandle(MachineHandle Machine, Transform Bed, GameObject BedZone, IReadOnlyList<GameObject> Loads)
{
    public GameObject Root => Machine.Root;
}
