using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>Three rising layers of snow inside a dump truck's bed, and the zone a bucket drops into.</summary>
public static class SnowBedModel
{
    public const int StepCount = 3;

    /// <param name="bed">The truck's bed pivot (its floor runs along local +Z from the tailgate).</param>
    public static SnowBedHandle Build(Transform bed, float length = 5f, float width = 2.2f)
    {
        var p = Palette.For(bed.gameObject.Scene);
        var steps = Shapes.Pivot(bed, "SnowSteps", new Vector3(0f, 0.16f, length / 2f + 0.1f));
        for (int k = 0; k < StepCount; k++)
        {
            // each step is the whole load so far, so a shown step hides the ones below it
            float h = 0.35f * (k + 1);
            var layer = Shapes.Sphere(steps.transform, $"Step{k}", new Vector3(0f, h / 2f, 0f), new Vector3(width, h * 1.4f, length * (0.7f + 0.1f * k)), p.Snow);
            layer.SetActive(false);
        }
        var zone = Shapes.TriggerBox(bed, "DumpZone", new Vector3(0f, 2f, length / 2f + 0.1f), new Vector3(width, 1.6f, length));
        zone.tag = "snowthrow";
        return new SnowBedHandle(steps, zone);
    }
}
