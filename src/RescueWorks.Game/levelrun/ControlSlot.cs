namespace RescueWorks.Game.LevelRun;

/// <summary>What each entry of the run controller's <c>Controls</c> holds.</summary>
public static class ControlSlot
{
    /// <summary>Driving controls for the vehicles other than the fire truck.</summary>
    public const int OtherVehicles = 0;

    public const int ArmJoysticks = 1;

    public const int SpareJoysticks = 2;

    /// <summary>The fire truck's (and the excavator's) driving controls.</summary>
    public const int Driving = 3;

    /// <summary>The first cannon stick; the sets before it are the ones a result panel hides.</summary>
    public const int FirstCannon = 4;

    public const int Count = FirstCannon + TruckSlot.Variants;

    /// <summary>The cannon stick of a truck variant.</summary>
    public static int Cannon(int variant) => FirstCannon + variant;
}
