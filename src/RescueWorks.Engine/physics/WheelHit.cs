using System.Numerics;

namespace RescueWorks.Engine.Physics;

/// <summary>A grounded wheel's contact: where, the ground's normal, the suspension force and the tyre's axes there.</summary>
public readonly record struct WheelHit(
    Vector3 point,
    Vector3 normal,
    float force,
    Collider collider,
    Vector3 forwardDir,
    Vector3 sidewaysDir,
    float sidewaysSlip);
