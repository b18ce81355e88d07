using System.Numerics;
using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// One compiled <see cref="LitVariant"/> with its uniform locations. Every program keeps its own
/// uniforms, so each remembers what it was last sent and what frame its view uniforms belong to.
/// </summary>
internal sealed class LitProgram(Shader shader, RenderCounters counters)
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public Shader Shader { get; } = shader;

    /// <summary>The frame (view) whose shared uniforms this program holds.</summary>
    public int FrameStamp { get; set; } = -1;

    public Vector3 Emission { get; set; } = new(float.NaN);

    public int TexMode { get; set; } = -1;

    public Vector3 Scale { get; set; } = new(float.NaN);

    public Vector2 Repeat { get; set; } = new(float.NaN);

    public int Batched { get; set; } = -1;

    /// <summary>The lights last sent, as indices into the view's lights; a count of -1 means none sent for this view yet.</summary>
    public int[] PixelPick { get; } = new int[LitShaderSource.MaxPixelLights];

    public int PixelCount { get; set; } = -1;

    public int[] VertexPick { get; } = new int[LitShaderSource.MaxVertexLights];

    public int VertexCount { get; set; } = -1;

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = location;
        }
        return location;
    }

    public void Set(string name, Vector3 value) => Set(Location(name), value);

    public void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Send();
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }

    public void Set(string name, float value)
    {
        var location = Location(name);
        if (location >= 0)
        {
            Send();
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }

    public void Set(string name, int value)
    {
        var location = Location(name);
        if (location >= 0)
        {
            Send();
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
        }
    }

    public void Set(string name, Vector2 value)
    {
        var location = Location(name);
        if (location >= 0)
        {
            Send();
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
        }
    }

    public void SetArray(string name, Vector3[] values, int count)
    {
        var location = Location(name);
        if (location >= 0 && count > 0)
        {
            Send();
            Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec3, count);
        }
    }

    public void SetArray(string name, float[] values, int count)
    {
        var location = Location(name);
        if (location >= 0 && count > 0)
        {
            Send();
            Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Float, count);
        }
    }

    // Raylib binds the program to set a uniform; the drawer keeps it bound, so that costs nothing more.
    private void Send() => counters.State();
}
