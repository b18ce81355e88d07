namespace RescueWorks.Engine.Ui;

/// <summary>How the desktop draws a <see cref="Sprite"/>: everything is procedural.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    TriangleUp,
    TriangleDown,
    TriangleLeft,
    TriangleRight,

    /// <summary>A procedural icon the desktop looks up by the sprite's name (a rounded rectangle if it has none).</summary>
    Icon,
}
