using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>
/// Where a working excavator's pile and truck go: the pile on its left, the truck on its right,
/// each where the bucket reaches with the cab slewed a quarter turn.
/// </summary>
public static class ArmReach
{
    /// <summary>From the cab's axis to the bucket at rest.</summary>
    public const float Radius = 6f;

    /// <summary>The pile's front piece, left of the machine.</summary>
    public static Vector3 Pile(Pose dig) => dig.Local(-Radius + 0.1f, 0f, 0f);

    /// <summary>A dump truck parked alongside on the right, its bed centred under the slewed bucket.</summary>
    public static Pose DumpTruck(Pose dig) => new(dig.Local(Radius + 0.3f, 0f, 1.3f), dig.heading);

    /// <summary>A log truck parked alongside on the right, its deck centred under the slewed bucket.</summary>
    public static Pose LogTruck(Pose dig) => new(dig.Local(Radius + 0.4f, 0f, 1.1f), dig.heading);
}
