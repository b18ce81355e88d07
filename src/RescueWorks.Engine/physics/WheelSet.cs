using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// The wheels a driver works: steering ones and driven ones. Brakes act on all of them; a
/// handbrake on those that do not steer. Left empty, the set fills itself from the vehicle:
/// wheels ahead of the centre steer, the rest are driven.
/// </summary>
internal static class WheelSet
{
    public static void Fill(Component owner, List<WheelCollider> steer, List<WheelCollider> drive)
    {
        if (steer.Count > 0 || drive.Count > 0)
            return;
        var root = PhysicsWorld.FindRigidbody(owner.transform)?.transform ?? owner.transform;
        foreach (var w in root.gameObject.GetComponentsInChildren<WheelCollider>())
        {
            float z = root.InverseTransformPoint(w.transform.position).Z;
            (z > 1e-3f ? steer : drive).Add(w);
        }
    }

    /// <summary>Sets every wheel of the set; <paramref name="motor"/> goes to each driven wheel.</summary>
    public static void Apply(List<WheelCollider> steer, List<WheelCollider> drive, float motor, float brake, float handbrake, float steerAngle)
    {
        foreach (var w in steer)
        {
            w.steerAngle = steerAngle;
            w.motorTorque = drive.Contains(w) ? motor : 0f;
            w.brakeTorque = brake;
        }
        foreach (var w in drive)
        {
            if (steer.Contains(w))
                continue;
            w.motorTorque = motor;
            w.brakeTorque = brake + handbrake;
        }
    }

    /// <summary>Motor share left below <paramref name="topKmh"/>: full until the last tenth, then down to none.</summary>
    public static float Governor(float speedKmh, float topKmh)
    {
        if (!(topKmh > 0f))
            return 0f;
        return Math.Clamp((topKmh - speedKmh) / (0.1f * topKmh), 0f, 1f);
    }

    /// <summary>Signed speed along the vehicle's forward axis, m/s.</summary>
    public static float ForwardSpeed(Rigidbody? rb, Transform t) => rb is null ? 0f : Vector3.Dot(rb.velocity, t.forward);

    public static float Clamp(float value, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : 0f;
}
