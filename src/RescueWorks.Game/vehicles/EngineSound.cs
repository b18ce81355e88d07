/*
 * Adds its own looping audio source on Awake, then sets pitch and volume from the vehicle's drive
 * every frame; without a drive the starting values stay.
 */
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Vehicles;

/// <summary>A vehicle's engine hum: its pitch and loudness rise with the speed and the throttle.</summary>
public sealed class EngineSound : Behaviour
{
    public VehicleDrive? drive;
    public float idlePitch = 0.55f;
    public float pitchPerKmh = 0.012f;

    private AudioSource? _source;

    public override void Awake()
    {
        _source = gameObject.AddComponent<AudioSource>();
        _source.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        _source.loop = true;
        _source.volume = 0.3f;
    }

    public override void Update()
    {
        if (_source is null || drive is null)
            return;
        // Dropping the sign makes reverse throttle sound like forward: at 50 km/h and a throttle
        // of 1 the pitch is 0.55 + 0.6 + 0.15 = 1.3 and the volume 0.42.
        float throttle = MathF.Abs(drive.throttle);
        _source.pitch = idlePitch + drive.speedKmh * pitchPerKmh + throttle * 0.15f;
        _source.volume = 0.22f + throttle * 0.2f;
    }
}
