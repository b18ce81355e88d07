using System.Globalization;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>
/// The garage's upgrades: three steps of each item per truck, bought with "Score". Each step adds a
/// few percent to one figure of the drive, so a fully upgraded truck is quicker but no level's time
/// limit, which stays tuned for the truck as it comes, ever needs one.
/// </summary>
public static class TruckUpgrades
{
    public const int MaxSteps = 3;

    public static readonly IReadOnlyList<UpgradeItem> Items = Enum.GetValues<UpgradeItem>();

    /// <summary>Price in "Score" of step 1, 2 and 3 of any item.</summary>
    public static readonly IReadOnlyList<int> Prices = [600, 1200, 2000];

    /// <summary>
    /// What one step adds, in percent: speed to the top speed, brakes to the braking force, engine to the
    /// torque that accelerates the truck, steering to the lock it has at junction pace.
    /// </summary>
    public static int PercentPerStep(UpgradeItem item) => item switch
    {
        UpgradeItem.Speed => 4,
        UpgradeItem.Brakes => 6,
        UpgradeItem.Engine => 5,
        UpgradeItem.Steering => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Not an upgrade item."),
    };

    /// <summary>The item's name in its key: "garage.upgrade.0.speed".</summary>
    public static string KeyName(UpgradeItem item) => item.ToString().ToLower(CultureInfo.InvariantCulture);

    /// <summary>Steps bought, read clamped to 0 to <see cref="MaxSteps"/>.</summary>
    public static int Steps(IPreferenceStore prefs, int vehicle, UpgradeItem item) =>
        Math.Clamp(prefs.GetInt(PrefKeys.GarageUpgrade(vehicle, KeyName(item)), 0), 0, MaxSteps);

    /// <summary>The price of the next step, or null when all three are bought.</summary>
    public static int? NextPrice(IPreferenceStore prefs, int vehicle, UpgradeItem item) =>
        Steps(prefs, vehicle, item) is var steps && steps < MaxSteps ? Prices[steps] : null;

    /// <summary>The share the bought steps give the item's figure: 1.12 for three steps of 4 %.</summary>
    public static float Factor(IPreferenceStore prefs, int vehicle, UpgradeItem item) =>
        1f + Steps(prefs, vehicle, item) * PercentPerStep(item) / 100f;

    /// <summary>Puts the truck's bought upgrades on its drive: a multiplier on each figure, once, as the truck is built.</summary>
    public static void ApplyTo(VehicleDrive drive, IPreferenceStore prefs, int vehicle)
    {
        ArgumentNullException.ThrowIfNull(drive);
        drive.topSpeedKmh *= Factor(prefs, vehicle, UpgradeItem.Speed);
        drive.maxBrakeTorque *= Factor(prefs, vehicle, UpgradeItem.Brakes);
        drive.maxMotorTorque *= Factor(prefs, vehicle, UpgradeItem.Engine);
        // more lock at junction pace, the same at top speed, where more would only unsettle the truck
        float steering = Factor(prefs, vehicle, UpgradeItem.Steering);
        drive.maxSteerAngle *= steering;
        drive.steerAtTopSpeed /= steering;
    }
}
