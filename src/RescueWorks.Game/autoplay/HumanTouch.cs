using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// What makes the route driver drive like a person: its keys reach the truck a reaction time late,
/// and it misjudges where it is heading by a few degrees that drift as it goes. Seeded, so a run repeats.
/// </summary>
internal sealed class HumanTouch
{
    /// <summary>Frames between seeing and pressing: a quarter of a second at 60 frames a second.</summary>
    public const int ReactionFrames = 15;

    /// <summary>Largest misjudgement of the heading, degrees.</summary>
    public const float MaxHeadingError = 9f;

    private readonly GameRandom _random;
    private readonly Queue<KeyCode[]> _pending = new();
    private float _error;
    private float _drift;
    private int _framesToNewDrift;

    public HumanTouch(int seed) => _random = new GameRandom(seed);

    /// <summary>The heading error this frame: a slow wander inside ±<see cref="MaxHeadingError"/>.</summary>
    public float HeadingError()
    {
        if (--_framesToNewDrift <= 0)
        {
            _drift = _random.Range(-0.4f, 0.4f);
            _framesToNewDrift = _random.Range(30, 120);
        }
        _error = Math.Clamp(_error + _drift, -MaxHeadingError, MaxHeadingError);
        return _error;
    }

    /// <summary>Takes the keys decided now and gives back those decided a reaction time ago (none at first).</summary>
    public KeyCode[] Late(KeyCode[] now)
    {
        _pending.Enqueue(now);
        return _pending.Count > ReactionFrames ? _pending.Dequeue() : [];
    }
}
