/*
 * Holds two fixed tables that translate raylib's keyboard keys and gamepad buttons into the game's
 * own key codes. Both are built once, when the class is first used, and are only read afterwards.
 * RaylibInput walks the keyboard table each frame to find held keys, and also turns it into a
 * dictionary to translate raylib's queue of key presses. The pad table is walked for the first
 * gamepad available, and its joystick codes join the same set of held keys as the keyboard's.
 */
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
    /// Start, stick clicks, then the d-pad). What each stands for is the rig's live bindings' business.
    /// </summary>
    public static IReadOnlyList<(GamepadButton Button, KeyCode Joystick)> PadButtons { get; } =
        [
        (GamepadButton.RightFaceDown, KeyCode.JoystickButton0),
        (GamepadButton.RightFaceRight, KeyCode.JoystickButton1),
        (GamepadButton.RightFaceLeft, KeyCode.JoystickButton2),
        (GamepadButton.RightFaceUp, KeyCode.JoystickButton3),
        (GamepadButton.LeftTrigger1, KeyCode.JoystickButton4),
        (GamepadButton.RightTrigger1, KeyCode.JoystickButton5),
        (GamepadButton.MiddleLeft, KeyCode.JoystickButton6),
        (GamepadButton.MiddleRight, KeyCode.JoystickButton7),
        (GamepadButton.LeftThumb, KeyCode.JoystickButton8),
        (GamepadButton.RightThumb, KeyCode.JoystickButton9),
        (GamepadButton.LeftFaceUp, KeyCode.JoystickButton10),
        (GamepadButton.LeftFaceDown, KeyCode.JoystickButton11),
        (GamepadButton.LeftFaceLeft, KeyCode.JoystickButton12),
        (GamepadButton.LeftFaceRight, KeyCode.JoystickButton13),
        ];

    /// <summary>
    /// Each raylib key may appear once only: RaylibInput builds a dictionary keyed on it, and a
    /// duplicate would make that throw. A key left out is never reported as held, and pressing it
    /// only sets UnknownKeyPressed.
    /// </summary>
    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        // These pairs are written out because the two enums name many of them differently, such as
        // Enter and Return or Grave and BackQuote. Letters, digits and function keys follow in
        // loops.
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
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
            (KeyboardKey.LeftSuper, KeyCode.LeftWindows),
            (KeyboardKey.RightSuper, KeyCode.RightWindows),
            (KeyboardKey.KeyboardMenu, KeyCode.Menu),
            (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.CapsLock, KeyCode.CapsLock),
            (KeyboardKey.ScrollLock, KeyCode.ScrollLock),
            (KeyboardKey.NumLock, KeyCode.Numlock),
            (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.Pause, KeyCode.Pause),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
            (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
        };
        // Relies on the letters being consecutive in both enums: i = 0 pairs A with A, and i = 25
        // pairs Z with KeyCode.A + 25.
        for (var i = 0; i < 26; i++)
            keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++)
        {
            // The digit row and the keypad get separate codes, so the game can tell a 5 typed on
            // one from a 5 on the other. With i = 5 the pairs are Zero + 5 with Alpha0 + 5, and
            // Kp0 + 5 with Keypad0 + 5.
            keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            keys.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        // Covers F1 to F12, the last pair being F1 + 11 on both sides.
        for (var i = 0; i < 12; i++)
            keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return keys.ToArray();
    }
}
