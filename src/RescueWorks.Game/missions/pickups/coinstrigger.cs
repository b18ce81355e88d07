using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>
/// A pickup's trigger, acting by its own object's tag: a "coin" hands the HUD a coin to fly and tally,
/// a "diamond" is tallied at once, both then leave the scene; a "reachtop" marker stays and adds a coin
/// every time something enters it. Whatever enters counts, not only the player's vehicle.
/// </summary>
public sealed class coinstrigger : Behaviour
{
    public const string CoinTag = "coin";
    public const string DiamondTag = "diamond";
    public const string ReachTopTag = "reachtop";

    private readonly Dictionary<GameObject, int> _inside = new();
    private bool _taken;

    public override void OnTriggerEnter(Collider other)
    {
        switch (tag)
        {
            case CoinTag:
                // a vehicle of several boxes enters once per box: the pickup is taken once
                if (Take())
                    Coinsanimation.coinscollection = true;
                break;
            case DiamondTag:
                if (Take())
                    Prefs.SetInt(PrefKeys.Lvldiamonds, Prefs.GetInt(PrefKeys.Lvldiamonds) + 1);
                break;
            case ReachTopTag:
                var thing = Thing(other);
                int before = _inside.GetValueOrDefault(thing);
                _inside[thing] = before + 1;
                if (before > 0)
                    return;
                Coinsanimation.coinscollection = false;
                int coins = Prefs.GetInt(PrefKeys.Lvlcoins) + 1;
                Prefs.SetInt(PrefKeys.Lvlcoins, coins);
                Log.Info("coin value:   " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        var thing = Thing(other);
        int inside = _inside.GetValueOrDefault(thing);
        if (inside > 1)
            _inside[thing] = inside - 1;
        else
            _inside.Remove(thing);
    }

    private bool Take()
    {
        if (_taken)
            return false;
        _taken = true;
        Destroy(gameObject);
        return true;
    }

    private static GameObject Thing(Collider other) => other.attachedRigidbody?.gameObject ?? other.gameObject;
}
