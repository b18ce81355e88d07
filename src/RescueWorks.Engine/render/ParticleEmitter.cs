using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// Sprays particles (fire, water, dust, snow) and simulates them in world space on scaled game time,
/// so the game can read where they are (where the water lands). With the same <see cref="randomSeed"/>
/// and the same frames it produces the same particles. Deactivating the object clears them.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderListed
{
    /// <summary>Downward acceleration at a gravity modifier of 1, in m/s².</summary>
    public const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _carry;
    private int _maxParticles = 256;
    private int? _seed;
    private GameRandom? _random;
    private int _listIndex = -1;

    /// <summary>Particles per second while <see cref="emitting"/>; each frame draws a rate from the range.</summary>
    public FloatRange emissionRate { get; set; } = new(10f);

    /// <summary>Seconds each particle lives, drawn per particle.</summary>
    public FloatRange lifetime { get; set; } = new(1f);

    public FloatRange startSize { get; set; } = new(0.25f);

    /// <summary>Size change per second (negative shrinks, never below 0).</summary>
    public float sizeGrowth { get; set; }

    /// <summary>Launch velocity in the emitter's local frame; its direction turns with the object.</summary>
    public Vector3 startVelocity { get; set; } = new(0f, 1f, 0f);

    /// <summary>Launch speed multiplier drawn per particle.</summary>
    public FloatRange speedScale { get; set; } = new(1f);

    /// <summary>Half-angle in degrees of the cone launch directions are spread over.</summary>
    public float spreadAngle { get; set; }

    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float emitRadius { get; set; }

    /// <summary>Share of <see cref="Gravity"/> pulling the particles down (negative rises, like smoke).</summary>
    public float gravityModifier { get; set; }

    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the end of life; the colour runs linearly from <see cref="startColor"/>.</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Drawn adding light (fire, sparks) rather than blended.</summary>
    public bool additive { get; set; }

    /// <summary>Whether new particles are made over time; live ones carry on either way.</summary>
    public bool emitting { get; set; } = true;

    public int maxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>A world height where particles end (the ground); each one reaching it raises <see cref="Landed"/>.</summary>
    public float? floorHeight { get; set; }

    /// <summary>Seed of the emitter's own random stream; unset, one is drawn from the runtime's random at first use.</summary>
    public int? randomSeed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = null;
        }
    }

    /// <summary>A particle reached <see cref="floorHeight"/> here.</summary>
    public event Action<Vector3>? Landed;

    /// <summary>The live particles, for the renderer and the game to read.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int particleCount => _count;

    /// <summary>Particles made since the component was created.</summary>
    public long emittedCount { get; private set; }

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    public void Play() => emitting = true;

    public void Stop() => emitting = false;

    /// <summary>Makes <paramref name="count"/> particles at once (up to <see cref="maxParticles"/>).</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(0f);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _carry = 0f;
    }

    public override void OnEnable() => RenderWorld.For(Scene).EmitterList.Add(this);

    public override void OnDisable()
    {
        Clear();
        RenderWorld.For(Scene).EmitterList.Remove(this);
    }

    public override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds and emits for that time.</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f))
            return;
        for (int i = _count - 1; i >= 0; i--)
            if (!Advance(ref _particles[i], dt))
                RemoveAt(i);

        if (!emitting)
            return;
        var rate = emissionRate;
        float perSecond = Math.Max(0f, rate.Min == rate.Max ? rate.Min : rate.Lerp(Rng.Value));
        _carry += perSecond * dt;
        int due = (int)_carry;
        _carry -= due;
        // spread over the frame: the first one made earliest has already aged and moved a little
        for (int k = 0; k < due; k++)
            Spawn(dt * (due - 1 - k) / due);
        if (_count >= _maxParticles)
            _carry = 0f;
    }

    private GameRandom Rng => _random ??= new GameRandom(_seed ?? Runtime.Random.Range(int.MinValue, int.MaxValue));

    private void Spawn(float age)
    {
        if (_count >= _maxParticles)
            return;
        var rng = Rng;
        var origin = transform.position;
        if (emitRadius > 0f)
            origin += RandomUnit(rng) * emitRadius * MathF.Cbrt(rng.Value);
        var launch = transform.TransformDirection(startVelocity);
        float speed = launch.Length() * speedScale.Lerp(rng.Value);
        var direction = speed > 0f ? Spread(Vector3.Normalize(launch), spreadAngle, rng) : Vector3.Zero;
        var p = new Particle(origin, direction * speed, Math.Max(0f, startSize.Lerp(rng.Value)), startColor, 0f,
            Math.Max(0f, lifetime.Lerp(rng.Value)));
        emittedCount++;
        if (!Advance(ref p, age))
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_maxParticles, _particles.Length * 2));
        _particles[_count++] = p;
    }

    /// <summary>False when the particle's life ended in this step.</summary>
    private bool Advance(ref Particle p, float dt)
    {
        p.Age += dt;
        if (p.Age >= p.Lifetime)
            return false;
        p.Velocity += new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        p.Position += p.Velocity * dt;
        p.Size = Math.Max(0f, p.Size + sizeGrowth * dt);
        p.Color = Color.Lerp(startColor, endColor, p.Age / p.Lifetime);
        if (floorHeight is { } floor && p.Position.Y <= floor)
        {
            RaiseLanded(p.Position with { Y = floor });
            return false;
        }
        return true;
    }

    private void RaiseLanded(Vector3 where)
    {
        if (Landed is null)
            return;
        try
        {
            Landed(where);
        }
        catch (Exception e)
        {
            Log.Exception($"{nameof(ParticleEmitter)}.{nameof(Landed)} on '{name}'", e);
        }
    }

    private void RemoveAt(int i)
    {
        _particles[i] = _particles[--_count];
    }

    private static Vector3 RandomUnit(GameRandom rng)
    {
        float z = rng.Range(-1f, 1f);
        float phi = rng.Range(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>A direction within <paramref name="halfAngle"/> degrees of <paramref name="axis"/>, uniform over the cone's cap.</summary>
    private static Vector3 Spread(Vector3 axis, float halfAngle, GameRandom rng)
    {
        if (!(halfAngle > 0f))
            return axis;
        float cosMax = MathF.Cos(Math.Min(halfAngle, 180f) * MathF.PI / 180f);
        float cos = rng.Range(cosMax, 1f);
        float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        float phi = rng.Range(0f, MathF.PI * 2f);
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return Vector3.Normalize(axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin);
    }
}
