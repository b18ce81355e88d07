using System.Numerics;
using Jitter2.Dynamics;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// One Jitter body: a <see cref="Rigidbody"/>'s (all solid colliders under it are its shapes),
/// or the holder of a single collider that has no rigid body (static until its transform moves).
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Rigidbody? owner)
    {
        Jitter = body;
        Owner = owner;
        body.Tag = this;
    }

    public RigidBody Jitter { get; }

    /// <summary>Null for a collider without a rigid body.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Solids { get; } = new();

    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    public Vector3 PointVelocity(Vector3 worldPoint)
    {
        var v = JitterConvert.ToNum(Jitter.Velocity);
        var w = JitterConvert.ToNum(Jitter.AngularVelocity);
        return v + Vector3.Cross(w, worldPoint - JitterConvert.ToNum(Jitter.Position));
    }
}
