using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>The scene's light for one frame, resolved once.</summary>
internal readonly record struct FrameLight(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, float FogStart, float FogEnd, bool HasFog,
    float HiddenBeyond)
{
    public static FrameLight From(Scene scene, SceneLighting lighting)
    {
        var (direction, color, intensity) = lighting.Sun(scene);
        var (start, end) = FogRange(lighting);
        return new FrameLight(direction, color.ToVector3() * intensity, lighting.ambientColor.ToVector3(), lighting.fogColor.ToVector3(), start, end,
            lighting.fog, HiddenDepth(lighting, end));
    }

    // How deep into the view fog leaves nothing of a surface to see: past it, drawing is wasted.
    private static float HiddenDepth(SceneLighting lighting, float linearEnd)
    {
        if (!lighting.fog)
            return float.PositiveInfinity;
        if (lighting.fogMode == FogMode.Exponential)
            return -MathF.Log(1f / 512f) / MathF.Max(lighting.fogDensity, 1e-6f);
        return linearEnd;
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
    public Color ShadeOnCpu(Color color, Vector3 emission)
    {
        var light = Ambient + SunColor * 0.6f;
        return new Color(color.r * light.X + emission.X, color.g * light.Y + emission.Y, color.b * light.Z + emission.Z, color.a);
    }
}
