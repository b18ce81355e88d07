/*
 * Turns input identifiers into the captions and headings a player reads on the controls page. The
 * class keeps no state: each method works out its text from its arguments alone, so calls can come
 * in any order. The keyboard path and the pad path meet in Pad, which Key calls for joystick codes
 * and PadOf calls for a binding's button. PadOf falls back to Axis when a binding has no button,
 * joining several axes with " / ", and gives "-" when it has neither. Group sorts actions under
 * machine headings from the binding's contexts, with two actions picked out by name.
 */
using RescueWorks.Engine.Input;
using RescueWorks.Game.Vehicles.Cutter;

namespace RescueWorks.Game.Settings;

/// <summary>What the controls page calls actions, keys, pad buttons and stick directions.</summary>
public static class InputNames
{
    /// <summary>
    /// An action without an arm comes back as its own identifier, so a newly added action still
    /// gets a row caption, only a raw one. The arms match constant strings, and two constants with
    /// the same text would not compile here, which keeps the identifiers listed from InputActions
    /// and MachineActions distinct from one another.
    /// </summary>
    public static string Action(string action) => action switch
    {
        InputActions.DriveForward => "Accelerate",
        InputActions.DriveBack => "Reverse",
        InputActions.DriveLeft => "Steer left",
        InputActions.DriveRight => "Steer right",
        InputActions.Brake => "Brake",
        InputActions.AimUp => "Aim up",
        InputActions.AimDown => "Aim down",
        InputActions.AimLeft => "Aim left",
        InputActions.AimRight => "Aim right",
        InputActions.Water => "Water",
        InputActions.Stick1Up => "Arm: dipper out",
        InputActions.Stick1Down => "Arm: dipper in",
        InputActions.Stick1Left => "Arm: slew left",
        InputActions.Stick1Right => "Arm: slew right",
        InputActions.Stick2Up => "Arm: boom up",
        InputActions.Stick2Down => "Arm: boom down",
        InputActions.Stick2Left => "Arm: bucket in",
        InputActions.Stick2Right => "Arm: bucket out",
        InputActions.Camera => "Camera",
        InputActions.Pause => "Pause / back",
        InputActions.Help => "Help",
        InputActions.Siren => "Siren",
        InputActions.Recover => "Recover",
        InputActions.MenuPress => "Menu: press",
        InputActions.MenuBack => "Menu: back",
        InputActions.FlyCamera => "Free-fly camera",
        InputActions.ArmSwitch => "Arm / drive switch",
        InputActions.FlyForward => "Fly forward",
        InputActions.FlyBack => "Fly back",
        InputActions.FlyLeft => "Fly left",
        InputActions.FlyRight => "Fly right",
        InputActions.FlyUp => "Fly up",
        InputActions.FlyDown => "Fly down",
        InputActions.FlyFast => "Fly fast",
        MachineActions.TractorEngine => "Tractor engine",
        MachineActions.TruckEngine => "Tipper engine",
        MachineActions.TractorBrake => "Tractor brake",
        MachineActions.Headlights => "Headlights",
        MachineActions.Indicators => "Indicators",
        MachineActions.Equipment => "Equipment panel",
        MachineActions.ControlIcons => "Control icons",
        MachineActions.FrontRear => "Front / rear joystick",
        MachineActions.FrontBucketOn => "Fit front bucket",
        MachineActions.FrontLiftOn => "Fit front lift",
        MachineActions.ForksOn => "Fit forks",
        MachineActions.RearBucketOn => "Fit rear bucket",
        MachineActions.BaffleOn => "Fit baffle",
        MachineActions.RearBucketWideOn => "Fit wide bucket",
        MachineActions.TicksOn => "Fit ticks",
        MachineActions.TicksOpen => "Ticks open",
        MachineActions.TicksClose => "Ticks close",
        MachineActions.DoorLeft => "Cab door left",
        MachineActions.DoorRight => "Cab door right",
        MachineActions.WindowLeft => "Cab window left",
        MachineActions.WindowRight => "Cab window right",
        MachineActions.Cover => "Tipper cover",
        MachineActions.HoldTipper => "Hold: tipper bed",
        MachineActions.HoldRearLift => "Hold: rear hitch",
        MachineActions.HoldBucket => "Hold: bucket tilt",
        MachineActions.HoldSlide => "Hold: slide",
        MachineActions.HoldForks => "Hold: forks",
        MachineActions.HoldBlade => "Hold: blade",
        MachineActions.HoldArrow1 => "Hold: rear arm 1",
        MachineActions.HoldArrow2 => "Hold: rear arm 2",
        MachineActions.HoldArrow3 => "Hold: rear arm 3",
        MachineActions.HoldArrow4 => "Hold: rear arm 4",
        MachineActions.WorkForward => "Work: up / forward",
        MachineActions.WorkBack => "Work: down / back",
        MachineActions.NextPart => "Pad: next part",
        MachineActions.CutterDrum => "Cutter drum",
        MachineActions.CutterRaise => "Cutter arm up",
        MachineActions.CutterLower => "Cutter arm down",
        _ => action,
    };

    /// <summary>
    /// The first matching arm wins, so named keys are settled before the ranges and the fallback.
    /// Digits are counted from the start of their range, which relies on the codes being
    /// consecutive: Alpha7 minus Alpha0 is 7 and shows "7", while Keypad7 shows "NUM 7" so the two
    /// stay apart. Joystick codes go to Pad and read the same in either column. What is left shows
    /// its enum name in capitals. An unbound key and the minus key both show "-".
    /// </summary>
    public static string Key(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        KeyCode.UpArrow => "UP",
        KeyCode.DownArrow => "DOWN",
        KeyCode.LeftArrow => "LEFT",
        KeyCode.RightArrow => "RIGHT",
        KeyCode.Return => "ENTER",
        KeyCode.Escape => "ESC",
        KeyCode.Backspace => "BACKSPACE",
        KeyCode.LeftShift => "L-SHIFT",
        KeyCode.RightShift => "R-SHIFT",
        KeyCode.LeftControl => "L-CTRL",
        KeyCode.RightControl => "R-CTRL",
        KeyCode.LeftAlt => "L-ALT",
        KeyCode.RightAlt => "R-ALT",
        KeyCode.LeftWindows => "L-SUPER",
        KeyCode.RightWindows => "R-SUPER",
        KeyCode.Quote => "'",
        KeyCode.Comma => ",",
        KeyCode.Minus => "-",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Semicolon => ";",
        KeyCode.Equals => "=",
        KeyCode.LeftBracket => "[",
        KeyCode.Backslash => "\\",
        KeyCode.RightBracket => "]",
        KeyCode.BackQuote => "`",
        KeyCode.PageUp => "PG UP",
        KeyCode.PageDown => "PG DOWN",
        KeyCode.CapsLock => "CAPS LOCK",
        KeyCode.ScrollLock => "SCROLL LOCK",
        KeyCode.Numlock => "NUM LOCK",
        KeyCode.Print => "PRINT",
        KeyCode.KeypadPeriod => "NUM .",
        KeyCode.KeypadDivide => "NUM /",
        KeyCode.KeypadMultiply => "NUM *",
        KeyCode.KeypadMinus => "NUM -",
        KeyCode.KeypadPlus => "NUM +",
        KeyCode.KeypadEnter => "NUM ENTER",
        KeyCode.KeypadEquals => "NUM =",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "NUM " + ((int)(key - KeyCode.Keypad0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton19 => Pad(key),
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Buttons 0 to 13 have captions here. A higher one that Key passes on, such as
    /// JoystickButton14, falls through to its enum name in capitals, "JOYSTICKBUTTON14". None gives
    /// "-", the same mark PadOf uses for a binding with no pad input.
    /// </summary>
    public static string Pad(KeyCode button) => button switch
    {
        KeyCode.JoystickButton0 => "A",
        KeyCode.JoystickButton1 => "B",
        KeyCode.JoystickButton2 => "X",
        KeyCode.JoystickButton3 => "Y",
        KeyCode.JoystickButton4 => "LB",
        KeyCode.JoystickButton5 => "RB",
        KeyCode.JoystickButton6 => "BACK",
        KeyCode.JoystickButton7 => "START",
        KeyCode.JoystickButton8 => "L-STICK CLICK",
        KeyCode.JoystickButton9 => "R-STICK CLICK",
        KeyCode.JoystickButton10 => "D-UP",
        KeyCode.JoystickButton11 => "D-DOWN",
        KeyCode.JoystickButton12 => "D-LEFT",
        KeyCode.JoystickButton13 => "D-RIGHT",
        KeyCode.None => "-",
        _ => button.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// The last arm takes whatever is not listed, so a new PadAxis member needs its own arm above
    /// it or it will be captioned "RT".
    /// </summary>
    public static string Axis(PadAxis axis) => axis switch
    {
        PadAxis.LeftStickUp => "L-STICK UP",
        PadAxis.LeftStickDown => "L-STICK DOWN",
        PadAxis.LeftStickLeft => "L-STICK LEFT",
        PadAxis.LeftStickRight => "L-STICK RIGHT",
        PadAxis.RightStickUp => "R-STICK UP",
        PadAxis.RightStickDown => "R-STICK DOWN",
        PadAxis.RightStickLeft => "R-STICK LEFT",
        PadAxis.RightStickRight => "R-STICK RIGHT",
        PadAxis.LeftTrigger => "LT",
        _ => "RT",
    };

    /// <summary>The controls page's heading for the machine an action belongs to.</summary>
    public static string Group(string action, ActionBinding b)
    {
        // Contexts can combine several flags, and == matches only a binding that lives in Arm
        // alone. The arm switch is tested by name, so it lands under this heading whatever its
        // contexts are.
        if (action == InputActions.ArmSwitch || b.Contexts == InputContext.Arm)
            return "EXCAVATOR";
        // Exact match again: a binding live in both Farm and Cutter equals neither value and drops
        // through to the general heading.
        if (b.Contexts == InputContext.Farm)
            return "TRACTOR AND TIPPER";
        // Only a binding whose sole context is Cutter gets this heading.
        if (b.Contexts == InputContext.Cutter)
            return "SNOW CUTTER";
        // The fly camera action is matched by name as well, so it sits beside the flying keys even
        // if its own contexts differ from theirs.
        if (b.Contexts == InputContext.FreeFly || action == InputActions.FlyCamera)
            return "FREE-FLY CAMERA";
        // The remainder: bindings with another single context, with none, or with a mix of
        // several.
        return "DRIVING AND GENERAL";
    }

    /// <summary>The pad column of a row: its button, else its stick direction or trigger.</summary>
    public static string PadOf(ActionBinding b) =>
        b.PadButton != KeyCode.None ? Pad(b.PadButton) : b.PadAxes.Count > 0 ? string.Join(" / ", b.PadAxes.Select(Axis)) : "-";
}
