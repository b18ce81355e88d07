/*
 * Checks the tables that translate raylib's keys and gamepad buttons into the game's key codes.
 * KeyMap.Keys pairs a raylib key with a game code, and the tests require that neither side repeats
 * and that no keyboard code is left out. Gamepad buttons take a longer path: KeyMap.PadButtons
 * turns them into joystick codes, and the default InputBindings then give the keyboard key that
 * such a code stands for.
 */
using Raylib_cs;
using RescueWorks.Desktop.Input;
using RescueWorks.Engine.Input;

namespace RescueWorks.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    // The keyboard column of the game's controls table.
    [Theory]
    [InlineData(KeyboardKey.W, KeyCode.W)]
    [InlineData(KeyboardKey.A, KeyCode.A)]
    [InlineData(KeyboardKey.S, KeyCode.S)]
    [InlineData(KeyboardKey.D, KeyCode.D)]
    [InlineData(KeyboardKey.Up, KeyCode.UpArrow)]
    [InlineData(KeyboardKey.Down, KeyCode.DownArrow)]
    [InlineData(KeyboardKey.Left, KeyCode.LeftArrow)]
    [InlineData(KeyboardKey.Right, KeyCode.RightArrow)]
    [InlineData(KeyboardKey.Space, KeyCode.Space)]
    [InlineData(KeyboardKey.LeftShift, KeyCode.LeftShift)]
    [InlineData(KeyboardKey.I, KeyCode.I)]
    [InlineData(KeyboardKey.J, KeyCode.J)]
    [InlineData(KeyboardKey.K, KeyCode.K)]
    [InlineData(KeyboardKey.L, KeyCode.L)]
    [InlineData(KeyboardKey.Kp8, KeyCode.Keypad8)]
    [InlineData(KeyboardKey.Kp4, KeyCode.Keypad4)]
    [InlineData(KeyboardKey.Kp5, KeyCode.Keypad5)]
    [InlineData(KeyboardKey.Kp6, KeyCode.Keypad6)]
    [InlineData(KeyboardKey.E, KeyCode.E)]
    [InlineData(KeyboardKey.H, KeyCode.H)]
    [InlineData(KeyboardKey.F, KeyCode.F)]
    [InlineData(KeyboardKey.Escape, KeyCode.Escape)]
    [InlineData(KeyboardKey.Enter, KeyCode.Return)]
    [InlineData(KeyboardKey.Three, KeyCode.Alpha3)]
    [InlineData(KeyboardKey.F11, KeyCode.F11)]
    public void GameKeys_AreMapped(KeyboardKey key, KeyCode code) => Assert.Contains((key, code), KeyMap.Keys);

    /// <summary>Every keyboard key the game has a code for comes from one raylib key, so any of them can be bound.</summary>
    [Fact]
    public void EveryKeyboardCode_ComesFromARaylibKey_AndEachOnlyOnce()
    {
        // The keyboard codes are found by elimination: whatever is not None, a pad button or a
        // mouse button. A new keyboard value in KeyCode therefore fails this test until
        // KeyMap.Keys has an entry for it.
        var keyboard = Enum.GetValues<KeyCode>()
            .Where(k => k != KeyCode.None && !ActionBinding.IsPadButton(k) && !ActionBinding.IsMouseButton(k));
        var mapped = KeyMap.Keys.Select(k => k.Game).ToList();
        // Except leaves the codes that no raylib key produces. Comparing the full count with the
        // distinct count then catches a code that two keys share.
        Assert.Empty(keyboard.Except(mapped));
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        // the numpad's Enter is a key of its own, bindable like the rest of the numpad
        Assert.Contains((KeyboardKey.KpEnter, KeyCode.KeypadEnter), KeyMap.Keys);
    }

    /// <summary>
    /// The other direction of the same rule: a raylib key listed twice would report two game codes
    /// for one press.
    /// </summary>
    [Fact]
    public void NoRaylibKey_IsMappedTwice()
    {
        var keys = KeyMap.Keys.Select(k => k.Raylib).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    /// <summary>
    /// The result depends on both the pad table and the default bindings, so a change to either can
    /// break it. Single also fails the test if a button is missing from the table or listed twice.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.RightFaceRight, KeyCode.Space)]    // B brakes
    [InlineData(GamepadButton.RightFaceLeft, KeyCode.E)]         // X sprays
    [InlineData(GamepadButton.MiddleRight, KeyCode.Escape)]      // Start pauses
    public void PadButtons_HoldTheirKeyboardKeys(GamepadButton button, KeyCode key) =>
        Assert.Equal(key, InputBindings.CreateDefault().AliasOf(KeyMap.PadButtons.Single(b => b.Button == button).Joystick));

    /// <summary>
    /// Two pad buttons on one joystick code could not be told apart or bound separately. The range
    /// check includes both ends, JoystickButton0 and JoystickButton19.
    /// </summary>
    [Fact]
    public void PadButtons_AreDistinctJoystickButtons()
    {
        var joystick = KeyMap.PadButtons.Select(b => b.Joystick).ToList();
        Assert.Equal(joystick.Count, joystick.Distinct().Count());
        Assert.All(joystick, j => Assert.InRange(j, KeyCode.JoystickButton0, KeyCode.JoystickButton19));
    }
}
