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

    private readonly KeyStates _keys = new();
    private readonly FingerTracker _fingers = new();
    private readonly StickShaper _shaper = new();
    private readonly AxisReader _axes;
    private bool _hasPointer;
    private Vector2 _pointerDelta;

    public InputRig() => _axes = new AxisReader(this);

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
        get => _shaper.DeadZone;
        set => _shaper.DeadZone = value;
    }

    /// <summary>Gain on the stick past the dead zone: 2 reaches full deflection at half travel, 0.5 gives at most half.</summary>
    public float stickSensitivity
    {
        get => _shaper.Sensitivity;
        set => _shaper.Sensitivity = value;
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

    /// <summary>The screen the window is on, in pixels; 0 until the backend has said.</summary>
    public int displayWidth { get; private set; }

    public int displayHeight { get; private set; }

    /// <summary>Asks the backend to capture the pointer (relative motion only) while true.</summary>
    public bool lockCursor { get; set; }

    /// <summary>Asks the backend to show the pointer while true.</summary>
    public bool cursorVisible { get; set; } = true;

    public bool anyKey => _keys.AnyHeld;

    public bool anyKeyDown => _keys.AnyDown;

    /// <summary>
    /// While true no key or pad button reaches the game, the menus or the window's own keys: a
    /// controls page is waiting for one and reads it through <see cref="GetPhysicalKeyDown"/>.
    /// </summary>
    public bool keysCaptured
    {
        get => _keys.Captured;
        set => _keys.Captured = value;
    }

    /// <summary>True on a frame a key went down that has no <see cref="KeyCode"/>.</summary>
    public bool unknownKeyDown { get; private set; }

    public int touchCount => _fingers.Touches.Count;

    /// <summary>This frame's fingers: current ones in the order the backend gave them, then the ones that ended.</summary>
    public IReadOnlyList<Touch> touches => _fingers.Touches;

    public Touch GetTouch(int index)
    {
        var list = _fingers.Touches;
        if ((uint)index >= (uint)list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {list.Count} touches this frame.");
        return list[index];
    }

    public bool TryGetTouchById(int fingerId, out Touch touch)
    {
        foreach (var t in _fingers.Touches)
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
    public bool GetKey(KeyCode key) => _keys.Held(key);

    /// <summary>The key or pad button itself is held, before any binding.</summary>
    internal bool GetRawKey(KeyCode key) => _keys.Raw(key);

    /// <summary>Went down this frame.</summary>
    public bool GetKeyDown(KeyCode key) => _keys.Down(key);

    /// <summary>The key or pad button itself went down this frame, before any binding (for a rebinding page).</summary>
    public bool GetPhysicalKeyDown(KeyCode key) => _keys.PhysicalDown(key);

    /// <summary>Came up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => _keys.Up(key);

    public bool GetMouseButton(int button) => IsMouseButton(button) && GetKey(KeyCode.Mouse0 + button);

    public bool GetMouseButtonDown(int button) => IsMouseButton(button) && GetKeyDown(KeyCode.Mouse0 + button);

    public bool GetMouseButtonUp(int button) => IsMouseButton(button) && GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>
    /// Holds or releases a key on behalf of an on-screen button. It counts at once: a press made
    /// during the UI phase reads as down in the same frame's Update. Held until released;
    /// a scene load releases every virtual key.
    /// </summary>
    public void SetVirtualKey(KeyCode key, bool held) => _keys.SetVirtual(key, held);

    /// <summary>
    /// Adds <paramref name="value"/> to an axis until <see cref="ClearVirtualAxis"/>; for the
    /// built-in axes it sums with keys and gamepad (clamped to ±1), other names become known axes.
    /// </summary>
    public void SetVirtualAxis(string axis, float value) => _axes.Set(axis, value);

    /// <summary>Stops an on-screen control's contribution; the axis name stays known and reads 0.</summary>
    public void ClearVirtualAxis(string axis) => _axes.Clear(axis);

    /// <summary>
    /// Releases every virtual key and zeroes every virtual axis. The keys come up at the next
    /// frame's start, so that frame sees them go up.
    /// </summary>
    public void ClearVirtualInputs()
    {
        _keys.ClearVirtual();
        _axes.ClearAll();
    }

    /// <summary>
    /// The smoothed axis: the keyboard part ramps (see <see cref="KeyAxisRamp"/>), the gamepad
    /// and virtual parts are direct. Throws for a name that is neither built in nor ever set virtually.
    /// </summary>
    public float GetAxis(string axisName) => _axes.Read(axisName, raw: false);

    /// <summary>The axis without keyboard smoothing: keys give exactly −1, 0 or +1.</summary>
    public float GetAxisRaw(string axisName) => _axes.Read(axisName, raw: true);

    internal void BeginFrame(InputState state)
    {
        float dt = float.IsFinite(state.FrameDelta) ? Math.Clamp(state.FrameDelta, 0f, 0.1f) : 0f;
        screenWidth = Math.Max(1, state.ScreenWidth);
        screenHeight = Math.Max(1, state.ScreenHeight);
        if (state.DisplayWidth > 0 && state.DisplayHeight > 0)
            (displayWidth, displayHeight) = (state.DisplayWidth, state.DisplayHeight);
        focusLost = focused && !state.Focused;
        focused = state.Focused;
        padLost = padConnected && !state.PadConnected;
        padConnected = state.PadConnected;

        // last frame's ramps end on the keys as that frame left them: an on-screen pedal is
        // pressed in the UI phase, after this frame start
        _axes.EndFrame();

        _keys.Read(state, Bindings, LiveContexts, ContextsOff);
        unknownKeyDown = state.Focused && state.UnknownKeyPressed;
        ReadPointer(state);
        ReadGamepad(state);
        _fingers.Read(state, _keys.Raw(KeyCode.Mouse0));

        _axes.BeginFrame(dt);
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
        leftStick = on ? _shaper.Shape(state.LeftStick) : Vector2.Zero;
        rightStick = on ? _shaper.Shape(state.RightStick) : Vector2.Zero;
        leftTrigger = on ? _shaper.Shape(state.LeftTrigger) : 0f;
        rightTrigger = on ? _shaper.Shape(state.RightTrigger) : 0f;
    }

    private static bool IsMouseButton(int button) => button is >= 0 and <= 2;
}
