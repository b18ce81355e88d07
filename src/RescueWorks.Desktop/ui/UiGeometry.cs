using RescueWorks.Engine.Ui;
using UiColor = RescueWorks.Engine.Core.Color;

namespace RescueWorks.Desktop.Ui;

/// <summary>The arithmetic of UI drawing: how much of a filled image shows, and how a control looks in each state.</summary>
public static class UiGeometry
{
    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill of <paramref name="amount"/> covers.</summary>
    public static Rect LinearFill(Rect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            var w = rect.width * amount;
            return origin == 1 ? new Rect(rect.xMax - w, rect.y, w, rect.height) : new Rect(rect.x, rect.y, w, rect.height);
        }
        var h = rect.height * amount;
        // Origin 0 is the bottom edge; screen y grows downwards.
        return origin == 1 ? new Rect(rect.x, rect.y, rect.width, h) : new Rect(rect.x, rect.yMax - h, rect.width, h);
    }

    /// <summary>
    /// The pie of a radial fill in raylib's angles (degrees, 0 along +x, growing clockwise on screen):
    /// it starts at the top, or the bottom with fill origin 1, and runs clockwise unless told otherwise.
    /// </summary>
    public static (float Start, float End) RadialFill(int origin, bool clockwise, float amount)
    {
        var start = origin == 1 ? 90f : -90f;
        var sweep = 360f * Math.Clamp(amount, 0f, 1f);
        return clockwise ? (start, start + sweep) : (start - sweep, start);
    }

    /// <summary>The colour a control's graphic is drawn with in a state.</summary>
    public static UiColor Tint(UiColor color, SelectionState state) => state switch
    {
        SelectionState.Highlighted => UiColor.Lerp(color, UiColor.white.WithAlpha(color.a), 0.18f),
        SelectionState.Pressed => new UiColor(color.r * 0.72f, color.g * 0.72f, color.b * 0.72f, color.a),
        SelectionState.Disabled => new UiColor(color.r * 0.6f, color.g * 0.6f, color.b * 0.6f, color.a * 0.5f),
        _ => color,
    };

    /// <summary>A pressed control sinks a little, about its centre.</summary>
    public static Rect PressedRect(Rect rect, SelectionState state)
    {
        if (state != SelectionState.Pressed)
            return rect;
        const float shrink = 0.04f;
        return new Rect(rect.x + rect.width * shrink / 2f, rect.y + rect.height * shrink / 2f, rect.width * (1f - shrink), rect.height * (1f - shrink));
    }

    /// <summary>The largest square-cornered box of the given aspect centred inside <paramref name="rect"/>.</summary>
    public static Rect Fit(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.width <= 0f || rect.height <= 0f)
            return rect;
        if (rect.width / rect.height > aspect)
        {
            var w = rect.height * aspect;
            return new Rect(rect.x + (rect.width - w) / 2f, rect.y, w, rect.height);
        }
        var h = rect.width / aspect;
        return new Rect(rect.x, rect.y + (rect.height - h) / 2f, rect.width, h);
    }
}
