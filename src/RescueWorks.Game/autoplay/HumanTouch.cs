using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// What makes the route driver drive like a person: its keys reach the truck a reaction time late,
/// it misjudges where it is heading by a few degrees that drift as it goes, it brakes a moment
/// later than it meant to, and now and then it holds a turn too long. Seeded, so a run repeats.
/// </summary>
internal sealed class HumanTouch
{
    /// <summary>One turn in this many is held on past the point the driver meant to straighten.</summary>
    public const int OvershootOneIn = 4;

    private readonly GameRandom _random;
    private readonly Queue<KeyCode[]> _pending = new();
    private float _error;
    private float _drift;
    private int _framesToNewDrift;
    private bool _wasBraking;
    private int _brakeLate;
    private KeyCode? _lastSteer;
    private int _overshoot = -1;

    public HumanTouch(int seed, HumanProfile? profile = null)
    {
        _random = new GameRandom(seed);
        Profile = profile ?? new HumanProfile();
    }

    public HumanProfile Profile { get; }

    /// <summary>The heading error this frame: a slow wander inside the profile's largest error.</summary>
    public float HeadingError()
    {
        float max = Profile.HeadingErrorDegrees;
        if (--_framesToNewDrift <= 0)
        {
            // the wander's rate grows with how far off this player gets, so a sloppier one is also quicker to drift
            float rate = 0.4f * max / 9f;
            _drift = _random.Range(-rate, rate);
            _framesToNewDrift = _random.Range(30, 120);
        }
        _error = Math.Clamp(_error + _drift, -max, max);
        return _error;
    }

    /// <summary>Takes the keys decided now and gives back those decided a reaction time ago (none at first).</summary>
    public KeyCode[] Late(KeyCode[] now)
    {
        _pending.Enqueue(now);
        var keys = _pending.Count > Profile.ReactionFrames ? _pending.Dequeue() : [];
        return Overshoot(BrakeLate(keys));
    }

    // the foot stays where it was for a moment after the eyes said brake
    private KeyCode[] BrakeLate(KeyCode[] keys)
    {
        bool braking = keys.Contains(KeyCode.Space);
        if (braking && !_wasBraking)
            _brakeLate = _random.Range(6, 19);
        _wasBraking = braking;
        if (!braking || _brakeLate <= 0)
            return keys;
        _brakeLate--;
        return keys.Where(k => k != KeyCode.Space).ToArray();
    }

    // a turn that should end now is sometimes held on a little
    private KeyCode[] Overshoot(KeyCode[] keys)
    {
        KeyCode? steer = keys.Contains(KeyCode.A) ? KeyCode.A : keys.Contains(KeyCode.D) ? KeyCode.D : null;
        if (steer is not null)
        {
            _lastSteer = steer;
            _overshoot = -1;
            return keys;
        }
        if (_lastSteer is not { } held)
            return keys;
        if (_overshoot < 0)
            _overshoot = _random.Range(0, OvershootOneIn) == 0 ? _random.Range(6, 19) : 0;
        if (_overshoot > 0)
        {
            _overshoot--;
            return [.. keys, held];
        }
        _lastSteer = null;
        return keys;
    }
}
