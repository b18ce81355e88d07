using System.Numerics;

namespace RescueWorks.Engine.Ui;

/// <summary>An axis-aligned rectangle; (x, y) is its top-left corner with y down.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Inside or on the edge; an empty rect contains nothing.</summary>
    public bool Contains(Vector2 p) =>
        width > 0f && height > 0f && p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
