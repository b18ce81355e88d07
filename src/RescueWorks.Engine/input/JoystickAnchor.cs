namespace RescueWorks.Engine.Input;

/// <summary>The screen corner a touch joystick and its zone are placed from.</summary>
public enum JoystickAnchor
{
    BottomLeft,
    BottomRight,
}
