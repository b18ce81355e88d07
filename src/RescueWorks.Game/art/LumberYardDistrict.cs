using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A lumber yard west of the city: log stacks, a sawmill shed and the forest behind.</summary>
/// <param name="LogPickup">In front of the first log stack: where loose logs to be picked up can lie.</param>
/// <param name="LogTruckSpot">Where the log truck to be loaded stands.</param>
/// <param name="ExcavatorStart">Between the stacks and the truck spot.</param>
public sealed record LumberYardDistrict(
    GameObject Root,
    Vector3 Centre,
    Vector3 LogPickup,
    Pose LogTruckSpot,
    Pose ExcavatorStart);
