/*
 * Begin stores the start in the chosen space, and Apply and ApplyEnd write through Set in that
 * same space. The start must be captured before Apply, which measures from it rather than from the
 * current position.
 */
using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>Moves an object's world or local position toward a fixed destination on chosen axes.</summary>
internal sealed class MoveTween : Tween
{
    private readonly Vector3 _end;
    private readonly bool _local;
    private readonly TweenAxes _axes;
    private Vector3 _start;

    public MoveTween(GameObject target, Vector3 end, bool local, TweenAxes axes, float time, float delay, Ease ease, LoopType loop, bool ignoreTimeScale)
        : base(target, TweenChannel.Position, time, delay, ease, loop, ignoreTimeScale)
    {
        _end = end;
        _local = local;
        _axes = axes;
    }

    private Transform T => Target!.transform;

    protected override void Begin() => _start = _local ? T.localPosition : T.position;

    /// <summary>
    /// From 2 to 10, progress 0.25 gives 4.
    /// </summary>
    protected override void Apply(float p) => Set(_start + (_end - _start) * p);

    /// <summary>
    /// Writes the destination itself, free of interpolation rounding.
    /// </summary>
    protected override void ApplyEnd() => Set(_end);

    private void Set(Vector3 value)
    {
        // Axes outside the mask are written back with their current value, not the one from Begin,
        // so other movement on them survives.
        var current = _local ? T.localPosition : T.position;
        var next = new Vector3(
            (_axes & TweenAxes.X) != 0 ? value.X : current.X,
            (_axes & TweenAxes.Y) != 0 ? value.Y : current.Y,
            (_axes & TweenAxes.Z) != 0 ? value.Z : current.Z);
        if (_local)
            T.localPosition = next;
        else
            T.position = next;
    }
}
