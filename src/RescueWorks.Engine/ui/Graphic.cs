using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// Something drawn on a canvas. It is drawn, and can take pointer hits, while it is enabled on an
/// active object under an active <see cref="Canvas"/>.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether pointer hits stop here (and go to the handler on this object or above it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>
    /// Whether this element covers the whole 3D view (a full-screen panel). While one shows, a
    /// renderer may keep its last picture of the world behind it instead of drawing it anew.
    /// </summary>
    public bool coversView { get; set; }

    /// <summary>The element's layout, added on first use if the object has none.</summary>
    public RectTransform rectTransform =>
        _rect is { IsDestroyed: false } ? _rect : _rect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas at or above this object, if any.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    public override void Awake() => _ = rectTransform;
}
