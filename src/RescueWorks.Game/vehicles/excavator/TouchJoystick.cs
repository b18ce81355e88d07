using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The first arm joystick ("x", "y"): cab slew and dipper; keys I J K L, the pad's left stick.</summary>
public sealed class TouchJoystick : ArmJoystick
{
    protected override string HorizontalKey => PrefKeys.X;

    protected override string VerticalKey => PrefKeys.Y;

    protected override (string Right, string Left, string Up, string Down) KeyActions =>
        (InputActions.Stick1Right, InputActions.Stick1Left, InputActions.Stick1Up, InputActions.Stick1Down);
}
