using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;
using RlMaterial = Raylib_cs.Material;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Issues the draws of one view: a merged batch or a single mesh renderer, each with the lighting
/// program, lights, texture and uniforms it needs, sent only when they change.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader;
    private readonly TextureLibrary _textures;
    private readonly ViewLights _lights;
    private readonly Texture2D _white;
    private RlMaterial _material;
    private FrameLight _light;
    private bool _fog;

    public MeshDrawer(LitShader shader, TextureLibrary textures, ViewLights lights)
    {
        _shader = shader;
        _textures = textures;
        _lights = lights;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Fallback;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The light and fog the next draws are made in.</summary>
    public void BeginView(in FrameLight light, bool fog)
    {
        _light = light;
        _fog = fog;
    }

    /// <summary>Before a run of batches: their colour is in their vertices.</summary>
    public void BeginBatches()
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        // Batched triangles are already in raylib's space and wound to face out there.
        Rlgl.SetCullFace(CullBack);
    }

    public void DrawBatch(GpuBatchMesh part, ProceduralTexture texture)
    {
        var gpuTexture = _textures[texture];
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = gpuTexture ?? _white;
        if (_shader.IsLit)
        {
            _lights.Pick(part.WorldCenter, part.Radius);
            var program = Prepare(gpuTexture is not null);
            LitShader.SetBatched(program, true);
            LitShader.SetObject(program, Vector3.Zero, LitShaderSource.TexModeMeshUv, Vector3.One, Vector2.One, gpuTexture is not null);
        }
        Raylib.DrawMesh(part.Mesh, _material, Matrix4x4.Identity);
    }

    /// <summary>Draws one renderer; false when there was nothing to see (fully transparent).</summary>
    public bool DrawRenderer(MeshRenderer renderer, GpuMesh mesh, Matrix4x4 world, Vector3 center, float radius, bool opaque)
    {
        var material = renderer.material;
        var color = material.color;
        if (opaque)
            color = color.WithAlpha(1f);
        else if (color.a <= 0.003f)
            return false;
        var emission = material.emissive ? material.emission.ToVector3() : Vector3.Zero;
        if (!_shader.IsLit)
            color = _light.ShadeOnCpu(color, emission);

        var texture = _textures[material.texture];
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(color);
        if (_shader.IsLit)
        {
            _lights.Pick(center, radius);
            var program = Prepare(texture is not null);
            LitShader.SetBatched(program, false);
            LitShader.SetObject(program, emission, texture is null ? LitShaderSource.TexModeMeshUv : TextureLibrary.MappingFor(material.texture),
                renderer.transform.lossyScale, material.textureScale, texture is not null);
        }
        Rlgl.SetCullFace(RaylibSpace.FlipsWinding(world) ? CullFront : CullBack);
        Raylib.DrawMesh(mesh.Mesh, _material, RaylibSpace.Model(world));
        return true;
    }

    /// <summary>After the view's meshes: what comes next expects back faces culled.</summary>
    public static void EndView() => Rlgl.SetCullFace(CullBack);

    public void Dispose()
    {
        _material.Shader = _shader.Fallback;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadMaterial(_material);
    }

    // The program for the next draw, given the lights just picked for it; the material draws with it.
    private LitProgram Prepare(bool textured)
    {
        var program = _shader.Use(new LitVariant(textured, _fog, _lights.PixelCount));
        _shader.SetLights(program, _lights.All, _lights.PixelPick, _lights.VertexPick);
        _material.Shader = program.Shader;
        return program;
    }
}
