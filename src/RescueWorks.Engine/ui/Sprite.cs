using RescueWorks.Engine.Core;
namespace RescueWorks.Engine.Ui;

/// <summary>
/// A picture for an <see cref="Image"/>, described rather than loaded: a shape and a tint the
/// desktop draws (multiplied by the image's colour). Two sprites with the same fields are equal.
/// </summary>
public sealed record Sprite(string name, SpriteShape shape, Color tint)
{
    public Sprite(string name, SpriteShape shape = SpriteShape.Rectangle) : this(name, shape, Color.white)
    {
    }

    public override string ToString() => $"Sprite '{name}' ({shape})";
}
