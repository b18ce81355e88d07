/*
 * Feeds a callback numbers interpolated between two ends fixed at construction, timed by the base
 * Tween; with channel None, starting one never replaces another tween of the same owner.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>Runs a number from one value to another and hands every step to a callback.</summary>
internal sealed class ValueTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _onUpdate;

    public ValueTween(GameObject? owner, float from, float to, Action<float> onUpdate, float time, float delay, Ease ease, LoopType loop, bool ignoreTimeScale)
        : base(owner, TweenChannel.None, time, delay, ease, loop, ignoreTimeScale)
    {
        _from = from;
        _to = to;
        _onUpdate = onUpdate;
    }

    protected override void Begin() { }

    protected override void Apply(float p) => _onUpdate(_from + (_to - _from) * p);

    /// <summary>
    /// Passes _to itself, whatever the rounding or the ease curve gives at the end.
    /// </summary>
    protected override void ApplyEnd() => _onUpdate(_to);
}
