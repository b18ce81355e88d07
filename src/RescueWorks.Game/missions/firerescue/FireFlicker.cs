using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>Makes a fire's glow flicker: its light's intensity wavers around <see cref="baseIntensity"/> on game time.</summary>
public sealed class FireFlicker : Behaviour
{
    public Light? glow;
    public float baseIntensity = 2f;

    /// <summary>Share of the base the flicker swings by, each way.</summary>
    public float depth = 0.25f;

    private float _time;

    public override void Update()
    {
        if (glow is null)
            return;
        _time += Time.deltaTime;
        // two unrelated sines read as irregular without any randomness
        float wave = 0.6f * MathF.Sin(_time * 13f) + 0.4f * MathF.Sin(_time * 29f + 1.3f);
        glow.intensity = baseIntensity * (1f + depth * wave);
    }
}
