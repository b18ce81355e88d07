using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// What the backend saw this frame. The desktop fills one per frame; tests and the autoplay
/// driver build one with the fluent helpers (<c>new InputState().Hold(KeyCode.W)</c>).
/// The rig copies what it needs in <see cref="InputRig"/>'s frame start, so an instance may be
/// reused and refilled for the next frame.
/// </summary>
/// <remarks>
/// Conventions: screen pixels with the origin at the top-left and y down. Mouse buttons are the
/// keys <see cref="KeyCode.Mouse0"/>..<see cref="KeyCode.Mouse2"/> and gamepad buttons the
/// <c>JoystickButtonN</c> keys, all in <see cref="HeldKeys"/>. Sticks are raw, y up
/// (pushed forward is +1); the rig applies the dead zone. Triggers are 0 at rest, 1 fully pulled.
/// </remarks>
public sealed class InputState
{
    public const float DefaultFrameDelta = 1f / 60f;

    /// <summary>Keys, mouse buttons and gamepad buttons held this frame.</summary>
    public HashSet<KeyCode> HeldKeys { get; } = new();

    /// <summary>
    /// Keys and buttons that went down since the last frame, held now or not: a tap shorter than
    /// a frame still counts, held for this one frame.
    /// </summary>
    public HashSet<KeyCode> PressedKeys { get; } = new();

    /// <summary>Mouse position in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Mouse motion since the last frame. Left null the rig takes the change of
    /// <see cref="PointerPosition"/>; a backend with a locked cursor reports the raw motion here.
    /// </summary>
    public Vector2? PointerDelta { get; set; }

    /// <summary>Wheel notches this frame; y positive away from the player.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Real touch points only; the rig makes finger 0 from the mouse itself.</summary>
    public List<TouchPoint> Touches { get; } = new();

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// Real seconds since the last frame, for the keyboard axis ramp (the rig starts its frame
    /// before the clock does). The backend fills it with the same delta it passes to the runtime.
    /// </summary>
    public float FrameDelta { get; set; } = DefaultFrameDelta;

    /// <summary>False while the window has no focus: nothing counts as held and fingers are canceled.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Whether a gamepad is plugged in; its sticks and buttons read only while it is.</summary>
    public bool PadConnected { get; set; }

    /// <summary>The screen the window is on, in pixels; 0 where the backend cannot tell.</summary>
    public int DisplayWidth { get; set; }

    public int DisplayHeight { get; set; }

    /// <summary>A key went down that the game has no code for (a media or language key).</summary>
    public bool UnknownKeyPressed { get; set; }

    public InputState Hold(params KeyCode[] keys)
    {
        foreach (var k in keys)
            HeldKeys.Add(k);
        return this;
    }

    /// <summary>Reports keys pressed and released again since the last frame.</summary>
    public InputState Press(params KeyCode[] keys)
    {
        foreach (var k in keys)
            PressedKeys.Add(k);
        return this;
    }

    public InputState Release(params KeyCode[] keys)
    {
        foreach (var k in keys)
            HeldKeys.Remove(k);
        return this;
    }

    /// <summary>Moves the mouse and sets whether its left button is held.</summary>
    public InputState WithPointer(float x, float y, bool down = false)
    {
        PointerPosition = new Vector2(x, y);
        if (down)
            HeldKeys.Add(KeyCode.Mouse0);
        else
            HeldKeys.Remove(KeyCode.Mouse0);
        return this;
    }

    public InputState WithMouseButton(int button, bool held)
    {
        if (button is < 0 or > 2)
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0, 1 and 2.");
        var key = KeyCode.Mouse0 + button;
        if (held)
            HeldKeys.Add(key);
        else
            HeldKeys.Remove(key);
        return this;
    }

    public InputState WithPointerDelta(float dx, float dy)
    {
        PointerDelta = new Vector2(dx, dy);
        return this;
    }

    public InputState WithScroll(float dy, float dx = 0f)
    {
        Scroll = new Vector2(dx, dy);
        return this;
    }

    public InputState WithTouch(int id, float x, float y)
    {
        Touches.Add(new TouchPoint(id, new Vector2(x, y)));
        return this;
    }

    public InputState WithLeftStick(float x, float y)
    {
        LeftStick = new Vector2(x, y);
        return this;
    }

    public InputState WithRightStick(float x, float y)
    {
        RightStick = new Vector2(x, y);
        return this;
    }

    public InputState WithTriggers(float left, float right)
    {
        LeftTrigger = left;
        RightTrigger = right;
        return this;
    }

    public InputState WithScreen(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        return this;
    }

    public InputState WithDelta(float seconds)
    {
        FrameDelta = seconds;
        return this;
    }

    /// <summary>Empties the per-frame parts (keys, touches, motion, wheel, gamepad) for reuse; the window size stays.</summary>
    public InputState Clear()
    {
        HeldKeys.Clear();
        PressedKeys.Clear();
        Touches.Clear();
        PointerDelta = null;
        Scroll = Vector2.Zero;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        Focused = true;
        PadConnected = false;
        UnknownKeyPressed = false;
        return this;
    }
}
