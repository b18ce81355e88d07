using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Art;

/// <summary>Orange traffic cones, one at a time or in a line.</summary>
public static class TrafficCone
{
    public const float Height = 0.75f;

    /// <summary>A cone standing at <paramref name="position"/>; with <paramref name="solid"/> vehicles bump into it.</summary>
    public static GameObject Build(Transform parent, Vector3 position, bool solid = false)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var cone = Shapes.Pivot(parent, "TrafficCone", position);
        Shapes.Box(cone.transform, "Foot", new Vector3(0f, 0.03f, 0f), new Vector3(0.45f, 0.06f, 0.45f), p.ConeOrange);
        Shapes.Cone(cone.transform, "Cone", new Vector3(0f, Height / 2f + 0.03f, 0f), new Vector3(0.36f, Height, 0.36f), p.ConeOrange);
        Shapes.Cylinder(cone.transform, "Band", new Vector3(0f, Height * 0.6f, 0f), new Vector3(0.2f, 0.1f, 0.2f), p.White);
        if (solid)
        {
            var box = cone.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, Height / 2f, 0f);
            box.size = new Vector3(0.35f, Height, 0.35f);
        }
        return cone;
    }

    /// <summary>A group of <paramref name="count"/> cones from <paramref name="from"/> to <paramref name="to"/>, ends included.</summary>
    public static GameObject Line(Transform parent, Vector3 from, Vector3 to, int count, bool solid = false)
    {
        if (count < 1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A line of cones needs at least one cone.");
        var group = Shapes.Pivot(parent, "Cones", Vector3.Zero);
        foreach (var point in Props.Along(from, to, count))
            Build(group.transform, point, solid);
        return group;
    }
}
