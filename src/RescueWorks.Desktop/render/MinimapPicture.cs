using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;
using RlColor = Raylib_cs.Color;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The still world seen from above, drawn now and then into a texture and shown on the minimap as
/// one textured quad a frame. Drawing into a texture every frame would stall the software renderer;
/// drawing it seldom and sampling it costs almost nothing.
/// </summary>
public sealed class MinimapPicture : IDisposable
{
    private const float EyeHeight = 400f;

    private readonly MinimapRefresh _refresh = new();
    private RenderTexture2D _target;
    private int _allocated;

    /// <summary>What the picture holds now; null when there is none to show.</summary>
    public MinimapArea? Area => _allocated > 0 ? _refresh.Area : null;

    /// <summary>Draws the picture again if it is due (see <see cref="MinimapRefresh"/>).</summary>
    public void Update(SceneRenderer scene, RenderWorld world, MinimapFrame frame, float viewRadius, (float Size, int Pixels) want, RlColor ground)
    {
        var now = Raylib.GetTime();
        if (_refresh.Decide(world, scene.StillVersion, scene.BatchedRenderers, want, frame.Center, viewRadius, now) is not { } area)
            return;
        Draw(scene, world, area, ground);
        _refresh.Drawn(area, scene.StillVersion, scene.BatchedRenderers, now);
    }

    /// <summary>Shows the part of the picture the frame's rect covers in <paramref name="screen"/> (window units).</summary>
    public void Show(MinimapFrame frame, float halfWidth, float halfHeight, Rectangle screen)
    {
        if (Area is not { } area)
            return;
        var (tl, bl, br, tr) = area.Corners(frame, halfWidth, halfHeight);
        // Opaque: blending would read every pixel under the map for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(_target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(tl.X, tl.Y);
        Rlgl.Vertex2f(screen.X, screen.Y);
        Rlgl.TexCoord2f(bl.X, bl.Y);
        Rlgl.Vertex2f(screen.X, screen.Y + screen.Height);
        Rlgl.TexCoord2f(br.X, br.Y);
        Rlgl.Vertex2f(screen.X + screen.Width, screen.Y + screen.Height);
        Rlgl.TexCoord2f(tr.X, tr.Y);
        Rlgl.Vertex2f(screen.X + screen.Width, screen.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Draw(SceneRenderer scene, RenderWorld world, MinimapArea area, RlColor ground)
    {
        if (_allocated != area.Pixels)
        {
            Release();
            _target = Raylib.LoadRenderTexture(area.Pixels, area.Pixels);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            _allocated = area.Pixels;
        }
        // Texture mode sets its own viewport and matrices and leaves the window's afterwards; the UI's are put back as they were.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(_target);
        ViewClear.ClearTo(ground);
        var half = area.Size / 2f;
        var top = new ViewSetup(area.Center + new Vector3(0f, EyeHeight, 0f), -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, 60f,
            orthographic: true, orthographicSize: half, near: 1f, far: EyeHeight + 200f, new Rectangle(0, 0, area.Pixels, area.Pixels));
        scene.DrawStillWorld(world, top, area.Pixels, area.Pixels);
        Raylib.EndTextureMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        ClipArea.End();
    }

    private void Release()
    {
        if (_allocated > 0)
            Raylib.UnloadRenderTexture(_target);
        _allocated = 0;
    }
}
