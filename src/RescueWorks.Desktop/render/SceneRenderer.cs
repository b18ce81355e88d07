using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using GameColor = RescueWorks.Engine.Core.Color;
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
    private readonly ContactShadowRenderer _shadows;
    private readonly StaticBatches<GpuBatchMesh> _batches = new(static data => new GpuBatchMesh(data));
    private readonly ViewLights _lights = new();
    private readonly RenderCounters _counters = new();
    private readonly MeshDrawer _drawer;
    private readonly List<Camera> _cameras = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<(GpuBatchMesh Part, ProceduralTexture Texture, float Distance)> _standingParts = new();
    private readonly List<(GpuBatchMesh Part, ProceduralTexture Texture, float Distance)> _floorParts = new();
    private readonly List<LitVariant> _cold = AllVariants();
    private FrameLight _frameLight;
    private float _hiddenBeyond;
    private Vector3 _viewForward;

    public SceneRenderer(Log log)
    {
        _shader = new LitShader(log, _counters);
        _particles = new ParticleRenderer(_textures.SoftDot);
        _shadows = new ContactShadowRenderer(_textures.SoftBox);
        _drawer = new MeshDrawer(_shader, _textures, _lights, _counters);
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

    /// <summary>Draw calls and GL state set by the 3D views since the counters were last reset.</summary>
    public RenderCounters Counters => _counters;

    /// <summary>The camera of the main view drawn last, and where it drew; null when the scene had none.</summary>
    public (Camera Camera, ViewSetup View)? MainView { get; private set; }

    internal MeshLibrary Meshes => _meshes;

    /// <summary>Changes whenever the merged still world does; the minimap's picture of it is redrawn on a change.</summary>
    internal long StillVersion => _batches.Version;

    /// <summary>The light the world was drawn in this frame.</summary>
    internal FrameLight Light => _frameLight;

    /// <summary>Draws only the merged still world (nothing that moves) from a view, unlit by point lights and fog.</summary>
    internal void DrawStillWorld(RenderWorld world, in ViewSetup view, int renderWidth, int renderHeight) =>
        DrawView(world, view, static _ => true, renderWidth, renderHeight, withParticles: false, withFog: false, withPointLights: false,
            withSingles: false);

    /// <summary>Draws every camera of the scene that shows; with no camera at all, only the sky.</summary>
    /// <param name="renderWidth">Framebuffer size in pixels (larger than the window's on HiDPI screens).</param>
    public void Draw(Scene scene, int renderWidth, int renderHeight)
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
            ViewClear.Clear(camera, lighting, view, renderHeight);
            DrawView(world, view, camera.Sees, renderWidth, renderHeight, withParticles: true, withFog: true, withPointLights: true,
                SkyBand.For(camera, lighting), flushEarly: true);
        }
    }

    /// <summary>
    /// Draws the world from a view into its pixels; the minimap uses this with its own top-down view.
    /// The caller has cleared the area; a sky is painted where nothing opaque was drawn.
    /// <paramref name="flushEarly"/> hands the near standing geometry to the rasterisers as soon as
    /// it is submitted, so they work through it while the rest of the view is. Without
    /// <paramref name="withSingles"/> only the merged still world is drawn.
    /// </summary>
    internal void DrawView(RenderWorld world, in ViewSetup view, Func<int, bool> layerVisible, int renderWidth, int renderHeight,
        bool withParticles, bool withFog, bool withPointLights, SkyBand? sky = null, bool flushEarly = false, bool withSingles = true)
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
        _drawer.BeginView(fl, withFog && fl.HasFog, view.View, view.Projection);
        _hiddenBeyond = withFog && fl.HasFog ? fl.HiddenBeyond : float.PositiveInfinity;
        _viewForward = RaylibSpace.Direction(view.Forward);
        _shader.SetFrame(view.Eye, view.Forward, RaylibSpace.Direction(fl.SunDirection), fl.SunColor, fl.Ambient, fl.FogColor,
            fl.FogStart, fl.FogEnd);

        // Opaque draws cover what is behind them whole: blending them would change no pixel, but
        // costs the software renderer a read and a mix of every pixel it shades.
        Rlgl.DisableColorBlend();
        // Near first, and the floor after what stands on it: the depth test then spares the
        // shading of what is hidden behind.
        CollectBatches(view, layerVisible);
        DrawParts(_standingParts);
        if (flushEarly)
            GlFlush.Now();

        _transparent.Clear();
        foreach (var renderer in withSingles ? world.Renderers : [])
        {
            if (!renderer.isActiveAndEnabled || !layerVisible(renderer.gameObject.layer) || _batches.IsBatched(renderer))
                continue;
            var mesh = _meshes[renderer.shape];
            var m = renderer.transform.localToWorldMatrix;
            var center = Vector3.Transform(mesh.Center, m);
            var radius = mesh.Radius * MaxAxisScale(m);
            if (radius <= 0f || !float.IsFinite(radius))
                continue;
            if (!Sees(view, center, radius))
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
        DrawParts(_floorParts);
        _drawer.EndView();
        Rlgl.EnableColorBlend();
        if (withParticles)
            _shadows.Draw(world, view, layerVisible, _counters);
        sky?.Draw();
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
        _drawer.EndView();

        if (withParticles)
            _particles.Draw(world, view, layerVisible);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
    }

    /// <summary>
    /// Prepares the lighting programs scenes draw with, one by one (those without fog first, as the
    /// menu has none), and uploads the textures painted so far, until <paramref name="enough"/> says
    /// stop: the first time a program is drawn with, the software renderer spends tens of
    /// milliseconds building its code, which mid-level would be a stutter. Returns whether any
    /// program is still to prepare.
    /// </summary>
    public bool WarmUp(Func<bool> enough)
    {
        if (!_shader.IsLit)
            return false;
        _textures.UploadPainted();
        if (_cold.Count == 0)
            return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _drawer.BeginView(default, fog: false, Matrix4x4.Identity, Matrix4x4.Identity);
        var mesh = _meshes[PrimitiveShape.Cube].Mesh;
        for (var i = 0; i < _cold.Count && !enough();)
        {
            var variant = _cold[i];
            var texture = variant.Textured ? _textures.AnyReady() : null;
            if (variant.Textured && texture is null)
            {
                i++;
                continue;
            }
            // built per blending too: opaque draws go without it, see-through ones with it
            Rlgl.DisableColorBlend();
            _drawer.WarmUp(variant, mesh, texture?.Id ?? Rlgl.GetTextureIdDefault());
            Rlgl.EnableColorBlend();
            _drawer.WarmUp(variant, mesh, texture?.Id ?? Rlgl.GetTextureIdDefault());
            _cold.RemoveAt(i);
        }
        _drawer.EndView();
        Rlgl.DisableDepthTest();
        return _cold.Count > 0;
    }

    private static List<LitVariant> AllVariants()
    {
        var all = new List<LitVariant>();
        foreach (var fog in (bool[])[false, true])
        {
            for (var pixelLights = 0; pixelLights <= LitShaderSource.MaxPixelLights; pixelLights++)
            {
                all.Add(new LitVariant(false, fog, pixelLights));
                all.Add(new LitVariant(true, fog, pixelLights));
            }
        }
        return all;
    }

    public void Dispose()
    {
        _batches.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void CollectBatches(in ViewSetup view, Func<int, bool> layerVisible)
    {
        _standingParts.Clear();
        _floorParts.Clear();
        foreach (var (key, parts) in _batches.Ready)
        {
            if (!layerVisible(key.Layer))
                continue;
            foreach (var part in parts)
            {
                if (!Sees(view, part.WorldCenter, part.Radius))
                {
                    CulledLastFrame++;
                    continue;
                }
                var distance = MathF.Max(Vector3.Distance(part.WorldCenter, view.Position) - part.Radius, 0f);
                // Floor that lies higher (a road on the ground) goes first, so the ground under it is never shaded.
                if (key.Floor)
                    _floorParts.Add((part, key.Texture, distance - part.WorldCenter.Y * FloorLayerWeight));
                else
                    _standingParts.Add((part, key.Texture, distance));
            }
        }
        _standingParts.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _floorParts.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    // Metres of distance one metre of floor height outweighs: enough that height decides between layers.
    private const float FloorLayerWeight = 1e4f;

    private void DrawParts(List<(GpuBatchMesh Part, ProceduralTexture Texture, float Distance)> parts)
    {
        foreach (var (part, texture, _) in parts)
        {
            _drawer.DrawBatch(part, texture);
            BatchesDrawnLastFrame++;
        }
    }

    // In the view's frustum and not wholly behind the fog.
    private bool Sees(in ViewSetup view, Vector3 center, float radius) =>
        Vector3.Dot(center - view.Position, _viewForward) - radius < _hiddenBeyond && view.Frustum.Intersects(center, radius);

    private static float MaxAxisScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    internal static Color ToColor(GameColor c) => RaylibColor.From(c);
}
