/*
 * Begin captures the starting position, Apply interpolates from it, and ApplyEnd writes the
 * target; all writes go through Set, which honours the axis mask.
 */
using System.Numerics;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tween;

/// <summary>Slides a UI element's anchored position toward a fixed one.</summary>
internal sealed class AnchoredMoveTween : Tween
{
    private readonly RectTransform _rect;
    private readonly Vector2 _end;
    private readonly TweenAxes _axes;
    private Vector2 _start;

    public AnchoredMoveTween(RectTransform rect, Vector2 end, TweenAxes axes, float time, float delay, Ease ease, LoopType loop, bool ignoreTimeScale)
        : base(rect.gameObject, TweenChannel.Position, time, delay, ease, loop, ignoreTimeScale)
    {
        _rect = rect;
        _end = end;
        _axes = axes;
    }

    protected override void Begin() => _start = _rect.anchoredPosition;

    /// <summary>
    /// Progress is not clamped here, so a value above 1 carries the element past its target.
    /// </summary>
    protected override void Apply(float p) => Set(_start + (_end - _start) * p);

    protected override void ApplyEnd() => Set(_end);

    private void Set(Vector2 value)
    {
        // Read afresh on each write, so an unselected axis keeps whatever other code has set
        // meanwhile.
        var current = _rect.anchoredPosition;
        _rect.anchoredPosition = new Vector2(
            (_axes & TweenAxes.X) != 0 ? value.X : current.X,
            (_axes & TweenAxes.Y) != 0 ? value.Y : current.Y);
    }
}
