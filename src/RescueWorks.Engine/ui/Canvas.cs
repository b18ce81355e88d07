using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// The root of a piece of UI. Its object's descendants with <see cref="RectTransform"/>s are laid
/// out in canvas units and drawn over the 3D view, canvases with a higher
/// <see cref="sortingOrder"/> on top.
/// </summary>
/// <remarks>
/// Mapping to the window: one uniform scale, the smaller of width/1280 and height/720, so the
/// reference 1280×720 always fits whole. By default the canvas then grows along the other axis to
/// fill the window (a wide window gives a wider canvas; corner-anchored elements stay in the
/// corners) and canvas (0,0) is the window's top-left. With <see cref="letterbox"/> the canvas
/// stays at the reference size, centred, with bars. Canvas units have their origin at the
/// top-left and y down, like screen pixels. A canvas inside another canvas is its own full-window
/// canvas with its own sorting order.
/// </remarks>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public Vector2 referenceResolution { get; set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>Higher draws later, on top, and is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Keep the reference size centred in the window instead of widening to fill it.</summary>
    public bool letterbox { get; set; }

    /// <summary>Screen pixels per canvas unit for the current window size.</summary>
    public float Scale => Mapping.scale;

    /// <summary>Screen position of canvas (0,0), in pixels.</summary>
    public Vector2 Offset => Mapping.offset;

    /// <summary>The canvas's extent in canvas units.</summary>
    public Vector2 size => Mapping.size;

    internal CanvasMapping Mapping
    {
        get
        {
            var input = gameObject.Scene.Runtime.Input;
            return CanvasMapping.For(input.screenWidth, input.screenHeight, referenceResolution, letterbox, gameObject.Scene.Runtime.UiScale);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => Mapping.ToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Mapping.ToScreen(canvas);

    public Rect CanvasToScreen(Rect canvasRect) => Mapping.ToScreen(canvasRect);

    public override void OnEnable() => Scene.Ui.AddCanvas(this);

    public override void OnDisable() => Scene.Ui.RemoveCanvas(this);

    public override void OnDestroy() => Scene.Ui.RemoveCanvas(this);
}
