using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>Clears a camera's part of the window as the camera asks: depth only, a colour, or the sky's horizon colour.</summary>
internal static class ViewClear
{
    public static void Clear(Camera camera, SceneLighting lighting, in ViewSetup view, int renderHeight)
    {
        var p = view.Pixels;
        ClipArea.Begin((int)p.X, (int)(renderHeight - p.Y - p.Height), (int)p.Width, (int)p.Height);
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
                // the sky band is painted over it once the world is drawn
                ClearTo(RaylibColor.From(lighting.horizonColor));
                break;
        }
        ClipArea.End();
    }

    public static void ClearTo(Color c)
    {
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
    }
}
