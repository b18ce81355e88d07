using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>Clears a camera's part of the window as the camera asks: depth only, a colour, or the sky.</summary>
internal static class ViewClear
{
    public static void Clear(Camera camera, SceneLighting lighting, in ViewSetup view, int renderHeight, Vector2 dpiScale)
    {
        var p = view.Pixels;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)p.X, (int)(renderHeight - p.Y - p.Height), (int)p.Width, (int)p.Height);
        switch (camera.clearFlags)
        {
            case CameraClearFlags.DepthOnly:
                // glClear honours the colour mask, so this clears depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearFlags.SolidColor:
                ClearTo(RaylibColor.From(camera.clearColor));
                break;
            default:
                ClearTo(RaylibColor.From(lighting.horizonColor));
                DrawSky(camera, lighting, p, dpiScale);
                break;
        }
        Rlgl.DisableScissorTest();
    }

    public static void ClearTo(Color c)
    {
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
    }

    // The sky fades from its colour overhead to the horizon colour at the camera's horizon line.
    private static void DrawSky(Camera camera, SceneLighting lighting, Rectangle pixels, Vector2 dpiScale)
    {
        if (camera.orthographic)
            return;
        var forward = Vector3.Normalize(camera.transform.forward);
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var ndc = Math.Clamp(-MathF.Tan(pitch) / tanHalf, -1f, 1.5f);
        var horizon = pixels.Y + (1f - ndc) / 2f * pixels.Height;
        var height = horizon - pixels.Y;
        if (height <= 1f)
            return;
        Raylib.DrawRectangleGradientV((int)(pixels.X / dpiScale.X), (int)(pixels.Y / dpiScale.Y), (int)MathF.Ceiling(pixels.Width / dpiScale.X),
            (int)MathF.Ceiling(height / dpiScale.Y), RaylibColor.From(lighting.skyColor), RaylibColor.From(lighting.horizonColor));
        Rlgl.DrawRenderBatchActive();
    }
}
