using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The arm's control sets and the control switch, as built.</summary>
/// <param name="Arm">The two arm joysticks: the run controller's arm slot.</param>
/// <param name="Guide">The arm's key guide: the spare slot, shown beside the joysticks where a level asks for it.</param>
/// <param name="Switch">Holds the switch button; built hidden, shown by the levels that switch.</param>
/// <param name="Looks">The switch's look while the arm shows ([0]) and while driving ([1]).</param>
internal sealed record ArmControlsHandle(
    GameObject Arm,
    GameObject Guide,
    TouchJoystick First,
    TouchJoystick1 Second,
    GameObject Switch,
    Button SwitchButton,
    Sprite[] Looks);
