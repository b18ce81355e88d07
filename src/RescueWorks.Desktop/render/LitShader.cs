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
    private readonly Vector3[] _positions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _ranges = new float[LitShaderSource.MaxPointLights];
    private Vector3 _lastEmission = new(float.NaN);
    private int _lastTexMode = -1;
    private Vector3 _lastScale = new(float.NaN);
    private Vector2 _lastRepeat = new(float.NaN);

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
    }

    public Shader Shader { get; }

    public bool IsLit { get; }

    /// <summary>Everything that is the same for every object of a frame, in raylib's space.</summary>
    public void SetFrame(Vector3 viewPosition, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor,
        float fogStart, float fogEnd, IReadOnlyList<PointLightData> lights)
    {
        if (!IsLit)
            return;
        Set(_viewPos, viewPosition);
        Set(_sunDirection, Vector3.Normalize(sunDirection));
        Set(_sunColor, sunColor);
        Set(_ambientColor, ambient);
        Set(_fogColor, fogColor);
        Raylib.SetShaderValue(Shader, _fogStart, fogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogEnd, fogEnd, ShaderUniformDataType.Float);
        var count = Math.Min(lights.Count, LitShaderSource.MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            _positions[i] = lights[i].Position;
            _colors[i] = lights[i].Color;
            _ranges[i] = MathF.Max(lights[i].Range, 0.01f);
        }
        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosition, _positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightRange, _ranges, ShaderUniformDataType.Float, count);
        }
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

    public void Dispose()
    {
        if (IsLit)
            Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
