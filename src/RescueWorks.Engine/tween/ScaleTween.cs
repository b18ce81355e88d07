using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>Scales an object to a fixed scale, or by an amount added to its resting scale.</summary>
internal sealed class ScaleTween : Tween
{
    private readonly Vector3 _value;
    private Vector3 _end;

    /// <param name="restingScale">The resting scale of a pulse this one replaces, so pulses restarted mid-swing do not creep.</param>
    public ScaleTween(GameObject target, Vector3 value, bool additive, Vector3? restingScale, float time, float delay, Ease ease, LoopType loop, bool ignoreTimeScale)
        : base(target, TweenChannel.Scale, time, delay, ease, loop, ignoreTimeScale)
    {
        _value = value;
        Additive = additive;
        Start = restingScale;
    }

    public bool Additive { get; }

    /// <summary>The scale the tween started from, once begun.</summary>
    public Vector3? Start { get; private set; }

    private Transform T => Target!.transform;

    protected override void Begin()
    {
        // a pulse restarts from the resting scale it inherited; anything else from where it is
        var start = Additive && Start is { } rest ? rest : T.localScale;
        Start = start;
        _end = Additive ? start + _value : _value;
    }

    protected override void Apply(float p)
    {
        var start = Start!.Value;
        T.localScale = start + (_end - start) * p;
    }

    protected override void ApplyEnd() => T.localScale = _end;
}
