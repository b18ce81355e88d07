using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;
using RlColor = Raylib_cs.Color;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The still world seen from above, drawn now and then into a texture and shown on the minimap as
/// one textured quad a frame. Drawing into a texture every frame would stall the software renderer;
/// drawing it seldom and sampling it costs almost nothing. A new picture is drawn a tile a frame
/// into a second texture while the old one still shows, so no frame pays for all of it.
/// </summary>
public sealed class MinimapPicture : IDisposable
{
    private const float EyeHeight = 400f;

    private readonly MinimapRefresh _refresh = new();
    private Canvas? _front;
    private Canvas? _back;
    private (MinimapArea Area, int NextTile, long Version, int Batched, double StartedAt)? _drawing;

    /// <summary>What the picture shown holds now; null when there is none yet.</summary>
    public MinimapArea? Area => _front?.Area;

    /// <summary>Goes on with the picture being drawn, or starts one if it is due (see <see cref="MinimapRefresh"/>).</summary>
    public void Update(SceneRenderer scene, RenderWorld world, MinimapFrame frame, float viewRadius, (float Size, int Pixels) want, RlColor ground)
    {
        if (_drawing is null)
        {
            var now = Raylib.GetTime();
            // A change of light (night falling as a level starts) makes the picture as stale as a changed world.
            var version = HashCode.Combine(scene.StillVersion, scene.Light);
            if (_refresh.Decide(world, version, scene.BatchedRenderers, want, frame.Center, viewRadius, now) is not { } area)
                return;
            if (_back is null || _back.Area.Pixels != area.Pixels)
            {
                _back?.Dispose();
                _back = new Canvas(area);
            }
            _back.Area = area;
            _drawing = (area, 0, version, scene.BatchedRenderers, now);
        }
        var job = _drawing.Value;
        DrawTile(scene, world, _back!, job.Area, job.NextTile, ground);
        if (job.NextTile + 1 < job.Area.TilesPerSide * job.Area.TilesPerSide)
        {
            _drawing = job with { NextTile = job.NextTile + 1 };
            return;
        }
        // The old picture goes: a second texture of this size is tens of megabytes kept for a redraw seconds away.
        _front?.Dispose();
        (_front, _back) = (_back, null);
        _drawing = null;
        _refresh.Drawn(job.Area, job.Version, job.Batched, job.StartedAt);
    }

    /// <summary>Shows the part of the picture the frame's rect covers in <paramref name="screen"/> (window units).</summary>
    public void Show(MinimapFrame frame, float halfWidth, float halfHeight, Rectangle screen)
    {
        if (_front is not null)
            Quad(_front.Target.Texture.Id, _front.Area.Corners(frame, halfWidth, halfHeight), screen);
    }

    /// <summary>
    /// Has the software renderer build its code for drawing into a picture and showing one, with
    /// everything round <paramref name="frame"/> drawn into a few texels of the picture to come and
    /// shown over no pixel: the first time costs tens of milliseconds, and the first picture comes
    /// after a level's first second, once the still world has formed.
    /// </summary>
    public void WarmUp(SceneRenderer scene, RenderWorld world, MinimapFrame frame, float halfSize, (float Size, int Pixels) want, RlColor ground)
    {
        const int texels = 4;
        _back ??= new Canvas(MinimapArea.Around(frame.Center, want.Size, want.Pixels));
        var pixels = _back.Area.Pixels;
        Into(_back, 0, 0, texels, texels, ground, () =>
        {
            var view = TopDown(frame.Center, halfSize, new Rectangle(0, pixels - texels, texels, texels));
            scene.DrawView(world, view, static _ => true, pixels, pixels, withParticles: false, withFog: false, withPointLights: false);
        });
        Quad(_back.Target.Texture.Id, (Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero), new Rectangle(0, 0, 0, 0));
    }

    public void Dispose()
    {
        _front?.Dispose();
        _back?.Dispose();
        _front = _back = null;
        _drawing = null;
    }

    private static void DrawTile(SceneRenderer scene, RenderWorld world, Canvas canvas, MinimapArea area, int index, RlColor ground)
    {
        var tile = area.Tile(index);
        Into(canvas, tile.X, tile.Y, tile.Width, tile.Height, ground, () =>
        {
            var view = TopDown(tile.Center, tile.HalfHeight, new Rectangle(tile.X, area.Pixels - tile.Y - tile.Height, tile.Width, tile.Height));
            scene.DrawStillWorld(world, view, area.Pixels, area.Pixels);
        });
    }

    private static ViewSetup TopDown(Vector3 center, float halfHeight, Rectangle pixels) =>
        new(center + new Vector3(0f, EyeHeight, 0f), -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, 60f,
            orthographic: true, orthographicSize: halfHeight, near: 1f, far: EyeHeight + 200f, pixels);

    // Texels counted from the bottom-left, as GL counts them.
    private static void Into(Canvas canvas, int x, int y, int width, int height, RlColor ground, Action draw)
    {
        // Texture mode sets its own viewport and matrices and leaves the window's afterwards; the UI's are put back as they were.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Raylib.BeginTextureMode(canvas.Target);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        ViewClear.ClearTo(ground);
        Rlgl.DisableScissorTest();
        draw();
        Raylib.EndTextureMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        ClipArea.End();
    }

    private static void Quad(uint texture, (Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight) uv, Rectangle screen)
    {
        // Opaque: blending would read every pixel under the map for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(uv.TopLeft.X, uv.TopLeft.Y);
        Rlgl.Vertex2f(screen.X, screen.Y);
        Rlgl.TexCoord2f(uv.BottomLeft.X, uv.BottomLeft.Y);
        Rlgl.Vertex2f(screen.X, screen.Y + screen.Height);
        Rlgl.TexCoord2f(uv.BottomRight.X, uv.BottomRight.Y);
        Rlgl.Vertex2f(screen.X + screen.Width, screen.Y + screen.Height);
        Rlgl.TexCoord2f(uv.TopRight.X, uv.TopRight.Y);
        Rlgl.Vertex2f(screen.X + screen.Width, screen.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private sealed class Canvas : IDisposable
    {
        public Canvas(MinimapArea area)
        {
            Area = area;
            Target = Raylib.LoadRenderTexture(area.Pixels, area.Pixels);
            Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(Target.Texture, TextureWrap.Clamp);
        }

        public RenderTexture2D Target { get; }

        public MinimapArea Area { get; set; }

        public void Dispose() => Raylib.UnloadRenderTexture(Target);
    }
}
