/*
 * Shows the bound colliders and wheel rays through a drawer, and tears the world down. Drawing
 * uses current transforms, not Jitter's poses, so a collider moved since the last step appears
 * where its transform is now. Dispose cuts the links from components to the world before it frees
 * Jitter's.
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
    // ---- debug drawing ---------------------------------------------------------------------------

    /// <summary>Draws every bound collider and each wheel's ray through <paramref name="drawer"/>.</summary>
    public void DebugDraw(IPhysicsDebugDrawer drawer)
    {
        if (_disposed)
            return;
        foreach (var c in _colliders)
        {
            if (!c.Bound)
                continue;
            var geometry = c.Geometry;
            var m = geometry.Local * c.transform.localToWorldMatrix;
            // A matrix that cannot be split into scale, rotation and translation, such as a
            // sheared one, has no oriented box to show.
            if (!Matrix4x4.Decompose(m, out var scale, out var rotation, out var center))
                continue;
            var kind = c.isTrigger ? PhysicsDebugKind.Trigger
                : c.BoundRigidbody is null ? PhysicsDebugKind.StaticCollider : PhysicsDebugKind.BodyCollider;
            // Mirroring yields a negative scale; the absolute value keeps extents positive, so 1.5
            // scaled by -2 draws as 3.
            drawer.DrawBox(center, geometry.HalfExtents * Vector3.Abs(scale), rotation, kind);
        }
        foreach (var w in _wheels)
            drawer.DrawLine(w.RayFrom, w.RayTo, PhysicsDebugKind.WheelRay);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _contacts.Clear();
        foreach (var c in _colliders)
        {
            // Clearing this flag makes a later RemoveCollider return at once.
            c.Registered = false;
            c.Bound = false;
            c.Shape = null;
            c.Body = null;
            c.World = null;
        }
        foreach (var rb in _bodies)
        {
            rb.Body = null;
            rb.World = null;
        }
        foreach (var w in _wheels)
            w.World = null;
        _colliders.Clear();
        _pendingBind.Clear();
        _statics.Clear();
        _triggers.Clear();
        _bodies.Clear();
        _wheels.Clear();
        _byShape.Clear();
        _world.Dispose();
    }
}
