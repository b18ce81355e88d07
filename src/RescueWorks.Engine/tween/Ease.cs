namespace RescueWorks.Engine.Tween;

/// <summary>Easing curves for tweens; <see cref="OutExpo"/> is the facility's default.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    OutBack,
    OutBounce,
    /// <summary>Overshoots the end and settles back on it, like a spring let go.</summary>
    Spring,
}
