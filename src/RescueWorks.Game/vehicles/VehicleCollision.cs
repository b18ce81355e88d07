using System.Globalization;
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// The crash guard on a driven vehicle: counts its crashes into solid things, shows how many are left
/// and fails the level on exactly the third. A crash is a hit: the body running side-on into something
/// faster than <see cref="CrashKmh"/> along the contact's normal. Slower touches (a scrape along a wall,
/// a push against a house, a nudge while parking) cost nothing but throw sparks and grind; resting on the
/// ground or a ramp, or carrying a load on top, is no contact at all.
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
    /// Closing speed, km/h along the contact normal, from which a contact is a crash. Above a jog: the
    /// missions park at under 10 km/h and a scrape at cruising speed closes at a few km/h, while a
    /// 30 km/h truck meeting a wall more squarely than about 25 degrees is well over it.
    /// </summary>
    public const float CrashKmh = 12f;

    /// <summary>After a crash, this much game time counts nothing more: a bounce or a wedge is one crash.</summary>
    public const float GraceSeconds = 2f;

    /// <summary>How long the sparks and the grind go on after the last scraping contact began.</summary>
    public const float ScrapeLinger = 0.3f;

    /// <summary>Below this speed (m/s) a vehicle against a wall only leans on it: no sparks.</summary>
    public const float ScrapeMoving = 0.4f;

    public int colval;
    public int left;

    /// <summary>Played on every counted crash, if set.</summary>
    public AudioSource? crashSound;

    /// <summary>Looped while the body scrapes along something, if set.</summary>
    public AudioSource? scrapeSound;

    /// <summary>Sparks thrown where the body scrapes, if set; moved to the contact.</summary>
    public ParticleEmitter? sparks;

    /// <summary>What the vehicle is there to touch (the block a plough pushes, the mountain a cutter grinds): no crash.</summary>
    public List<GameObject> harmless = new();

    private readonly Dictionary<Collider, int> _solidPairs = new();
    private double _lastCrash = double.NegativeInfinity;
    private double _lastScrape = double.NegativeInfinity;

    /// <summary>Crashes counted by this guard since it started (the HUD and camera feel each one).</summary>
    public int crashesFelt { get; private set; }

    /// <summary>Game seconds since the last counted crash; infinity before the first.</summary>
    public float SinceCrash => (float)(Time.time - _lastCrash);

    /// <summary>Whether the body is rubbing against something solid now (sparks and grind).</summary>
    public bool Scraping { get; private set; }

    /// <summary>The closing speed of the last side-on contact, km/h.</summary>
    public float lastClosingKmh { get; private set; }

    public override void Start()
    {
        left = Allowed - colval;
        Show();
        if (sparks is not null)
            sparks.emitting = false;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (MathF.Abs(collision.normal.Y) > UprightNormal)
            return;
        var other = collision.collider;
        if (harmless.Contains(Thing(other)))
            return;
        _solidPairs[other] = _solidPairs.GetValueOrDefault(other) + 1;
        // the normal points from the other thing to this body: closing means moving against it
        float closing = MathF.Max(0f, -Vector3.Dot(collision.relativeVelocity, collision.normal)) * 3.6f;
        lastClosingKmh = closing;
        if (sparks is not null)
            sparks.transform.position = collision.point;
        double now = Time.time;
        if (closing >= CrashKmh && now - _lastCrash >= GraceSeconds)
        {
            _lastCrash = now;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{gameObject.name} crashed into {other.gameObject.name} at {closing:0.#} km/h"));
            Crashed();
            return;
        }
        _lastScrape = now;
    }

    public override void OnCollisionExit(Collision collision)
    {
        var other = collision.collider;
        int pairs = _solidPairs.GetValueOrDefault(other);
        if (pairs <= 1)
            _solidPairs.Remove(other);
        else
            _solidPairs[other] = pairs - 1;
    }

    public override void Update()
    {
        bool moving = (PhysicsWorld.RigidbodyOf(transform)?.speed ?? 0f) > ScrapeMoving;
        bool touching = _solidPairs.Count > 0 || Time.time - _lastScrape < ScrapeLinger;
        Scraping = moving && touching;
        if (sparks is not null && sparks.emitting != Scraping)
            sparks.emitting = Scraping;
        if (scrapeSound is null)
            return;
        if (Scraping && !scrapeSound.isPlaying)
            scrapeSound.Play();
        else if (!Scraping && scrapeSound.isPlaying)
            scrapeSound.Stop();
    }

    private void Crashed()
    {
        left = Allowed - 1 - colval;
        colval += 1;
        crashesFelt++;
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
