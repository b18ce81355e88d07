using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// The game's view of input: keys down/held/up, axes, fingers, mouse, gamepad and the window size.
/// The runtime feeds it one <see cref="InputState"/> at the start of every frame; keyboard,
/// gamepad and on-screen buttons (through <see cref="SetVirtualKey"/> and
/// <see cref="SetVirtualAxis"/>) all land in the same keys and axes.
/// Positions are screen pixels, origin top-left, y down.
/// </summary>
public sealed class InputRig
{
    /// <summary>Stick deflection below this reads as 0 by default; above it the range is stretched back to 0..1.</summary>
    public const float StickDeadZone = 0.1f;

    public const float MinDeadZone = 0f;
    public const float MaxDeadZone = 0.5f;
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 2f;

    /// <summary>"Mouse X"/"Mouse Y" per pixel of pointer motion.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    private const int KeySlots = 512;

    private readonly bool[] _raw = new bool[KeySlots];
    private readonly bool[] _rawBefore = new bool[KeySlots];
    private readonly bool[] _physical = new bool[KeySlots];
    private readonly bool[] _virtual = new bool[KeySlots];
    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _down = new bool[KeySlots];
    private readonly bool[] _up = new bool[KeySlots];
    private readonly KeyAxisRamp _horizontal = new();
    private readonly KeyAxisRamp _vertical = new();
    private readonly Dictionary<string, float> _virtualAxes = new();
    private readonly List<Touch> _touches = new();
    private readonly List<TouchPoint> _fingers = new();
    private readonly List<TouchPoint> _prevFingers = new();
    private bool _anyDown;
    private bool _hasPointer;
    private Vector2 _pointerDelta;
    private float _deadZone = StickDeadZone;
    private float _sensitivity = 1f;

    /// <summary>Mouse position in screen pixels.</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Mouse motion this frame in pixels.</summary>
    public Vector2 mouseDelta => _pointerDelta;

    /// <summary>Gamepad sticks after the dead zone, y up.</summary>
    public Vector2 leftStick { get; private set; }

    public Vector2 rightStick { get; private set; }

    public float leftTrigger { get; private set; }

    public float rightTrigger { get; private set; }

    /// <summary>Stick and trigger travel that reads as rest, 0..0.5.</summary>
    public float deadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, MinDeadZone, MaxDeadZone) : StickDeadZone;
    }

    /// <summary>Gain on the stick past the dead zone: 2 reaches full deflection at half travel, 0.5 gives at most half.</summary>
    public float stickSensitivity
    {
        get => _sensitivity;
        set => _sensitivity = float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : 1f;
    }

    /// <summary>Whether the window has the focus this frame.</summary>
    public bool focused { get; private set; } = true;

    /// <summary>True on the frame the window lost the focus.</summary>
    public bool focusLost { get; private set; }

    /// <summary>Whether a gamepad is plugged in this frame.</summary>
    public bool padConnected { get; private set; }

    /// <summary>True on the frame the last gamepad went away.</summary>
    public bool padLost { get; private set; }

    /// <summary>Which keys and pad axes drive each action, the built-in axes included.</summary>
    public InputBindings Bindings { get; set; } = InputBindings.CreateDefault();

    /// <summary>The contexts in use: a level with a machine switches the machine's on.</summary>
    public InputContext LiveContexts { get; set; } = InputContexts.DefaultLive;

    /// <summary>Contexts switched off for now (the vehicle's keys while the free-fly camera is on).</summary>
    public InputContext ContextsOff { get; set; }

    /// <summary>Whether an action of these contexts acts now.</summary>
    public bool IsLive(InputContext contexts) => (contexts & LiveContexts & ~ContextsOff) != 0;

    /// <summary>Window size in pixels (never below 1).</summary>
    public int screenWidth { get; private set; } = 1280;

    public int screenHeight { get; private set; } = 720;

    /// <summary>Asks the backend to capture the pointer (relative motion only) while true.</summary>
    public bool lockCursor { get; set; }

    /// <summary>Asks the backend to show the pointer while true.</summary>
    public bool cursorVisible { get; set; } = true;

    public bool anyKey
    {
        get
        {
            for (int i = 1; i < KeySlots; i++)
                if (_held[i])
                    return true;
            return false;
        }
    }

    public bool anyKeyDown => _anyDown;

    public int touchCount => _touches.Count;

    /// <summary>This frame's fingers: current ones in the order the backend gave them, then the ones that ended.</summary>
    public IReadOnlyList<Touch> touches => _touches;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touches.Count} touches this frame.");
        return _touches[index];
    }

    public bool TryGetTouchById(int fingerId, out Touch touch)
    {
        foreach (var t in _touches)
        {
            if (t.fingerId == fingerId)
            {
                touch = t;
                return true;
            }
        }
        touch = default;
        return false;
    }

    /// <summary>Held this frame (a key, mouse button, gamepad button or on-screen button).</summary>
    public bool GetKey(KeyCode key) => InRange(key) && _held[(int)key];

    /// <summary>The key or pad button itself is held, before any binding.</summary>
    internal bool GetRawKey(KeyCode key) => InRange(key) && _raw[(int)key];

    /// <summary>Went down this frame.</summary>
    public bool GetKeyDown(KeyCode key) => InRange(key) && _down[(int)key];

    /// <summary>The key or pad button itself went down this frame, before any binding (for a rebinding page).</summary>
    public bool GetPhysicalKeyDown(KeyCode key) => InRange(key) && _raw[(int)key] && !_rawBefore[(int)key];

    /// <summary>Came up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => InRange(key) && _up[(int)key];

    public bool GetMouseButton(int button) => IsMouseButton(button) && GetKey(KeyCode.Mouse0 + button);

    public bool GetMouseButtonDown(int button) => IsMouseButton(button) && GetKeyDown(KeyCode.Mouse0 + button);

    public bool GetMouseButtonUp(int button) => IsMouseButton(button) && GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>
    /// Holds or releases a key on behalf of an on-screen button. It counts at once: a press made
    /// during the UI phase reads as down in the same frame's Update. Held until released;
    /// a scene load releases every virtual key.
    /// </summary>
    public void SetVirtualKey(KeyCode key, bool held)
    {
        if (!InRange(key))
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key the rig tracks.");
        int k = (int)key;
        _virtual[k] = held;
        if (held && !_held[k])
        {
            _held[k] = true;
            _down[k] = true;
            _anyDown = true;
        }
        else if (!held && _held[k] && !_physical[k])
        {
            _held[k] = false;
            _up[k] = true;
        }
    }

    /// <summary>
    /// Adds <paramref name="value"/> to an axis until <see cref="ClearVirtualAxis"/>; for the
    /// built-in axes it sums with keys and gamepad (clamped to ±1), other names become known axes.
    /// </summary>
    public void SetVirtualAxis(string axis, float value)
    {
        ArgumentNullException.ThrowIfNull(axis);
        _virtualAxes[axis] = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Stops an on-screen control's contribution; the axis name stays known and reads 0.</summary>
    public void ClearVirtualAxis(string axis)
    {
        if (_virtualAxes.ContainsKey(axis))
            _virtualAxes[axis] = 0f;
    }

    /// <summary>
    /// Releases every virtual key and zeroes every virtual axis. The keys come up at the next
    /// frame's start, so that frame sees them go up.
    /// </summary>
    public void ClearVirtualInputs()
    {
        Array.Clear(_virtual);
        foreach (var name in _virtualAxes.Keys.ToArray())
            _virtualAxes[name] = 0f;
    }

    /// <summary>
    /// The smoothed axis: the keyboard part ramps (see <see cref="KeyAxisRamp"/>), the gamepad
    /// and virtual parts are direct. Throws for a name that is neither built in nor ever set virtually.
    /// </summary>
    public float GetAxis(string axisName) => ReadAxis(axisName, raw: false);

    /// <summary>The axis without keyboard smoothing: keys give exactly −1, 0 or +1.</summary>
    public float GetAxisRaw(string axisName) => ReadAxis(axisName, raw: true);

    internal void BeginFrame(InputState state)
    {
        float dt = float.IsFinite(state.FrameDelta) ? Math.Clamp(state.FrameDelta, 0f, 0.1f) : 0f;
        screenWidth = Math.Max(1, state.ScreenWidth);
        screenHeight = Math.Max(1, state.ScreenHeight);
        focusLost = focused && !state.Focused;
        focused = state.Focused;
        padLost = padConnected && !state.PadConnected;
        padConnected = state.PadConnected;

        // last frame's ramps end on the keys as that frame left them: an on-screen pedal is
        // pressed in the UI phase, after this frame start
        _horizontal.EndFrame(HorizontalKeys());
        _vertical.EndFrame(VerticalKeys());

        ReadKeys(state);
        ReadPointer(state);
        ReadGamepad(state);
        ReadFingers(state);

        _horizontal.BeginFrame(dt);
        _vertical.BeginFrame(dt);
    }

    private void ReadKeys(InputState state)
    {
        Array.Copy(_raw, _rawBefore, KeySlots);
        Array.Clear(_raw);
        if (state.Focused)
        {
            foreach (var key in state.HeldKeys)
                if (InRange(key))
                    _raw[(int)key] = true;
            foreach (var key in state.PressedKeys)
                if (InRange(key))
                    _raw[(int)key] = true;
        }
        Bindings.Translate(_raw, _physical, LiveContexts, ContextsOff);

        _anyDown = false;
        for (int k = 0; k < KeySlots; k++)
        {
            bool was = _held[k];
            bool now = _physical[k] || _virtual[k];
            _held[k] = now;
            _down[k] = now && !was;
            _up[k] = was && !now;
            _anyDown |= _down[k];
        }
    }

    private void ReadPointer(InputState state)
    {
        var pos = state.PointerPosition;
        if (state.PointerDelta is { } d)
            _pointerDelta = d;
        else
            _pointerDelta = _hasPointer ? pos - mousePosition : Vector2.Zero;
        if (!float.IsFinite(_pointerDelta.X) || !float.IsFinite(_pointerDelta.Y))
            _pointerDelta = Vector2.Zero;
        mousePosition = pos;
        _hasPointer = true;
        mouseScrollDelta = state.Focused ? state.Scroll : Vector2.Zero;
    }

    private void ReadGamepad(InputState state)
    {
        bool on = state.Focused;
        leftStick = on ? DeadZone(state.LeftStick) : Vector2.Zero;
        rightStick = on ? DeadZone(state.RightStick) : Vector2.Zero;
        leftTrigger = on ? DeadZone(state.LeftTrigger) : 0f;
        rightTrigger = on ? DeadZone(state.RightTrigger) : 0f;
    }

    private void ReadFingers(InputState state)
    {
        _fingers.Clear();
        if (state.Focused)
        {
            if (state.Touches.Count > 0)
            {
                foreach (var p in state.Touches)
                    if (IndexOf(_fingers, p.id) < 0)
                        _fingers.Add(p);
            }
            else if (_raw[(int)KeyCode.Mouse0])
            {
                _fingers.Add(new TouchPoint(0, state.PointerPosition));
            }
        }

        _touches.Clear();
        foreach (var f in _fingers)
        {
            int before = IndexOf(_prevFingers, f.id);
            if (before < 0)
            {
                _touches.Add(new Touch(f.id, f.position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = f.position - _prevFingers[before].position;
            _touches.Add(new Touch(f.id, f.position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        var gone = state.Focused ? TouchPhase.Ended : TouchPhase.Canceled;
        foreach (var p in _prevFingers)
            if (IndexOf(_fingers, p.id) < 0)
                _touches.Add(new Touch(p.id, p.position, Vector2.Zero, gone));

        _prevFingers.Clear();
        _prevFingers.AddRange(_fingers);
    }

    private float ReadAxis(string axisName, bool raw)
    {
        ArgumentNullException.ThrowIfNull(axisName);
        _virtualAxes.TryGetValue(axisName, out float v);
        switch (axisName)
        {
            case InputAxes.Horizontal:
            {
                float keys = raw ? HorizontalKeys() : _horizontal.ValueFor(HorizontalKeys());
                return Math.Clamp(keys + PadTarget(InputActions.DriveRight, InputActions.DriveLeft) + v, -1f, 1f);
            }
            case InputAxes.Vertical:
            {
                float keys = raw ? VerticalKeys() : _vertical.ValueFor(VerticalKeys());
                return Math.Clamp(keys + PadTarget(InputActions.DriveForward, InputActions.DriveBack) + v, -1f, 1f);
            }
            case InputAxes.MouseX:
                return _pointerDelta.X * MouseAxisPerPixel + v;
            case InputAxes.MouseY:
                // screen y grows downwards; moving the mouse up reads positive
                return -_pointerDelta.Y * MouseAxisPerPixel + v;
            case InputAxes.MouseScrollWheel:
                return mouseScrollDelta.Y + v;
        }
        if (_virtualAxes.ContainsKey(axisName))
            return v;
        throw new ArgumentException($"Input Axis {axisName} is not setup", nameof(axisName));
    }

    private float HorizontalKeys() => KeyTarget(InputActions.DriveRight, InputActions.DriveLeft);

    private float VerticalKeys() => KeyTarget(InputActions.DriveForward, InputActions.DriveBack);

    private float KeyTarget(string positive, string negative) =>
        Bindings.KeyAmount(this, positive) - Bindings.KeyAmount(this, negative);

    private float PadTarget(string positive, string negative) =>
        Bindings.PadAmount(this, positive) - Bindings.PadAmount(this, negative);

    private static int IndexOf(List<TouchPoint> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id)
                return i;
        return -1;
    }

    private Vector2 DeadZone(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
            return Vector2.Zero;
        float len = stick.Length();
        if (len <= _deadZone)
            return Vector2.Zero;
        float scaled = Math.Min(1f, (len - _deadZone) / (1f - _deadZone) * _sensitivity);
        return stick * (scaled / len);
    }

    private float DeadZone(float trigger)
    {
        if (!float.IsFinite(trigger) || trigger <= _deadZone)
            return 0f;
        return Math.Min(1f, (trigger - _deadZone) / (1f - _deadZone));
    }

    private static bool InRange(KeyCode key) => key > KeyCode.None && (int)key < KeySlots;

    private static bool IsMouseButton(int button) => button is >= 0 and <= 2;
}
