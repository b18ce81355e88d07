using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>
/// A pushed load scrapes while it slides: the loop plays, louder the faster it goes, and stops
/// when the load stands, so the player hears the blade has it.
/// </summary>
public sealed class SlideSound : Behaviour
{
    /// <summary>Slower than this, m/s across the ground, the load counts as standing.</summary>
    public const float StandingSpeed = 0.4f;

    public Rigidbody? body;
    public AudioSource? source;
    public float fullSpeed = 4f;
    public float maxVolume = 0.5f;

    public override void Update()
    {
        if (body is null || source is null)
            return;
        var v = body.velocity;
        float speed = new Vector2(v.X, v.Z).Length();
        if (speed < StandingSpeed)
        {
            if (source.isPlaying)
                source.Stop();
            return;
        }
        source.volume = maxVolume * Math.Clamp(speed / fullSpeed, 0.2f, 1f);
        if (!source.isPlaying)
            source.Play();
    }
}
