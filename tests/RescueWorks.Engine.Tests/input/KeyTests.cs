/*
 * Checks the down, held and up answers for keys, mouse buttons and on-screen (virtual) keys. Down
 * and up come from comparing one BeginFrame with the one before, so the order and number of frames
 * in a test matter. Virtual keys are set between frames, count at once and last until released.
 * Losing window focus or loading a scene lets go of what was held.
 */
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Tests.Input;

public sealed class KeyTests
{
    private readonly InputRig _rig = new();

    /// <summary>
    /// Starts a frame in which just these keys are held; calling it with none releases the
    /// keyboard.
    /// </summary>
    private void Frame(params KeyCode[] held) => _rig.BeginFrame(new InputState().Hold(held));

    [Fact]
    public void Down_held_and_up_come_from_the_change_between_frames()
    {
        // (held this frame, expected down, held, up)
        var frames = new (KeyCode[] keys, bool down, bool held, bool up)[]
        {
            ([], false, false, false),
            ([KeyCode.W], true, true, false),
            ([KeyCode.W, KeyCode.Space], false, true, false),
            ([KeyCode.Space], false, false, true),
            ([], false, false, false),
        };
        // All rows run on one rig in order, as each row's down and up depend on the row before it.
        foreach (var (keys, down, held, up) in frames)
        {
            Frame(keys);
            Assert.Equal((down, held, up), (_rig.GetKeyDown(KeyCode.W), _rig.GetKey(KeyCode.W), _rig.GetKeyUp(KeyCode.W)));
        }
        // Space was held in the fourth row and is gone in the fifth, so its up shows here while
        // nothing is held.
        Assert.True(_rig.GetKeyUp(KeyCode.Space));
        Assert.False(_rig.anyKey);
    }

    [Fact]
    public void A_press_released_before_the_frame_still_goes_down_then_up()
    {
        Frame();
        // Press reports a key that went down and up again between two frames. It must count as
        // held for this frame, or a quick click would be lost.
        _rig.BeginFrame(new InputState().Press(KeyCode.Mouse0, KeyCode.E));
        Assert.True(_rig.GetKeyDown(KeyCode.Mouse0) && _rig.GetKey(KeyCode.Mouse0));
        Assert.True(_rig.GetKeyDown(KeyCode.E));
        Frame();
        Assert.True(_rig.GetKeyUp(KeyCode.Mouse0) && _rig.GetKeyUp(KeyCode.E));
        Assert.False(_rig.GetKey(KeyCode.Mouse0));

        // a press of a key already held changes nothing, and an unfocused window sees none
        Frame(KeyCode.E);
        _rig.BeginFrame(new InputState().Hold(KeyCode.E).Press(KeyCode.E));
        Assert.False(_rig.GetKeyDown(KeyCode.E));
        _rig.BeginFrame(new InputState { Focused = false }.Press(KeyCode.Mouse0));
        Assert.False(_rig.GetKey(KeyCode.Mouse0));
    }

    [Fact]
    public void Mouse_buttons_are_keys_and_have_their_own_queries()
    {
        _rig.BeginFrame(new InputState().WithMouseButton(1, true));
        Assert.True(_rig.GetMouseButtonDown(1) && _rig.GetMouseButton(1) && _rig.GetKey(KeyCode.Mouse1));
        Assert.False(_rig.GetMouseButton(0));
        _rig.BeginFrame(new InputState());
        Assert.True(_rig.GetMouseButtonUp(1));
        // A button number of 7 reads as not held instead of throwing.
        Assert.False(_rig.GetMouseButton(7));
    }

    [Fact]
    public void A_virtual_key_counts_at_once_and_stays_held_until_released()
    {
        Frame();
        _rig.SetVirtualKey(KeyCode.Space, true);
        Assert.True(_rig.GetKeyDown(KeyCode.Space) && _rig.GetKey(KeyCode.Space));

        Frame();
        Assert.True(_rig.GetKey(KeyCode.Space));
        // The key is still held, but down belongs only to the frame in which it was pressed.
        Assert.False(_rig.GetKeyDown(KeyCode.Space));

        _rig.SetVirtualKey(KeyCode.Space, false);
        Assert.True(_rig.GetKeyUp(KeyCode.Space));
        Assert.False(_rig.GetKey(KeyCode.Space));
        Frame();
        Assert.False(_rig.GetKeyUp(KeyCode.Space) || _rig.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Releasing_a_virtual_key_keeps_the_keyboard_hold_and_a_tap_within_a_frame_is_seen()
    {
        Frame(KeyCode.W);
        _rig.SetVirtualKey(KeyCode.W, true);
        _rig.SetVirtualKey(KeyCode.W, false);
        // The keyboard and the virtual key hold W separately, so W stays down, with no up, until
        // both let go.
        Assert.True(_rig.GetKey(KeyCode.W));
        Assert.False(_rig.GetKeyUp(KeyCode.W));

        // The first empty frame carries W's up and the second has no changes left, so the tap on E
        // starts from rest.
        Frame();
        Frame();
        _rig.SetVirtualKey(KeyCode.E, true);
        _rig.SetVirtualKey(KeyCode.E, false);
        // Down and up are both true in the same frame, so code that looks for either one sees the
        // tap although the key is no longer held.
        Assert.True(_rig.GetKeyDown(KeyCode.E) && _rig.GetKeyUp(KeyCode.E));
        Assert.False(_rig.GetKey(KeyCode.E));
    }

    [Fact]
    public void Nothing_is_held_while_the_window_has_no_focus()
    {
        Frame(KeyCode.W);
        // The input still contains W and a full stick. The rig must ignore both, and W gets a
        // proper up instead of just vanishing.
        _rig.BeginFrame(new InputState { Focused = false }.Hold(KeyCode.W).WithLeftStick(1f, 0f));
        Assert.True(_rig.GetKeyUp(KeyCode.W));
        Assert.Equal(0f, _rig.GetAxisRaw(InputAxes.Horizontal));
    }

    [Fact]
    public void A_scene_load_releases_virtual_keys_and_axes()
    {
        var world = new Core.TestWorld();
        var rig = world.Runtime.Input;
        world.Step();
        rig.SetVirtualKey(KeyCode.W, true);
        rig.SetVirtualAxis("x", 0.7f);
        // A plain step keeps the virtual key held, which shows that the load below is what
        // releases it.
        world.Step();
        Assert.True(rig.GetKey(KeyCode.W));

        world.Runtime.Load(1);
        // The release is seen after the step that follows Load, as an up in that frame. The axis
        // name stays known and reads 0.
        world.Step();
        Assert.True(rig.GetKeyUp(KeyCode.W));
        Assert.Equal(0f, rig.GetAxis("x"));
    }
}
