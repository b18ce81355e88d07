using System.Numerics;

namespace RescueWorks.Engine.Ui;

/// <summary>canvas = offset + scale × local: how an element's local layout space lands on its canvas.</summary>
internal readonly record struct UiAffine(Vector2 offset, Vector2 scale)
{
    public static UiAffine Identity => new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 p) => offset + scale * p;

    public Rect Apply(Rect r)
    {
        var a = Apply(r.position);
        var size = scale * r.size;
        // a negative scale mirrors the rect; keep it a proper rect for drawing and hit tests
        if (size.X < 0f) { a.X += size.X; size.X = -size.X; }
        if (size.Y < 0f) { a.Y += size.Y; size.Y = -size.Y; }
        return new Rect(a.X, a.Y, size.X, size.Y);
    }

    /// <summary>This mapping after a local scale about <paramref name="pivot"/> (a point in local space).</summary>
    public UiAffine ScaledAbout(Vector2 pivot, Vector2 localScale) =>
        new(offset + scale * (pivot - localScale * pivot), scale * localScale);
}
