/*
 * Draws a minimap into a screen rect. Each Draw call turns the view into a map frame and half
 * extents in metres, lets that view's MinimapPicture advance by at most one tile and show itself,
 * then draws the markers on top. Picture and markers share the same frame and extents, which keeps
 * an icon over its spot on the ground. The pictures belong to one render world and are dropped
 * when another arrives. They hold GPU textures, so Draw and Dispose need the window's graphics
 * context alive.
 */
using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RlColor = Raylib_cs.Color;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The minimap: a top-down picture of the still world (see <see cref="MinimapPicture"/>) shown in a
/// UI element's rect, centred on its target (and turned with it), with the enabled minimap markers
/// on top. What moves is not in the picture: the markers show what the player looks for.
/// </summary>
public sealed class MinimapRenderer(SceneRenderer scene) : IDisposable
{
    /// <summary>
    /// Clears the picture's tiles and also fills the rect before a picture exists, so bare ground
    /// keeps its colour when the picture appears.
    /// </summary>
    private static readonly RlColor Ground = new(92, 120, 86, 255);

    /// <summary>
    /// Keyed by reference, so editing a view's settings still finds its picture.
    /// </summary>
    private readonly Dictionary<MinimapView, MinimapPicture> _pictures = new(ReferenceEqualityComparer.Instance);
    private RenderWorld? _world;

    /// <summary>Draws <paramref name="view"/> into <paramref name="screenRect"/> (window units).</summary>
    public void Draw(Scene sceneData, MinimapView view, Rect screenRect)
    {
        // Also keeps a zero height out of the divisions below.
        if (screenRect.width < 4f || screenRect.height < 4f)
            return;
        var world = RenderWorld.For(sceneData);
        if (!ReferenceEquals(world, _world))
        {
            Forget();
            _world = world;
        }
        // Framebuffer pixels per window unit: 1440 over 720 gives 2.
        var dpi = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        var frame = MinimapFrame.For(view);
        var half = MathF.Max(view.worldSize, 1f) / 2f;
        var aspect = screenRect.width / screenRect.height;
        // worldSize spans the longer side of the rect.
        var halfHeight = aspect >= 1f ? half / aspect : half;
        // With worldSize 100, a 200 × 100 rect shows 100 × 50 metres, and a 100 × 200 rect shows
        // 50 × 100.
        var halfWidth = halfHeight * aspect;
        // Half the diagonal: a circle this large holds the rect's corners however the map is
        // turned.
        var viewRadius = MathF.Sqrt(halfWidth * halfWidth + halfHeight * halfHeight);

        var want = MinimapSizing.For(screenRect.height * dpi / (halfHeight * 2f), viewRadius * 2f);
        if (!_pictures.TryGetValue(view, out var picture))
        {
            _pictures[view] = picture = new MinimapPicture();
            // Must come before Update, which can then draw into the canvas made here if the texel
            // count matches.
            picture.WarmUp(scene, world, frame, halfHeight, want, Ground);
        }
        picture.Update(scene, world, frame, viewRadius, want, Ground);
        var screen = new Rectangle(screenRect.x, screenRect.y, screenRect.width, screenRect.height);
        // Area stays null until the last tile of the first picture is drawn.
        if (picture.Area is null)
            Raylib.DrawRectangleRec(screen, Ground);
        else
            picture.Show(frame, halfWidth, halfHeight, screen);

        // Leaves dpi out because markers are drawn in window units.
        var metresToScreen = screenRect.height / (halfHeight * 2f);
        Raylib.BeginScissorMode((int)screenRect.x, (int)screenRect.y, (int)MathF.Ceiling(screenRect.width), (int)MathF.Ceiling(screenRect.height));
        foreach (var marker in RenderWorld.For(sceneData).Markers)
        {
            if (!marker.isActiveAndEnabled || marker.size <= 0f)
                continue;
            var (x, y) = frame.ToMap(marker.transform.position);
            // Y is subtracted because the map counts up and the screen counts down.
            var at = new Vector2(screenRect.center.X + x * metresToScreen, screenRect.center.Y - y * metresToScreen);
            var radius = MathF.Max(3f, screenRect.height / 28f) * marker.size;
            // A flag is held at the border; other icons are dropped once their centre lies more
            // than a radius outside.
            if (marker.icon == MinimapIcon.Flag)
                at = ClampInto(at, screenRect, radius);
            else if (at.X < screenRect.x - radius || at.X > screenRect.xMax + radius || at.Y < screenRect.y - radius || at.Y > screenRect.yMax + radius)
                continue;
            var heading = marker.rotateWithObject || marker.icon == MinimapIcon.Arrow ? frame.Heading(marker.transform.forward) : 0f;
            DrawMarker(marker.icon, at, radius, heading, SceneRenderer.ToColor(marker.color));
        }
        Raylib.EndScissorMode();
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        // Clearing the dictionary alone would leave the textures allocated.
        foreach (var picture in _pictures.Values)
            picture.Dispose();
        _pictures.Clear();
    }

    // Pulled in along its bearing from the centre, so an off-map flag slides round the border as the goal's direction turns.
    private static Vector2 ClampInto(Vector2 p, Rect r, float margin)
    {
        var c = r.center;
        var d = p - c;
        float hx = MathF.Max(0f, r.width / 2f - margin), hy = MathF.Max(0f, r.height / 2f - margin);
        // In a 200 × 100 rect with margin 10, an offset of (180, 40) gives max(180/90, 40/40) = 2
        // and lands at (90, 20). The 1e-3 floor avoids dividing by zero when the margin fills the
        // rect.
        float scale = MathF.Max(MathF.Abs(d.X) / MathF.Max(hx, 1e-3f), MathF.Abs(d.Y) / MathF.Max(hy, 1e-3f));
        return scale > 1f ? c + d / scale : p;
    }

    private static void DrawMarker(MinimapIcon icon, Vector2 at, float r, float heading, RlColor c)
    {
        var outline = new RlColor(20, 20, 24, (int)c.A);
        // Screen directions for the marker's heading: 0 is up the map, clockwise positive.
        var fwd = new Vector2(MathF.Sin(heading), -MathF.Cos(heading));
        // Heading 0 gives fwd (0, -1) and side (1, 0), the screen's right.
        var side = new Vector2(-fwd.Y, fwd.X);
        switch (icon)
        {
            case MinimapIcon.Arrow:
                // The larger outline goes first so the fill leaves a dark rim.
                Ui.Shapes2D.Triangle(at + fwd * r * 1.3f, at - fwd * r * 0.8f + side * r * 0.9f, at - fwd * r * 0.8f - side * r * 0.9f, outline);
                Ui.Shapes2D.Triangle(at + fwd * r, at - fwd * r * 0.6f + side * r * 0.65f, at - fwd * r * 0.6f - side * r * 0.65f, c);
                break;
            case MinimapIcon.Square:
                Raylib.DrawRectangleRec(new Rectangle(at.X - r, at.Y - r, r * 2f, r * 2f), outline);
                Raylib.DrawRectangleRec(new Rectangle(at.X - r * 0.75f, at.Y - r * 0.75f, r * 1.5f, r * 1.5f), c);
                break;
            case MinimapIcon.Flag:
                Raylib.DrawLineEx(at + new Vector2(-r * 0.5f, r), at + new Vector2(-r * 0.5f, -r * 1.2f), MathF.Max(2f, r * 0.25f), outline);
                Ui.Shapes2D.Triangle(at + new Vector2(-r * 0.4f, -r * 1.2f), at + new Vector2(-r * 0.4f, -r * 0.1f), at + new Vector2(r * 1.1f, -r * 0.65f), c);
                break;
            case MinimapIcon.Fire:
                Raylib.DrawCircleV(at + new Vector2(0f, r * 0.25f), r * 0.8f, c);
                Ui.Shapes2D.Triangle(at + new Vector2(0f, -r * 1.3f), at + new Vector2(-r * 0.75f, r * 0.1f), at + new Vector2(r * 0.75f, r * 0.1f), c);
                // Drawn last, or the flame would cover the pale core.
                Raylib.DrawCircleV(at + new Vector2(0f, r * 0.35f), r * 0.4f, new RlColor(255, 230, 120, (int)c.A));
                break;
            case MinimapIcon.Coin:
                Raylib.DrawCircleV(at, r, outline);
                Raylib.DrawCircleV(at, r * 0.8f, c);
                break;
            case MinimapIcon.Cross:
                Raylib.DrawLineEx(at - new Vector2(r, r), at + new Vector2(r, r), MathF.Max(2f, r * 0.45f), c);
                Raylib.DrawLineEx(at + new Vector2(-r, r), at + new Vector2(r, -r), MathF.Max(2f, r * 0.45f), c);
                break;
            default:
                Raylib.DrawCircleV(at, r, outline);
                Raylib.DrawCircleV(at, r * 0.75f, c);
                break;
        }
    }
}
