using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>
/// Builders for the menu's UI, so the scene reads as a layout. An element is placed by one
/// anchor point of its parent, its pivot on that point; positions are y up, in canvas units.
/// </summary>
internal static class MenuUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static readonly Sprite Rounded = new("rounded", SpriteShape.RoundedRectangle);
    public static readonly Sprite Circle = new("circle", SpriteShape.Circle);
    public static readonly Sprite ArrowLeft = new("arrow-left", SpriteShape.TriangleLeft);
    public static readonly Sprite ArrowRight = new("arrow-right", SpriteShape.TriangleRight);

    public static readonly Color Orange = new(1f, 0.55f, 0.1f);
    public static readonly Color Red = new(0.86f, 0.16f, 0.12f);
    public static readonly Color Green = new(0.2f, 0.68f, 0.3f);
    public static readonly Color Blue = new(0.16f, 0.45f, 0.85f);
    public static readonly Color Grey = new(0.45f, 0.47f, 0.52f);
    public static readonly Color Ink = new(0.1f, 0.12f, 0.18f);
    public static readonly Color Night = new(0.16f, 0.24f, 0.38f);
    public static readonly Color Sheet = new(0.1f, 0.12f, 0.18f, 0.94f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Gold = new(1f, 0.84f, 0.2f);

    public static GameObject Canvas(Scene scene, string name)
    {
        var go = new GameObject(scene, name);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>An element with no picture: a group or a marker.</summary>
    public static RectTransform Group(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(parent.Scene, name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An empty element covering its parent: a screen or a holder.</summary>
    public static GameObject Screen(GameObject parent, string name, bool active = true)
    {
        var go = new GameObject(parent.Scene, name, parent.transform);
        go.AddComponent<RectTransform>().Stretch();
        go.SetActive(active);
        return go;
    }

    /// <summary>A picture covering its parent, which also keeps clicks from what lies under it.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color)
    {
        var go = new GameObject(parent.Scene, name, parent.transform);
        go.AddComponent<RectTransform>().Stretch();
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Image Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Group(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = 28, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Group(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button with a centred caption (none when empty).</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, int fontSize = 26, Sprite? sprite = null)
    {
        var image = Image(parent, name, anchor, position, size, color, sprite ?? Rounded);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (caption.Length > 0)
            Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, size, fontSize, Color.white, TextAnchor.MiddleCenter, bold: true);
        return button;
    }
}
