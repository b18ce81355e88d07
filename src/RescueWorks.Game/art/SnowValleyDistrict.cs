using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A snowy valley north of the city, closed at its north end by a snow mountain.</summary>
/// <param name="Mountain">The snow mountain: a squashed sphere with a solid collider (attach its grinding volume here).</param>
/// <param name="MountainRadius">The mountain's radius on the ground.</param>
/// <param name="ExcavatorStart">Near the snow pile, facing it.</param>
/// <param name="ExcavatorFarStart">At the valley's mouth, for a drive to the pile first.</param>
/// <param name="SnowPile">The middle of the pile the excavator loads from.</param>
/// <param name="TruckBedSpot">Where the truck to be filled stands, its bed within the bucket's reach from the pile side.</param>
/// <param name="PloughStart">The plough truck's start, facing north.</param>
/// <param name="SnowBlock">Where the block of snow to be pushed lies, ahead of the plough.</param>
/// <param name="PloughTarget">The marked spot the block is to be pushed into.</param>
/// <param name="CutterStart">The cutter's start, facing the mountain.</param>
public sealed record SnowValleyDistrict(
    GameObject Root,
    Vector3 Centre,
    GameObject Mountain,
    float MountainRadius,
    Pose ExcavatorStart,
    Pose ExcavatorFarStart,
    Vector3 SnowPile,
    Pose TruckBedSpot,
    Pose PloughStart,
    Vector3 SnowBlock,
    Pose PloughTarget,
    Pose CutterStart);
