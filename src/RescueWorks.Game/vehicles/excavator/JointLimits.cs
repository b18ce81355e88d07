namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// How one pitching joint of the arm may move: which key drives it (its sign only), which key
/// must be near centre for the drive to act, how fast it turns, where it may move and where it
/// is stopped. Angles are local Euler degrees in [0, 360).
/// </summary>
public sealed record JointLimits(
    string DriveKey,
    bool PositiveDriveTurnsDown,
    string GuardKey,
    double GuardLow,
    double GuardHigh,
    bool GuardEndsIncluded,
    float Speed,
    float WindowBelow,
    float WindowAbove,
    float MinusBandLow,
    float MinusBandHigh,
    float MinusBandAngle,
    float PlusBandLow,
    float PlusBandHigh,
    float PlusBandAngle)
{
    /// <summary>The guard is compared in double precision, so a float just above a bound fails it.</summary>
    public bool GuardHolds(float guard) =>
        GuardEndsIncluded
            ? guard >= GuardLow && guard <= GuardHigh
            : guard > GuardLow && guard < GuardHigh;

    public bool InWindow(float angle) => angle < WindowBelow || angle > WindowAbove;
}
