using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The lighting shader on the GPU, one program per <see cref="LitVariant"/> compiled when first
/// used, and their uniforms. When an old GL cannot compile it, raylib's default shader stands in
/// and <see cref="IsLit"/> is false: the renderer then shades each object on the CPU with the sun
/// and ambient light instead.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private static readonly LitVariant Plain = new(false, false, 0);

    private readonly Log _log;
    private readonly RenderCounters _counters;
    private readonly LitProgram?[] _programs = new LitProgram?[LitVariant.Count];
    private readonly bool[] _failed = new bool[LitVariant.Count];
    private readonly Vector3[] _positions = new Vector3[LitShaderSource.MaxVertexLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxVertexLights];
    private readonly float[] _invRanges = new float[LitShaderSource.MaxVertexLights];
    private readonly Shader _fallback;
    private int _frame;
    private Vector3 _viewPos, _viewForward, _sunDirection, _sunColor, _ambient, _fogColor;
    private float _fogStart, _fogInvSpan;

    public LitShader(Log log, RenderCounters counters)
    {
        _log = log;
        _counters = counters;
        _fallback = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        IsLit = Compile(Plain) is not null;
        if (!IsLit)
            log.Warning("The lighting shader did not compile on this OpenGL; drawing with simple shading.");
    }

    public bool IsLit { get; }

    /// <summary>Raylib's default shader, for drawing without the lighting shader.</summary>
    public Shader Fallback => _fallback;

    /// <summary>Everything that is the same for every object of a view, in raylib's space; sent to each program when it is first used for the view.</summary>
    public void SetFrame(Vector3 viewPosition, Vector3 viewForward, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor,
        float fogStart, float fogEnd)
    {
        _frame++;
        _viewPos = viewPosition;
        _viewForward = Vector3.Normalize(viewForward);
        _sunDirection = Vector3.Normalize(sunDirection);
        _sunColor = sunColor;
        _ambient = ambient;
        _fogColor = fogColor;
        _fogStart = fogStart;
        _fogInvSpan = 1f / MathF.Max(fogEnd - fogStart, 0.001f);
    }

    /// <summary>The program for <paramref name="variant"/>, with this view's uniforms; the plain one if that variant does not compile.</summary>
    internal LitProgram Use(LitVariant variant)
    {
        var program = _programs[variant.Index] ?? (_failed[variant.Index] ? null : Compile(variant)) ?? _programs[Plain.Index]!;
        if (program.FrameStamp != _frame)
        {
            program.FrameStamp = _frame;
            program.Set("viewPos", _viewPos);
            program.Set("sunDirection", _sunDirection);
            program.Set("sunColor", _sunColor);
            program.Set("ambientColor", _ambient);
            if (variant.Fog)
            {
                program.Set("viewForward", _viewForward);
                program.Set("fogColor", _fogColor);
                program.Set("fogStart", _fogStart);
                program.Set("fogInvSpan", _fogInvSpan);
            }
            program.PixelCount = -1;
            program.VertexCount = -1;
        }
        return program;
    }

    /// <summary>
    /// The point lights for the next draws with <paramref name="program"/>, as indices into the
    /// view's <paramref name="all"/>; sent only when the pick differs from the program's last.
    /// </summary>
    internal void SetLights(LitProgram program, IReadOnlyList<PointLightData> all, ReadOnlySpan<int> pixel, ReadOnlySpan<int> vertex)
    {
        if (program.VertexCount != vertex.Length || !vertex.SequenceEqual(program.VertexPick.AsSpan(0, vertex.Length)))
        {
            Fill(all, vertex);
            program.Set("vertexLightCount", vertex.Length);
            program.SetArray("vertexLightPosition", _positions, vertex.Length);
            program.SetArray("vertexLightColor", _colors, vertex.Length);
            program.SetArray("vertexLightInvRange", _invRanges, vertex.Length);
            vertex.CopyTo(program.VertexPick);
            program.VertexCount = vertex.Length;
        }
        if (pixel.Length > 0 && (program.PixelCount != pixel.Length || !pixel.SequenceEqual(program.PixelPick.AsSpan(0, pixel.Length))))
        {
            Fill(all, pixel);
            program.SetArray("pixelLightPosition", _positions, pixel.Length);
            program.SetArray("pixelLightColor", _colors, pixel.Length);
            program.SetArray("pixelLightInvRange", _invRanges, pixel.Length);
            pixel.CopyTo(program.PixelPick);
            program.PixelCount = pixel.Length;
        }
    }

    /// <summary>What differs per object; uniforms are only sent when they change.</summary>
    internal static void SetObject(LitProgram program, Vector3 emission, int texMode, Vector3 scale, Vector2 repeat, bool textured)
    {
        if (emission != program.Emission)
        {
            program.Set("emission", emission);
            program.Emission = emission;
        }
        if (!textured)
            return;
        if (texMode != program.TexMode)
        {
            program.Set("texMode", texMode);
            program.TexMode = texMode;
        }
        if (texMode != LitShaderSource.TexModeMeshUv && scale != program.Scale)
        {
            program.Set("objScale", scale);
            program.Scale = scale;
        }
        if (texMode != LitShaderSource.TexModeMeshUv && repeat != program.Repeat)
        {
            program.Set("texRepeat", repeat);
            program.Repeat = repeat;
        }
    }

    /// <summary>Whether what follows is a merged batch, whose vertices carry colour and emission.</summary>
    internal static void SetBatched(LitProgram program, bool batched)
    {
        var value = batched ? 1 : 0;
        if (value == program.Batched)
            return;
        program.Set("batched", value);
        program.Batched = value;
    }

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            if (program is not null)
                Raylib.UnloadShader(program.Shader);
        }
    }

    private void Fill(IReadOnlyList<PointLightData> all, ReadOnlySpan<int> picked)
    {
        for (var i = 0; i < picked.Length; i++)
        {
            var light = all[picked[i]];
            _positions[i] = light.Position;
            _colors[i] = light.Color;
            _invRanges[i] = 1f / MathF.Max(light.Range, 0.01f);
        }
    }

    private LitProgram? Compile(LitVariant variant)
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(variant), LitShaderSource.Fragment(variant));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed[variant.Index] = true;
            if (variant != Plain)
                _log.Warning($"The lighting shader's form (textured {variant.Textured}, fog {variant.Fog}, {variant.PixelLights} pixel lights) did not compile; those draws use the plain form.");
            return null;
        }
        var program = new LitProgram(shader, _counters);
        _programs[variant.Index] = program;
        return program;
    }
}
