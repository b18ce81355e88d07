/*
 * Builds the whole fire as one object tree and returns handles to the pieces other code drives.
 * The flames' emitter sits on the root, while the core, smoke, glow and water zone are children
 * placed at heights that grow with the size. Build only sets things up: afterwards FireFlicker
 * moves the light, and whoever holds the handle can alter the emitters.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>A burning fire of layered particles: orange flames, a yellow core, dark smoke, and an orange glow that flickers.</summary>
public static class FireModel
{
    /// <summary>
    /// Builds a fire standing on <paramref name="position"/> (in <paramref name="parent"/>'s space), about
    /// <paramref name="size"/> metres across; 2 is a house fire.
    /// </summary>
    public static FireHandle Build(Scene scene, Transform? parent, Vector3 position, float size)
    {
        // Written as a negated comparison so that NaN is rejected along with zero and negatives;
        // infinity needs the second test.
        if (!(size > 0f) || !float.IsFinite(size))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A fire's size must be a positive number of metres.");
        // The particle numbers are tuned for size 2, where k is 1. A size of 1 gives k = 0.5, so
        // the flames emit 75 to 110 instead of 150 to 220.
        float k = size / 2f;
        var root = new GameObject(scene, "Fire", parent);
        root.transform.localPosition = position;

        var flames = root.AddComponent<ParticleEmitter>();
        flames.emissionRate = new FloatRange(150f * k, 220f * k);
        flames.lifetime = new FloatRange(0.8f, 1.3f);
        flames.startSize = new FloatRange(1.6f * k, 2.1f * k);
        flames.sizeGrowth = -0.1f;
        // Speed grows with the square root of k, more slowly than particle size: four times the
        // size only doubles the rise, from 2.6 to 5.2.
        flames.startVelocity = new Vector3(0f, 2.6f * MathF.Sqrt(k), 0f);
        flames.speedScale = new FloatRange(0.7f, 1.2f);
        flames.spreadAngle = 14f;
        flames.emitRadius = 0.45f * size;
        flames.gravityModifier = -0.12f;
        flames.startColor = new Color(1f, 0.5f, 0.08f, 0.9f);
        flames.endColor = new Color(0.85f, 0.12f, 0.03f, 0f);
        flames.additive = true;
        // At k = 1 the peak is about 220 × 1.3 = 286 live flames. The cap does not scale, so it
        // starts to bind near k = 1.4, a size of about 2.8.
        flames.maxParticles = 400;
        flames.randomSeed = 9001;

        var coreObject = Shapes.Pivot(root.transform, "Core", new Vector3(0f, 0.2f * size, 0f));
        var core = coreObject.AddComponent<ParticleEmitter>();
        core.emissionRate = new FloatRange(60f * k, 80f * k);
        core.lifetime = new FloatRange(0.5f, 0.8f);
        core.startSize = new FloatRange(0.9f * k, 1.3f * k);
        core.sizeGrowth = -0.6f * k;
        core.startVelocity = new Vector3(0f, 2f * MathF.Sqrt(k), 0f);
        core.spreadAngle = 10f;
        core.emitRadius = 0.3f * size;
        core.startColor = new Color(1f, 0.92f, 0.45f, 0.95f);
        core.endColor = new Color(1f, 0.55f, 0.1f, 0f);
        core.additive = true;
        core.maxParticles = 160;
        core.randomSeed = 9002;

        var smokeObject = Shapes.Pivot(root.transform, "Smoke", new Vector3(0f, 1.2f * size, 0f));
        var smoke = smokeObject.AddComponent<ParticleEmitter>();
        smoke.emissionRate = new FloatRange(12f * k, 18f * k);
        smoke.lifetime = new FloatRange(3f, 4.2f);
        smoke.startSize = new FloatRange(1.2f * k, 1.8f * k);
        smoke.sizeGrowth = 1.1f * k;
        smoke.startVelocity = new Vector3(0.3f, 2.2f, 0f);
        smoke.spreadAngle = 12f;
        smoke.emitRadius = 0.3f * size;
        smoke.gravityModifier = -0.03f;
        smoke.startColor = new Color(0.22f, 0.21f, 0.2f, 0.65f);
        smoke.endColor = new Color(0.5f, 0.5f, 0.52f, 0f);
        smoke.maxParticles = 120;
        smoke.randomSeed = 9003;

        var glowObject = Shapes.Pivot(root.transform, "Glow", new Vector3(0f, 0.8f * size, 0f));
        var glow = glowObject.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.55f, 0.15f);
        glow.intensity = 2.2f;
        glow.range = 7f * size;
        var flicker = glowObject.AddComponent<FireFlicker>();
        flicker.glow = glow;
        // FireFlicker overwrites the light's intensity on each update, so the level to waver
        // around must be given to it. Its default depth of 0.25 keeps 2.2 between 1.65 and 2.75.
        flicker.baseIntensity = glow.intensity;

        var zone = Shapes.TriggerBox(root.transform, "WaterZone", new Vector3(0f, size, 0f), new Vector3(1.8f * size, 2f * size, 1.8f * size));
        // The position was given in the parent's space; the aim point is converted to world space
        // here.
        var aim = root.transform.TransformPoint(new Vector3(0f, 0.5f * size, 0f));
        return new FireHandle(root, flames, core, smoke, glow, zone, aim);
    }
}
