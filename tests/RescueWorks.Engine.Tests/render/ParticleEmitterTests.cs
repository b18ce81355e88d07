/*
 * Runs ParticleEmitter for fixed numbers of steps and checks what it emitted, what is still alive
 * and where particles landed. Hose builds the seeded, sideways-aimed emitter that the seed and
 * floor tests use; the other tests set up a bare emitter with round numbers, so that the expected
 * counts can be worked out by hand.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Tests.Core;

namespace RescueWorks.Engine.Tests.Render;

public sealed class ParticleEmitterTests
{
    private static ParticleEmitter Hose(Scene scene, int seed)
    {
        var go = new GameObject(scene, "nozzle");
        go.transform.position = new Vector3(0f, 2f, 0f);
        go.transform.localEulerAngles = new Vector3(0f, 90f, 0f); // aimed along +X
        var e = go.AddComponent<ParticleEmitter>();
        e.randomSeed = seed;
        e.emissionRate = new FloatRange(30f, 50f);
        e.lifetime = new FloatRange(0.8f, 1.2f);
        e.startVelocity = new Vector3(0f, 0f, 8f);
        // A particle thrown the full 10° sideways has a side speed of tan 10°, about 0.18 of its
        // forward speed, just inside the 0.2 limit tested below.
        e.spreadAngle = 10f;
        e.speedScale = new FloatRange(0.9f, 1.1f);
        e.gravityModifier = 1f;
        e.emitRadius = 0.1f;
        return e;
    }

    [Fact]
    public void SameSeed_SameParticles_OtherSeed_OtherParticles()
    {
        Particle[] Run(int seed)
        {
            // The world's seed stays at 99, so a difference between runs can come only from the
            // emitter's own seed.
            var world = new TestWorld(seed: 99);
            var e = Hose(world.Scene, seed);
            world.Steps(40);
            return e.Particles.ToArray();
        }

        var first = Run(7);
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        // sprayed along the nozzle's forward, falling under gravity
        Assert.All(first, p => Assert.True(p.Velocity.X > 0f && MathF.Abs(p.Velocity.Z) < p.Velocity.X * 0.2f));
        Assert.Contains(first, p => p.Velocity.Y < -1f);
    }

    [Fact]
    public void EmitsAtItsRate_AndNoParticleOutlivesItsLifetime()
    {
        var world = new TestWorld();
        var e = new GameObject(world.Scene, "smoke").AddComponent<ParticleEmitter>();
        e.randomSeed = 1;
        e.emissionRate = 20f;
        e.lifetime = 0.5f;
        e.startColor = Color.white;
        e.endColor = Color.black.WithAlpha(0f);

        for (int frame = 0; frame < 100; frame++)
        {
            world.Step();
            foreach (var p in e.Particles)
                Assert.True(p.Age < p.Lifetime);
        }
        // 100 steps of 0.02 s at 20 a second give 40 particles, or 39 if rounding holds the last
        // one back; with 0.5 s of life about 10 are alive at a time.
        Assert.InRange(e.emittedCount, 39, 40);
        Assert.InRange(e.particleCount, 9, 11);
        foreach (var p in e.Particles)
            Assert.Equal(1f - p.LifeFraction, p.Color.a, 3);

        e.Stop();
        // 25 steps are 0.5 s, one full lifetime, so the last particle emitted before Stop is gone
        // too.
        world.Steps(25);
        Assert.Equal(0, e.particleCount);
        world.Runtime.Time.timeScale = 0f;
        e.Play();
        world.Steps(25);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void MaxParticles_CapsEmissionAndBursts()
    {
        var world = new TestWorld();
        var e = new GameObject(world.Scene, "fire").AddComponent<ParticleEmitter>();
        e.emitting = false;
        e.maxParticles = 30;
        // Far longer than the test runs, so no particle dies and frees a place under the cap.
        e.lifetime = 10f;
        e.Emit(50);
        Assert.Equal(30, e.particleCount);
        e.Play();
        e.emissionRate = 1000f;
        world.Steps(5);
        Assert.Equal(30, e.particleCount);

        e.gameObject.SetActive(false);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void ParticlesReachingTheFloor_ReportWhereTheyLanded()
    {
        var world = new TestWorld();
        var e = Hose(world.Scene, 3);
        e.floorHeight = 0f;
        // Outlasts the 2 s run, so particles vanish by landing and not by age.
        e.lifetime = 5f;
        var landings = new List<Vector3>();
        e.Landed += landings.Add;
        world.Steps(100);

        Assert.NotEmpty(landings);
        Assert.All(landings, at => Assert.Equal(0f, at.Y));
        // a jet of 8 m/s from 2 m up lands about 5 m out
        Assert.All(landings, at => Assert.InRange(at.X, 3.5f, 7f));
        foreach (var p in e.Particles)
            Assert.True(p.Position.Y > 0f);
    }
}
