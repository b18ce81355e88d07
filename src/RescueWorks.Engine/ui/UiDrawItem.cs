namespace RescueWorks.Engine.Ui;

/// <summary>One graphic to draw this frame, with where it lands.</summary>
/// <param name="graphic">The graphic (an <see cref="Image"/>, a <see cref="Text"/>...).</param>
/// <param name="canvas">The canvas it is drawn on.</param>
/// <param name="rect">Its rect in canvas units (top-left origin, y down).</param>
/// <param name="screenRect">The same rect in screen pixels.</param>
public readonly record struct UiDrawItem(Graphic graphic, Canvas canvas, Rect rect, Rect screenRect);
