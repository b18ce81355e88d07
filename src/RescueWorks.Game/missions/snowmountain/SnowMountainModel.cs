using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.SnowMountain;

/// <summary>A snow mountain with its grinding zone, sound holder and sparks.</summary>
public static class SnowMountainModel
{
    /// <summary>
    /// How high the grinding zone reaches: a cutter's drum carried high passes over it, so only a
    /// lowered drum grinds.
    /// </summary>
    public const float GrindHeight = 1.6f;

    public static SnowMountainHandle Build(Transform parent, string name, Vector3 position, float radius, float height)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var root = Shapes.Pivot(parent, name, position);
        var body = Props.Mound(root.transform, "Body", Vector3.Zero, new Vector3(radius * 2f, height, radius * 2f), p.SnowDrift);
        var zone = Shapes.TriggerBox(root.transform, "GrindZone", new Vector3(0f, GrindHeight / 2f, 0f),
            new Vector3(radius * 2f + 3f, GrindHeight, radius * 2f + 3f));
        var sound = Shapes.Pivot(root.transform, "GrindSound", Vector3.Zero);
        sound.SetActive(false);
        var sparks = Shapes.Pivot(root.transform, "Sparks", new Vector3(0f, 1.5f, -radius));
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.emissionRate = new FloatRange(60f, 90f);
        emitter.startSize = new FloatRange(0.2f, 0.5f);
        sparks.SetActive(false);
        return new SnowMountainHandle(root, body, zone, sound, sparks);
    }
}
