/*
 * Rescales raw stick and trigger readings so output rises from 0 at the dead zone's edge instead
 * of jumping there; the setters clamp both settings, and a non-finite one restores the default.
 */
using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>The dead zone and gain a stick or trigger reading passes through.</summary>
internal sealed class StickShaper
{
    private float _deadZone = InputRig.StickDeadZone;
    private float _sensitivity = 1f;

    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, InputRig.MinDeadZone, InputRig.MaxDeadZone) : InputRig.StickDeadZone;
    }

    public float Sensitivity
    {
        get => _sensitivity;
        set => _sensitivity = float.IsFinite(value) ? Math.Clamp(value, InputRig.MinSensitivity, InputRig.MaxSensitivity) : 1f;
    }

    public Vector2 Shape(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
            return Vector2.Zero;
        float len = stick.Length();
        if (len <= _deadZone)
            return Vector2.Zero;
        // With dead zone 0.2 and sensitivity 1, length 0.6 gives (0.6 - 0.2) / 0.8 = 0.5; scaling
        // the whole vector keeps its direction.
        float scaled = Math.Min(1f, (len - _deadZone) / (1f - _deadZone) * _sensitivity);
        return stick * (scaled / len);
    }

    public float Shape(float trigger)
    {
        if (!float.IsFinite(trigger) || trigger <= _deadZone)
            return 0f;
        // Sensitivity does not apply to triggers.
        return Math.Min(1f, (trigger - _deadZone) / (1f - _deadZone));
    }
}
