using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The second arm joystick ("x1", "y1"): boom and bucket; the arrows or numpad 8 4 5 6, the pad's right stick.</summary>
public sealed class TouchJoystick1 : ArmJoystick
{
    protected override string HorizontalKey => PrefKeys.X1;

    protected override string VerticalKey => PrefKeys.Y1;

    protected override (string Right, string Left, string Up, string Down) KeyActions =>
        (InputActions.Stick2Right, InputActions.Stick2Left, InputActions.Stick2Up, InputActions.Stick2Down);
}
