/*
 * Checks the list of fingers the rig builds each frame from touch points or, without any, from the
 * left mouse button. A finger is followed by id from frame to frame, and its phase and delta come
 * from comparing its position with the previous one. A finger that goes away stays listed for one
 * more frame as Ended or Canceled, so callers can react before it disappears.
 */
using System.Numerics;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Tests.Input;

public sealed class TouchTests
{
    private readonly InputRig _rig = new();

    /// <summary>
    /// Runs one frame and copies its touches into an array, so they can be compared as a whole,
    /// order included.
    /// </summary>
    private Touch[] Frame(InputState s)
    {
        _rig.BeginFrame(s);
        return Enumerable.Range(0, _rig.touchCount).Select(_rig.GetTouch).ToArray();
    }

    [Fact]
    public void The_left_mouse_button_is_finger_zero_through_its_phases()
    {
        Assert.Empty(Frame(new InputState().WithPointer(10, 10)));
        Assert.Equal([new Touch(0, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began)], Frame(new InputState().WithPointer(10, 10, down: true)));
        Assert.Equal([new Touch(0, new Vector2(15, 12), new Vector2(5, 2), TouchPhase.Moved)], Frame(new InputState().WithPointer(15, 12, down: true)));
        Assert.Equal([new Touch(0, new Vector2(15, 12), Vector2.Zero, TouchPhase.Stationary)], Frame(new InputState().WithPointer(15, 12, down: true)));
        // The finger ends where it was last held, at (15, 12), and not at the pointer's new place
        // (40, 40).
        Assert.Equal([new Touch(0, new Vector2(15, 12), Vector2.Zero, TouchPhase.Ended)], Frame(new InputState().WithPointer(40, 40)));
        Assert.Empty(Frame(new InputState().WithPointer(40, 40)));
    }

    [Fact]
    public void Touch_points_keep_their_ids_and_a_lifted_one_ends_for_one_frame()
    {
        Frame(new InputState().WithTouch(7, 100, 100).WithTouch(3, 500, 300));
        var t = Frame(new InputState().WithTouch(3, 510, 300));
        Assert.Equal(2, t.Length);
        // Fingers still down come first and ended ones after them, so finger 3 is at index 0
        // although 7 was added first.
        Assert.Equal((3, TouchPhase.Moved, new Vector2(10, 0)), (t[0].fingerId, t[0].phase, t[0].deltaPosition));
        Assert.Equal((7, TouchPhase.Ended, new Vector2(100, 100)), (t[1].fingerId, t[1].phase, t[1].position));

        t = Frame(new InputState().WithTouch(3, 510, 300).WithTouch(7, 50, 50));
        // Id 7 comes back after its ended frame and counts as a new finger: Began, not Moved from
        // its old place.
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Began], t.Select(x => x.phase));
        Assert.True(_rig.TryGetTouchById(7, out var seven) && seven.position == new Vector2(50, 50));
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.GetTouch(2));
    }

    [Fact]
    public void Real_touches_replace_the_mouse_finger()
    {
        Frame(new InputState().WithPointer(10, 10, down: true));
        var t = Frame(new InputState().WithPointer(10, 10, down: true).WithTouch(4, 600, 300));
        // The mouse button is still down, but its finger ends as soon as a real touch arrives, so
        // one press is not counted twice.
        Assert.Equal([(4, TouchPhase.Began), (0, TouchPhase.Ended)], t.Select(x => (x.fingerId, x.phase)));
    }

    [Fact]
    public void Losing_focus_cancels_fingers()
    {
        Frame(new InputState().WithTouch(1, 5, 5));
        // The touch is still in the input; without focus it is Canceled, so callers can tell it
        // from a finger that was lifted.
        var t = Frame(new InputState { Focused = false }.WithTouch(1, 5, 5));
        Assert.Equal([(1, TouchPhase.Canceled)], t.Select(x => (x.fingerId, x.phase)));
        Assert.Empty(Frame(new InputState { Focused = false }));
    }
}
