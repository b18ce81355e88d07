using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RlColor = Raylib_cs.Color;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The minimap: a top-down view of the world drawn into a UI element's rect, centred on its target
/// (and turned with it), with the enabled minimap markers on top. The world under the markers is
/// drawn into a texture every other frame and shown from the frame after: a map lagging a frame or
/// two looks the same, the second pass over the world is the dearest part of the HUD, and showing
/// a texture still being drawn would stall the frame.
/// </summary>
public sealed class MinimapRenderer(SceneRenderer scene) : IDisposable
{
    private const float EyeHeight = 400f;
    private const int RedrawEvery = 2;
    private static readonly RlColor Ground = new(92, 120, 86, 255);

    private readonly Dictionary<MinimapView, Cache> _caches = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws <paramref name="view"/> into <paramref name="screenRect"/> (window units).</summary>
    public void Draw(Scene sceneData, MinimapView view, Rect screenRect)
    {
        if (screenRect.width < 4f || screenRect.height < 4f)
            return;
        var dpi = new Vector2(Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()),
            Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        var width = Math.Max(1, (int)MathF.Round(screenRect.width * dpi.X));
        var height = Math.Max(1, (int)MathF.Round(screenRect.height * dpi.Y));

        var frame = MinimapFrame.For(view);
        var half = MathF.Max(view.worldSize, 1f) / 2f;
        var aspect = width / (float)height;
        // worldSize spans the longer side of the rect.
        var halfHeight = aspect >= 1f ? half / aspect : half;

        if (!_caches.TryGetValue(view, out var cache))
        {
            cache = new Cache();
            _caches[view] = cache;
        }
        if (cache.Prepare(width, height) is { } into)
        {
            var top = new ViewSetup(frame.Center + new Vector3(0f, EyeHeight, 0f), -Vector3.UnitY, frame.Up, frame.Right,
                60f, orthographic: true, orthographicSize: halfHeight, near: 1f, far: EyeHeight + 200f, new Rectangle(0, 0, width, height));
            Raylib.BeginTextureMode(into);
            Raylib.ClearBackground(Ground);
            scene.DrawView(RenderWorld.For(sceneData), top, static _ => true, width, height, withParticles: false, withFog: false, withPointLights: false);
            Raylib.EndTextureMode();
        }
        // Render textures are stored bottom-up.
        Raylib.DrawTexturePro(cache.Target.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(screenRect.x, screenRect.y, screenRect.width, screenRect.height), Vector2.Zero, 0f, RlColor.White);
        DropUnused(sceneData);

        var metresToScreen = screenRect.height / (halfHeight * 2f);
        Raylib.BeginScissorMode((int)screenRect.x, (int)screenRect.y, (int)MathF.Ceiling(screenRect.width), (int)MathF.Ceiling(screenRect.height));
        foreach (var marker in RenderWorld.For(sceneData).Markers)
        {
            if (!marker.isActiveAndEnabled || marker.size <= 0f)
                continue;
            var (x, y) = frame.ToMap(marker.transform.position);
            var at = new Vector2(screenRect.center.X + x * metresToScreen, screenRect.center.Y - y * metresToScreen);
            var radius = MathF.Max(3f, screenRect.height / 28f) * marker.size;
            if (marker.icon == MinimapIcon.Flag)
                at = ClampInto(at, screenRect, radius);
            else if (at.X < screenRect.x - radius || at.X > screenRect.xMax + radius || at.Y < screenRect.y - radius || at.Y > screenRect.yMax + radius)
                continue;
            var heading = marker.rotateWithObject || marker.icon == MinimapIcon.Arrow ? frame.Heading(marker.transform.forward) : 0f;
            DrawMarker(marker.icon, at, radius, heading, SceneRenderer.ToColor(marker.color));
        }
        Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        foreach (var cache in _caches.Values)
            cache.Dispose();
        _caches.Clear();
    }

    // Maps of a scene that is gone let go of their textures.
    private void DropUnused(Scene sceneData)
    {
        if (_caches.Count < 2)
            return;
        foreach (var view in _caches.Keys.ToArray())
        {
            if (view.IsDestroyed || view.gameObject.Scene != sceneData)
            {
                _caches[view].Dispose();
                _caches.Remove(view);
            }
        }
    }

    private static Vector2 ClampInto(Vector2 p, Rect r, float margin) =>
        new(Math.Clamp(p.X, r.x + margin, r.xMax - margin), Math.Clamp(p.Y, r.y + margin, r.yMax - margin));

    private static void DrawMarker(MinimapIcon icon, Vector2 at, float r, float heading, RlColor c)
    {
        var outline = new RlColor(20, 20, 24, (int)c.A);
        // Screen directions for the marker's heading: 0 is up the map, clockwise positive.
        var fwd = new Vector2(MathF.Sin(heading), -MathF.Cos(heading));
        var side = new Vector2(-fwd.Y, fwd.X);
        switch (icon)
        {
            case MinimapIcon.Arrow:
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

    /// <summary>
    /// One map's two textures, and when it was last drawn. The map shows the one drawn before the
    /// last: showing a texture drawn this very frame would make the main thread wait until the
    /// rasterisers have finished the whole 3D view.
    /// </summary>
    private sealed class Cache : IDisposable
    {
        private RenderTexture2D _back;
        private int _sinceDrawn;
        private bool _backDrawn;

        /// <summary>The texture to show.</summary>
        public RenderTexture2D Target { get; private set; }

        /// <summary>Makes the textures fit the map; the one to draw the world into this frame, or null to keep what is shown.</summary>
        public RenderTexture2D? Prepare(int width, int height)
        {
            if (_backDrawn)
            {
                // last frame's drawing is done by now: show it
                (Target, _back) = (_back, Target);
                _backDrawn = false;
            }
            if (Target.Id == 0 || Target.Texture.Width != width || Target.Texture.Height != height)
            {
                Dispose();
                Target = Load(width, height);
                _back = Load(width, height);
                _sinceDrawn = 0;
                // nothing to show yet: the first picture goes straight into the shown one
                return Target;
            }
            if (++_sinceDrawn < RedrawEvery)
                return null;
            _sinceDrawn = 0;
            _backDrawn = true;
            return _back;
        }

        public void Dispose()
        {
            if (Target.Id != 0)
                Raylib.UnloadRenderTexture(Target);
            if (_back.Id != 0)
                Raylib.UnloadRenderTexture(_back);
            Target = default;
            _back = default;
            _backDrawn = false;
        }

        private static RenderTexture2D Load(int width, int height)
        {
            var target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            return target;
        }
    }
}
