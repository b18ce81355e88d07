/*
 * Checks how key, stick, trigger, pointer and virtual input become axis values. A test hands the
 * rig a new InputState through BeginFrame and then reads GetAxis (ramped for keys) or GetAxisRaw.
 * Virtual keys and axes are set on the rig itself, after BeginFrame, and carry over to later
 * frames. xUnit builds a new instance for each test case, so the shared rig starts from rest every
 * time.
 */
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Tests.Input;

public sealed class AxisTests
{
    private readonly InputRig _rig = new();

    /// <summary>
    /// Builds the input from scratch on each call, so a key left out of held counts as released. It
    /// returns the horizontal axis; tests of other axes ignore the result and query the rig.
    /// </summary>
    private float Frame(float dt, params KeyCode[] held)
    {
        _rig.BeginFrame(new InputState().WithDelta(dt).Hold(held));
        return _rig.GetAxis(InputAxes.Horizontal);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 50f)]
    [InlineData(0.033f)]
    [InlineData(0.07f)]
    public void Keyboard_axis_ramps_up_and_falls_back_to_exactly_zero(float dt)
    {
        float first = Frame(dt, KeyCode.D);
        Assert.Equal(KeyAxisRamp.Sensitivity * dt, first, 5);
        Assert.Equal(1f, _rig.GetAxisRaw(InputAxes.Horizontal));

        float v = first;
        // The count of 200 only stops the loop when the ramp never reaches 1; at 1/60 s it allows
        // about 3.3 s.
        for (int i = 0; i < 200 && v < 1f; i++)
            v = Frame(dt, KeyCode.D);
        Assert.Equal(1f, v);

        float released = Frame(dt);
        // One frame after release the value must have dropped below 1 but not yet to zero, while
        // the raw axis is already 0.
        Assert.InRange(released, 0.01f, 0.9999f);
        Assert.Equal(0f, _rig.GetAxisRaw(InputAxes.Horizontal));
        for (int i = 0; i < 200; i++)
            v = Frame(dt);
        Assert.Equal(0f, v); // exactly, not merely close
    }

    [Fact]
    public void Reversing_snaps_through_zero()
    {
        // Thirty frames of 0.05 s are 1.5 s of holding right, so the axis is well on the positive
        // side before the reversal.
        for (int i = 0; i < 30; i++)
            Frame(0.05f, KeyCode.RightArrow);
        float v = Frame(0.05f, KeyCode.LeftArrow);
        // A single step below zero shows that the old positive value was dropped first; ramping
        // down from it would leave the axis above this.
        Assert.Equal(-KeyAxisRamp.Sensitivity * 0.05f, v, 5);
    }

    [Fact]
    public void Opposite_keys_together_cancel()
    {
        Frame(0.05f, KeyCode.W, KeyCode.S);
        Assert.Equal(0f, _rig.GetAxisRaw(InputAxes.Vertical));
        Assert.Equal(0f, _rig.GetAxis(InputAxes.Vertical));
    }

    /// <summary>
    /// The third row works out as (0.55 - 0.1) / (1 - 0.1) = 0.5 with the sign kept. Smoothed and
    /// raw values agree because a stick is not ramped.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f, 0f, 0f, 0f)]       // inside the dead zone
    [InlineData(1f, 0f, 0f, 0f, 1f)]
    [InlineData(-0.55f, 0f, 0f, 0f, -0.5f)]   // rescaled past the dead zone
    [InlineData(0f, 0f, 1f, 0f, 0f)]          // triggers are not steering
    public void Horizontal_follows_the_left_stick(float x, float y, float lt, float rt, float expected)
    {
        _rig.BeginFrame(new InputState().WithLeftStick(x, y).WithTriggers(lt, rt));
        Assert.Equal(expected, _rig.GetAxis(InputAxes.Horizontal), 4);
        Assert.Equal(expected, _rig.GetAxisRaw(InputAxes.Horizontal), 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, false, 1f)]
    [InlineData(0f, 0f, 0f, 1f, false, 1f)]   // right trigger: throttle
    [InlineData(0f, 0f, 1f, 0f, false, -1f)]  // left trigger: reverse
    [InlineData(0f, 1f, 0f, 1f, true, 1f)]    // stick, trigger and key together stay within 1
    public void Vertical_sums_stick_triggers_and_keys_clamped(float x, float y, float lt, float rt, bool w, float expected)
    {
        var s = new InputState().WithLeftStick(x, y).WithTriggers(lt, rt);
        // The result of Hold is not used, so this relies on Hold changing s in place.
        if (w)
            s.Hold(KeyCode.W);
        _rig.BeginFrame(s);
        // Read raw, since a key's share of the smoothed axis would still be ramping in its first
        // frame. In the last row 1 + 1 + 1 is cut to 1.
        Assert.Equal(expected, _rig.GetAxisRaw(InputAxes.Vertical), 4);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.07f)]
    public void An_on_screen_key_and_a_keyboard_key_give_the_same_axis_in_the_same_frame(float dt)
    {
        var screen = new InputRig();
        // Press, hold, release and press again, so both the rise and the fall of the ramp are
        // compared.
        var frames = new[] { true, true, true, false, false, true };
        foreach (bool pressed in frames)
        {
            // the keyboard shows in the frame's input; the on-screen pedal is pressed in the UI phase after it
            _rig.BeginFrame(new InputState().WithDelta(dt).Hold(pressed ? [KeyCode.W] : []));
            screen.BeginFrame(new InputState().WithDelta(dt));
            // Set after BeginFrame, yet it must count in this frame's ramp step; otherwise the
            // screen rig would trail the keyboard rig by a frame.
            screen.SetVirtualKey(KeyCode.W, pressed);
            Assert.Equal(_rig.GetAxis(InputAxes.Vertical), screen.GetAxis(InputAxes.Vertical), 5);
            Assert.Equal(_rig.GetAxisRaw(InputAxes.Vertical), screen.GetAxisRaw(InputAxes.Vertical));
        }
    }

    [Fact]
    public void Virtual_axes_add_to_built_in_ones_and_name_new_ones()
    {
        _rig.BeginFrame(new InputState());
        _rig.SetVirtualAxis(InputAxes.Vertical, 0.4f);
        _rig.SetVirtualAxis("x1", -0.25f);
        Assert.Equal(0.4f, _rig.GetAxis(InputAxes.Vertical));
        Assert.Equal(-0.25f, _rig.GetAxis("x1"));

        _rig.BeginFrame(new InputState());
        Assert.Equal(0.4f, _rig.GetAxis(InputAxes.Vertical)); // held until cleared
        _rig.ClearVirtualAxis(InputAxes.Vertical);
        _rig.ClearVirtualAxis("x1");
        Assert.Equal(0f, _rig.GetAxis(InputAxes.Vertical));
        // A cleared virtual name still reads as 0, whereas a name that was never set up throws.
        Assert.Equal(0f, _rig.GetAxis("x1"));

        var e = Assert.Throws<ArgumentException>(() => _rig.GetAxis("Horizonal"));
        Assert.StartsWith("Input Axis Horizonal is not setup", e.Message);
    }

    [Fact]
    public void Mouse_axes_come_from_pointer_motion_with_y_up()
    {
        _rig.BeginFrame(new InputState().WithPointer(100, 100));
        Assert.Equal(0f, _rig.GetAxis(InputAxes.MouseX)); // no jump on the first frame
        _rig.BeginFrame(new InputState().WithPointer(130, 80).WithScroll(2f));
        // 30 pixels give 3, so a pixel counts 0.1. The pointer's y fell from 100 to 80, which
        // reads as +2 because the axis points up. Scroll passes through unscaled.
        Assert.Equal(3f, _rig.GetAxis(InputAxes.MouseX), 5);
        Assert.Equal(2f, _rig.GetAxis(InputAxes.MouseY), 5);
        Assert.Equal(2f, _rig.GetAxis(InputAxes.MouseScrollWheel));

        // a locked cursor does not move; the backend reports raw motion instead
        _rig.BeginFrame(new InputState().WithPointer(130, 80).WithPointerDelta(-10, 0));
        Assert.Equal(-1f, _rig.GetAxis(InputAxes.MouseX), 5);
        Assert.Equal(0f, _rig.GetAxis(InputAxes.MouseScrollWheel));
    }
}
