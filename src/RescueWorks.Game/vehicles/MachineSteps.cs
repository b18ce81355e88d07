using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

/// <summary>The step rules every hydraulic machine part shares: a clamped turn, a slide toward a stop, a ram kept whole.</summary>
internal static class MachineSteps
{
    /// <summary>
    /// Turns the chosen angle of <paramref name="angles"/> by <paramref name="delta"/> degrees, clamped to
    /// the limits, then writes all three angles to <paramref name="node"/>.
    /// </summary>
    public static void Rotate(Transform? node, ref Vector3 angles, RotAxis axis, float delta, float min, float max)
    {
        switch (axis)
        {
            case RotAxis.XAxis: angles.X = Math.Clamp(angles.X + delta, Math.Min(min, max), Math.Max(min, max)); break;
            case RotAxis.YAxis: angles.Y = Math.Clamp(angles.Y + delta, Math.Min(min, max), Math.Max(min, max)); break;
            default: angles.Z = Math.Clamp(angles.Z + delta, Math.Min(min, max), Math.Max(min, max)); break;
        }
        if (node is not null)
            node.localEulerAngles = angles;
    }

    /// <summary>Moves the node's local position toward <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static void Slide(Transform? node, Vector3 target, float maxDistance)
    {
        if (node is null)
            return;
        var from = node.localPosition;
        var gap = target - from;
        float length = gap.Length();
        node.localPosition = length <= maxDistance || length < 1e-9f ? target : from + gap / length * maxDistance;
    }

    /// <summary>Turns each end of a ram to face the other, so the barrel and rod stay in one line.</summary>
    public static void Attach(Transform? end1, Transform? end2)
    {
        if (end1 is null || end2 is null)
            return;
        end1.LookAt(end2.position, end1.up);
        end2.LookAt(end1.position, end2.up);
    }

    /// <summary>A node's local Euler angles with each above 180 read as negative, so a part resting just below zero starts inside limits around zero.</summary>
    public static Vector3 SignedAngles(Transform? node)
    {
        if (node is null)
            return Vector3.Zero;
        var e = node.localEulerAngles;
        return new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
    }

    /// <summary>The current rotation eased toward the target by a share of the remaining turn.</summary>
    public static Quaternion Ease(Quaternion current, Quaternion target, float share) =>
        Quaternion.Slerp(current, target, Math.Clamp(share, 0f, 1f));

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
