using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;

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
    private readonly UiDrawOrder _order = new();
    private readonly PointerRouter _pointers;
    internal readonly RenderList<Selectable> ControlList = new();

    internal UiSystem(Scene scene)
    {
        _scene = scene;
        _pointers = new PointerRouter(_order, scene.Runtime.Log);
        Focus = new UiFocus(this);
        // the controls that held them are gone with the old scene, and so is any page waiting for a key
        scene.Runtime.Input.ClearVirtualInputs();
        scene.Runtime.Input.keysCaptured = false;
    }

    /// <summary>
    /// Every enabled control on an active object, in no particular order; controls join as they
    /// are enabled, so whoever draws them never walks the scene.
    /// </summary>
    public IReadOnlyList<Selectable> Controls => ControlList.Items;

    /// <summary>The focus ring the keys and the pad move.</summary>
    public UiFocus Focus { get; }

    /// <summary>
    /// The graphics to draw this frame, in order, with their rects. The list is reused: read it
    /// before the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> DrawList() => _order.Items();

    /// <summary>The topmost graphic with <see cref="Graphic.raycastTarget"/> under a screen point, if any.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        _order.MarkDirty();
        return _order.Hit(screen);
    }

    /// <summary>Whether a screen point is on UI that takes the pointer (cameras ignore such drags).</summary>
    public bool IsPointerOverUi(Vector2 screen) => HitTest(screen) is not null;

    /// <summary>Whether the mouse is on UI that takes the pointer.</summary>
    public bool IsPointerOverUi() => IsPointerOverUi(_scene.Runtime.Input.mousePosition);

    /// <summary>Whether a finger that is down now began its press on UI.</summary>
    public bool IsFingerOverUi(int fingerId) => _pointers.IsFingerOverUi(fingerId);

    /// <summary>Whether a finger is held by a UI handler (a button, slider or joystick).</summary>
    public bool IsFingerCaptured(int fingerId) => _pointers.IsFingerCaptured(fingerId);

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
        _order.MarkDirty();
        if (!_order.TryResolve(screen, out var handler, out var canvas) || handler != control || canvas is null)
            return false;
        _pointers.Tap(handler, canvas, screen, SyntheticFingerId);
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
        return _order.TryResolve(screen, out var handler, out var canvas) && handler == control && canvas is not null;
    }

    internal void AddCanvas(Canvas canvas) => _order.AddCanvas(canvas);

    internal void RemoveCanvas(Canvas canvas) => _order.RemoveCanvas(canvas);

    internal void Dispatch(InputRig input)
    {
        _order.MarkDirty();
        _pointers.Dispatch(input);
        Focus.Navigate(input, _scene.Runtime.Time.realtimeSinceStartup);
    }
}
