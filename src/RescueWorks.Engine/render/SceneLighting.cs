using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// The scene-wide look: ambient light, sky, fog and the sun. One per scene, on any object; the renderer finds it
/// with <see cref="Scene.FindObjectOfType{T}"/> and uses these defaults when there is none.
/// </summary>
public sealed class SceneLighting : Component
{
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));

    public Color ambientColor { get; set; } = new(0.45f, 0.47f, 0.52f);

    /// <summary>The sky overhead.</summary>
    public Color skyColor { get; set; } = new(0.45f, 0.68f, 0.93f);

    /// <summary>The sky at the horizon, which fog should match.</summary>
    public Color horizonColor { get; set; } = new(0.8f, 0.87f, 0.95f);

    public bool fog { get; set; } = true;

    public FogMode fogMode { get; set; } = FogMode.Linear;

    public Color fogColor { get; set; } = new(0.78f, 0.85f, 0.93f);

    public float fogDensity { get; set; } = 0.01f;

    public float fogStart { get; set; } = 80f;

    public float fogEnd { get; set; } = 350f;

    /// <summary>The way sunlight travels (from the sun toward the ground), normalised.</summary>
    public Vector3 sunDirection
    {
        get => _sunDirection;
        set => _sunDirection = value.LengthSquared() > 1e-12f && float.IsFinite(value.X + value.Y + value.Z)
            ? Vector3.Normalize(value)
            : _sunDirection;
    }

    public Color sunColor { get; set; } = new(1f, 0.96f, 0.88f);

    public float sunIntensity { get; set; } = 1f;

    /// <summary>
    /// The sun to light the scene with: the brightest enabled directional <see cref="Light"/> if there is one
    /// (its forward is the direction), else this lighting's own sun.
    /// </summary>
    public (Vector3 Direction, Color Color, float Intensity) Sun(Scene scene)
    {
        Light? brightest = null;
        foreach (var light in RenderWorld.For(scene).Lights)
            if (light.type == LightType.Directional && light.isActiveAndEnabled && (brightest is null || light.intensity > brightest.intensity))
                brightest = light;
        return brightest is null
            ? (sunDirection, sunColor, sunIntensity)
            : (Vector3.Normalize(brightest.transform.forward), brightest.color, brightest.intensity);
    }

    /// <summary>How much of a colour at <paramref name="distance"/> is replaced by fog, 0 to 1.</summary>
    public float FogAmount(float distance)
    {
        if (!fog || !(distance > 0f))
            return 0f;
        if (fogMode == FogMode.Exponential)
            return 1f - MathF.Exp(-Math.Max(0f, fogDensity) * distance);
        if (fogEnd <= fogStart)
            return distance >= fogEnd ? 1f : 0f;
        return Math.Clamp((distance - fogStart) / (fogEnd - fogStart), 0f, 1f);
    }
}
