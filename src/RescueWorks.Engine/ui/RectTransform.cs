using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// Where a UI element sits inside its parent's rect, with the usual anchor semantics: anchors,
/// pivot and <see cref="anchoredPosition"/> are measured with y UP from the parent's bottom-left
/// ((0,0) bottom-left, (1,1) top-right, a positive y moves up), so layouts read as they would in
/// any anchor-based UI. <see cref="GetCanvasRect"/> answers in canvas units with y DOWN from the
/// top-left, like the screen. The object's <c>transform.localScale</c> (x, y) scales the element
/// and its children about the pivot; rotation is not applied to UI.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor reference point, y up.</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>Stretches over the whole parent rect with no margins.</summary>
    public RectTransform Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// The element's rect on its canvas (canvas units, top-left origin, y down), after the local
    /// scale of it and its parents. An element under no canvas is laid out in a 1280×720 area.
    /// </summary>
    public Rect GetCanvasRect()
    {
        AreaOf(transform, out var area, out var toCanvas);
        return toCanvas.Apply(area);
    }

    /// <summary>The rect children of <paramref name="t"/> are laid out in, and how it maps to the canvas.</summary>
    internal static void AreaOf(Transform? t, out Rect area, out UiAffine toCanvas)
    {
        if (t is null)
        {
            area = new Rect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
            toCanvas = UiAffine.Identity;
            return;
        }
        if (t.gameObject.GetComponent<Canvas>() is { } canvas)
        {
            var size = canvas.size;
            area = new Rect(0f, 0f, size.X, size.Y);
            toCanvas = UiAffine.Identity;
            return;
        }
        AreaOf(t.parent, out var parentArea, out var parentToCanvas);
        if (t.gameObject.GetComponent<RectTransform>() is { } rt)
        {
            rt.Layout(parentArea, parentToCanvas, out area, out toCanvas);
            return;
        }
        area = parentArea;
        toCanvas = parentToCanvas;
    }

    /// <summary>Lays this element out in <paramref name="parent"/> (local space of the parent mapping).</summary>
    internal void Layout(in Rect parent, in UiAffine parentToCanvas, out Rect local, out UiAffine toCanvas)
    {
        float left = parent.x + anchorMin.X * parent.width;
        float right = parent.x + anchorMax.X * parent.width;
        float top = parent.y + (1f - anchorMax.Y) * parent.height;
        float bottom = parent.y + (1f - anchorMin.Y) * parent.height;

        float w = Math.Max(0f, right - left + sizeDelta.X);
        float h = Math.Max(0f, bottom - top + sizeDelta.Y);
        var pivotPoint = new Vector2(
            left + (right - left) * pivot.X + anchoredPosition.X,
            bottom - (bottom - top) * pivot.Y - anchoredPosition.Y);
        local = new Rect(pivotPoint.X - pivot.X * w, pivotPoint.Y - (1f - pivot.Y) * h, w, h);

        var s = transform.localScale;
        toCanvas = s.X == 1f && s.Y == 1f
            ? parentToCanvas
            : parentToCanvas.ScaledAbout(pivotPoint, new Vector2(s.X, s.Y));
    }
}
