namespace RescueWorks.Desktop.Render;

/// <summary>An axis-aligned box in framebuffer pixels from the top-left; empty when it holds nothing.</summary>
public readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1)
{
    public static ScreenBox Empty { get; } = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => !(X1 > X0 && Y1 > Y0);

    public float Area => IsEmpty ? 0f : (X1 - X0) * (Y1 - Y0);

    public ScreenBox Union(ScreenBox other) =>
        other.IsEmpty ? this : IsEmpty ? other
        : new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));

    public ScreenBox Grow(float by) => IsEmpty ? this : new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    /// <summary>Whole pixels covering the box, cut to a framebuffer of the given size.</summary>
    public (int X, int Y, int W, int H) Pixels(int width, int height)
    {
        if (IsEmpty)
            return (0, 0, 0, 0);
        var x0 = Math.Clamp((int)MathF.Floor(X0), 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(Y0), 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling(X1), 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling(Y1), 0, height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
