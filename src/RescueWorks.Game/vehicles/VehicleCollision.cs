using System.Globalization;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// The crash guard on a driven vehicle: counts its crashes into solid things, shows how many are left
/// and fails the level on exactly the third. A crash is the vehicle's body running into something
/// side-on; resting on the ground or a ramp, or carrying a load on top, is no crash.
/// </summary>
public sealed class VehicleCollision : Behaviour
{
    /// <summary>Crashes the level allows; the one that reaches it fails the level.</summary>
    public const int Allowed = 3;

    /// <summary>
    /// A contact whose normal points more upright than this (|y| of the unit normal) is a surface under
    /// or over the body: the ground, a ramp, a load. About 45 degrees.
    /// </summary>
    public const float UprightNormal = 0.7f;

    /// <summary>
    /// Contacts that break and come back within this much game time, or touch several things in one
    /// impact, are one crash: scraping along a wall must not empty the counter.
    /// </summary>
    public const float SameCrashSeconds = 0.5f;

    public int colval;
    public int left;

    /// <summary>Played on every counted crash, if set.</summary>
    public AudioSource? crashSound;

    /// <summary>What the vehicle is there to touch (the block a plough pushes, the mountain a cutter grinds): no crash.</summary>
    public List<GameObject> harmless = new();

    private readonly Dictionary<Collider, int> _solidPairs = new();
    private readonly Dictionary<GameObject, int> _touching = new();
    private readonly Dictionary<GameObject, double> _leftAt = new();
    private double _lastCrash = double.NegativeInfinity;

    public override void Start()
    {
        left = Allowed - colval;
        Show();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (MathF.Abs(collision.normal.Y) > UprightNormal)
            return;
        var other = collision.collider;
        var thing = Thing(other);
        if (harmless.Contains(thing))
            return;
        _solidPairs[other] = _solidPairs.GetValueOrDefault(other) + 1;
        int before = _touching.GetValueOrDefault(thing);
        _touching[thing] = before + 1;
        double now = Time.time;
        if (before > 0 || now - _lastCrash < SameCrashSeconds)
            return;
        if (_leftAt.TryGetValue(thing, out double leftAt) && now - leftAt < SameCrashSeconds)
            return;
        _lastCrash = now;
        Crashed();
    }

    public override void OnCollisionExit(Collision collision)
    {
        var other = collision.collider;
        int pairs = _solidPairs.GetValueOrDefault(other);
        if (pairs == 0)
            return;
        if (pairs == 1)
            _solidPairs.Remove(other);
        else
            _solidPairs[other] = pairs - 1;
        var thing = Thing(other);
        int touching = _touching.GetValueOrDefault(thing) - 1;
        if (touching > 0)
        {
            _touching[thing] = touching;
            return;
        }
        _touching.Remove(thing);
        _leftAt[thing] = Time.time;
    }

    private void Crashed()
    {
        left = Allowed - 1 - colval;
        colval += 1;
        Show();
        crashSound?.Play();
        if (colval == Allowed)
        {
            GameController.failtri = true;
            Log.Info("Collision puri");
        }
    }

    // a parked car or a building part counts as the whole it belongs to
    private static GameObject Thing(Collider other) => other.attachedRigidbody?.gameObject ?? other.gameObject;

    private void Show()
    {
        if (GameController._instance?.Collissiontxt is { } text)
            text.text = left.ToString(CultureInfo.InvariantCulture);
    }
}
