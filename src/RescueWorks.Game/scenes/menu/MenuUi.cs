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

    public static readonly Sprite Rounded = UiKit.Rounded;
    public static readonly Sprite Circle = UiKit.Circle;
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

    public static GameObject Canvas(Scene scene, string name) => UiKit.Canvas(scene, name);

    /// <summary>An element with no picture: a group or a marker.</summary>
    public static RectTransform Group(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiKit.Place(parent, name, anchor, position, size);

    /// <summary>An empty element covering its parent: a screen or a holder.</summary>
    public static GameObject Screen(GameObject parent, string name, bool active = true)
    {
        var go = UiKit.Fill(parent, name).gameObject;
        go.SetActive(active);
        return go;
    }

    /// <summary>A picture covering its parent, which also keeps clicks from what lies under it.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color) => UiKit.Backdrop(parent, name, color);

    public static Image Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        UiKit.Image(parent, name, anchor, position, size, color, sprite);

    public static Text Label(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = 28, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        UiKit.Label(parent, name, text, anchor, position, size, fontSize, color, alignment, bold);

    /// <summary>A button with a centred caption (none when empty).</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, int fontSize = 26, Sprite? sprite = null) =>
        UiKit.Button(parent, name, caption, anchor, position, size, color, onClick: null, fontSize, sprite);
}
