namespace RescueWorks.Engine.Input;

/// <summary>The names of the axes <see cref="InputRig.GetAxis"/> knows without being told.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";
}
