/*
 * Gives a Rigidbody its access to the Jitter body behind it. Reads give null while no body is
 * registered, or false for the sleep check, so a caller can tell a missing body from one at rest.
 * Velocity and impulse writes reach dynamic bodies alone; on a kinematic body they do nothing,
 * since the step sets its velocity from its target pose.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // ---- rigid body access for Rigidbody ---------------------------------------------------------

    internal Vector3? BodyPosition(Rigidbody rb) => rb.Body is { } b ? JitterConvert.ToNum(b.Jitter.Position) : null;

    internal Vector3? BodyVelocity(Rigidbody rb) => rb.Body is { } b ? JitterConvert.ToNum(b.Jitter.Velocity) : null;

    internal Vector3? BodyAngularVelocity(Rigidbody rb) => rb.Body is { } b ? JitterConvert.ToNum(b.Jitter.AngularVelocity) : null;

    internal void SetBodyVelocity(Rigidbody rb, Vector3 v)
    {
        if (rb.Body is { } b && b.IsDynamic)
            b.Jitter.Velocity = JitterConvert.ToJ(v);
    }

    internal void SetBodyAngularVelocity(Rigidbody rb, Vector3 w)
    {
        if (rb.Body is { } b && b.IsDynamic)
            b.Jitter.AngularVelocity = JitterConvert.ToJ(w);
    }

    /// <summary>
    /// With a world point, the impulse also turns the body according to its lever arm; without one
    /// it acts at the centre of mass and changes linear velocity only.
    /// </summary>
    internal void ApplyImpulse(Rigidbody rb, Vector3 impulse, Vector3? at)
    {
        if (rb.Body is not { } b || !b.IsDynamic)
            return;
        if (at is { } p)
            b.Jitter.ApplyImpulse(JitterConvert.ToJ(impulse), JitterConvert.ToJ(p));
        else
            b.Jitter.ApplyImpulse(JitterConvert.ToJ(impulse));
    }

    internal void ApplyAngularImpulse(Rigidbody rb, Vector3 impulse)
    {
        if (rb.Body is not { } b || !b.IsDynamic)
            return;
        // The world-space inverse inertia turns the angular impulse into a change of angular
        // velocity, so the same impulse spins a body less about an axis where its inertia is
        // larger.
        var j = b.Jitter;
        j.AngularVelocity += JitterConvert.ToJ(JitterConvert.Transform(j.Data.InverseInertiaWorld, impulse));
    }

    internal void SetAwake(Rigidbody rb, bool awake) => rb.Body?.Jitter.SetActivationState(awake);

    internal bool IsSleeping(Rigidbody rb) => rb.Body is { } b && !b.Jitter.IsActive;
}
