/*
 * Projects world-space lines and rings to the screen and draws them with raylib. Draw stores the
 * main camera, its view and the DPI scale, then passes itself to each Gizmopathscript, whose calls
 * to Line and WireSphere go through Project. Until a Draw has stored a camera, Project returns
 * null and nothing is drawn.
 */
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using Camera = RescueWorks.Engine.Render.Camera;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The walkers' paths drawn over the picture (F3): a line between waypoints and a small ring on
/// each, projected through the main camera.
/// </summary>
public sealed class PathOverlay : IDebugDraw
{
    private Camera? _camera;
    private ViewSetup _view;
    private Vector2 _dpi = Vector2.One;

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    public void Draw(Scene scene, (Camera Camera, ViewSetup View)? main, Vector2 dpiScale)
    {
        if (!Visible || main is not { } m)
            return;
        (_camera, _view, _dpi) = (m.Camera, m.View, dpiScale);
        foreach (var path in scene.FindObjectsOfType<Gizmopathscript>())
            path.DrawOverlay(this);
    }

    public void Line(Vector3 from, Vector3 to, Vector4 colour)
    {
        // A line with either end at or before the near plane is dropped whole, not clipped.
        if (Project(from) is { } a && Project(to) is { } b)
            Raylib.DrawLineEx(a, b, 2f, ToColor(colour));
    }

    public void WireSphere(Vector3 centre, float radius, Vector4 colour)
    {
        if (Project(centre) is not { } c || _camera is null)
            return;
        var edge = Project(centre + _camera.transform.right * radius);
        // Measured on screen to a point offset along the camera's right, so the ring shrinks with
        // distance, but never below 2.
        float r = edge is { } e ? MathF.Max(2f, Vector2.Distance(c, e)) : 3f;
        Raylib.DrawCircleLinesV(c, r, ToColor(colour));
    }

    private Vector2? Project(Vector3 world)
    {
        if (_camera is null)
            return null;
        var pixels = _view.Pixels;
        var p = _camera.WorldToViewportPoint(world, pixels.Width / MathF.Max(1f, pixels.Height));
        if (p.Z <= _camera.nearClipPlane)
            return null;
        // Viewport Y grows upwards, screen Y downwards. Dividing by the DPI scale turns
        // framebuffer pixel 800 into 400 at scale 2.
        return new Vector2((pixels.X + p.X * pixels.Width) / _dpi.X, (pixels.Y + (1f - p.Y) * pixels.Height) / _dpi.Y);
    }

    private static Color ToColor(Vector4 c) =>
        new((byte)(Math.Clamp(c.X, 0f, 1f) * 255), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255), (byte)(Math.Clamp(c.Z, 0f, 1f) * 255), (byte)(Math.Clamp(c.W, 0f, 1f) * 255));
}
