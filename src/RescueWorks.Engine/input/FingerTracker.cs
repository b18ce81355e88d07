/*
 * Compares the current fingers with the previous call's by id to give each touch its phase. Read
 * gathers the fingers, emits their touches, adds a closing touch for each id that vanished, then
 * keeps the current set as the next baseline. A second Read with the same state would turn Began
 * into Stationary and drop the closing touches.
 */
using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// Turns the backend's fingers (or the held left mouse button) into this frame's touches with
/// their phases: began, moved or stationary, then the ones that ended or were cancelled.
/// </summary>
internal sealed class FingerTracker
{
    private readonly List<Touch> _touches = new();
    private readonly List<TouchPoint> _fingers = new();
    private readonly List<TouchPoint> _prevFingers = new();

    public IReadOnlyList<Touch> Touches => _touches;

    public void Read(InputState state, bool mouseHeld)
    {
        _fingers.Clear();
        // Without focus no finger is gathered, so those held before all close as Canceled.
        if (state.Focused)
        {
            if (state.Touches.Count > 0)
            {
                // When an id is reported twice, the first point wins.
                foreach (var p in state.Touches)
                    if (IndexOf(_fingers, p.id) < 0)
                        _fingers.Add(p);
            }
            else if (mouseHeld)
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
            // Moving from (10, 5) to (13, 5) gives (3, 0), hence Moved.
            var delta = f.position - _prevFingers[before].position;
            _touches.Add(new Touch(f.id, f.position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        var gone = state.Focused ? TouchPhase.Ended : TouchPhase.Canceled;
        // A vanished finger has no current point, so its closing touch repeats the last known
        // position.
        foreach (var p in _prevFingers)
            if (IndexOf(_fingers, p.id) < 0)
                _touches.Add(new Touch(p.id, p.position, Vector2.Zero, gone));

        _prevFingers.Clear();
        _prevFingers.AddRange(_fingers);
    }

    private static int IndexOf(List<TouchPoint> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id)
                return i;
        return -1;
    }
}
