using System.Numerics;
using System.Runtime.CompilerServices;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// Something the camera must not pass into though vehicles and water go through it (a tree's crown, a roof):
/// a box in its object's space, seen only by the follow camera's line of sight. It has no collider, so it
/// costs the physics nothing and never wedges a truck under a branch.
/// </summary>
public sealed class SightBlocker : Component
{
    private static readonly ConditionalWeakTable<Scene, List<SightBlocker>> Registry = new();

    /// <summary>Half the box's size in its object's space: 0.5 fills a unit primitive.</summary>
    public float extent { get; set; } = 0.5f;

    public override void OnEnable() => All(Scene).Add(this);

    public override void OnDisable() => All(Scene).Remove(this);

    /// <summary>
    /// How far along the segment from <paramref name="from"/> to <paramref name="to"/> the first box it enters
    /// begins; a box that already holds <paramref name="from"/> (a vehicle parked under a roof) does not count.
    /// </summary>
    public static bool FirstAlong(Scene scene, Vector3 from, Vector3 to, out float distance)
    {
        distance = float.PositiveInfinity;
        float length = Vector3.Distance(from, to);
        if (!Registry.TryGetValue(scene, out var blockers) || length < 1e-4f)
            return false;
        var mid = (from + to) / 2f;
        foreach (var b in blockers)
        {
            var t = b.transform;
            var scale = Vector3.Abs(t.lossyScale) * b.extent;
            float reach = scale.Length() + length / 2f + 1f;
            if (Vector3.DistanceSquared(t.position, mid) > reach * reach)
                continue;
            var a = t.InverseTransformPoint(from);
            var c = t.InverseTransformPoint(to);
            if (Entry(a, c, b.extent) is { } share && share * length < distance)
                distance = share * length;
        }
        return float.IsFinite(distance);
    }

    // slab test in the box's own space: the share of the way from a to c where it first enters the box
    private static float? Entry(Vector3 a, Vector3 c, float e)
    {
        if (MathF.Abs(a.X) <= e && MathF.Abs(a.Y) <= e && MathF.Abs(a.Z) <= e)
            return null;
        float enter = 0f, leave = 1f;
        var d = c - a;
        for (int i = 0; i < 3; i++)
        {
            float start = i == 0 ? a.X : i == 1 ? a.Y : a.Z;
            float step = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            if (MathF.Abs(step) < 1e-9f)
            {
                if (MathF.Abs(start) > e)
                    return null;
                continue;
            }
            float t0 = (-e - start) / step, t1 = (e - start) / step;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return null;
        }
        return enter;
    }

    private static List<SightBlocker> All(Scene scene) => Registry.GetValue(scene, static _ => new List<SightBlocker>());
}
