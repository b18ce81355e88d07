using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Input;

namespace RescueWorks.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse, touch points and the first gamepad plugged in (looked for every
/// frame, so a pad plugged in mid-level drives at once) into the frame's
/// <see cref="InputState"/>, and carries the rig's cursor requests back to the window.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private const int MaxGamepads = 4;

    private readonly InputState _state = new();
    private readonly X11ButtonPresses? _rawPresses = X11ButtonPresses.TryOpen();
    private readonly bool[] _pressed = new bool[3];
    private readonly Dictionary<int, KeyCode> _keyCodes = KeyMap.Keys.ToDictionary(k => (int)k.Raylib, k => k.Game);
    private bool _cursorLocked;
    private bool _cursorHidden;
    private readonly bool[] _triggerSeen = new bool[2];

    /// <summary>This frame's input; the same instance, refilled each frame.</summary>
    public InputState Read(float frameDelta)
    {
        var s = _state.Clear();
        s.WithScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).WithDelta(frameDelta);
        s.Focused = Raylib.IsWindowFocused();
        var monitor = Raylib.GetCurrentMonitor();
        s.DisplayWidth = Raylib.GetMonitorWidth(monitor);
        s.DisplayHeight = Raylib.GetMonitorHeight(monitor);

        foreach (var (key, code) in KeyMap.Keys)
        {
            // a tap shorter than a slow frame is down for one frame rather than lost
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key))
                s.HeldKeys.Add(code);
        }

        s.PointerPosition = Raylib.GetMousePosition();
        if (_cursorLocked)
            s.PointerDelta = Raylib.GetMouseDelta();
        s.Scroll = Raylib.GetMouseWheelMoveV();
        var anyMouse = false;
        for (var b = 0; b < 3; b++)
        {
            var held = Raylib.IsMouseButtonDown((MouseButton)b);
            s.WithMouseButton(b, held);
            anyMouse |= held;
        }
        ReadPresses(s);

        // On the desktop raylib also reports a held mouse button as touch point 0; the rig makes
        // finger 0 from the mouse itself, so only points seen without a mouse press are real touches.
        if (!anyMouse)
        {
            var count = Raylib.GetTouchPointCount();
            for (var i = 0; i < count; i++)
                s.Touches.Add(new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        }

        ReadGamepad(s);
        return s;
    }

    public void Dispose() => _rawPresses?.Dispose();

    // Presses that may have been released again before this frame: raylib keeps a queue of
    // key presses, and the raw X events keep the mouse's.
    private void ReadPresses(InputState s)
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (_keyCodes.TryGetValue(key, out var code))
                s.PressedKeys.Add(code);
            else
                s.UnknownKeyPressed = true;

        Array.Clear(_pressed);
        _rawPresses?.Drain(_pressed);
        var over = s.Focused && Raylib.IsCursorOnScreen();
        for (var b = 0; b < _pressed.Length; b++)
            if (Raylib.IsMouseButtonPressed((MouseButton)b) || (_pressed[b] && over))
                s.PressedKeys.Add(KeyCode.Mouse0 + b);
    }

    /// <summary>Applies the rig's pointer lock and visibility after the frame ran.</summary>
    public void ApplyCursor(InputRig rig)
    {
        if (rig.lockCursor != _cursorLocked)
        {
            if (rig.lockCursor)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
            _cursorLocked = rig.lockCursor;
            _cursorHidden = rig.lockCursor;
        }
        var hide = !rig.cursorVisible && !_cursorLocked;
        if (!_cursorLocked && hide != _cursorHidden)
        {
            if (hide)
                Raylib.HideCursor();
            else
                Raylib.ShowCursor();
            _cursorHidden = hide;
        }
    }

    private void ReadGamepad(InputState s)
    {
        for (var pad = 0; pad < MaxGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
                continue;
            // raylib's sticks have y down; the game's are pushed-forward positive.
            s.LeftStick = new Vector2(Axis(pad, GamepadAxis.LeftX), -Axis(pad, GamepadAxis.LeftY));
            s.RightStick = new Vector2(Axis(pad, GamepadAxis.RightX), -Axis(pad, GamepadAxis.RightY));
            s.LeftTrigger = Trigger(pad, GamepadAxis.LeftTrigger);
            s.RightTrigger = Trigger(pad, GamepadAxis.RightTrigger);
            s.PadConnected = true;
            // the rig's live bindings say what each button holds
            foreach (var (button, joystick) in KeyMap.PadButtons)
                if (Raylib.IsGamepadButtonDown(pad, button))
                    s.HeldKeys.Add(joystick);
            return;
        }
    }

    private static float Axis(int pad, GamepadAxis axis) =>
        (int)axis < Raylib.GetGamepadAxisCount(pad) ? Raylib.GetGamepadAxisMovement(pad, axis) : 0f;

    // Triggers rest at -1 and read +1 fully pulled. Some pads report an exact 0 until a trigger is
    // first moved, which would read as half pulled, so a trigger counts only once it has moved.
    private float Trigger(int pad, GamepadAxis axis)
    {
        if ((int)axis >= Raylib.GetGamepadAxisCount(pad))
            return 0f;
        var raw = Raylib.GetGamepadAxisMovement(pad, axis);
        var slot = axis == GamepadAxis.LeftTrigger ? 0 : 1;
        _triggerSeen[slot] |= raw != 0f;
        return _triggerSeen[slot] ? Math.Clamp((raw + 1f) / 2f, 0f, 1f) : 0f;
    }
}
