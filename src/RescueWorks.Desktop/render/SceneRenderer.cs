using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Draws the 3D world: the main camera (and any camera drawn over part of the window or over the
/// main view) with every visible mesh renderer, lit by the scene's sun, ambient light and the
/// nearest point lights, then the particles.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly SceneLighting DefaultLighting = new();

    private readonly LitShader _shader;
    private readonly MeshLibrary _meshes = new();
    private readonly TextureLibrary _textures = new();
    private readonly ParticleRenderer _particles;
    private readonly StaticBatches<GpuBatchMesh> _batches = new(static data => new GpuBatchMesh(data));
    private readonly ViewLights _lights = new();
    private readonly MeshDrawer _drawer;
    private readonly List<Camera> _cameras = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<(GpuBatchMesh Part, ProceduralTexture Texture, float Distance)> _visibleParts = new();
    private FrameLight _frameLight;

    public SceneRenderer(Log log)
    {
        _shader = new LitShader(log);
        _particles = new ParticleRenderer(_textures.SoftDot);
        _drawer = new MeshDrawer(_shader, _textures, _lights);
    }

    /// <summary>Mesh renderers drawn in the last frame, over every camera.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Merged batches drawn in the last frame, over every camera.</summary>
    public int BatchesDrawnLastFrame { get; private set; }

    /// <summary>Renderers merged into batches now.</summary>
    public int BatchedRenderers => _batches.BatchedCount;

    /// <summary>Mesh renderers and batches thrown away by the frustum test in the last frame.</summary>
    public int CulledLastFrame { get; private set; }

    public bool IsLit => _shader.IsLit;

    /// <summary>The camera of the main view drawn last, and where it drew; null when the scene had none.</summary>
    public (Camera Camera, ViewSetup View)? MainView { get; private set; }

    internal MeshLibrary Meshes => _meshes;

    /// <summary>Draws every camera of the scene that shows; with no camera at all, only the sky.</summary>
    /// <param name="renderWidth">Framebuffer size in pixels (larger than the window's on HiDPI screens).</param>
    /// <param name="dpiScale">Framebuffer pixels per window unit.</param>
    public void Draw(Scene scene, int renderWidth, int renderHeight, Vector2 dpiScale)
    {
        DrawnLastFrame = 0;
        CulledLastFrame = 0;
        BatchesDrawnLastFrame = 0;
        MainView = null;
        var world = RenderWorld.For(scene);
        var lighting = scene.FindObjectOfType<SceneLighting>() ?? DefaultLighting;
        var main = CameraSelector.Active(scene);
        if (main is null)
        {
            Raylib.ClearBackground(ToColor(lighting.horizonColor));
            return;
        }

        ViewCameras.Collect(scene, main, _cameras);
        _frameLight = FrameLight.From(scene, lighting);
        var light = _frameLight;
        _batches.Update(world, _meshes.Data, _shader.IsLit ? static (color, _) => color : light.ShadeOnCpu);
        foreach (var camera in _cameras)
        {
            var pixels = ViewSetup.ViewportPixels(camera.viewportRect, renderWidth, renderHeight);
            if (pixels.Width < 1 || pixels.Height < 1)
                continue;
            var view = ViewSetup.For(camera, pixels);
            if (camera == main)
                MainView = (camera, view);
            ViewClear.Clear(camera, lighting, view, renderHeight, dpiScale);
            DrawView(world, view, camera.Sees, renderWidth, renderHeight, withParticles: true, withFog: true, withPointLights: true);
        }
    }

    /// <summary>
    /// Draws the world from a view into its pixels; the minimap uses this with its own top-down view.
    /// The caller has cleared the area.
    /// </summary>
    internal void DrawView(RenderWorld world, in ViewSetup view, Func<int, bool> layerVisible, int renderWidth, int renderHeight,
        bool withParticles, bool withFog, bool withPointLights)
    {
        var p = view.Pixels;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport((int)p.X, (int)(renderHeight - p.Y - p.Height), (int)p.Width, (int)p.Height);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        _lights.Collect(world, view, withPointLights);
        var fl = _frameLight;
        _drawer.BeginView(fl, withFog && fl.HasFog);
        _shader.SetFrame(view.Eye, view.Forward, RaylibSpace.Direction(fl.SunDirection), fl.SunColor, fl.Ambient, fl.FogColor,
            fl.FogStart, fl.FogEnd);

        DrawBatches(view, layerVisible);

        _transparent.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.isActiveAndEnabled || !layerVisible(renderer.gameObject.layer) || _batches.IsBatched(renderer))
                continue;
            var mesh = _meshes[renderer.shape];
            var m = renderer.transform.localToWorldMatrix;
            var center = Vector3.Transform(mesh.Center, m);
            var radius = mesh.Radius * MaxAxisScale(m);
            if (radius <= 0f || !float.IsFinite(radius))
                continue;
            if (!view.Frustum.Intersects(center, radius))
            {
                CulledLastFrame++;
                continue;
            }
            if (renderer.material.transparent)
            {
                _transparent.Add((renderer, Vector3.DistanceSquared(center, view.Position)));
                continue;
            }
            if (_drawer.DrawRenderer(renderer, mesh, m, center, radius, opaque: true))
                DrawnLastFrame++;
        }
        if (_transparent.Count > 0)
        {
            _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            foreach (var (renderer, _) in _transparent)
            {
                var mesh = _meshes[renderer.shape];
                var m = renderer.transform.localToWorldMatrix;
                if (_drawer.DrawRenderer(renderer, mesh, m, Vector3.Transform(mesh.Center, m), mesh.Radius * MaxAxisScale(m), opaque: false))
                    DrawnLastFrame++;
            }
        }
        MeshDrawer.EndView();

        if (withParticles)
            _particles.Draw(world, view, layerVisible);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
    }

    public void Dispose()
    {
        _drawer.Dispose();
        _batches.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void DrawBatches(in ViewSetup view, Func<int, bool> layerVisible)
    {
        // Near first: the depth test then spares the shading of what is hidden behind.
        _visibleParts.Clear();
        foreach (var (key, parts) in _batches.Ready)
        {
            if (!layerVisible(key.Layer))
                continue;
            foreach (var part in parts)
            {
                if (view.Frustum.Intersects(part.WorldCenter, part.Radius))
                    _visibleParts.Add((part, key.Texture, MathF.Max(Vector3.Distance(part.WorldCenter, view.Position) - part.Radius, 0f)));
                else
                    CulledLastFrame++;
            }
        }
        if (_visibleParts.Count == 0)
            return;
        _visibleParts.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        _drawer.BeginBatches();
        foreach (var (part, texture, _) in _visibleParts)
        {
            _drawer.DrawBatch(part, texture);
            BatchesDrawnLastFrame++;
        }
    }

    private static float MaxAxisScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    internal static Color ToColor(Rgba c) => RaylibColor.From(c);
}
