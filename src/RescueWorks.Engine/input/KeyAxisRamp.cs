namespace RescueWorks.Engine.Input;

/// <summary>
/// A keyboard axis that eases towards its keys' target: it climbs at <see cref="Sensitivity"/>
/// per second, jumps through zero when the direction reverses, and falls back at
/// <see cref="Gravity"/> per second to exactly 0 when released. The frame's value follows the
/// keys as they are when read, so a key pressed mid-frame counts in that frame.
/// </summary>
internal sealed class KeyAxisRamp
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    private float _start;
    private float _dt;

    /// <summary>This frame's value for the keys' target now.</summary>
    public float ValueFor(float target) => Step(_start, target, _dt);

    /// <summary>Starts a frame of <paramref name="dt"/> seconds from where the last one ended.</summary>
    public void BeginFrame(float dt) => _dt = dt;

    /// <summary>Settles the frame that is ending with the target its keys ended on.</summary>
    public void EndFrame(float target) => _start = ValueFor(target);

    private static float Step(float value, float target, float dt)
    {
        if (target != 0f)
        {
            if (value != 0f && MathF.Sign(value) != MathF.Sign(target))
                value = 0f;
            return MoveTowards(value, target, Sensitivity * dt);
        }
        return MoveTowards(value, 0f, Gravity * dt);
    }

    private static float MoveTowards(float current, float target, float maxStep)
    {
        // landing on the target exactly matters: a released key must read 0, not 1e-8
        if (MathF.Abs(target - current) <= maxStep)
            return target;
        return current + MathF.Sign(target - current) * maxStep;
    }
}
