using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Settings;

/// <summary>What the controls page calls actions, keys, pad buttons and stick directions.</summary>
public static class InputNames
{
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
        InputActions.MenuPress => "Menu: press",
        InputActions.MenuBack => "Menu: back",
        _ => action,
    };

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
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "NUM " + ((int)(key - KeyCode.Keypad0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton19 => Pad(key),
        _ => key.ToString().ToUpperInvariant(),
    };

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
        KeyCode.JoystickButton8 => "L-STICK",
        KeyCode.JoystickButton9 => "R-STICK",
        KeyCode.JoystickButton10 => "D-UP",
        KeyCode.JoystickButton11 => "D-DOWN",
        KeyCode.JoystickButton12 => "D-LEFT",
        KeyCode.JoystickButton13 => "D-RIGHT",
        KeyCode.None => "-",
        _ => button.ToString().ToUpperInvariant(),
    };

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

    /// <summary>The pad column of a row: its button, else its stick direction or trigger.</summary>
    public static string PadOf(ActionBinding b) =>
        b.PadButton != KeyCode.None ? Pad(b.PadButton) : b.PadAxes.Count > 0 ? string.Join(" / ", b.PadAxes.Select(Axis)) : "-";
}
