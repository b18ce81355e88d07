using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The scissor every clip of a frame is cut to: while a frame redraws only the part that changed,
/// a clip inside it (a camera's viewport, a filled shape) must not widen it, nor end it.
/// Rects are in framebuffer pixels from the bottom-left, as GL counts them.
/// </summary>
internal static class ClipArea
{
    private static (int X, int Y, int W, int H)? _outer;

    public static bool HasOuter => _outer is not null;

    /// <summary>Limits the frame to a rect from here on; null lifts the limit.</summary>
    public static void SetOuter((int X, int Y, int W, int H)? rect)
    {
        Rlgl.DrawRenderBatchActive();
        _outer = rect;
        End();
    }

    public static void Begin(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (_outer is { } o)
        {
            var x0 = Math.Max(x, o.X);
            var y0 = Math.Max(y, o.Y);
            var x1 = Math.Min(x + width, o.X + o.W);
            var y1 = Math.Min(y + height, o.Y + o.H);
            (x, y, width, height) = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_outer is { } o)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(o.X, o.Y, o.W, o.H);
        }
        else
            Rlgl.DisableScissorTest();
    }
}
