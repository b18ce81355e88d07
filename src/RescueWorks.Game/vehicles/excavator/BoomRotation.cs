/*
 * Hands ArmJoint the limits for the boom and adds no movement code of its own.
 */
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The boom pitches on the cab with the second joystick's up/down.</summary>
public sealed class BoomRotation : ArmJoint
{
    /// <summary>
    /// InWindow accepts 350 and 20 degrees but not 335, and a guard of exactly 0.5 fails because
    /// the ends are excluded.
    /// </summary>
    public static readonly JointLimits Table = new(
        DriveKey: PrefKeys.Y1, PositiveDriveTurnsDown: true,
        GuardKey: PrefKeys.X1, GuardLow: -0.5, GuardHigh: 0.5, GuardEndsIncluded: false,
        Speed: 15f, WindowBelow: 30f, WindowAbove: 340f,
        MinusBandLow: 337f, MinusBandHigh: 343f, MinusBandAngle: 341f,
        PlusBandLow: 30f, PlusBandHigh: 33f, PlusBandAngle: 29f);

    protected override JointLimits Limits => Table;
}
