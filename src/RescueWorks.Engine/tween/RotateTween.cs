/*
 * Turns an object by reading its local Euler angles in Begin, storing a signed offset of at most
 * 180 degrees per axis, and adding the eased share of it in Apply.
 */
using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>Turns an object's local Euler angles to a target, each axis the short way round.</summary>
internal sealed class RotateTween : Tween
{
    private readonly Vector3 _target;
    private Vector3 _start;
    private Vector3 _delta;

    public RotateTween(GameObject target, Vector3 localEuler, float time, float delay, Ease ease, LoopType loop, bool ignoreTimeScale)
        : base(target, TweenChannel.Rotation, time, delay, ease, loop, ignoreTimeScale)
    {
        _target = localEuler;
    }

    private Transform T => Target!.transform;

    protected override void Begin()
    {
        _start = T.localEulerAngles;
        _delta = new Vector3(ShortWay(_start.X, _target.X), ShortWay(_start.Y, _target.Y), ShortWay(_start.Z, _target.Z));
    }

    protected override void Apply(float p) => T.localEulerAngles = _start + _delta * p;

    /// <summary>
    /// The sum can end a full turn away (350 + 20 = 370), so the end writes the target itself.
    /// </summary>
    protected override void ApplyEnd() => T.localEulerAngles = _target;

    private static float ShortWay(float from, float to)
    {
        // The remainder lies within ±360, so one correction is enough: 350 to 10 gives -340, then
        // 20.
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }
}
