using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>
/// The fire's glow, core and roar fade with the water that has landed on it, so the player sees and
/// hears it going out; the counting itself stays with the zone.
/// </summary>
public sealed class FireStrength : Behaviour
{
    /// <summary>Water count at which the fire is out (where the zone completes the level).</summary>
    public const float OutAt = 0.01f;

    /// <summary>What is left of the fire's look when it is nearly out.</summary>
    public const float Least = 0.15f;

    public TriggerScript1? zone;
    public FireFlicker? flicker;
    public ParticleEmitter? core;
    public AudioSource? roar;

    private float _baseGlow = -1f;
    private FloatRange _baseCore;
    private float _baseVolume = -1f;

    /// <summary>1 while the fire burns untouched, down to <see cref="Least"/> as it goes out.</summary>
    public float strength { get; private set; } = 1f;

    public override void Start()
    {
        if (flicker is not null) _baseGlow = flicker.baseIntensity;
        if (core is not null) _baseCore = core.emissionRate;
        if (roar is not null) _baseVolume = roar.volume;
    }

    public override void Update()
    {
        if (zone is null)
            return;
        float progress = Math.Clamp(zone.WaterCount / OutAt, 0f, 1f);
        strength = 1f - (1f - Least) * progress;
        if (flicker is not null && _baseGlow >= 0f)
            flicker.baseIntensity = _baseGlow * strength;
        if (core is not null)
            core.emissionRate = new FloatRange(_baseCore.Min * strength, _baseCore.Max * strength);
        if (roar is not null && _baseVolume >= 0f)
            roar.volume = _baseVolume * strength;
    }
}
