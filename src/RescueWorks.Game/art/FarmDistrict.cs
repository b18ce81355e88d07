using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A farm south of the city: barn, silo, farmhouse, hay and fields to the east of the yard.</summary>
/// <param name="TractorStart">In the yard, facing south.</param>
/// <param name="BarnDoor">Just outside the barn's big door, facing it: where the tractor is driven to.</param>
/// <param name="TipperSpot">Where the tipper truck stands in the yard.</param>
/// <param name="Field">The middle of the nearest field.</param>
public sealed record FarmDistrict(
    GameObject Root,
    Vector3 Centre,
    Pose TractorStart,
    Pose BarnDoor,
    Pose TipperSpot,
    Vector3 Field);
