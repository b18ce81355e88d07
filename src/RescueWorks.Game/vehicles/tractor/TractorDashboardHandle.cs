using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The farm machines' dashboard as built: its buttons, icons, joysticks and speed dial, for a level to bind.</summary>
/// <param name="RearStick">The object holding the rear equipment's joystick and its picture; the front/rear switch shows and hides it.</param>
/// <param name="Tasks">A line the level writes its to-do list into.</param>
public sealed record TractorDashboardHandle(
    GameObject Root,
    Button TractorEngine,
    Button TruckEngine,
    HoldKeyButton Headlights,
    HoldKeyButton Indicators,
    Image HeadlightIcon,
    Image IndicatorIcon,
    Button OptionalEquipment,
    Image[] OptionalEquipmentIcons,
    Button ControlIcons,
    Image ControlA,
    Image ControlB,
    Button FrontRear,
    Button FrontBucket,
    Button FrontLift,
    Button Forks,
    Button RearBucket,
    Button Baffle,
    Button RearBucketWide,
    Button TicksOn,
    HoldAction TicksOpen,
    HoldAction TicksClose,
    IReadOnlyList<ChordKeyButton> Chords,
    TouchJoystick Loader,
    TouchJoystick1 Rear,
    GameObject RearStick,
    SpeedDial Speed,
    Text Tasks);
