using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// Small builders for UI elements, so scene code reads as a layout. Anchors and positions are
/// y up from the parent's bottom-left, as <see cref="RectTransform"/> measures them.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    public static readonly Sprite Box = new("box", SpriteShape.Rectangle);
    public static readonly Sprite Rounded = new("rounded", SpriteShape.RoundedRectangle);
    public static readonly Sprite Circle = new("circle", SpriteShape.Circle);
    public static readonly Sprite Ring = new("ring", SpriteShape.Ring);
    public static readonly Sprite ArrowLeft = new("arrow-left", SpriteShape.TriangleLeft);
    public static readonly Sprite ArrowRight = new("arrow-right", SpriteShape.TriangleRight);

    /// <summary>A full-screen canvas on the 1280×720 reference.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var go = new GameObject(scene, name);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An element anchored at one point of its parent, its pivot on that point.</summary>
    public static RectTransform Place(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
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

    /// <summary>An element covering its parent whole.</summary>
    public static RectTransform Fill(GameObject parent, string name)
    {
        var go = new GameObject(parent.Scene, name, parent.transform);
        return go.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>Lets the keys and the pad move through a screen's controls, starting on <paramref name="first"/>; the back keys press <paramref name="back"/>.</summary>
    public static FocusScope FocusOn(GameObject screen, Selectable? first, Selectable? back = null) =>
        screen.AddComponent(new FocusScope { firstSelected = first, backButton = back });

    /// <summary>An empty element covering its parent: a screen or a holder.</summary>
    public static GameObject Screen(GameObject parent, string name, bool active = true)
    {
        var go = Fill(parent, name).gameObject;
        go.SetActive(active);
        return go;
    }

    public static Image Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var rt = Place(parent, name, anchor, position, size);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    /// <summary>A dimmed full-screen backdrop that also stops clicks reaching what lies under it.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color)
    {
        var image = Fill(parent, name).gameObject.AddComponent<Image>();
        image.color = color;
        image.coversView = true;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = 28, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rt = Place(parent, name, anchor, position, size);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action? onClick = null, int fontSize = 26, Sprite? sprite = null)
    {
        var image = Image(parent, name, anchor, position, size, color, sprite ?? Rounded);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (caption.Length > 0)
            Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, size, fontSize, Color.white, TextAnchor.MiddleCenter, bold: true);
        if (onClick is not null)
            button.OnClick += onClick;
        return button;
    }

    /// <summary>A rounded button with a centred caption, wired later.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, int fontSize, Sprite? sprite = null) =>
        Button(parent, name, caption, anchor, position, size, color, onClick: null, fontSize, sprite);

    /// <summary>A button that holds a key of the input rig while pressed (pedals, steering).</summary>
    public static HoldKeyButton HoldButton(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Engine.Input.KeyCode key)
    {
        var image = Image(parent, name, anchor, position, size, color, Rounded);
        var hold = image.gameObject.AddComponent(new HoldKeyButton { key = key });
        if (caption.Length > 0)
            Label(image.gameObject, "Caption", caption, Centre, Vector2.Zero, size, 30, Color.white, TextAnchor.MiddleCenter, bold: true);
        return hold;
    }
}
