using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Tween;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Menu;

/// <summary>
/// The menu's two tweens. A move slides its target with the spring ease to where a marker is at
/// the call, on x and y (UI elements by their anchored position, pivot onto the marker's pivot);
/// a pulse grows the target's x and y scale and shrinks it back, without end.
/// </summary>
internal static class MenuTweens
{
    /// <summary>What a pulse adds to its target's x and y scale.</summary>
    public static readonly Vector3 PulseAmount = new(0.3f, 0.3f, 0f);

    /// <summary>Moves <paramref name="target"/> to <paramref name="marker"/>; a missing object of the scene leaves it be.</summary>
    public static void Move(GameObject? target, GameObject? marker, float time, float delay)
    {
        if (target is null || marker is null)
            return;
        var tweens = target.Scene.Tweens;
        if (target.GetComponent<RectTransform>() is { } rect && marker.GetComponent<RectTransform>() is { } markerRect)
            tweens.MoveAnchoredTo(rect, markerRect, time, delay, Ease.Spring, axes: TweenAxes.XY);
        else
            tweens.MoveTo(target, marker.transform, time, delay, Ease.Spring, axes: TweenAxes.XY);
    }

    public static void Pulse(GameObject? target, float time)
    {
        target?.Scene.Tweens.ScaleAdd(target, PulseAmount, time, Ease.InQuad, LoopType.PingPong);
    }
}
