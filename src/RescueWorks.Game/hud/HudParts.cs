/*
 * Carries references to the built HUD from HudBuilder to the code that wires up the controllers.
 * Every property is required and init-only, so a new one must also be set in HudBuilder.Build or
 * that code stops compiling. Arrays can still have their elements replaced, and several properties
 * refer to the same object in different forms.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Hud;

/// <summary>What the HUD builder made, for the scene builder to hand to the controllers.</summary>
public sealed class HudParts
{
    public required GameObject Canvas { get; init; }
    /// <summary>
    /// Indexed by PanelSlot.
    /// </summary>
    public required GameObject[] Panels { get; init; }
    /// <summary>
    /// Indexed by ControlSlot; the sets all start hidden.
    /// </summary>
    public required GameObject[] Controls { get; init; }
    /// <summary>
    /// Indexed by truck variant; entry v sits on the object in Controls at ControlSlot.Cannon(v).
    /// </summary>
    public required CannonJoystick[] CannonSticks { get; init; }
    public required (TouchJoystick First, TouchJoystick1 Second) ArmSticks { get; init; }
    public required GameObject ControlSwitch { get; init; }
    public required Button ControlSwitchButton { get; init; }
    public required Sprite[] ControlSwitchLooks { get; init; }
    /// <summary>
    /// The object that carries SkipButton, for showing and hiding it.
    /// </summary>
    public required GameObject Skip { get; init; }
    public required Button SkipButton { get; init; }
    public required GameObject Map { get; init; }
    public required GameObject LoadingHud { get; init; }
    public required GameObject ProgressPanel { get; init; }
    public required Slider Progress { get; init; }
    /// <summary>
    /// A radially filled image that starts at 0, so progress is shown through its fillAmount.
    /// </summary>
    public required Image Hold { get; init; }
    public required Text Time { get; init; }
    public required GameObject CollisionBar { get; init; }
    public required Text CollisionText { get; init; }
    public required Text Objective { get; init; }
    public required Text Help { get; init; }
    /// <summary>
    /// Reward at index 0, balance at index 1.
    /// </summary>
    public required Text[] Cash { get; init; }
    public required GameObject SirenOn { get; init; }
    public required GameObject SirenOff { get; init; }
    /// <summary>
    /// The object that carries Water; it starts hidden.
    /// </summary>
    public required GameObject WaterButton { get; init; }
    public required Button Water { get; init; }
    public required GameObject AllLevelsDone { get; init; }
    public required Button StartButton { get; init; }
    public required Button NextButton { get; init; }
    /// <summary>
    /// Ordered pause, complete, failed, as is MenuButtons.
    /// </summary>
    public required Button[] RestartButtons { get; init; }
    public required Button[] MenuButtons { get; init; }
    public required Button PauseButton { get; init; }
    public required Button ResumeButton { get; init; }
    public required Button HelpButton { get; init; }
    public required Button ContinueButton { get; init; }
    public required CoinCounterHandle Coins { get; init; }

    /// <summary>The farm machines' dashboard, hidden until a level with them binds and shows it.</summary>
    public required TractorDashboardHandle Dashboard { get; init; }
}
