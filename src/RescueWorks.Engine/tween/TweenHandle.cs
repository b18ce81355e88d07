using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>A started tween, to stop it or hear when it ends.</summary>
public sealed class TweenHandle
{
    private readonly Tween _tween;

    internal TweenHandle(Tween tween) => _tween = tween;

    /// <summary>The object the tween drives (its owner for a value tween), if any.</summary>
    public GameObject? target => _tween.Target;

    /// <summary>Still running or waiting for its delay; false once finished, killed or replaced.</summary>
    public bool IsActive => !_tween.Finished;

    /// <summary>Stops it where it is, without raising its completion.</summary>
    public void Kill() => _tween.Finished = true;

    /// <summary>
    /// Calls <paramref name="action"/> when the tween reaches its end (never for looping tweens,
    /// nor for one that was killed, replaced or had already ended). An exception in it is logged.
    /// </summary>
    public TweenHandle OnComplete(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_tween.Finished)
            _tween.AddCompleted(action);
        return this;
    }
}
