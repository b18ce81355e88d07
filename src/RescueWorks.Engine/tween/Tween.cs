using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>
/// One running tween: a start delay, then progress from 0 to 1 over its time, eased and looped.
/// The start value is read when the delay ends, so a delayed move starts from wherever the object is by then.
/// </summary>
internal abstract class Tween
{
    // float sums of frame steps land a hair short of the total; this much short still counts as done
    private const float Slack = 1e-4f;

    private float _delayLeft;
    private float _elapsed;
    private List<Action>? _completed;

    protected Tween(GameObject? target, TweenChannel channel, float time, float delay, Ease ease, LoopType loop, bool ignoreTimeScale)
    {
        Target = target;
        Channel = channel;
        Duration = float.IsFinite(time) && time > 0f ? time : 0f;
        _delayLeft = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        Ease = ease;
        Loop = loop;
        IgnoreTimeScale = ignoreTimeScale;
    }

    public GameObject? Target { get; }

    public TweenChannel Channel { get; }

    public float Duration { get; }

    public Ease Ease { get; }

    public LoopType Loop { get; }

    public bool IgnoreTimeScale { get; }

    /// <summary>Frame the tween was made in; it first advances on the next frame, so it runs its whole time on screen.</summary>
    public long BornFrame { get; init; }

    /// <summary>The delay is over and the start value has been read.</summary>
    public bool Begun { get; private set; }

    public bool Finished { get; set; }

    public void AddCompleted(Action action) => (_completed ??= new()).Add(action);

    /// <summary>Starts at once when there is no delay, so the start value is the one at the call.</summary>
    public void BeginIfNoDelay()
    {
        if (_delayLeft <= 0f)
        {
            Begun = true;
            Begin();
        }
    }

    /// <summary>Advances by <paramref name="dt"/>; true when it reached its end this step.</summary>
    public bool Step(float dt)
    {
        if (!Begun)
        {
            _delayLeft -= dt;
            if (_delayLeft > Slack)
                return false;
            dt = Math.Max(0f, -_delayLeft);
            Begun = true;
            Begin();
        }

        if (Duration <= 0f)
        {
            ApplyEnd();
            return true;
        }

        switch (Loop)
        {
            case LoopType.Loop:
                _elapsed = (_elapsed + dt) % Duration;
                Apply(EaseCurves.Evaluate(Ease, _elapsed / Duration));
                return false;
            case LoopType.PingPong:
                _elapsed = (_elapsed + dt) % (2f * Duration);
                float phase = _elapsed <= Duration ? _elapsed / Duration : 2f - _elapsed / Duration;
                Apply(EaseCurves.Evaluate(Ease, phase));
                return false;
            default:
                _elapsed += dt;
                if (_elapsed >= Duration - Slack)
                {
                    ApplyEnd();
                    return true;
                }
                Apply(EaseCurves.Evaluate(Ease, _elapsed / Duration));
                return false;
        }
    }

    public void RaiseCompleted(Log log)
    {
        if (_completed is null)
            return;
        foreach (var action in _completed.ToArray())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Exception($"tween completion on '{Target?.name ?? "value"}'", e);
            }
        }
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value for eased progress <paramref name="p"/> (may leave [0, 1] for overshooting curves).</summary>
    protected abstract void Apply(float p);

    /// <summary>Sets the exact end value.</summary>
    protected abstract void ApplyEnd();
}
