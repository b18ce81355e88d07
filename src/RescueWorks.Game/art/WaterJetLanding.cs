using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// Keeps the jet's water collider where the jet comes down: every physics step it follows the arc from the
/// emitter with the emitter's launch speed and gravity to where it falls through <see cref="targetHeight"/>
/// (the height of what is aimed at), or to the ground if the arc never gets that high, and not further than
/// the water flies in its lifetime.
/// </summary>
public sealed class WaterJetLanding : Behaviour
{
    public ParticleEmitter? emitter;

    /// <summary>The water collider that is moved.</summary>
    public Transform? hit;

    /// <summary>World height where the water counts as landing (the fire's middle).</summary>
    public float targetHeight = 1f;

    /// <summary>World height of the ground under the jet.</summary>
    public float groundHeight;

    /// <summary>Where the arc came down at the last update.</summary>
    public Vector3 landingPoint { get; private set; }

    public override void OnEnable() => Follow();

    public override void FixedUpdate() => Follow();

    public override void LateUpdate() => Follow();

    /// <summary>Recomputes the landing point and moves <see cref="hit"/> there.</summary>
    public void Follow()
    {
        if (emitter is null)
            return;
        var (origin, velocity, gravity, flight) = Launch(emitter);
        landingPoint = Land(origin, velocity, gravity, targetHeight, groundHeight, flight);
        if (hit is not null)
            hit.position = landingPoint;
    }

    /// <summary>Launch point, mean launch velocity, downward acceleration and longest flight time of an emitter's particles.</summary>
    public static (Vector3 origin, Vector3 velocity, float gravity, float flight) Launch(ParticleEmitter emitter)
    {
        var t = emitter.transform;
        var scale = emitter.speedScale;
        var velocity = t.TransformDirection(emitter.startVelocity) * ((scale.Min + scale.Max) / 2f);
        return (t.position, velocity, ParticleEmitter.Gravity * emitter.gravityModifier, emitter.lifetime.Max);
    }

    /// <summary>
    /// Where a point launched from <paramref name="origin"/> at <paramref name="velocity"/> under downward
    /// acceleration <paramref name="gravity"/> comes down through <paramref name="height"/>; through
    /// <paramref name="ground"/> when it never reaches that height; where it is after <paramref name="maxTime"/>
    /// if that comes first.
    /// </summary>
    public static Vector3 Land(Vector3 origin, Vector3 velocity, float gravity, float height, float ground, float maxTime)
    {
        float t = float.IsFinite(maxTime) && maxTime > 0f ? maxTime : 0f;
        if (gravity > 1e-6f)
        {
            float crossing = Descent(origin.Y, velocity.Y, gravity, height);
            if (float.IsNaN(crossing))
                crossing = Descent(origin.Y, velocity.Y, gravity, ground);
            if (!float.IsNaN(crossing))
                t = MathF.Min(t, crossing);
        }
        else if (velocity.Y < -1e-6f && origin.Y > height)
            t = MathF.Min(t, (height - origin.Y) / velocity.Y);
        return origin + velocity * t + new Vector3(0f, -0.5f * gravity * t * t, 0f);
    }

    /// <summary>The later time the arc is at height <paramref name="h"/> (on its way down), or NaN if it never is, or only in the past.</summary>
    private static float Descent(float y0, float vy, float g, float h)
    {
        float disc = vy * vy + 2f * g * (y0 - h);
        if (disc < 0f)
            return float.NaN;
        float t = (vy + MathF.Sqrt(disc)) / g;
        return t >= 0f ? t : float.NaN;
    }
}
