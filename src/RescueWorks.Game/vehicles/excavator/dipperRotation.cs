/*
 * Hands ArmJoint the limits for the dipper; the movement itself is left to the base class.
 */
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The dipper pitches on the boom with the first joystick's up/down.</summary>
public sealed class dipperRotation : ArmJoint
{
    /// <summary>
    /// The window wraps through zero: 295 and 20 degrees are inside, 285 and 35 outside, a span of
    /// 100 degrees in all.
    /// </summary>
    public static readonly JointLimits Table = new(
        DriveKey: PrefKeys.Y, PositiveDriveTurnsDown: true,
        GuardKey: PrefKeys.X, GuardLow: -0.5, GuardHigh: 0.5, GuardEndsIncluded: false,
        Speed: 15f, WindowBelow: 30f, WindowAbove: 290f,
        MinusBandLow: 287f, MinusBandHigh: 293f, MinusBandAngle: 291f,
        PlusBandLow: 30f, PlusBandHigh: 33f, PlusBandAngle: 29f);

    protected override JointLimits Limits => Table;
}
