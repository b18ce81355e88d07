/*
 * Fixed strings that identify the machines' actions to the input bindings. MachineDefaults passes
 * each one to InputBindings.Set together with its default keys and the context it belongs to, so a
 * name added here has no machine default until a line is added there. The values must stay
 * distinct, because two constants with the same text would name one and the same action. Being
 * constants, they are compiled into the assemblies that use them, which must be rebuilt when a
 * value changes.
 */
namespace RescueWorks.Engine.Input;

/// <summary>The names of the machines' own actions in <see cref="InputBindings"/>.</summary>
public static class MachineActions
{
    public const string TractorEngine = "TractorEngine";
    public const string TruckEngine = "TruckEngine";
    public const string TractorBrake = "TractorBrake";
    public const string Headlights = "Headlights";
    public const string Indicators = "Indicators";
    public const string Equipment = "Equipment";
    public const string ControlIcons = "ControlIcons";
    public const string FrontRear = "FrontRear";
    public const string FrontBucketOn = "FrontBucketOn";
    public const string FrontLiftOn = "FrontLiftOn";
    public const string ForksOn = "ForksOn";
    public const string RearBucketOn = "RearBucketOn";
    public const string BaffleOn = "BaffleOn";
    public const string RearBucketWideOn = "RearBucketWideOn";
    public const string TicksOn = "TicksOn";
    public const string TicksOpen = "TicksOpen";
    public const string TicksClose = "TicksClose";
    public const string DoorLeft = "DoorLeft";
    public const string DoorRight = "DoorRight";
    public const string WindowLeft = "WindowLeft";
    public const string WindowRight = "WindowRight";
    public const string Cover = "Cover";
    /// <summary>
    /// The Hold actions get keyboard keys by default but no pad button; a pad picks its part
    /// through NextPart instead.
    /// </summary>
    public const string HoldTipper = "HoldTipper";
    public const string HoldRearLift = "HoldRearLift";
    public const string HoldBucket = "HoldBucket";
    public const string HoldSlide = "HoldSlide";
    public const string HoldForks = "HoldForks";
    public const string HoldBlade = "HoldBlade";
    public const string HoldArrow1 = "HoldArrow1";
    public const string HoldArrow2 = "HoldArrow2";
    public const string HoldArrow3 = "HoldArrow3";
    public const string HoldArrow4 = "HoldArrow4";
    public const string WorkForward = "WorkForward";
    public const string WorkBack = "WorkBack";

    /// <summary>The pad's way to pick which part <see cref="WorkForward"/> and <see cref="WorkBack"/> move.</summary>
    public const string NextPart = "NextPart";

    /// <summary>
    /// The cutter actions are bound in the Cutter context, unlike the ones above, which are bound
    /// in Farm.
    /// </summary>
    public const string CutterDrum = "CutterDrum";
    public const string CutterRaise = "CutterRaise";
    public const string CutterLower = "CutterLower";
}
