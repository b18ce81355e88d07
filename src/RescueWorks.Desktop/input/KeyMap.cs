using Raylib_cs;
using RescueWorks.Engine.Input;

namespace RescueWorks.Desktop.Input;

/// <summary>Which raylib key is which of the game's keys, and what each gamepad button stands for.</summary>
public static class KeyMap
{
    /// <summary>Every keyboard key the game knows, with its raylib name.</summary>
    public static IReadOnlyList<(KeyboardKey Raylib, KeyCode Game)> Keys { get; } = BuildKeys();

    /// <summary>
    /// Gamepad buttons as numbered joystick buttons (the usual pad order: A B X Y, bumpers, Back,
    /// Start, stick clicks, then the d-pad), and the keyboard key each also holds so a pad plays
    /// like the keyboard: B brakes (Space), X sprays (E), Start pauses (Escape), the d-pad steers.
    /// </summary>
    public static IReadOnlyList<(GamepadButton Button, KeyCode Joystick, KeyCode? Key)> PadButtons { get; } =
    [
        (GamepadButton.RightFaceDown, KeyCode.JoystickButton0, null),
        (GamepadButton.RightFaceRight, KeyCode.JoystickButton1, KeyCode.Space),
        (GamepadButton.RightFaceLeft, KeyCode.JoystickButton2, KeyCode.E),
        (GamepadButton.RightFaceUp, KeyCode.JoystickButton3, null),
        (GamepadButton.LeftTrigger1, KeyCode.JoystickButton4, null),
        (GamepadButton.RightTrigger1, KeyCode.JoystickButton5, null),
        (GamepadButton.MiddleLeft, KeyCode.JoystickButton6, null),
        (GamepadButton.MiddleRight, KeyCode.JoystickButton7, KeyCode.Escape),
        (GamepadButton.LeftThumb, KeyCode.JoystickButton8, null),
        (GamepadButton.RightThumb, KeyCode.JoystickButton9, null),
        (GamepadButton.LeftFaceUp, KeyCode.JoystickButton10, KeyCode.UpArrow),
        (GamepadButton.LeftFaceDown, KeyCode.JoystickButton11, KeyCode.DownArrow),
        (GamepadButton.LeftFaceLeft, KeyCode.JoystickButton12, KeyCode.LeftArrow),
        (GamepadButton.LeftFaceRight, KeyCode.JoystickButton13, KeyCode.RightArrow),
    ];

    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
        };
        for (var i = 0; i < 26; i++)
            keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++)
        {
            keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            keys.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        for (var i = 0; i < 12; i++)
            keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return keys.ToArray();
    }
}
