using System.Numerics;
using System.Runtime.InteropServices;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Point and spot lights reach only so far: a view keeps those it can see, and each draw is given
/// the ones among them that reach it.
/// </summary>
internal sealed class ViewLights
{
    /// <summary>Most point lights considered per view, the ones that matter most to it first.</summary>
    private const int MaxViewLights = 32;

    private readonly List<(Light Light, float Score)> _candidates = new();
    private readonly List<PointLightData> _lights = new();
    private readonly List<LightPicker.Candidate> _spheres = new();
    private readonly int[] _pixelPick = new int[LitShaderSource.MaxPixelLights];
    private readonly int[] _vertexPick = new int[LitShaderSource.MaxVertexLights];
    private readonly (float, int)[] _pickScratch = new (float, int)[MaxViewLights];
    private int _pixelCount;
    private int _vertexCount;

    /// <summary>The view's lights, in raylib's space.</summary>
    public IReadOnlyList<PointLightData> All => _lights;

    /// <summary>Lights the last pick gives per pixel, as indices into <see cref="All"/>.</summary>
    public ReadOnlySpan<int> PixelPick => _pixelPick.AsSpan(0, _pixelCount);

    /// <summary>Lights the last pick gives per vertex, as indices into <see cref="All"/>.</summary>
    public ReadOnlySpan<int> VertexPick => _vertexPick.AsSpan(0, _vertexCount);

    public int PixelCount => _pixelCount;

    public void Collect(RenderWorld world, in ViewSetup view, bool withPointLights)
    {
        _candidates.Clear();
        _lights.Clear();
        _spheres.Clear();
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
            _candidates.Add((light, MathF.Max(distance - light.range, 0f) / MathF.Max(light.intensity, 0.01f)));
        }
        _candidates.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        for (var i = 0; i < _candidates.Count && _lights.Count < MaxViewLights; i++)
        {
            var light = _candidates[i].Light;
            var position = light.transform.position;
            var color = light.color.ToVector3() * light.intensity;
            _lights.Add(new PointLightData(RaylibSpace.Point(position), color, light.range));
            _spheres.Add(new LightPicker.Candidate(position, light.range, MathF.Max(color.X, MathF.Max(color.Y, color.Z))));
        }
    }

    /// <summary>Chooses the lights for a draw of this bounding sphere (world space).</summary>
    public void Pick(Vector3 center, float radius)
    {
        (_pixelCount, _vertexCount) = _spheres.Count == 0
            ? (0, 0)
            : LightPicker.Pick(CollectionsMarshal.AsSpan(_spheres), center, radius, _pixelPick, _vertexPick, _pickScratch);
    }
}
