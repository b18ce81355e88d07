namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Every preference key the game reads or writes, in one place. Keys are case-sensitive and
/// their spellings are what saved files hold, so they never change.
/// </summary>
public static class PrefKeys
{
    // progress and economy
    public const string LevelSelected = "LevelSelected";
    public const string Levelunlocked = "Levelunlocked";
    public const string Coins = "coins";
    public const string Score = "Score";
    public const string VehicleunlockedPrefix = "Vehicleunlocked";
    public const string Vehicle = "Vehicle";
    public const string Selectedcar = "selectedcar";
    public const string LvlSelectiion = "lvlSelectiion";
    public const string Map = "map";
    public const string Levelsel = "levelsel";
    public const string Rewardvdo = "rewardvdo";

    // settings and sound
    public const string Sound = "sound";
    public const string Music = "music";
    public const string Siren = "p";
    public const string Soundd = "soundd";

    // truck variant of the fire levels
    public const string Vehicle0 = "Vehicle0";
    public const string Vehicle1 = "Vehicle1";
    public const string Vehicle2 = "Vehicle2";

    // level pickups
    public const string Lvlcoins = "lvlcoins";
    public const string Lvldiamonds = "lvldiamonds";

    // joystick hand-off, written every frame
    public const string X = "x";
    public const string Y = "y";
    public const string X1 = "x1";
    public const string Y1 = "y1";

    /// <summary>The joystick mailbox, rewritten every frame and never worth a file write of its own.</summary>
    public static IReadOnlySet<string> JoystickKeys { get; } = new HashSet<string>(StringComparer.Ordinal) { X, Y, X1, Y1 };

    // mud scoop hand-off
    public const string MudActive = "MudActive";
    public const string Triggered = "Triggered";
    public const string VehicleSwitch = "VehicleSwitch";

    /// <summary>Number of levels the gameplay scene holds.</summary>
    public const int LevelCount = 15;

    /// <summary>The ownership key of a garage vehicle: the prefix and the index in plain decimal.</summary>
    public static string Vehicleunlocked(int index) =>
        VehicleunlockedPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // keys of our own: the dot keeps them apart from every key above, which a save already holds
    public const string StatsStarsPrefix = "stats.stars.";
    public const string StatsBestPrefix = "stats.best.";
    public const string GaragePaintPrefix = "garage.paint.";
    public const string GarageUpgradePrefix = "garage.upgrade.";

    /// <summary>The most stars a level has given: 0 (never completed) to 3.</summary>
    public static string StatsStars(int level) => StatsStarsPrefix + Plain(level);

    /// <summary>The shortest completed run of a level, in seconds of play.</summary>
    public static string StatsBest(int level) => StatsBestPrefix + Plain(level);

    /// <summary>The body colour chosen for a garage truck: an index into the garage's paints.</summary>
    public static string GaragePaint(int vehicle) => GaragePaintPrefix + Plain(vehicle);

    /// <summary>Steps bought of one upgrade item for a garage truck ("garage.upgrade.0.speed").</summary>
    public static string GarageUpgrade(int vehicle, string item) => GarageUpgradePrefix + Plain(vehicle) + "." + item;

    private static string Plain(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True for the level indices 0 to 14; negative values fall outside, as an unsigned compare would.</summary>
    public static bool IsLevel(int index) => (uint)index < LevelCount;
}
