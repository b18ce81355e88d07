/*
 * Brings colliders, rigid bodies and wheels into the world and takes them out again. A collider
 * joins in two stages: it is queued first, and Bind later makes it a trigger volume, a shape on
 * the nearest registered body, or a static body of its own. Unbind reverses that, and Rebind
 * queues the collider again, which is how it changes owner when a body appears or goes. Changes to
 * a body's shapes only set MassDirty; RefreshMass then works out centre and inertia once binding
 * is done.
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
    // ---- registration --------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (_disposed || c.Registered)
            return;
        // Zero means no id yet. A collider that leaves and returns keeps its id, so its place in
        // sorted results does not change.
        if (c.Id == 0)
            c.Id = _nextId++;
        c.World = this;
        c.Registered = true;
        _colliders.Add(c);
        // Binding waits for the next step or query, so a rigid body registered in the meantime is
        // found as its owner.
        _pendingBind.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered)
            return;
        c.Registered = false;
        _colliders.Remove(c);
        _pendingBind.Remove(c);
        if (_disposed)
            return;
        _contacts.Removed(c);
        Unbind(c);
    }

    /// <summary>
    /// The old shape goes at once and the new one comes with the next EnsureBound; in between, the
    /// collider touches nothing.
    /// </summary>
    internal void GeometryChanged(Collider c)
    {
        if (_disposed || !c.Registered)
            return;
        Unbind(c);
        // A second entry would run Bind twice, leaving the first shape in the world with no
        // collider pointing to it for Unbind to remove.
        if (!_pendingBind.Contains(c))
            _pendingBind.Add(c);
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (_disposed || rb.Body is not null)
            return;
        var t = rb.transform;
        var j = _world.CreateRigidBody();
        j.Friction = 0.6f;
        j.Orientation = JitterConvert.ToJ(t.rotation);
        // A Jitter body's position is its centre of mass, not the transform's origin. For an
        // unrotated, unscaled object at (3, 2, 0) with its centre at (0, -0.5, 0), the body sits
        // at (3, 1.5, 0).
        j.Position = JitterConvert.ToJ(t.TransformPoint(rb.centerOfMass));
        j.BeginCollide += _onBeginCollide;
        // Must be set before ApplyMotion, which reads it, and before the child search below, which
        // counts only rigid bodies that have one.
        rb.Body = new PhysicsBody(j, rb);
        // Records the centre that the body's position and shapes are laid out around; it can
        // differ from centerOfMass until RefreshMass moves them.
        rb.PlacedCenterOfMass = rb.centerOfMass;
        rb.World = this;
        rb.MassDirty = true;
        // Starting from the current pose keeps the first step from taking it for a move by game
        // code.
        rb.SyncedPosition = t.position;
        rb.SyncedRotation = t.rotation;
        ApplyMotion(rb);
        // A kinematic body gets its velocity from Sweep in each step, so a stored one would have
        // no use.
        if (!rb.isKinematic)
        {
            j.Velocity = JitterConvert.ToJ(rb.StoredVelocity);
            j.AngularVelocity = JitterConvert.ToJ(rb.StoredAngularVelocity);
        }
        _bodies.Add(rb);

        // colliders below it that were static (or on a parent's body) become this body's shapes
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider>())
            if (c.Registered && c.Bound && !ReferenceEquals(c.BoundRigidbody, rb) && ReferenceEquals(FindRigidbody(c.transform, registeredOnly: true), rb))
                Rebind(c);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.Body is not { } body)
            return;
        _bodies.Remove(rb);
        // a disabled body's motion is kept for when it comes back
        if (!_disposed)
        {
            // Works on a copy because Rebind takes each collider out of Solids. The colliders are
            // bound again only at the next EnsureBound, when this body is gone, so they go to a
            // body further up or become static.
            foreach (var c in body.Solids.ToArray())
                Rebind(c);
            foreach (var c in _triggers.ToArray())
                if (ReferenceEquals(c.BoundRigidbody, rb))
                    Rebind(c);
            // Has to run while the Jitter body is still attached, since the velocities are read
            // from it.
            RememberMotion(rb);
            _world.Remove(body.Jitter);
        }
        rb.Body = null;
        rb.World = null;
    }

    internal void AddWheel(WheelCollider w)
    {
        if (_disposed || w.World is not null)
            return;
        // A wheel has no Jitter body or shape; being on the list is enough, and each step looks up
        // its vehicle anew.
        w.World = this;
        _wheels.Add(w);
    }

    internal void RemoveWheel(WheelCollider w)
    {
        if (!ReferenceEquals(w.World, this))
            return;
        _wheels.Remove(w);
        w.World = null;
        w.Vehicle = null;
    }

    private void Rebind(Collider c)
    {
        Unbind(c);
        if (c.Registered && !_pendingBind.Contains(c))
            _pendingBind.Add(c);
    }

    /// <summary>
    /// Ends in one of three ways: a volume in the trigger tree, a shape on a registered body, or a
    /// static body that holds this collider alone. If the geometry has no usable volume, Bound
    /// stays false and the collider, no longer queued, is left out until something queues it again.
    /// </summary>
    private void Bind(Collider c)
    {
        var rb = FindRigidbody(c.transform, registeredOnly: true);
        var geometry = c.Geometry;
        var world = c.transform.localToWorldMatrix;
        c.BoundRigidbody = rb;
        // Later steps compare against this matrix to see whether the transform has moved.
        c.LastWorld = world;
        if (c.isTrigger)
        {
            var volume = new TriggerVolume(c);
            volume.Place(geometry, world);
            c.Volume = volume;
            // Triggers live in their own tree, so the simulation and the casts for solids do not
            // meet them.
            _triggerTree.AddProxy(volume, active: false);
            _triggers.Add(c);
            c.Bound = true;
            return;
        }
        if (rb is not null)
        {
            if (RelativePlacement(c, rb) is not { } placement || !IsUsable(geometry, placement))
            {
                WarnUnusable(c);
                return;
            }
            var shape = ColliderShape.Create(geometry, placement, c);
            var body = rb.Body!;
            // Preserve leaves the mass alone while shapes are added. MassDirty below has it worked
            // out once after the whole queue is bound, not once per collider.
            body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Solids.Add(c);
            c.Body = body;
            c.Shape = shape;
            rb.MassDirty = true;
        }
        else
        {
            var placement = StaticPlacement(c);
            if (!IsUsable(geometry, placement))
            {
                WarnUnusable(c);
                return;
            }
            var j = _world.CreateRigidBody();
            j.MotionType = MotionType.Static;
            j.Friction = 0.6f;
            // The holder takes position and rotation from the transform, while the scale is built
            // into the shape, because a Jitter body has none.
            j.Position = JitterConvert.ToJ(world.Translation);
            j.Orientation = JitterConvert.ToJ(c.transform.rotation);
            var shape = ColliderShape.Create(geometry, placement, c);
            j.AddShape(shape, MassInertiaUpdateMode.Preserve);
            j.BeginCollide += _onBeginCollide;
            c.Body = new PhysicsBody(j, null);
            c.Body.Solids.Add(c);
            c.Shape = shape;
            _statics.Add(c);
        }
        // Collision events carry only shape ids; OnBeginCollide uses this map to get back to the
        // collider.
        _byShape[c.Shape.ShapeId] = c;
        c.Bound = true;
    }

    /// <summary>Takes the collider's shape or volume out; its pairs stay, and the next pass or check settles them.</summary>
    private void Unbind(Collider c)
    {
        if (c.Volume is { } volume)
        {
            _triggerTree.RemoveProxy(volume);
            _triggers.Remove(c);
            c.Volume = null;
        }
        if (c.Shape is { } shape)
        {
            _byShape.Remove(shape.ShapeId);
            var body = c.Body!;
            body.Solids.Remove(c);
            // A holder without an owner exists for this collider alone and leaves the world with
            // it. A rigid body only loses the shape and needs its mass worked out again.
            if (body.Owner is null)
            {
                _statics.Remove(c);
                _world.Remove(body.Jitter);
            }
            else
            {
                body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                body.Owner.MassDirty = true;
            }
        }
        c.Shape = null;
        c.Body = null;
        c.Bound = false;
    }

    private void WarnUnusable(Collider c) =>
        _scene.Runtime.Log.Warning($"{c.GetType().Name} on '{c.gameObject.name}' has no volume (a zero scale?): it touches nothing until it is reshaped or enabled again.");

    /// <summary>
    /// Runs after binding, when Solids is complete. It finds the centre of mass unless one was set
    /// explicitly, moves the body's origin there if it changed, and then has Jitter compute the
    /// inertia.
    /// </summary>
    private void RefreshMass(Rigidbody rb)
    {
        rb.MassDirty = false;
        var body = rb.Body!;
        if (!rb.HasExplicitCenterOfMass)
        {
            var sum = Vector3.Zero;
            float volume = 0f;
            foreach (var c in body.Solids)
            {
                if (Chain(c.transform, rb.transform) is not { } chain)
                    continue;
                var geometry = c.Geometry;
                var m = geometry.Local * chain;
                // The determinant gives the volume scaling, and its absolute value keeps a
                // mirrored collider from counting as negative. The body's own scale is left out,
                // as it multiplies each volume alike and cancels in the division.
                float v = geometry.Volume * MathF.Abs(m.GetDeterminant());
                sum += m.Translation * v;
                volume += v;
            }
            // The mean of the shape centres weighted by volume: 1 unit at x = 0 and 3 units at x =
            // 2 give 6 / 4 = 1.5. With no volume at all the centre is the transform's origin.
            rb.AutoCenterOfMass = volume > 0f ? sum / volume : Vector3.Zero;
        }
        if (rb.centerOfMass != rb.PlacedCenterOfMass)
        {
            // Must come before the loop below, because RelativePlacement lays the shapes out
            // around this value.
            rb.PlacedCenterOfMass = rb.centerOfMass;
            // the body's origin is its centre of mass: move it, and re-place its shapes about it
            body.Jitter.Position = JitterConvert.ToJ(rb.transform.TransformPoint(rb.centerOfMass));
            foreach (var c in body.Solids)
                if (RelativePlacement(c, rb) is { } placement && IsUsable(c.Geometry, placement))
                    c.Shape!.Replace(c.Geometry, placement);
        }
        // Needed even when the centre stayed put, since the mass or the shapes may have changed.
        SetMassInertia(rb);
    }

    private void SetMassInertia(Rigidbody rb)
    {
        try
        {
            rb.Body!.Jitter.SetMassInertia(rb.mass);
        }
        catch (ArgumentException e)
        {
            // Jitter throws on a mass it cannot use; logging it lets the step go on for the other
            // bodies.
            _scene.Runtime.Log.Exception($"mass of '{rb.gameObject.name}'", e);
        }
    }

    internal void MotionChanged(Rigidbody rb)
    {
        if (rb.Body is not null && !_disposed)
            ApplyMotion(rb);
    }

    /// <summary>
    /// Copies the component's settings to the Jitter body, which must already exist. AddRigidbody
    /// uses it for the first setup and MotionChanged for later edits.
    /// </summary>
    private void ApplyMotion(Rigidbody rb)
    {
        var j = rb.Body!.Jitter;
        var type = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (j.MotionType != type)
            j.MotionType = type;
        j.AffectedByGravity = rb.useGravity;
        float dt = FixedDelta;
        // Drag is a rate per second, while Jitter wants the share of velocity lost in each step: a
        // drag of 2 with a 0.02 s step gives 0.04. The clamp keeps a very high drag at a full stop
        // instead of reversing the motion.
        j.Damping = (Math.Clamp(rb.drag * dt, 0f, 1f), Math.Clamp(rb.angularDrag * dt, 0f, 1f));
        j.AllowedMotion = Allowed(rb.constraints);
        // A sleeping body would otherwise not respond to its new settings, such as gravity being
        // switched on.
        j.SetActivationState(true);
    }

    /// <summary>
    /// Starts with all six axes free and strikes out each frozen one: FreezePositionX with
    /// FreezeRotationY leaves linear Y and Z and angular X and Z.
    /// </summary>
    private static MotionAxes Allowed(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private static void RememberMotion(Rigidbody rb)
    {
        var j = rb.Body!.Jitter;
        // A kinematic body's velocity only reflects its last sweep and is not motion to resume
        // later.
        if (j.MotionType != MotionType.Dynamic)
            return;
        rb.velocity = JitterConvert.ToNum(j.Velocity);
        rb.angularVelocity = JitterConvert.ToNum(j.AngularVelocity);
    }
}
