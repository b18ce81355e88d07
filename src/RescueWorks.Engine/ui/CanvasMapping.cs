/*
 * Computes the uniform scale, offset and canvas size for a window in For, then converts points and
 * rectangles with them; ToCanvas undoes ToScreen.
 */
using System.Numerics;

namespace RescueWorks.Engine.Ui;

/// <summary>screen = offset + canvas × scale, for one window size.</summary>
internal readonly record struct CanvasMapping(float scale, Vector2 offset, Vector2 size)
{
    /// <param name="uiScale">The player's UI size: above 1 everything is drawn larger and the canvas has fewer units.</param>
    public static CanvasMapping For(int screenWidth, int screenHeight, Vector2 reference, bool letterbox, float uiScale = 1f)
    {
        float refW = reference.X > 0f ? reference.X : Canvas.ReferenceWidth;
        float refH = reference.Y > 0f ? reference.Y : Canvas.ReferenceHeight;
        // At least one pixel each way keeps the scale above zero, since ToCanvas and the size
        // below divide by it.
        float w = Math.Max(1, screenWidth);
        float h = Math.Max(1, screenHeight);
        float scale = Math.Min(w / refW, h / refH) * (float.IsFinite(uiScale) && uiScale > 0f ? uiScale : 1f);
        if (letterbox)
            return new CanvasMapping(scale, new Vector2((w - refW * scale) * 0.5f, (h - refH * scale) * 0.5f), new Vector2(refW, refH));
        // With a 1280×720 reference and UI scale 1, a 1600×720 window gives min(1.25, 1) = 1 and a
        // canvas of 1600×720 units.
        return new CanvasMapping(scale, Vector2.Zero, new Vector2(w / scale, h / scale));
    }

    public Vector2 ToCanvas(Vector2 screen) => (screen - offset) / scale;

    public Vector2 ToScreen(Vector2 canvas) => offset + canvas * scale;

    public Rect ToScreen(Rect r) => new(offset.X + r.x * scale, offset.Y + r.y * scale, r.width * scale, r.height * scale);
}
