/*
 * Each call to Dispatch refreshes the hover mark, then feeds every reported touch through Begin,
 * Hold or End, and finally cancels tracked fingers that had no report. The state between frames is
 * a list with one UiFinger per pressed finger, holding its captured handler and canvas, if any,
 * and its last positions. Events reach handlers through Deliver, which logs their exceptions and
 * marks the draw order dirty, so hit tests are run again after a callback instead of reusing an
 * earlier answer. Tap sends a synthetic press through the same delivery without entering the
 * finger list.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// Takes each frame's fingers to the handlers they pressed: down on the one under the press,
/// drags and the up to that same one until release, whatever lies under the finger by then.
/// Also keeps the hover mark on the control under the mouse.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiDrawOrder _order;
    private readonly Log _log;
    private readonly List<UiFinger> _fingers = new();
    private Selectable? _hovered;

    public PointerRouter(UiDrawOrder order, Log log)
    {
        _order = order;
        _log = log;
    }

    /// <summary>
    /// Decided once at the press: a finger that went down on UI still counts after sliding off it,
    /// and one that slides onto UI does not. It can be true with no capture, when the graphic hit
    /// has no handler.
    /// </summary>
    public bool IsFingerOverUi(int fingerId) => Find(fingerId) is { StartedOverUi: true };

    public bool IsFingerCaptured(int fingerId) => Find(fingerId) is { Handler: not null };

    /// <summary>A press and release at a point, for a handler already found under it.</summary>
    public void Tap(IPointerHandler handler, Canvas canvas, Vector2 screen, int fingerId)
    {
        var pos = canvas.ScreenToCanvas(screen);
        var finger = new UiFinger(fingerId, startedOverUi: true) { Handler = handler, Canvas = canvas, LastPosition = pos };
        Deliver(finger, PointerPhase.Down, new PointerEvent(fingerId, screen, pos, Vector2.Zero, true));
        // OnPointerDown may have moved or hidden UI, so the target is resolved again rather than
        // assumed.
        bool over = _order.TryResolve(screen, out var now, out _) && now == handler;
        if (Alive(handler))
            Deliver(finger, PointerPhase.Up, new PointerEvent(fingerId, screen, pos, Vector2.Zero, over));
    }

    public void Dispatch(InputRig input)
    {
        UpdateHover(input.mousePosition);

        // Begin and Hold set the flag again for each finger reported this frame; whatever is still
        // false after the touches is ended below.
        foreach (var f in _fingers)
            f.Seen = false;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            switch (t.phase)
            {
                case TouchPhase.Began:
                    Begin(t.fingerId, t.position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Hold(t);
                    break;
                default:
                    End(t.fingerId, t.position, t.phase == TouchPhase.Canceled);
                    break;
            }
        }
        // a finger the rig no longer reports (it never does without an Ended) must not stay captured
        for (int i = _fingers.Count - 1; i >= 0; i--)
            if (!_fingers[i].Seen)
                End(_fingers[i].Id, _fingers[i].LastScreen, canceled: true);
    }

    private void UpdateHover(Vector2 mouse)
    {
        // A handler that is not a Selectable yields null here, which clears the previous control's
        // mark.
        var now = _order.TryResolve(mouse, out var handler, out _) ? handler as Selectable : null;
        if (_hovered is not null && _hovered != now)
            _hovered.IsHovered = false;
        _hovered = now;
        if (now is not null && now.isActiveAndEnabled)
            now.IsHovered = true;
    }

    private void Begin(int id, Vector2 screen)
    {
        // Ids stay unique in the list: a repeated Began first cancels the old press, so its
        // handler gets its up before the new down.
        if (Find(id) is not null)
            End(id, screen, canceled: true);

        bool overUi = _order.Hit(screen) is not null;
        var finger = new UiFinger(id, overUi) { Seen = true, LastScreen = screen };
        _fingers.Add(finger);
        if (!_order.TryResolve(screen, out var handler, out var canvas) || canvas is null)
            return;
        var pos = canvas.ScreenToCanvas(screen);
        // Capture is complete before the down goes out, because Deliver takes the handler from the
        // finger.
        finger.Handler = handler;
        finger.Canvas = canvas;
        finger.LastPosition = pos;
        Deliver(finger, PointerPhase.Down, new PointerEvent(id, screen, pos, Vector2.Zero, true));
    }

    private void Hold(Touch t)
    {
        if (Find(t.fingerId) is not { } finger)
            return; // pressed before this scene existed
        // Set before the handler check, so a finger that captured nothing also stays tracked until
        // it lifts.
        finger.Seen = true;
        finger.LastScreen = t.position;
        if (finger.Handler is not { } handler || finger.Canvas is not { } canvas)
            return;
        var pos = canvas.ScreenToCanvas(t.position);
        if (!Alive(handler))
        {
            // The handler gets its up now, but the finger stays listed without one, so the later
            // lift delivers nothing more.
            Release(finger, new PointerEvent(t.fingerId, t.position, pos, Vector2.Zero, false));
            return;
        }
        if (t.phase != TouchPhase.Moved)
            return;
        // Measured from the last delivered position: from (100, 50) to (104, 47) gives (4, -3).
        var delta = pos - finger.LastPosition;
        finger.LastPosition = pos;
        bool over = _order.TryResolve(t.position, out var now, out _) && now == handler;
        Deliver(finger, PointerPhase.Drag, new PointerEvent(t.fingerId, t.position, pos, delta, over));
    }

    private void End(int id, Vector2 screen, bool canceled)
    {
        if (Find(id) is not { } finger)
            return;
        // Removed before the up is delivered, so code run by OnPointerUp already sees this finger
        // as not captured.
        _fingers.Remove(finger);
        if (finger.Handler is not { } handler || finger.Canvas is not { } canvas)
            return;
        var pos = canvas.ScreenToCanvas(screen);
        bool over = !canceled && Alive(handler) && _order.TryResolve(screen, out var now, out _) && now == handler;
        Release(finger, new PointerEvent(id, screen, pos, pos - finger.LastPosition, over));
    }

    /// <summary>The one up a captured finger gets; a destroyed handler gets nothing more.</summary>
    private void Release(UiFinger finger, PointerEvent e)
    {
        var handler = finger.Handler;
        // Cleared before delivery so this press cannot raise a second up. A disabled handler still
        // gets this one, letting it drop its pressed state.
        finger.Handler = null;
        if (handler is not null && !((Component)handler).IsDestroyed)
            Deliver(handler, PointerPhase.Up, e);
    }

    private void Deliver(UiFinger finger, PointerPhase phase, PointerEvent e)
    {
        if (finger.Handler is { } handler)
            Deliver(handler, phase, e);
    }

    private void Deliver(IPointerHandler handler, PointerPhase phase, PointerEvent e)
    {
        var c = (Component)handler;
        try
        {
            switch (phase)
            {
                case PointerPhase.Down: handler.OnPointerDown(e); break;
                case PointerPhase.Drag: handler.OnPointerDrag(e); break;
                default: handler.OnPointerUp(e); break;
            }
        }
        catch (Exception ex)
        {
            var method = phase switch { PointerPhase.Down => "OnPointerDown", PointerPhase.Drag => "OnPointerDrag", _ => "OnPointerUp" };
            _log.Exception($"{c.GetType().Name}.{method} on '{c.gameObject.name}'", ex);
        }
        // a handler may have shown or hidden UI
        _order.MarkDirty();
    }

    private static bool Alive(IPointerHandler handler) => handler is Component { isActiveAndEnabled: true };

    private UiFinger? Find(int id)
    {
        foreach (var f in _fingers)
            if (f.Id == id)
                return f;
        return null;
    }
}
