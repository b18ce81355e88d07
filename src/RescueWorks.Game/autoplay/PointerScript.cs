using System.Numerics;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// What the driver's one finger does over the next frames: a click is a press on one frame and
/// a release on the next; a drag holds the finger at a moving point until let go.
/// </summary>
internal sealed class PointerScript
{
    private Vector2 _position;
    private bool _down;
    private int _releaseIn = -1;

    public bool Busy => _releaseIn >= 0;

    public bool Dragging => _down && _releaseIn < 0;

    public void Click(Vector2 screen)
    {
        _position = screen;
        _down = true;
        _releaseIn = 1;
    }

    public void Drag(Vector2 screen)
    {
        _position = screen;
        _down = true;
        _releaseIn = -1;
    }

    public void Lift() => _down = false;

    public void Apply(InputState state)
    {
        state.WithPointer(_position.X, _position.Y, _down);
        if (_releaseIn > 0)
            _releaseIn--;
        else if (_releaseIn == 0)
        {
            _down = false;
            _releaseIn = -1;
        }
    }
}
