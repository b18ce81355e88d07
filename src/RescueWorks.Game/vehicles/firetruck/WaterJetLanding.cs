using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Vehicles.FireTruck;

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

    /// <summary>
    /// What is aimed at (the fire's zone): where the arc passes through it before coming down, the water
    /// lands there, so a jet the player sees crossing the flames counts.
    /// </summary>
    public Collider? target;

    /// <summary>A mark shown where the water lands.</summary>
    public Transform? mark;

    /// <summary>Where the arc came down at the last update.</summary>
    public Vector3 landingPoint { get; private set; }

    private const int ArcSamples = 48;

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
        if (target is { enabled: true, gameObject.activeInHierarchy: true } && Through(target.bounds, origin, velocity, gravity, landingPoint) is { } inFlames)
            landingPoint = inFlames;
        if (hit is not null)
            hit.position = landingPoint;
        if (mark is not null)
            mark.position = landingPoint;
    }

    /// <summary>The first point of the arc up to <paramref name="end"/> inside <paramref name="box"/>, if any.</summary>
    public static Vector3? Through(Bounds box, Vector3 origin, Vector3 velocity, float gravity, Vector3 end)
    {
        var flat = new Vector2(end.X - origin.X, end.Z - origin.Z);
        var speed = new Vector2(velocity.X, velocity.Z);
        float duration = speed.LengthSquared() > 1e-8f ? flat.Length() / speed.Length() : 0f;
        for (int k = 1; k <= ArcSamples; k++)
        {
            float t = duration * k / ArcSamples;
            var p = origin + velocity * t + new Vector3(0f, -0.5f * gravity * t * t, 0f);
            if (box.Contains(p))
                return p;
        }
        return null;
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
