using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// What the driver's one finger does over the next frames: a click is a press on one frame and
/// a release on the next, and nothing else is asked of the finger until the release was seen;
/// a drag holds the finger at a moving point until let go. With <see cref="KeysOnly"/> a press
/// is made with the keyboard instead: Tab moves the focus ring to the control, Enter presses it.
/// </summary>
internal sealed class PointerScript
{
    private KeyCode _tap;
    private int _tapFrames;
    private Vector2 _owed;

    private Vector2 _position;
    private bool _down;
    private int _clickFrames;
    private bool _liftFirst;
    private Vector2 _target;

    /// <summary>True while a click is still being pressed or released.</summary>
    public bool Busy => _clickFrames > 0 || _liftFirst || _tapFrames > 0;

    /// <summary>Presses with keys only, never the pointer.</summary>
    public bool KeysOnly { get; init; }

    /// <summary>Presses a control as a player would: a tap, or with <see cref="KeysOnly"/> the focus ring and Enter.</summary>
    public void Press(UiSystem ui, Selectable target)
    {
        if (!KeysOnly)
        {
            Click(ui.ScreenPointOf(target));
            return;
        }
        if (ui.Focus.Current == target)
            Tap(KeyCode.Return);
        else if (ui.Focus.Candidates.Contains(target))
            Tap(KeyCode.Tab);
        // else the control is not up yet (sliding in, covered): wait
    }

    /// <summary>Holds a key for one frame and lets it go on the next.</summary>
    public void Tap(KeyCode key)
    {
        _tap = key;
        _tapFrames = 2;
    }

    /// <summary>
    /// Holds the four keys of a stick so that on average they deflect it by <paramref name="deflection"/>:
    /// a half deflection holds the key every other frame.
    /// </summary>
    public void HoldStick(InputState state, Vector2 deflection, KeyCode right, KeyCode left, KeyCode up, KeyCode down)
    {
        _owed += new Vector2(MathF.Abs(deflection.X), MathF.Abs(deflection.Y));
        if (_owed.X >= 1f)
        {
            _owed.X -= 1f;
            state.Hold(deflection.X > 0 ? right : left);
        }
        if (_owed.Y >= 1f)
        {
            _owed.Y -= 1f;
            state.Hold(deflection.Y > 0 ? up : down);
        }
    }

    public void Click(Vector2 screen)
    {
        // a finger still down from a drag lifts first, or the press would never begin
        if (_down)
        {
            _down = false;
            _liftFirst = true;
        }
        _target = screen;
        _clickFrames = 2;
    }

    public void Drag(Vector2 screen)
    {
        _position = screen;
        _down = true;
    }

    public void Lift() => _down = false;

    public void Apply(InputState state)
    {
        if (_tapFrames > 0)
        {
            if (_tapFrames == 2)
                state.Hold(_tap);
            _tapFrames--;
        }
        if (_liftFirst)
        {
            _liftFirst = false;
            state.WithPointer(_position.X, _position.Y, false);
            return;
        }
        if (_clickFrames > 0)
        {
            // press on the first frame, release on the second
            _position = _target;
            _down = _clickFrames == 2;
            _clickFrames--;
        }
        state.WithPointer(_position.X, _position.Y, _down);
    }
}
