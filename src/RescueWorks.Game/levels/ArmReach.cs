using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>
/// Where a working excavator's pile and truck go: the pile ahead on its left, the truck ahead on
/// its right, each where the bucket reaches with the cab slewed an eighth of a turn. The swing
/// between them is a quarter turn, six seconds of slewing, and the work camera holds both ends.
/// </summary>
public static class ArmReach
{
    /// <summary>From the cab's axis to the bucket at rest.</summary>
    public const float Radius = 6f;

    /// <summary>Degrees the cab slews from straight ahead to the pile (left) or the truck (right).</summary>
    public const float Swing = 45f;

    private static readonly float Across = Radius * MathF.Sin(Swing * MathF.PI / 180f);
    private static readonly float Ahead = Radius * MathF.Cos(Swing * MathF.PI / 180f);

    /// <summary>The pile's front piece, ahead on the left.</summary>
    public static Vector3 Pile(Pose dig) => dig.Local(-Across + 0.1f, 0f, Ahead);

    /// <summary>A dump truck parked alongside ahead on the right, its bed centred under the slewed bucket.</summary>
    public static Pose DumpTruck(Pose dig) => new(dig.Local(Across + 0.3f, 0f, Ahead + 1.3f), dig.heading);

    /// <summary>A log truck parked alongside ahead on the right, its deck centred under the slewed bucket.</summary>
    public static Pose LogTruck(Pose dig) => new(dig.Local(Across + 0.4f, 0f, Ahead + 1.1f), dig.heading);
}
