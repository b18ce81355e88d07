using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tween;

/// <summary>Runs the scene's tweens.</summary>
public sealed class TweenRunner
{
    private readonly Scene _scene;

    internal TweenRunner(Scene scene) => _scene = scene;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
    }

    internal void Kill(GameObject target)
    {
    }

    internal void Clear()
    {
    }
}
