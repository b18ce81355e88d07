namespace RescueWorks.Engine.Core;

/// <summary>
/// Frame time. The real delta is clamped to <see cref="MaxDelta"/> and scaled by
/// <see cref="timeScale"/>; at time scale 0 frames still run, with a step of 0.
/// Inside FixedUpdate <see cref="deltaTime"/> is the fixed step.
/// </summary>
public sealed class Time
{
    public const float MaxDelta = 0.1f;

    private float _timeScale = 1f;

    /// <summary>Global time scale; 0 freezes scheduled calls, timed waits, physics and tweens.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled step of this frame (the fixed step inside FixedUpdate).</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;

    public float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since start.</summary>
    public double time { get; private set; }

    /// <summary>Unscaled time since start (the game's own clock, not the wall clock).</summary>
    public double realtimeSinceStartup { get; private set; }

    public long frameCount { get; private set; }

    internal float FrameDelta { get; private set; }

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
            realDelta = 0f;
        unscaledDeltaTime = Math.Min(realDelta, MaxDelta);
        FrameDelta = unscaledDeltaTime * _timeScale;
        time += FrameDelta;
        realtimeSinceStartup += unscaledDeltaTime;
        frameCount++;
    }
}
