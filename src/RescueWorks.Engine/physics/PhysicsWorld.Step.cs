/*
 * Advances the simulation by one fixed step. Pending colliders and masses are settled first, then
 * poses changed by game code go into Jitter, wheels act on their vehicles, and Jitter moves the
 * bodies. The results go back to the transforms before triggers are tested, so triggers and solids
 * are compared at their new poses. Collision starts arrive through OnBeginCollide during Jitter's
 * step, trigger overlaps come from TriggerPass, and the contact tracker dispatches both at the
 * end. The order matters, as each stage reads what the one before it wrote.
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
    // ---- the fixed step ------------------------------------------------------------------------

    internal void Step(float dt)
    {
        // The negated test also stops NaN. Sweep divides by dt, so zero must not get through.
        if (_disposed || !(dt > 0f))
            return;
        EnsureBound();
        FollowTransforms(dt);
        SimulateWheels(dt);
        // Running on one thread matters to OnBeginCollide, which reads _byShape and feeds the
        // contact tracker without locking.
        _world.Step(dt, multiThread: false);
        WriteTransforms();
        _contacts.CheckCollisions(_world);
        TriggerPass();
        _contacts.Dispatch();
    }

    /// <summary>Binds colliders added or changed since the last step and refreshes rigid body mass.</summary>
    private void EnsureBound()
    {
        if (_pendingBind.Count > 0)
        {
            // Copying the queue and emptying it first means that anything queued during binding
            // waits for the next call and does not disturb this loop.
            _scratch.Clear();
            _scratch.AddRange(_pendingBind);
            _pendingBind.Clear();
            foreach (var c in _scratch)
                if (c.Registered)
                    Bind(c);
        }
        // Comes after binding, because Bind marks the bodies that gained shapes.
        foreach (var rb in _bodies)
            if (rb.MassDirty)
                RefreshMass(rb);
    }

    private void FollowTransforms(float dt)
    {
        foreach (var rb in _bodies)
            FollowRigidbody(rb, dt);

        // a collider on no rigid body that moves is swept there as a kinematic body
        for (int i = 0; i < _statics.Count; i++)
        {
            var c = _statics[i];
            var world = c.transform.localToWorldMatrix;
            if (world == c.LastWorld)
            {
                // it reached last step's pose: stand still until the transform moves again
                if (c.TransformDriven)
                {
                    c.Body!.Jitter.Velocity = JVector.Zero;
                    c.Body.Jitter.AngularVelocity = JVector.Zero;
                }
                continue;
            }
            c.LastWorld = world;
            // The collider now sits under a registered body. Rebind takes it off _statics, so the
            // index steps back to the entry that slid into its place; it joins the body at the
            // next EnsureBound.
            if (FindRigidbody(c.transform, registeredOnly: true) is not null)
            {
                Rebind(c);
                i--;
                continue;
            }
            c.TransformDriven = true;
            var holder = c.Body!.Jitter;
            var placement = StaticPlacement(c);
            // Placement holds only the scale here, so the shape is rebuilt when the object was
            // resized, not when it merely moved or turned.
            if (placement != c.Shape!.Placement && IsUsable(c.Geometry, placement))
            {
                c.Shape.Replace(c.Geometry, placement);
                holder.SetActivationState(true);
            }
            // The holder stays kinematic after its first move, with zero velocity while it rests,
            // until the collider is bound again.
            if (holder.MotionType != MotionType.Kinematic)
                holder.MotionType = MotionType.Kinematic;
            Sweep(holder, world.Translation, c.transform.rotation, dt);
        }
    }

    /// <summary>
    /// A dynamic body is set directly to a new pose and then receives its pending forces; a
    /// kinematic one is given the velocity that carries it there, so it can push what it meets.
    /// Afterwards the body's shapes are checked for moves of their own.
    /// </summary>
    private void FollowRigidbody(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var j = body.Jitter;
        var t = rb.transform;
        // Compares with the pose WriteTransforms left behind, so a difference means that something
        // else moved the transform since.
        bool moved = t.position != rb.SyncedPosition || t.rotation != rb.SyncedRotation;
        if (j.MotionType == MotionType.Dynamic)
        {
            if (moved)
            {
                j.Orientation = JitterConvert.ToJ(t.rotation);
                j.Position = JitterConvert.ToJ(t.TransformPoint(rb.PlacedCenterOfMass));
            }
            // A target wins over a moved transform. Rotation is applied before position because
            // the offset below depends on it; without a MoveTarget the body turns about its centre
            // of mass.
            if (rb.RotateTarget is { } q)
                j.Orientation = JitterConvert.ToJ(q);
            // The target is for the transform's origin, so the turned centre offset is added. With
            // the centre at (0, 1, 0), a quarter turn about Z makes it (-1, 0, 0), and a target of
            // (5, 0, 0) puts the body at (4, 0, 0).
            if (rb.MoveTarget is { } p)
                j.Position = JitterConvert.ToJ(p + Vector3.Transform(rb.PlacedCenterOfMass * t.lossyScale, JitterConvert.ToNum(j.Orientation)));
            ApplyPendingForces(rb, j, dt);
        }
        else
        {
            // An explicit target comes first, then a moved transform, then the body's present
            // pose, which makes Sweep give it zero velocity.
            var targetRot = rb.RotateTarget ?? (moved ? t.rotation : JitterConvert.ToNum(j.Orientation));
            var comOffset = Vector3.Transform(rb.PlacedCenterOfMass * t.lossyScale, targetRot);
            var targetPos = rb.MoveTarget is { } p ? p + comOffset : moved ? t.position + comOffset : JitterConvert.ToNum(j.Position);
            Sweep(j, targetPos, targetRot, dt);
        }
        // Targets and forces last for one step. A kinematic body drops its forces here without
        // using them.
        rb.MoveTarget = null;
        rb.RotateTarget = null;
        rb.PendingForce = rb.PendingTorque = rb.PendingAcceleration = rb.PendingAngularAcceleration = Vector3.Zero;

        // colliders that moved within the body (an excavator's bucket) take their new place
        bool reshaped = false;
        for (int i = 0; i < body.Solids.Count; i++)
        {
            var c = body.Solids[i];
            // Null means the collider was moved out from under this body. Rebind removes it from
            // Solids, hence the step back in the index.
            if (RelativePlacement(c, rb) is not { } placement)
            {
                Rebind(c);
                i--;
                continue;
            }
            if (placement == c.Shape!.Placement || !IsUsable(c.Geometry, placement))
                continue;
            c.Shape.Replace(c.Geometry, placement);
            reshaped = true;
        }
        if (reshaped)
        {
            // Inertia depends on where the shapes are. The centre of mass is not worked out again
            // here, so a moving part changes the inertia but not the balance point.
            SetMassInertia(rb);
            j.SetActivationState(true);
        }
    }

    private static void ApplyPendingForces(Rigidbody rb, RigidBody j, float dt)
    {
        // Leaving early keeps a sleeping body asleep when nothing pushes it.
        if (rb.PendingForce == Vector3.Zero && rb.PendingTorque == Vector3.Zero &&
            rb.PendingAcceleration == Vector3.Zero && rb.PendingAngularAcceleration == Vector3.Zero)
            return;
        // Only force is divided by mass: 100 N on 50 kg plus 1 m/s² over 0.02 s gives (2 + 1) *
        // 0.02 = 0.06 m/s.
        var dv = (rb.PendingForce / rb.mass + rb.PendingAcceleration) * dt;
        var dw = (JitterConvert.Transform(j.Data.InverseInertiaWorld, rb.PendingTorque) + rb.PendingAngularAcceleration) * dt;
        j.Velocity += JitterConvert.ToJ(dv);
        j.AngularVelocity += JitterConvert.ToJ(dw);
        j.SetActivationState(true);
    }

    /// <summary>Gives a non-dynamic body the velocity that brings it to the target pose over this step.</summary>
    private static void Sweep(RigidBody j, Vector3 targetPos, Quaternion targetRot, float dt)
    {
        var pos = JitterConvert.ToNum(j.Position);
        var rot = JitterConvert.ToNum(j.Orientation);
        var delta = targetPos - pos;
        // The rotation that leads from the present orientation to the target one.
        var turn = Quaternion.Normalize(targetRot * Quaternion.Conjugate(rot));
        // A quaternion and its negative are the same rotation; a positive W picks the short way
        // round, 10 degrees and not 350.
        if (turn.W < 0f)
            turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        // A jump too large to be a movement is made at once with zero velocity, so bodies in
        // contact are not struck at an enormous speed.
        if (delta.Length() > MaxSweep || angle > MathF.PI / 2f)
        {
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
            j.Position = JitterConvert.ToJ(targetPos);
            j.Orientation = JitterConvert.ToJ(targetRot);
            return;
        }
        var w = Vector3.Zero;
        // This is the sine of half the angle; dividing the vector part by it gives the unit axis.
        // A turn of 30 degrees in 0.02 s becomes about 26.2 rad/s. When it is close to zero the
        // division is skipped and the spin stays zero.
        float s = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        if (angle > 1e-6f && s > 1e-6f)
            w = new Vector3(turn.X, turn.Y, turn.Z) / s * (angle / dt);
        j.Velocity = JitterConvert.ToJ(delta / dt);
        j.AngularVelocity = JitterConvert.ToJ(w);
    }

    private void SimulateWheels(float dt)
    {
        // The groups are rebuilt in each step because a wheel may have changed parent or its body
        // may have been disabled.
        foreach (var rb in _bodies)
            rb.StepWheels.Clear();
        foreach (var w in _wheels)
        {
            var rb = FindRigidbody(w.transform, registeredOnly: true);
            w.Vehicle = rb;
            // A wheel under no registered body has nothing to carry and is lifted instead of
            // solved.
            if (rb is null)
                w.Lift();
            else
                rb.StepWheels.Add(w);
        }
        // The solver gets the wheels of one vehicle together, after the grouping is complete.
        foreach (var rb in _bodies)
            if (rb.StepWheels.Count > 0)
                _wheelSolver.Solve(this, rb, rb.StepWheels, dt, gravity);
    }

    /// <summary>Writes each moving body's pose to its transform and remembers it, to spot game code moving it later.</summary>
    private void WriteTransforms()
    {
        foreach (var rb in _bodies)
        {
            var j = rb.Body!.Jitter;
            var t = rb.transform;
            // A sleeping body has not moved, so its transform is left alone.
            if (j.IsActive)
            {
                var rot = JitterConvert.ToNum(j.Orientation);
                t.rotation = rot;
                // Undoes the centre offset that FollowRigidbody applies, to get from the centre of
                // mass back to the transform's origin.
                t.position = JitterConvert.ToNum(j.Position) - Vector3.Transform(rb.PlacedCenterOfMass * t.lossyScale, rot);
            }
            // Read back from the transform, not taken from Jitter, so that rounding in the
            // conversion to local values does not look like a move in the next step.
            rb.SyncedPosition = t.position;
            rb.SyncedRotation = t.rotation;
        }
    }

    private void TriggerPass()
    {
        // Every trigger is placed before the first test; otherwise a pair could be compared with
        // one side still at its old pose.
        foreach (var c in _triggers)
            PlaceTrigger(c);
        _contacts.BeginTriggerPass();
        foreach (var t in _triggers)
        {
            var volume = t.Volume!;
            var box = volume.WorldBoundingBox;
            _hits.Clear();
            _world.DynamicTree.Query(_hits, box);
            foreach (var proxy in _hits)
            {
                if (proxy is not ColliderShape shape || Ignores(t, shape.Owner))
                    continue;
                var j = shape.RigidBody;
                // The tree only matched bounding boxes; this tests the real shapes. The trigger is
                // in world space already, while the solid shape needs its body's pose.
                if (NarrowPhase.Overlap(volume.Support, shape, JQuaternion.Identity, j.Orientation, JVector.Zero, j.Position))
                    _contacts.Inside(t, shape.Owner);
            }
            _hits.Clear();
            _triggerTree.Query(_hits, box);
            foreach (var proxy in _hits)
            {
                // each trigger pair once: the lower id asks
                if (proxy is not TriggerVolume other || other.Owner.Id <= t.Id || Ignores(t, other.Owner))
                    continue;
                if (NarrowPhase.Overlap(volume.Support, other.Support, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, JVector.Zero))
                    _contacts.Inside(t, other.Owner);
            }
        }
        _contacts.EndTriggerPass();
    }

    private void PlaceTrigger(Collider c)
    {
        var world = c.transform.localToWorldMatrix;
        if (world == c.LastWorld)
            return;
        c.LastWorld = world;
        if (c.BoundRigidbody is null)
        {
            // A trigger on no body that moves is marked as driven by its transform and looked up
            // again, as it may have been placed under a body.
            c.TransformDriven = true;
            c.BoundRigidbody = FindRigidbody(c.transform, registeredOnly: true);
        }
        else if (!IsUnder(c.transform, c.BoundRigidbody.transform))
            c.BoundRigidbody = FindRigidbody(c.transform, registeredOnly: true);
        c.Volume!.Place(c.Geometry, world);
        // The volume's box has changed, and the tree would go on answering from the old one
        // without this.
        _triggerTree.Update(c.Volume);
    }

    /// <summary>Pairs that never report: one collider, colliders of one rigid body, two colliders that never move.</summary>
    private static bool Ignores(Collider a, Collider b) =>
        ReferenceEquals(a, b) ||
        (a.BoundRigidbody is not null && ReferenceEquals(a.BoundRigidbody, b.BoundRigidbody)) ||
        (a.IsStill && b.IsStill);

    /// <summary>
    /// Applies only when the other body is static; a collider that has been moved sits on a
    /// kinematic holder and keeps its friction.
    /// </summary>
    private static bool Slides(RigidBody mover, RigidBody other) =>
        other.MotionType == MotionType.Static && mover.Tag is PhysicsBody { Owner.slidesOnWalls: true };

    private void OnBeginCollide(Arbiter arbiter)
    {
        // raised for both bodies of the pair; the tracker keeps the first. Jitter's normal points from body 1 to body 2.
        ref var data = ref arbiter.Handle.Data;
        if (Slides(arbiter.Body1, arbiter.Body2) || Slides(arbiter.Body2, arbiter.Body1))
            data.Friction = 0f;
        ulong k1 = data.Key.Key1, k2 = data.Key.Key2;
        // A shape that is no longer mapped to a collider has nobody to report to.
        if (!_byShape.TryGetValue(k1, out var c1) || !_byShape.TryGetValue(k2, out var c2))
            return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        // The shape keys need not follow the order of the bodies. Swapping makes c1 the collider
        // on body 1, which the contact offset and the normal below refer to.
        if (!ReferenceEquals(c1.Shape!.RigidBody, b1))
            (c1, c2, k1, k2) = (c2, c1, k2, k1);
        // Fallback values, body 1's centre and straight up, for an arbiter with no contact slot in
        // use; otherwise the first used slot replaces them.
        var point = JitterConvert.ToNum(b1.Position);
        var normal = Vector3.UnitY;
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) Read(data.Contact0, ref point, ref normal, b1);
        else if ((mask & ContactData.MaskContact1) != 0) Read(data.Contact1, ref point, ref normal, b1);
        else if ((mask & ContactData.MaskContact2) != 0) Read(data.Contact2, ref point, ref normal, b1);
        else if ((mask & ContactData.MaskContact3) != 0) Read(data.Contact3, ref point, ref normal, b1);
        var p1 = (PhysicsBody)b1.Tag!;
        var p2 = (PhysicsBody)b2.Tag!;
        // Velocity of body 1 as seen from body 2 at the contact, including the part due to spin.
        var relative = p1.PointVelocity(point) - p2.PointVelocity(point);
        // Each side is told about the other collider, with a normal pointing towards itself. If
        // body 1 runs into a wall at 3 m/s along +X, c1 receives velocity (3, 0, 0) and normal
        // (-1, 0, 0), and the wall receives both negated.
        _contacts.CollisionBegan(c1, c2, k1, k2,
            new Collision(c2, relative, point, -normal, 1),
            new Collision(c1, -relative, point, normal, 1));

        static void Read(in ContactData.Contact contact, ref Vector3 point, ref Vector3 normal, RigidBody b1)
        {
            // The contact is stored as an offset from body 1's centre, so adding its position
            // gives the world point.
            point = JitterConvert.ToNum(b1.Position + contact.RelativePosition1);
            normal = JitterConvert.ToNum(contact.Normal);
        }
    }
}
