namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>What the garage can upgrade on a truck, in the order of the upgrade view's buttons.</summary>
public enum UpgradeItem
{
    Speed,
    Brakes,
    Engine,
    Steering,
}
