using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Menu;

/// <summary>The plain sprites the menu's pictures are drawn with; the image's colour tints them.</summary>
internal static class UiShapes
{
    public static readonly Sprite Box = new("box", SpriteShape.Rectangle);
    public static readonly Sprite Rounded = new("rounded", SpriteShape.RoundedRectangle);
    public static readonly Sprite Circle = new("circle", SpriteShape.Circle);
}
