/*
 * Answers ray and overlap questions against two trees: Jitter's own for solid shapes and a
 * separate one for trigger volumes. The general queries first call EnsureBound, so colliders added
 * since the last step are found too. Rays keep the nearest hit over both trees, while overlaps
 * narrow a bounding-box search with an exact shape test. The ignored body and the hit list are
 * shared fields, so a query must finish before the next one starts.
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
    // ---- queries -------------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/>; triggers only when
    /// <paramref name="hitTriggers"/>. A ray starting inside a collider hits it at distance 0.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false) =>
        Cast(origin, direction, maxDistance, null, hitTriggers, out hit);

    /// <summary>Whether anything is along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool hitTriggers = false) =>
        Cast(origin, direction, maxDistance, null, hitTriggers, out _);

    /// <summary>Colliders overlapping the sphere, in a stable order; triggers only when <paramref name="hitTriggers"/>.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, bool hitTriggers = false) =>
        Overlap(AffineSupport.Sphere(center, MathF.Max(0f, radius)), hitTriggers);

    /// <summary>Colliders overlapping the oriented box; triggers only when <paramref name="hitTriggers"/>.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, bool hitTriggers = false) =>
        Overlap(AffineSupport.Box(center, halfExtents, orientation), hitTriggers);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, bool hitTriggers = false) =>
        OverlapBox(center, halfExtents, Quaternion.Identity, hitTriggers);

    /// <summary>A ray that passes through <paramref name="ignore"/>'s colliders (a vehicle, or a camera, looking past the vehicle).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, out RaycastHit hit) =>
        Cast(origin, direction, maxDistance, ignore, false, out hit);

    /// <summary>A ray that passes through one rigid body's colliders (a vehicle looking past itself).</summary>
    internal bool Cast(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        // Writing the distance test as a negated comparison also turns away NaN. The length check
        // protects Normalize below from a zero direction.
        if (_disposed || !Finite(origin) || !Finite(direction) || direction.LengthSquared() < 1e-12f || !(maxDistance >= 0f))
            return false;
        EnsureBound();
        // With a unit direction, the lambda that comes back is a distance in world units.
        var dir = Vector3.Normalize(direction);
        var o = JitterConvert.ToJ(origin);
        var d = JitterConvert.ToJ(dir);
        bool found = false;
        // The body to skip reaches the _solidNotIgnored filter through this field. The finally
        // block clears it even when the cast throws, or later rays would go on passing through
        // that body.
        _rayIgnore = ignore?.Body?.Jitter;
        try
        {
            bool any = float.IsPositiveInfinity(maxDistance)
                ? _world.DynamicTree.RayCast(o, d, _solidNotIgnored, null, out var proxy, out var normal, out float lambda)
                : _world.DynamicTree.RayCast(o, d, maxDistance, _solidNotIgnored, null, out proxy, out normal, out lambda);
            if (any && proxy is ColliderShape shape)
            {
                hit = new RaycastHit(origin + dir * lambda, JitterConvert.ToNum(normal), lambda, shape.Owner);
                found = true;
                // Shortens the trigger cast below to the solid hit, so a trigger can only replace
                // it by being no farther away. With a wall at 4 on a ray of 10, the second cast
                // runs to 4 and a trigger at 6 is not reported.
                maxDistance = lambda;
            }
        }
        finally
        {
            _rayIgnore = null;
        }
        if (hitTriggers)
        {
            bool any = float.IsPositiveInfinity(maxDistance)
                ? _triggerTree.RayCast(o, d, null, null, out var proxy, out var normal, out float lambda)
                : _triggerTree.RayCast(o, d, maxDistance, null, null, out proxy, out normal, out lambda);
            if (any && proxy is TriggerVolume volume && (ignore is null || !ReferenceEquals(volume.Owner.BoundRigidbody, ignore)))
            {
                hit = new RaycastHit(origin + dir * lambda, JitterConvert.ToNum(normal), lambda, volume.Owner);
                found = true;
            }
        }
        return found;
    }

    /// <summary>The wheel ray: solid colliders only, never the vehicle's own.</summary>
    internal bool CastWheel(Vector3 origin, Vector3 direction, float length, RigidBody vehicle, out Collider collider, out Vector3 normal, out float distance)
    {
        // Nothing is checked or bound here, unlike in Cast: the step has run EnsureBound before
        // the wheels are simulated. The direction goes to Jitter as given, so the distance is in
        // world units only if it has length 1.
        _rayIgnore = vehicle;
        try
        {
            if (_world.DynamicTree.RayCast(JitterConvert.ToJ(origin), JitterConvert.ToJ(direction), length, _solidNotIgnored, null,
                    out var proxy, out var n, out distance) && proxy is ColliderShape shape)
            {
                collider = shape.Owner;
                // A normal too short to normalise is replaced by one facing back along the ray, so
                // the caller gets a usable direction and not NaN.
                normal = n.LengthSquared() > 1e-12f ? JitterConvert.ToNum(JVector.Normalize(n)) : -direction;
                return true;
            }
        }
        finally
        {
            _rayIgnore = null;
        }
        // The collider is null on a miss although its type does not say so; read it only when the
        // method returns true.
        collider = null!;
        normal = default;
        distance = 0f;
        return false;
    }

    /// <summary>
    /// The query shape is already in world space, hence the identity rotation and zero position
    /// passed for it in the exact tests.
    /// </summary>
    private Collider[] Overlap(AffineSupport query, bool hitTriggers)
    {
        if (_disposed)
            return Array.Empty<Collider>();
        EnsureBound();
        var box = query.Bounds();
        var found = new List<Collider>();
        _hits.Clear();
        // The tree compares bounding boxes only, so these are candidates: a sphere can miss a
        // shape whose box it touches at a corner.
        _world.DynamicTree.Query(_hits, box);
        foreach (var proxy in _hits)
        {
            if (proxy is not ColliderShape shape)
                continue;
            var j = shape.RigidBody;
            // A solid shape is described in its body's frame and needs the body's pose to be
            // placed in the world.
            if (NarrowPhase.Overlap(query, shape, JQuaternion.Identity, j.Orientation, JVector.Zero, j.Position))
                found.Add(shape.Owner);
        }
        if (hitTriggers)
        {
            // The same list serves both trees; without this the solid candidates would be walked a
            // second time.
            _hits.Clear();
            _triggerTree.Query(_hits, box);
            foreach (var proxy in _hits)
                if (proxy is TriggerVolume volume &&
                    NarrowPhase.Overlap(query, volume.Support, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, JVector.Zero))
                    found.Add(volume.Owner);
        }
        _hits.Clear();
        // Tree order depends on how the tree was built. Ids are handed out at first registration,
        // so sorting by them gives the same order for the same set of colliders.
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return found.ToArray();
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
