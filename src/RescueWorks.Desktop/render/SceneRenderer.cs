using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RlMaterial = Raylib_cs.Material;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Draws the 3D world: the main camera (and any camera drawn over part of the window or over the
/// main view) with every visible mesh renderer, lit by the scene's sun, ambient light and the
/// nearest point lights, then the particles.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly SceneLighting DefaultLighting = new();

    private readonly LitShader _shader;
    private readonly MeshLibrary _meshes = new();
    private readonly TextureLibrary _textures = new();
    private readonly ParticleRenderer _particles;
    private readonly StaticBatches<GpuBatchMesh> _batches = new(static data => new GpuBatchMesh(data));
    private readonly List<Camera> _cameras = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<(Light Light, float Score)> _lightCandidates = new();
    private readonly List<PointLightData> _lights = new();
    private readonly List<LightPicker.Candidate> _lightSpheres = new();
    private readonly int[] _pixelPick = new int[LitShaderSource.MaxPixelLights];
    private readonly int[] _vertexPick = new int[LitShaderSource.MaxVertexLights];
    private readonly (float, int)[] _pickScratch = new (float, int)[MaxViewLights];
    private int _pixelCount;
    private int _vertexCount;
    private bool _fog;
    private readonly List<(GpuBatchMesh Part, ProceduralTexture Texture, float Distance)> _visibleParts = new();
    private readonly Texture2D _white;
    private RlMaterial _material;
    private FrameLight _frameLight;

    public SceneRenderer(Log log)
    {
        _shader = new LitShader(log);
        _particles = new ParticleRenderer(_textures.SoftDot);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Fallback;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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

        // The main view first, then whatever is drawn on top of it: cameras into part of the
        // window (a rear-view inset) and overlays that keep what is below.
        _cameras.Clear();
        _cameras.Add(main);
        var afterMain = false;
        foreach (var camera in CameraSelector.Ordered(scene))
        {
            if (camera == main)
                afterMain = true;
            else if (!camera.viewportRect.IsFull || (afterMain && camera.clearFlags == CameraClearFlags.DepthOnly))
                _cameras.Add(camera);
        }
        _cameras.Sort(1, _cameras.Count - 1, Comparer<Camera>.Create(static (a, b) => a.depth.CompareTo(b.depth)));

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
            Clear(camera, lighting, view, renderHeight, dpiScale);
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

        CollectLights(world, view, withPointLights);
        var fl = _frameLight;
        _fog = withFog && fl.HasFog;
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
            DrawRenderer(renderer, mesh, m, center, radius, opaque: true);
        }
        if (_transparent.Count > 0)
        {
            _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
            foreach (var (renderer, _) in _transparent)
            {
                var mesh = _meshes[renderer.shape];
                var m = renderer.transform.localToWorldMatrix;
                DrawRenderer(renderer, mesh, m, Vector3.Transform(mesh.Center, m), mesh.Radius * MaxAxisScale(m), opaque: false);
            }
        }
        Rlgl.SetCullFace(CullBack);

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
        _material.Shader = _shader.Fallback;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadMaterial(_material);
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

        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        // Batched triangles are already in raylib's space and wound to face out there.
        Rlgl.SetCullFace(CullBack);
        foreach (var (part, texture, _) in _visibleParts)
        {
            var gpuTexture = _textures[texture];
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = gpuTexture ?? _white;
            if (_shader.IsLit)
            {
                PickLights(part.WorldCenter, part.Radius);
                var program = Prepare(gpuTexture is not null);
                LitShader.SetBatched(program, true);
                LitShader.SetObject(program, Vector3.Zero, LitShaderSource.TexModeMeshUv, Vector3.One, Vector2.One, gpuTexture is not null);
            }
            Raylib.DrawMesh(part.Mesh, _material, Matrix4x4.Identity);
            BatchesDrawnLastFrame++;
        }
    }

    private void DrawRenderer(MeshRenderer renderer, GpuMesh mesh, Matrix4x4 world, Vector3 center, float radius, bool opaque)
    {
        var material = renderer.material;
        var color = material.color;
        if (opaque)
            color = color.WithAlpha(1f);
        else if (color.a <= 0.003f)
            return;
        var emission = material.emissive ? material.emission.ToVector3() : Vector3.Zero;
        if (!_shader.IsLit)
            color = _frameLight.ShadeOnCpu(color, emission);

        var texture = _textures[material.texture];
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(color);
        if (_shader.IsLit)
        {
            PickLights(center, radius);
            var program = Prepare(texture is not null);
            LitShader.SetBatched(program, false);
            LitShader.SetObject(program, emission, texture is null ? LitShaderSource.TexModeMeshUv : TextureLibrary.MappingFor(material.texture),
                renderer.transform.lossyScale, material.textureScale, texture is not null);
        }
        Rlgl.SetCullFace(RaylibSpace.FlipsWinding(world) ? CullFront : CullBack);
        Raylib.DrawMesh(mesh.Mesh, _material, RaylibSpace.Model(world));
        DrawnLastFrame++;
    }

    /// <summary>Most point lights considered per view, the ones that matter most to it first.</summary>
    private const int MaxViewLights = 32;

    // Point and spot lights reach only so far: the view keeps those it can see, and each draw
    // is given the ones among them that reach it.
    private void CollectLights(RenderWorld world, in ViewSetup view, bool withPointLights)
    {
        _lightCandidates.Clear();
        _lights.Clear();
        _lightSpheres.Clear();
        if (!withPointLights)
            return;
        foreach (var light in world.Lights)
        {
            if (light.type == LightType.Directional || !light.isActiveAndEnabled || light.intensity <= 0f || light.range <= 0f)
                continue;
            var position = light.transform.position;
            if (!view.Frustum.Intersects(position, light.range))
                continue;
            var distance = Vector3.Distance(position, view.Position);
            _lightCandidates.Add((light, MathF.Max(distance - light.range, 0f) / MathF.Max(light.intensity, 0.01f)));
        }
        _lightCandidates.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        for (var i = 0; i < _lightCandidates.Count && _lights.Count < MaxViewLights; i++)
        {
            var light = _lightCandidates[i].Light;
            var position = light.transform.position;
            var color = light.color.ToVector3() * light.intensity;
            _lights.Add(new PointLightData(RaylibSpace.Point(position), color, light.range));
            _lightSpheres.Add(new LightPicker.Candidate(position, light.range, MathF.Max(color.X, MathF.Max(color.Y, color.Z))));
        }
    }

    private void PickLights(Vector3 center, float radius)
    {
        (_pixelCount, _vertexCount) = _lightSpheres.Count == 0
            ? (0, 0)
            : LightPicker.Pick(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_lightSpheres), center, radius, _pixelPick, _vertexPick, _pickScratch);
    }

    // The program for the next draw, given the lights PickLights chose for it; the material draws with it.
    private LitProgram Prepare(bool textured)
    {
        var program = _shader.Use(new LitVariant(textured, _fog, _pixelCount));
        _shader.SetLights(program, _lights, _pixelPick.AsSpan(0, _pixelCount), _vertexPick.AsSpan(0, _vertexCount));
        _material.Shader = program.Shader;
        return program;
    }

    private static void Clear(Camera camera, SceneLighting lighting, in ViewSetup view, int renderHeight, Vector2 dpiScale)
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
                ClearTo(ToColor(camera.clearColor));
                break;
            default:
                ClearTo(ToColor(lighting.horizonColor));
                DrawSky(camera, lighting, p, dpiScale);
                break;
        }
        Rlgl.DisableScissorTest();
    }

    private static void ClearTo(Color c)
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
            (int)MathF.Ceiling(height / dpiScale.Y), ToColor(lighting.skyColor), ToColor(lighting.horizonColor));
        Rlgl.DrawRenderBatchActive();
    }

    private static float MaxAxisScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    internal static Color ToColor(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    /// <summary>The scene's light for one frame, resolved once.</summary>
    private readonly record struct FrameLight(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, float FogStart, float FogEnd, bool HasFog)
    {
        public static FrameLight From(Scene scene, SceneLighting lighting)
        {
            var (direction, color, intensity) = lighting.Sun(scene);
            var (start, end) = FogRange(lighting);
            return new FrameLight(direction, color.ToVector3() * intensity, lighting.ambientColor.ToVector3(), lighting.fogColor.ToVector3(), start, end,
                lighting.fog);
        }

        // The shader's fog is linear; exponential fog is matched where it reaches 10% and 95%.
        private static (float Start, float End) FogRange(SceneLighting lighting)
        {
            if (!lighting.fog)
                return (1e9f, 2e9f);
            if (lighting.fogMode == FogMode.Exponential)
            {
                var density = MathF.Max(lighting.fogDensity, 1e-6f);
                return (-MathF.Log(0.9f) / density, -MathF.Log(0.05f) / density);
            }
            return (lighting.fogStart, MathF.Max(lighting.fogEnd, lighting.fogStart + 0.01f));
        }

        /// <summary>Without the lighting shader: the sun at a typical angle, plus ambient and emission, baked into the colour.</summary>
        public Rgba ShadeOnCpu(Rgba color, Vector3 emission)
        {
            var light = Ambient + SunColor * 0.6f;
            return new Rgba(color.r * light.X + emission.X, color.g * light.Y + emission.Y, color.b * light.Z + emission.Z, color.a);
        }
    }
}
