/*
 * Flattens the scene's canvases into one back-to-front list of graphics with canvas and screen
 * rects, then answers pointer queries from that list. Drawing through Items rebuilds it on each
 * call, while TryResolve and Hit rebuild only when the stale flag is set. A caller that moves or
 * resizes UI must therefore call MarkDirty before a hit test, or the test uses the old rects.
 */
using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// The canvases' graphics in draw order with their rects, and what lies under a point.
/// Rebuilt lazily: anything that may have shown or hidden UI marks it stale.
/// </summary>
internal sealed class UiDrawOrder
{
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// One list is cleared and refilled by each rebuild, so a result of Items holds only until the
    /// next rebuild, which a hit test can also trigger.
    /// </summary>
    private readonly List<UiDrawItem> _draw = new();
    private bool _dirty = true;

    /// <summary>The graphics in order; rebuilt now.</summary>
    public IReadOnlyList<UiDrawItem> Items()
    {
        Rebuild();
        return _draw;
    }

    public void MarkDirty() => _dirty = true;

    public void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        _dirty = true;
    }

    public void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _dirty = true;
    }

    /// <summary>The handler the topmost graphic under a point leads to, and its canvas.</summary>
    public bool TryResolve(Vector2 screen, out IPointerHandler? handler, out Canvas? canvas)
    {
        handler = null;
        canvas = null;
        int index = HitIndex(screen);
        if (index < 0)
            return false;
        var item = _draw[index];
        canvas = item.canvas;
        // Climbs from the hit graphic to its canvas, so a label inside a button resolves to the
        // button. Only the topmost graphic is tried: if no handler is found, the result is false
        // with canvas still set, and nothing beneath is considered.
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

    public Graphic? Hit(Vector2 screen)
    {
        int index = HitIndex(screen);
        return index < 0 ? null : _draw[index].graphic;
    }

    private int HitIndex(Vector2 screen)
    {
        if (_dirty)
            Rebuild();
        // Later items are drawn on top, so the scan runs backwards and the first match is the
        // topmost.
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
            // The canvas object's own RectTransform is not laid out; its area is the full mapped
            // size.
            Collect(canvas, map, canvas.transform, new Rect(0f, 0f, map.size.X, map.size.Y), UiAffine.Identity, root: true);
        }
    }

    private void Collect(Canvas canvas, in CanvasMapping map, Transform t, in Rect parentArea, in UiAffine parentToCanvas, bool root)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || go.IsDestroyed)
            return;
        // Without a RectTransform, an object passes its parent's area and mapping on to its
        // children unchanged.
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
        // Children are added after their parent's graphics, so they draw over them.
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(canvas, map, children[i], area, toCanvas, root: false);
    }

    private void SortCanvases()
    {
        // insertion sort: stable, allocation-free, and the list is nearly always already in order
        for (int i = 1; i < _canvases.Count; i++)
        {
            // Sorting orders 0, 2, 1: taking 1 shifts 2 right and gives 0, 1, 2.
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

    /// <summary>
    /// Strict comparison: full ties return false and keep their present order.
    /// </summary>
    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.gameObject.Order < b.gameObject.Order;
}
