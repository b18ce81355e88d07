namespace RescueWorks.Engine.Input;

/// <summary>One direction of a gamepad stick, or a trigger; each reads 0 at rest up to 1.</summary>
public enum PadAxis
{
    LeftStickRight,
    LeftStickLeft,
    LeftStickUp,
    LeftStickDown,
    RightStickRight,
    RightStickLeft,
    RightStickUp,
    RightStickDown,
    LeftTrigger,
    RightTrigger,
}
