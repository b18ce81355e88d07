using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The lighting shader on the GPU and its uniforms. When an old GL cannot compile it, raylib's
/// default shader stands in and <see cref="IsLit"/> is false: the renderer then shades each object
/// on the CPU with the sun and ambient light instead.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _viewForward;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _lightCount;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightRange;
    private readonly int _fogColor;
    private readonly int _fogStart;
    private readonly int _fogEnd;
    private readonly int _emission;
    private readonly int _texMode;
    private readonly int _objScale;
    private readonly int _texRepeat;
    private readonly int _batched;
    private readonly Vector3[] _positions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _ranges = new float[LitShaderSource.MaxPointLights];
    private readonly int[] _sentPick = new int[LitShaderSource.MaxPointLights];
    private int _lightsSent = -1;
    private Vector3 _lastEmission = new(float.NaN);
    private int _lastTexMode = -1;
    private Vector3 _lastScale = new(float.NaN);
    private Vector2 _lastRepeat = new(float.NaN);
    private int _lastBatched = -1;

    public LitShader(Log log)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            log.Warning("The lighting shader did not compile on this OpenGL; drawing with simple shading.");
            Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            return;
        }
        _viewPos = Location("viewPos");
        _viewForward = Location("viewForward");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientColor = Location("ambientColor");
        _lightCount = Location("lightCount");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightRange = Location("lightRange");
        _fogColor = Location("fogColor");
        _fogStart = Location("fogStart");
        _fogEnd = Location("fogEnd");
        _emission = Location("emission");
        _texMode = Location("texMode");
        _objScale = Location("objScale");
        _texRepeat = Location("texRepeat");
        _batched = Location("batched");
    }

    public Shader Shader { get; }

    public bool IsLit { get; }

    /// <summary>Everything that is the same for every object of a view, in raylib's space.</summary>
    public void SetFrame(Vector3 viewPosition, Vector3 viewForward, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor,
        float fogStart, float fogEnd)
    {
        if (!IsLit)
            return;
        Set(_viewPos, viewPosition);
        Set(_viewForward, Vector3.Normalize(viewForward));
        Set(_sunDirection, Vector3.Normalize(sunDirection));
        Set(_sunColor, sunColor);
        Set(_ambientColor, ambient);
        Set(_fogColor, fogColor);
        Raylib.SetShaderValue(Shader, _fogStart, fogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogEnd, fogEnd, ShaderUniformDataType.Float);
        _lightsSent = -1;
    }

    /// <summary>
    /// The point lights for the next draws (at most <see cref="LitShaderSource.MaxPointLights"/>),
    /// picked from <paramref name="all"/> by index; sent only when the pick differs from the last.
    /// Every pixel pays for every light it is given, so a draw gets only the lights that reach it.
    /// </summary>
    public void SetLights(IReadOnlyList<PointLightData> all, ReadOnlySpan<int> picked)
    {
        if (!IsLit)
            return;
        var count = Math.Min(picked.Length, LitShaderSource.MaxPointLights);
        if (count == _lightsSent && picked[..count].SequenceEqual(_sentPick.AsSpan(0, count)))
            return;
        for (var i = 0; i < count; i++)
        {
            var light = all[picked[i]];
            _positions[i] = light.Position;
            _colors[i] = light.Color;
            _ranges[i] = MathF.Max(light.Range, 0.01f);
            _sentPick[i] = picked[i];
        }
        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosition, _positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightRange, _ranges, ShaderUniformDataType.Float, count);
        }
        _lightsSent = count;
    }

    /// <summary>What differs per object; uniforms are only sent when they change.</summary>
    public void SetObject(Vector3 emission, int texMode, Vector3 scale, Vector2 repeat)
    {
        if (!IsLit)
            return;
        if (emission != _lastEmission)
        {
            Set(_emission, emission);
            _lastEmission = emission;
        }
        if (texMode != _lastTexMode)
        {
            Raylib.SetShaderValue(Shader, _texMode, texMode, ShaderUniformDataType.Int);
            _lastTexMode = texMode;
        }
        if (texMode != LitShaderSource.TexModeMeshUv && scale != _lastScale)
        {
            Set(_objScale, scale);
            _lastScale = scale;
        }
        if (texMode != LitShaderSource.TexModeMeshUv && repeat != _lastRepeat)
        {
            Raylib.SetShaderValue(Shader, _texRepeat, repeat, ShaderUniformDataType.Vec2);
            _lastRepeat = repeat;
        }
    }

    /// <summary>Whether what follows is a merged batch, whose vertices carry colour and emission.</summary>
    public void SetBatched(bool batched)
    {
        var value = batched ? 1 : 0;
        if (!IsLit || value == _lastBatched)
            return;
        Raylib.SetShaderValue(Shader, _batched, value, ShaderUniformDataType.Int);
        _lastBatched = value;
    }

    public void Dispose()
    {
        if (IsLit)
            Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
