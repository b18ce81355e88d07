using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Issues the draws of one view straight to rlgl: a merged batch or a single mesh renderer, each
/// with the lighting program, lights, texture and uniforms it needs. Raylib's own mesh draw binds
/// and unbinds everything around every call; here the program, texture, vertex array, face culling
/// and matrices stay as they are until a draw needs them otherwise, because on a software renderer
/// each change is work on the main thread.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader;
    private readonly TextureLibrary _textures;
    private readonly ViewLights _lights;
    private readonly RenderCounters _counters;
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private FrameLight _light;
    private bool _fog;
    private Matrix4x4 _viewProjection;
    private int _viewStamp;

    // what GL holds now, as far as this drawer has set it
    private uint _program;
    private int* _locs;
    private uint _texture;
    private uint _vao;
    private int _cull;
    private Vector4 _color;
    private bool _identityModel;
    private int _mvpStamp;

    public MeshDrawer(LitShader shader, TextureLibrary textures, ViewLights lights, RenderCounters counters)
    {
        _shader = shader;
        _textures = textures;
        _lights = lights;
        _counters = counters;
    }

    /// <summary>The light, fog and matrices the next draws are made with; GL state is taken as unknown.</summary>
    public void BeginView(in FrameLight light, bool fog, Matrix4x4 view, Matrix4x4 projection)
    {
        _light = light;
        _fog = fog;
        _viewProjection = Raymath.MatrixMultiply(view, projection);
        _viewStamp++;
        _program = 0;
        _texture = uint.MaxValue;
        _vao = 0;
        _cull = -1;
    }

    public void DrawBatch(GpuBatchMesh part, ProceduralTexture texture)
    {
        var gpuTexture = _textures[texture];
        if (_shader.IsLit)
        {
            _lights.Pick(part.WorldCenter, part.Radius);
            var program = Prepare(gpuTexture is not null);
            LitShader.SetBatched(program, true);
            LitShader.SetObject(program, Vector3.Zero, LitShaderSource.TexModeMeshUv, Vector3.One, Vector2.One, gpuTexture is not null);
        }
        else
            Bind(_shader.Fallback);
        // Batched triangles are already in raylib's space and wound to face out there.
        Issue(part.Mesh, gpuTexture?.Id ?? _white, Vector4.One, null, CullBack);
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
        if (_shader.IsLit)
        {
            _lights.Pick(center, radius);
            var program = Prepare(texture is not null);
            LitShader.SetBatched(program, false);
            LitShader.SetObject(program, emission, texture is null ? LitShaderSource.TexModeMeshUv : TextureLibrary.MappingFor(material.texture),
                renderer.transform.lossyScale, material.textureScale, texture is not null);
        }
        else
            Bind(_shader.Fallback);
        // the colour as raylib's bytes would give it, so the look does not shift
        var (r, g, b, a) = color.ToBytes();
        Issue(mesh.Mesh, texture?.Id ?? _white, new Vector4(r, g, b, a) / 255f, RaylibSpace.Model(world),
            RaylibSpace.FlipsWinding(world) ? CullFront : CullBack);
        return true;
    }

    /// <summary>
    /// Has the software renderer build its code for a program and the state it draws in, with a
    /// draw that covers nothing, so the first real frame does not wait for it.
    /// </summary>
    public void WarmUp(LitVariant variant, Mesh mesh, uint texture)
    {
        var program = _shader.Use(variant);
        Bind(program.Shader);
        _viewProjection = default;
        _viewStamp++;
        Issue(mesh, texture, Vector4.One, null, CullBack);
    }

    /// <summary>After the view's meshes, or before rlgl draws in between: GL back as rlgl expects it.</summary>
    public void EndView()
    {
        if (_program == 0)
            return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        _program = 0;
        _texture = uint.MaxValue;
        _vao = 0;
        _cull = -1;
    }

    // The program for the next draw, given the lights just picked for it.
    private LitProgram Prepare(bool textured)
    {
        var program = _shader.Use(new LitVariant(textured, _fog, _lights.PixelCount));
        _shader.SetLights(program, _lights.All, _lights.PixelPick, _lights.VertexPick);
        Bind(program.Shader);
        return program;
    }

    private void Bind(Shader shader)
    {
        // Setting a uniform through raylib binds its program, so the one in use is bound again on a change.
        if (shader.Id == _program)
            return;
        Rlgl.EnableShader(shader.Id);
        _counters.State();
        _program = shader.Id;
        _locs = shader.Locs;
        _color = new Vector4(float.NaN);
        _identityModel = false;
        _mvpStamp = -1;
    }

    private void Issue(Mesh mesh, uint texture, Vector4 color, Matrix4x4? model, int cull)
    {
        if (texture != _texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            _counters.State();
            _texture = texture;
        }
        if (color != _color)
        {
            SetUniform(ShaderLocationIndex.ColorDiffuse, &color, ShaderUniformDataType.Vec4);
            _color = color;
        }
        if (model is { } m)
        {
            SetMatrix(ShaderLocationIndex.MatrixModel, m);
            SetMatrix(ShaderLocationIndex.MatrixNormal, Raymath.MatrixTranspose(Raymath.MatrixInvert(m)));
            SetMatrix(ShaderLocationIndex.MatrixMvp, Raymath.MatrixMultiply(m, _viewProjection));
            _identityModel = false;
            _mvpStamp = -1;
        }
        else
        {
            if (!_identityModel)
            {
                SetMatrix(ShaderLocationIndex.MatrixModel, Matrix4x4.Identity);
                SetMatrix(ShaderLocationIndex.MatrixNormal, Matrix4x4.Identity);
                _identityModel = true;
            }
            if (_mvpStamp != _viewStamp)
            {
                SetMatrix(ShaderLocationIndex.MatrixMvp, _viewProjection);
                _mvpStamp = _viewStamp;
            }
        }
        if (cull != _cull)
        {
            Rlgl.SetCullFace(cull);
            _counters.State();
            _cull = cull;
        }
        if (mesh.VaoId != _vao)
        {
            Rlgl.EnableVertexArray(mesh.VaoId);
            _counters.State();
            _vao = mesh.VaoId;
        }
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        _counters.Draw(mesh.TriangleCount);
    }

    private void SetUniform(ShaderLocationIndex index, void* value, ShaderUniformDataType type)
    {
        var location = _locs[(int)index];
        if (location < 0)
            return;
        Rlgl.SetUniform(location, value, (int)type, 1);
        _counters.State();
    }

    private void SetMatrix(ShaderLocationIndex index, Matrix4x4 value)
    {
        var location = _locs[(int)index];
        if (location < 0)
            return;
        Rlgl.SetUniformMatrix(location, value);
        _counters.State();
    }
}
