/*
 * Gathers the on-screen control sets into one array indexed by ControlSlot: it builds two driving
 * sets and one cannon stick for each truck variant, and takes the two arm sets from the handle
 * passed in. All of them are hidden before they are returned.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.FireTruck;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>Every control set, each in its slot and hidden until a level shows it.</summary>
internal static class ControlSets
{
    public static ControlSetsHandle Build(GameObject canvas, ArmControlsHandle arm)
    {
        var sets = new GameObject[ControlSlot.Count];
        sets[ControlSlot.Driving] = DrivingControls.Build(canvas, "TruckControls", KeyCode.Space);
        sets[ControlSlot.OtherVehicles] = DrivingControls.Build(canvas, "VehicleControls", KeyCode.Space);
        sets[ControlSlot.ArmJoysticks] = arm.Arm;
        sets[ControlSlot.SpareJoysticks] = arm.Guide;
        var sticks = new CannonJoystick[TruckSlot.Variants];
        for (int v = 0; v < sticks.Length; v++)
        {
            sticks[v] = CannonStick.Build(canvas, $"CannonJoystick{v}");
            // The stick's object goes into the slot array while its component stays in sticks, so
            // both arrays refer to the same control.
            sets[ControlSlot.Cannon(v)] = sticks[v].gameObject;
        }
        // There is no null check, so an index below ControlSlot.Count left unfilled above would
        // throw here.
        foreach (var set in sets)
            set.SetActive(false);
        return new ControlSetsHandle(sets, sticks);
    }
}
