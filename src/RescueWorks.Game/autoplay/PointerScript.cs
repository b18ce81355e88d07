using System.Numerics;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// What the driver's one finger does over the next frames: a click is a press on one frame and
/// a release on the next, and nothing else is asked of the finger until the release was seen;
/// a drag holds the finger at a moving point until let go.
/// </summary>
internal sealed class PointerScript
{
    private Vector2 _position;
    private bool _down;
    private int _clickFrames;
    private bool _liftFirst;
    private Vector2 _target;

    /// <summary>True while a click is still being pressed or released.</summary>
    public bool Busy => _clickFrames > 0 || _liftFirst;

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
