namespace RescueWorks.Game.LevelRun;

/// <summary>What each entry of a mission controller's <c>LevelTrucks</c> holds; 1 stays empty.</summary>
public static class TruckSlot
{
    /// <summary>The holder whose children are the truck bodies the chosen variant shows (the guide arrows).</summary>
    public const int Bodies = 0;

    /// <summary>Where the driven vehicle starts.</summary>
    public const int Start = 2;

    /// <summary>How many fire truck variants the garage offers.</summary>
    public const int Variants = 3;

    public const int Count = 9;

    /// <summary>The parked, fire-fighting truck of a variant.</summary>
    public static int Parked(int variant) => 3 + variant;

    /// <summary>The vehicle the player drives for a variant.</summary>
    public static int Driven(int variant) => 6 + variant;
}
