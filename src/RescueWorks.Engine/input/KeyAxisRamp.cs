namespace RescueWorks.Engine.Input;

/// <summary>
/// A keyboard axis that eases towards its keys' target: it climbs at <see cref="Sensitivity"/>
/// per second, jumps through zero when the direction reverses, and falls back at
/// <see cref="Gravity"/> per second to exactly 0 when released.
/// </summary>
internal sealed class KeyAxisRamp
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public float Value { get; private set; }

    public void Advance(float target, float dt)
    {
        if (target != 0f)
        {
            if (Value != 0f && MathF.Sign(Value) != MathF.Sign(target))
                Value = 0f;
            Value = MoveTowards(Value, target, Sensitivity * dt);
        }
        else
        {
            Value = MoveTowards(Value, 0f, Gravity * dt);
        }
    }

    public void Reset() => Value = 0f;

    private static float MoveTowards(float current, float target, float maxStep)
    {
        // landing on the target exactly matters: a released key must read 0, not 1e-8
        if (MathF.Abs(target - current) <= maxStep)
            return target;
        return current + MathF.Sign(target - current) * maxStep;
    }
}
