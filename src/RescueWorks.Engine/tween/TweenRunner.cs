using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tween;

/// <summary>
/// Runs the scene's tweens, once per frame after the delayed calls and sequences.
/// <list type="bullet">
/// <item>Tweens run on scaled time unless started with <c>ignoreTimeScale</c> (menus that work while the game is frozen).</item>
/// <item>A destination is read at the call; the start value when the delay ends.</item>
/// <item>A newer move, scale or rotation of an object replaces the older one of the same kind.</item>
/// <item>A tween on an inactive object waits, delay included, and goes on when the object shows again.</item>
/// <item>A destroyed object's tweens, and every tween of an unloaded scene, end silently.</item>
/// </list>
/// A tween started during a frame first advances on the next one, so it is seen for its whole time.
/// </summary>
public sealed class TweenRunner
{
    private readonly Scene _scene;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(Scene scene) => _scene = scene;

    /// <summary>Tweens still running or waiting.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (!t.Finished)
                    n++;
            return n;
        }
    }

    /// <summary>Whether any tween drives or is owned by <paramref name="target"/>.</summary>
    public bool IsTweening(GameObject target)
    {
        foreach (var t in _tweens)
            if (!t.Finished && t.Target == target)
                return true;
        return false;
    }

    /// <summary>Moves <paramref name="target"/> to a world position over <paramref name="time"/> seconds after <paramref name="delay"/>.</summary>
    /// <param name="axes">The world axes to move; the others stay as they are (a panel sliding on x and y only).</param>
    public TweenHandle MoveTo(GameObject target, Vector3 worldPosition, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false, TweenAxes axes = TweenAxes.All) =>
        Start(new MoveTween(Checked(target), worldPosition, local: false, axes, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });

    /// <summary>Moves <paramref name="target"/> to where <paramref name="destination"/> is now; the destination moving later changes nothing.</summary>
    public TweenHandle MoveTo(GameObject target, Transform destination, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false, TweenAxes axes = TweenAxes.All) =>
        MoveTo(target, (destination ?? throw new ArgumentNullException(nameof(destination))).position, time, delay, ease, loop, ignoreTimeScale, axes);

    /// <summary>Moves <paramref name="target"/>'s local position (relative to its parent).</summary>
    public TweenHandle MoveLocalTo(GameObject target, Vector3 localPosition, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false, TweenAxes axes = TweenAxes.All) =>
        Start(new MoveTween(Checked(target), localPosition, local: true, axes, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });

    /// <summary>Slides a UI element's <see cref="RectTransform.anchoredPosition"/> to the given one.</summary>
    public TweenHandle MoveAnchoredTo(RectTransform target, Vector2 anchoredPosition, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false, TweenAxes axes = TweenAxes.All)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(new AnchoredMoveTween(target, anchoredPosition, axes, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });
    }

    /// <summary>
    /// Slides a UI element so its pivot lands where <paramref name="marker"/>'s pivot is on the canvas now,
    /// whatever parents either has; the marker moving later changes nothing.
    /// </summary>
    public TweenHandle MoveAnchoredTo(RectTransform target, RectTransform marker, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false, TweenAxes axes = TweenAxes.All)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(marker);
        return MoveAnchoredTo(target, AnchoredPositionAt(target, PivotOnCanvas(marker)), time, delay, ease, loop, ignoreTimeScale, axes);
    }

    /// <summary>Scales <paramref name="target"/> to a local scale.</summary>
    public TweenHandle ScaleTo(GameObject target, Vector3 localScale, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false) =>
        Start(new ScaleTween(Checked(target), localScale, additive: false, null, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });

    /// <summary>
    /// Pulses <paramref name="target"/>'s local scale: from its resting scale to resting + <paramref name="amount"/>,
    /// by default back and forth without end. Restarting a pulse mid-swing keeps the same resting scale.
    /// </summary>
    public TweenHandle ScaleAdd(GameObject target, Vector3 amount, float time, Ease ease = Ease.InQuad, LoopType loop = LoopType.PingPong,
        float delay = 0f, bool ignoreTimeScale = false)
    {
        Checked(target);
        Vector3? resting = null;
        foreach (var t in _tweens)
            if (!t.Finished && t.Target == target && t is ScaleTween { Begun: true, Additive: true } older)
                resting = older.Start;
        return Start(new ScaleTween(target, amount, additive: true, resting, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });
    }

    /// <summary>Turns <paramref name="target"/>'s local Euler angles (degrees) to the given ones, each axis the short way.</summary>
    public TweenHandle RotateTo(GameObject target, Vector3 localEulerAngles, float time, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false) =>
        Start(new RotateTween(Checked(target), localEulerAngles, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });

    /// <summary>
    /// Runs a number from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onUpdate"/> each frame.
    /// With an <paramref name="owner"/> it waits while the owner is inactive and ends with it.
    /// An exception in <paramref name="onUpdate"/> is logged and ends the tween.
    /// </summary>
    public TweenHandle ValueTo(float from, float to, float time, Action<float> onUpdate, float delay = 0f, Ease ease = Ease.OutExpo,
        LoopType loop = LoopType.None, bool ignoreTimeScale = false, GameObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Start(new ValueTween(owner, from, to, onUpdate, time, delay, ease, loop, ignoreTimeScale) { BornFrame = Frame });
    }

    /// <summary>Ends every tween of <paramref name="target"/> where it stands, without completions.</summary>
    public void StopAll(GameObject target) => Kill(target);

    private static GameObject Checked(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target;
    }

    private static Vector2 PivotOnCanvas(RectTransform rect)
    {
        var r = rect.GetCanvasRect();
        return new Vector2(r.x + rect.pivot.X * r.width, r.y + (1f - rect.pivot.Y) * r.height);
    }

    /// <summary>The anchored position that puts <paramref name="rect"/>'s pivot on <paramref name="canvasPoint"/>.</summary>
    private static Vector2 AnchoredPositionAt(RectTransform rect, Vector2 canvasPoint)
    {
        // the parents' scales map anchored units to canvas units; measure that map rather than rebuild it
        var saved = rect.anchoredPosition;
        var here = PivotOnCanvas(rect);
        rect.anchoredPosition = saved + Vector2.One;
        var step = PivotOnCanvas(rect) - here;
        rect.anchoredPosition = saved;
        var delta = canvasPoint - here;
        return new Vector2(
            step.X != 0f ? saved.X + delta.X / step.X : saved.X,
            step.Y != 0f ? saved.Y + delta.Y / step.Y : saved.Y);
    }

    private long Frame => _scene.Runtime.Time.frameCount;

    private TweenHandle Start(Tween tween)
    {
        if (tween.Target is { } target)
        {
            if (target.IsDestroyed)
                tween.Finished = true;
            else if (tween.Channel != TweenChannel.None)
                foreach (var t in _tweens)
                    if (!t.Finished && t.Target == target && t.Channel == tween.Channel)
                        t.Finished = true;
        }
        if (!tween.Finished)
        {
            try
            {
                tween.BeginIfNoDelay();
                _tweens.Add(tween);
            }
            catch (Exception e)
            {
                tween.Finished = true;
                _scene.Runtime.Log.Exception($"tween start on '{tween.Target?.name ?? "value"}'", e);
            }
        }
        return new TweenHandle(tween);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_tweens.Count == 0)
            return;
        long frame = Frame;
        var log = _scene.Runtime.Log;
        // tweens started by completions wait for the next frame
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Finished || tween.BornFrame == frame)
                continue;
            if (tween.Target is { } target)
            {
                if (target.IsDestroyed)
                {
                    tween.Finished = true;
                    continue;
                }
                if (!target.activeInHierarchy)
                    continue;
            }
            bool done;
            try
            {
                done = tween.Step(tween.IgnoreTimeScale ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                tween.Finished = true;
                log.Exception($"tween on '{tween.Target?.name ?? "value"}'", e);
                continue;
            }
            if (done)
            {
                tween.Finished = true;
                tween.RaiseCompleted(log);
            }
        }
        _tweens.RemoveAll(static t => t.Finished);
    }

    internal void Kill(GameObject target)
    {
        foreach (var t in _tweens)
            if (t.Target == target)
                t.Finished = true;
    }

    internal void Clear()
    {
        foreach (var t in _tweens)
            t.Finished = true;
        _tweens.Clear();
    }
}
