/*
 * Builds a particle emitter on its own pivot and returns it inactive, so whoever holds the object
 * starts and stops the dust with SetActive; the bucket's joint and mouth scripts have fields for
 * such an object.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>A puff of earth-brown dust, built hidden: shown while mud is scooped or tipped out.</summary>
public static class DustCloud
{
    public static GameObject Build(Transform parent, string name, Vector3 localPosition, int seed)
    {
        var go = Shapes.Pivot(parent, name, localPosition);
        var dust = go.AddComponent<ParticleEmitter>();
        dust.emissionRate = new FloatRange(40f, 60f);
        dust.lifetime = new FloatRange(0.8f, 1.4f);
        dust.startSize = new FloatRange(0.5f, 0.9f);
        dust.sizeGrowth = 0.9f;
        dust.startVelocity = new Vector3(0f, 0.8f, 0f);
        dust.spreadAngle = 60f;
        dust.emitRadius = 0.5f;
        dust.gravityModifier = 0.05f;
        dust.startColor = new Color(0.45f, 0.34f, 0.22f, 0.8f);
        // Alpha runs from 0.8 to 0, so a puff fades out instead of vanishing.
        dust.endColor = new Color(0.6f, 0.52f, 0.42f, 0f);
        // At most 60 a second living 1.4 s makes about 84 at once, so the cap leaves room to
        // spare.
        dust.maxParticles = 120;
        dust.randomSeed = seed;
        go.SetActive(false);
        return go;
    }
}
