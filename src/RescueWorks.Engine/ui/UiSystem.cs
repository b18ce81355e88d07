using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// The scene's UI: draw order for the renderer, hit tests, and the dispatch of fingers to
/// buttons, sliders and other <see cref="IPointerHandler"/>s during the frame's UI phase.
/// </summary>
/// <remarks>
/// Draw order: canvases by <see cref="Canvas.sortingOrder"/> (ties by creation order), and inside
/// a canvas depth-first in hierarchy order; what is drawn later is on top and is hit first.
/// Only enabled graphics on active objects under an active, enabled canvas are drawn or hit.
/// A new scene starts with every on-screen (virtual) key and axis released.
/// </remarks>
public sealed class UiSystem
{
    /// <summary>The finger id <see cref="Click"/> presses with, so it never collides with a real finger.</summary>
    public const int SyntheticFingerId = -1000;

    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _draw = new();
    private readonly List<Finger> _fingers = new();
    private Selectable? _hovered;
    private bool _dirty = true;

    internal UiSystem(Scene scene)
    {
        _scene = scene;
        Focus = new UiFocus(this);
        // the controls that held them are gone with the old scene
        scene.Runtime.Input.ClearVirtualInputs();
    }

    /// <summary>The focus ring the keys and the pad move.</summary>
    public UiFocus Focus { get; }

    /// <summary>
    /// The graphics to draw this frame, in order, with their rects. The list is reused: read it
    /// before the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> DrawList()
    {
        Rebuild();
        return _draw;
    }

    /// <summary>The topmost graphic with <see cref="Graphic.raycastTarget"/> under a screen point, if any.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        _dirty = true;
        return Hit(screen);
    }

    /// <summary>Whether a screen point is on UI that takes the pointer (cameras ignore such drags).</summary>
    public bool IsPointerOverUi(Vector2 screen) => HitTest(screen) is not null;

    /// <summary>Whether the mouse is on UI that takes the pointer.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(_scene.Runtime.Input.mousePosition);

    /// <summary>Whether a finger that is down now began its press on UI.</summary>
    public bool IsFingerOverUi(int fingerId)
    {
        foreach (var f in _fingers)
            if (f.Id == fingerId)
                return f.StartedOverUi;
        return false;
    }

    /// <summary>Whether a finger is held by a UI handler (a button, slider or joystick).</summary>
    public bool IsFingerCaptured(int fingerId)
    {
        foreach (var f in _fingers)
            if (f.Id == fingerId)
                return f.Handler is not null;
        return false;
    }

    /// <summary>A UI element's rect in screen pixels.</summary>
    /// <exception cref="InvalidOperationException">The element is not under a canvas.</exception>
    public Rect ScreenRectOf(Component element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var rt = element as RectTransform ?? element.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{element.name}' has no RectTransform.");
        var canvas = element.gameObject.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException($"'{element.name}' is not under a Canvas.");
        return canvas.CanvasToScreen(rt.GetCanvasRect());
    }

    /// <summary>The centre of a UI element in screen pixels: where a player would press it.</summary>
    public Vector2 ScreenPointOf(Component element) => ScreenRectOf(element).center;

    /// <summary>
    /// Presses and releases a control at its centre, as a player's tap would, through the same
    /// hit test and events as real fingers. Returns false, doing nothing, when the tap would not
    /// reach it: hidden, covered by other UI, or not interactable.
    /// </summary>
    public bool Click(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (control.IsDestroyed || !control.isActiveAndEnabled || !control.interactable)
            return false;
        var screen = ScreenPointOf(control);
        _dirty = true;
        if (!TryResolve(screen, out var handler, out var canvas) || handler != control || canvas is null)
            return false;
        var pos = canvas.ScreenToCanvas(screen);
        var finger = new Finger(SyntheticFingerId, startedOverUi: true) { Handler = handler, Canvas = canvas, LastPosition = pos };
        Deliver(finger, Phase.Down, new PointerEvent(SyntheticFingerId, screen, pos, Vector2.Zero, true));
        bool over = TryResolve(screen, out var now, out _) && now == handler;
        if (Alive(handler))
            Deliver(finger, Phase.Up, new PointerEvent(SyntheticFingerId, screen, pos, Vector2.Zero, over));
        return true;
    }

    /// <summary>Whether a tap at the control's centre would reach it (shown, on top, interactable).</summary>
    public bool Reaches(Selectable control)
    {
        if (control.IsDestroyed || !control.isActiveAndEnabled || !control.interactable)
            return false;
        var screen = ScreenPointOf(control);
        // a box slid off the screen still hit-tests where it lies
        var input = _scene.Runtime.Input;
        if (screen.X < 0 || screen.Y < 0 || screen.X >= input.screenWidth || screen.Y >= input.screenHeight)
            return false;
        return TryResolve(screen, out var handler, out var canvas) && handler == control && canvas is not null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        _dirty = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _dirty = true;
    }

    internal void Dispatch(InputRig input)
    {
        _dirty = true;
        UpdateHover(input.mousePosition);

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

        Focus.Navigate(input, _scene.Runtime.Time.realtimeSinceStartup);
    }

    private void UpdateHover(Vector2 mouse)
    {
        var now = TryResolve(mouse, out var handler, out _) ? handler as Selectable : null;
        if (_hovered is not null && _hovered != now)
            _hovered.IsHovered = false;
        _hovered = now;
        if (now is not null && now.isActiveAndEnabled)
            now.IsHovered = true;
    }

    private void Begin(int id, Vector2 screen)
    {
        int existing = IndexOf(id);
        if (existing >= 0)
            End(id, screen, canceled: true);

        bool overUi = Hit(screen) is not null;
        var finger = new Finger(id, overUi) { Seen = true, LastScreen = screen };
        _fingers.Add(finger);
        if (!TryResolve(screen, out var handler, out var canvas) || canvas is null)
            return;
        var pos = canvas.ScreenToCanvas(screen);
        finger.Handler = handler;
        finger.Canvas = canvas;
        finger.LastPosition = pos;
        Deliver(finger, Phase.Down, new PointerEvent(id, screen, pos, Vector2.Zero, true));
    }

    private void Hold(Touch t)
    {
        int i = IndexOf(t.fingerId);
        if (i < 0)
            return; // pressed before this scene existed
        var finger = _fingers[i];
        finger.Seen = true;
        finger.LastScreen = t.position;
        if (finger.Handler is not { } handler || finger.Canvas is not { } canvas)
            return;
        var pos = canvas.ScreenToCanvas(t.position);
        if (!Alive(handler))
        {
            Release(finger, new PointerEvent(t.fingerId, t.position, pos, Vector2.Zero, false));
            return;
        }
        if (t.phase != TouchPhase.Moved)
            return;
        var delta = pos - finger.LastPosition;
        finger.LastPosition = pos;
        bool over = TryResolve(t.position, out var now, out _) && now == handler;
        Deliver(finger, Phase.Drag, new PointerEvent(t.fingerId, t.position, pos, delta, over));
    }

    private void End(int id, Vector2 screen, bool canceled)
    {
        int i = IndexOf(id);
        if (i < 0)
            return;
        var finger = _fingers[i];
        _fingers.RemoveAt(i);
        if (finger.Handler is not { } handler || finger.Canvas is not { } canvas)
            return;
        var pos = canvas.ScreenToCanvas(screen);
        bool over = !canceled && Alive(handler) && TryResolve(screen, out var now, out _) && now == handler;
        Release(finger, new PointerEvent(id, screen, pos, pos - finger.LastPosition, over));
    }

    /// <summary>The one up a captured finger gets; a destroyed handler gets nothing more.</summary>
    private void Release(Finger finger, PointerEvent e)
    {
        var handler = finger.Handler;
        finger.Handler = null;
        if (handler is not null && !((Component)handler).IsDestroyed)
            Deliver(handler, Phase.Up, e);
    }

    private void Deliver(Finger finger, Phase phase, PointerEvent e)
    {
        if (finger.Handler is { } handler)
            Deliver(handler, phase, e);
    }

    private void Deliver(IPointerHandler handler, Phase phase, PointerEvent e)
    {
        var c = (Component)handler;
        try
        {
            switch (phase)
            {
                case Phase.Down: handler.OnPointerDown(e); break;
                case Phase.Drag: handler.OnPointerDrag(e); break;
                default: handler.OnPointerUp(e); break;
            }
        }
        catch (Exception ex)
        {
            var method = phase switch { Phase.Down => "OnPointerDown", Phase.Drag => "OnPointerDrag", _ => "OnPointerUp" };
            _scene.Runtime.Log.Exception($"{c.GetType().Name}.{method} on '{c.gameObject.name}'", ex);
        }
        // a handler may have shown or hidden UI
        _dirty = true;
    }

    private static bool Alive(IPointerHandler handler) => handler is Component { isActiveAndEnabled: true };

    /// <summary>The handler the topmost graphic under a point leads to, and its canvas.</summary>
    private bool TryResolve(Vector2 screen, out IPointerHandler? handler, out Canvas? canvas)
    {
        handler = null;
        canvas = null;
        int index = HitIndex(screen);
        if (index < 0)
            return false;
        var item = _draw[index];
        canvas = item.canvas;
        for (var t = item.graphic.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IPointerHandler h && comps[i].enabled && !comps[i].IsDestroyed)
                {
                    handler = h;
                    return true;
                }
            }
            if (t == item.canvas.transform)
                break;
        }
        return false;
    }

    private Graphic? Hit(Vector2 screen)
    {
        int index = HitIndex(screen);
        return index < 0 ? null : _draw[index].graphic;
    }

    private int HitIndex(Vector2 screen)
    {
        if (_dirty)
            Rebuild();
        for (int i = _draw.Count - 1; i >= 0; i--)
        {
            var item = _draw[i];
            if (item.graphic.raycastTarget && item.screenRect.Contains(screen))
                return i;
        }
        return -1;
    }

    private void Rebuild()
    {
        _dirty = false;
        _draw.Clear();
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            if (!canvas.isActiveAndEnabled)
                continue;
            var map = canvas.Mapping;
            Collect(canvas, map, canvas.transform, new Rect(0f, 0f, map.size.X, map.size.Y), UiAffine.Identity, root: true);
        }
    }

    private void Collect(Canvas canvas, in CanvasMapping map, Transform t, in Rect parentArea, in UiAffine parentToCanvas, bool root)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || go.IsDestroyed)
            return;
        Rect area = parentArea;
        UiAffine toCanvas = parentToCanvas;
        if (!root)
        {
            // a nested canvas draws itself, with its own order
            if (go.GetComponent<Canvas>() is not null)
                return;
            go.GetComponent<RectTransform>()?.Layout(parentArea, parentToCanvas, out area, out toCanvas);
        }

        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { enabled: true, IsDestroyed: false } g)
            {
                var r = toCanvas.Apply(area);
                _draw.Add(new UiDrawItem(g, canvas, r, map.ToScreen(r)));
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(canvas, map, children[i], area, toCanvas, root: false);
    }

    private void SortCanvases()
    {
        // insertion sort: stable, allocation-free, and the list is nearly always already in order
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.gameObject.Order < b.gameObject.Order;

    private int IndexOf(int id)
    {
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].Id == id)
                return i;
        return -1;
    }

    private enum Phase
    {
        Down,
        Drag,
        Up,
    }

    private sealed class Finger(int id, bool startedOverUi)
    {
        public int Id { get; } = id;

        public bool StartedOverUi { get; } = startedOverUi;

        public IPointerHandler? Handler { get; set; }

        public Canvas? Canvas { get; set; }

        public Vector2 LastPosition { get; set; }

        public Vector2 LastScreen { get; set; }

        public bool Seen { get; set; }
    }
}
