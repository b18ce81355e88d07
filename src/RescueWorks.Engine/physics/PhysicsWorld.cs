using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// The scene's physics: rigid bodies and solid colliders in a single-threaded Jitter world, trigger
/// volumes in a tree of our own, raycast wheels, and the contact callbacks. One <see cref="Step"/> per
/// fixed step: colliders follow their transforms, wheels push their vehicles, Jitter steps, transforms
/// take the bodies' poses, then trigger and collision callbacks go out on the main thread.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>A transform-driven collider that jumps further than this in one step is teleported rather than swept.</summary>
    private const float MaxSweep = 10f;

    private readonly Scene _scene;
    private readonly World _world;
    private readonly DynamicTree _triggerTree = new(static (_, _) => false);
    private readonly ContactTracker _contacts;
    private readonly WheelSolver _wheelSolver = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _pendingBind = new();
    private readonly List<Collider> _statics = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly List<IDynamicTreeProxy> _hits = new();
    private readonly List<Collider> _scratch = new();
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly DynamicTree.RayCastFilterPre _solidNotIgnored;
    private RigidBody? _rayIgnore;
    private int _nextId = 1;
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _contacts = new ContactTracker(scene.Runtime.Log);
        _world = new World();
        _onBeginCollide = OnBeginCollide;
        _solidNotIgnored = proxy => proxy is ColliderShape cs && !ReferenceEquals(cs.RigidBody, _rayIgnore);
    }

    /// <summary>World gravity, m/s²; (0, −9.81, 0) unless changed.</summary>
    public Vector3 gravity
    {
        get => JitterConvert.ToNum(_world.Gravity);
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
                _world.Gravity = JitterConvert.ToJ(value);
        }
    }

    /// <summary>Trigger pairs inside each other now.</summary>
    public int triggerPairCount => _contacts.TriggerPairs;

    /// <summary>Collider pairs in contact now.</summary>
    public int collisionPairCount => _contacts.CollisionPairs;

    internal float FixedDelta => _scene.Runtime.Time.fixedDeltaTime;

    // ---- the fixed step ------------------------------------------------------------------------

    internal void Step(float dt)
    {
        if (_disposed || !(dt > 0f))
            return;
        EnsureBound();
        FollowTransforms(dt);
        SimulateWheels(dt);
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
            _scratch.Clear();
            _scratch.AddRange(_pendingBind);
            _pendingBind.Clear();
            foreach (var c in _scratch)
                if (c.Registered)
                    Bind(c);
        }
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
            if (FindRigidbody(c.transform, registeredOnly: true) is not null)
            {
                Rebind(c);
                i--;
                continue;
            }
            c.TransformDriven = true;
            var holder = c.Body!.Jitter;
            var placement = StaticPlacement(c);
            if (placement != c.Shape!.Placement && IsUsable(c.Geometry, placement))
            {
                c.Shape.Replace(c.Geometry, placement);
                holder.SetActivationState(true);
            }
            if (holder.MotionType != MotionType.Kinematic)
                holder.MotionType = MotionType.Kinematic;
            Sweep(holder, world.Translation, c.transform.rotation, dt);
        }
    }

    private void FollowRigidbody(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var j = body.Jitter;
        var t = rb.transform;
        bool moved = t.position != rb.SyncedPosition || t.rotation != rb.SyncedRotation;
        if (j.MotionType == MotionType.Dynamic)
        {
            if (moved)
            {
                j.Orientation = JitterConvert.ToJ(t.rotation);
                j.Position = JitterConvert.ToJ(t.TransformPoint(rb.PlacedCenterOfMass));
            }
            if (rb.RotateTarget is { } q)
                j.Orientation = JitterConvert.ToJ(q);
            if (rb.MoveTarget is { } p)
                j.Position = JitterConvert.ToJ(p + Vector3.Transform(rb.PlacedCenterOfMass * t.lossyScale, JitterConvert.ToNum(j.Orientation)));
            ApplyPendingForces(rb, j, dt);
        }
        else
        {
            var targetRot = rb.RotateTarget ?? (moved ? t.rotation : JitterConvert.ToNum(j.Orientation));
            var comOffset = Vector3.Transform(rb.PlacedCenterOfMass * t.lossyScale, targetRot);
            var targetPos = rb.MoveTarget is { } p ? p + comOffset : moved ? t.position + comOffset : JitterConvert.ToNum(j.Position);
            Sweep(j, targetPos, targetRot, dt);
        }
        rb.MoveTarget = null;
        rb.RotateTarget = null;
        rb.PendingForce = rb.PendingTorque = rb.PendingAcceleration = rb.PendingAngularAcceleration = Vector3.Zero;

        // colliders that moved within the body (an excavator's bucket) take their new place
        bool reshaped = false;
        for (int i = 0; i < body.Solids.Count; i++)
        {
            var c = body.Solids[i];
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
            SetMassInertia(rb);
            j.SetActivationState(true);
        }
    }

    private static void ApplyPendingForces(Rigidbody rb, RigidBody j, float dt)
    {
        if (rb.PendingForce == Vector3.Zero && rb.PendingTorque == Vector3.Zero &&
            rb.PendingAcceleration == Vector3.Zero && rb.PendingAngularAcceleration == Vector3.Zero)
            return;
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
        var turn = Quaternion.Normalize(targetRot * Quaternion.Conjugate(rot));
        if (turn.W < 0f)
            turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (delta.Length() > MaxSweep || angle > MathF.PI / 2f)
        {
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
            j.Position = JitterConvert.ToJ(targetPos);
            j.Orientation = JitterConvert.ToJ(targetRot);
            return;
        }
        var w = Vector3.Zero;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        if (angle > 1e-6f && s > 1e-6f)
            w = new Vector3(turn.X, turn.Y, turn.Z) / s * (angle / dt);
        j.Velocity = JitterConvert.ToJ(delta / dt);
        j.AngularVelocity = JitterConvert.ToJ(w);
    }

    private void SimulateWheels(float dt)
    {
        foreach (var rb in _bodies)
            rb.StepWheels.Clear();
        foreach (var w in _wheels)
        {
            var rb = FindRigidbody(w.transform, registeredOnly: true);
            w.Vehicle = rb;
            if (rb is null)
                w.Lift();
            else
                rb.StepWheels.Add(w);
        }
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
            if (j.IsActive)
            {
                var rot = JitterConvert.ToNum(j.Orientation);
                t.rotation = rot;
                t.position = JitterConvert.ToNum(j.Position) - Vector3.Transform(rb.PlacedCenterOfMass * t.lossyScale, rot);
            }
            rb.SyncedPosition = t.position;
            rb.SyncedRotation = t.rotation;
        }
    }

    private void TriggerPass()
    {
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
            c.TransformDriven = true;
            c.BoundRigidbody = FindRigidbody(c.transform, registeredOnly: true);
        }
        else if (!IsUnder(c.transform, c.BoundRigidbody.transform))
            c.BoundRigidbody = FindRigidbody(c.transform, registeredOnly: true);
        c.Volume!.Place(c.Geometry, world);
        _triggerTree.Update(c.Volume);
    }

    /// <summary>Pairs that never report: one collider, colliders of one rigid body, two colliders that never move.</summary>
    private static bool Ignores(Collider a, Collider b) =>
        ReferenceEquals(a, b) ||
        (a.BoundRigidbody is not null && ReferenceEquals(a.BoundRigidbody, b.BoundRigidbody)) ||
        (a.IsStill && b.IsStill);

    private void OnBeginCollide(Arbiter arbiter)
    {
        // raised for both bodies of the pair; the tracker keeps the first. Jitter's normal points from body 1 to body 2.
        ref var data = ref arbiter.Handle.Data;
        ulong k1 = data.Key.Key1, k2 = data.Key.Key2;
        if (!_byShape.TryGetValue(k1, out var c1) || !_byShape.TryGetValue(k2, out var c2))
            return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        if (!ReferenceEquals(c1.Shape!.RigidBody, b1))
            (c1, c2, k1, k2) = (c2, c1, k2, k1);
        var point = JitterConvert.ToNum(b1.Position);
        var normal = Vector3.UnitY;
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) Read(data.Contact0, ref point, ref normal, b1);
        else if ((mask & ContactData.MaskContact1) != 0) Read(data.Contact1, ref point, ref normal, b1);
        else if ((mask & ContactData.MaskContact2) != 0) Read(data.Contact2, ref point, ref normal, b1);
        else if ((mask & ContactData.MaskContact3) != 0) Read(data.Contact3, ref point, ref normal, b1);
        var p1 = (PhysicsBody)b1.Tag!;
        var p2 = (PhysicsBody)b2.Tag!;
        var relative = p1.PointVelocity(point) - p2.PointVelocity(point);
        _contacts.CollisionBegan(c1, c2, k1, k2,
            new Collision(c2, relative, point, -normal, 1),
            new Collision(c1, -relative, point, normal, 1));

        static void Read(in ContactData.Contact contact, ref Vector3 point, ref Vector3 normal, RigidBody b1)
        {
            point = JitterConvert.ToNum(b1.Position + contact.RelativePosition1);
            normal = JitterConvert.ToNum(contact.Normal);
        }
    }

    // ---- registration --------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (_disposed || c.Registered)
            return;
        if (c.Id == 0)
            c.Id = _nextId++;
        c.World = this;
        c.Registered = true;
        _colliders.Add(c);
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

    internal void GeometryChanged(Collider c)
    {
        if (_disposed || !c.Registered)
            return;
        Unbind(c);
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
        j.Position = JitterConvert.ToJ(t.TransformPoint(rb.centerOfMass));
        j.BeginCollide += _onBeginCollide;
        rb.Body = new PhysicsBody(j, rb);
        rb.PlacedCenterOfMass = rb.centerOfMass;
        rb.World = this;
        rb.MassDirty = true;
        rb.SyncedPosition = t.position;
        rb.SyncedRotation = t.rotation;
        ApplyMotion(rb);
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
            foreach (var c in body.Solids.ToArray())
                Rebind(c);
            foreach (var c in _triggers.ToArray())
                if (ReferenceEquals(c.BoundRigidbody, rb))
                    Rebind(c);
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

    private void Bind(Collider c)
    {
        var rb = FindRigidbody(c.transform, registeredOnly: true);
        var geometry = c.Geometry;
        var world = c.transform.localToWorldMatrix;
        c.BoundRigidbody = rb;
        c.LastWorld = world;
        if (c.isTrigger)
        {
            var volume = new TriggerVolume(c);
            volume.Place(geometry, world);
            c.Volume = volume;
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
                float v = geometry.Volume * MathF.Abs(m.GetDeterminant());
                sum += m.Translation * v;
                volume += v;
            }
            rb.AutoCenterOfMass = volume > 0f ? sum / volume : Vector3.Zero;
        }
        if (rb.centerOfMass != rb.PlacedCenterOfMass)
        {
            rb.PlacedCenterOfMass = rb.centerOfMass;
            // the body's origin is its centre of mass: move it, and re-place its shapes about it
            body.Jitter.Position = JitterConvert.ToJ(rb.transform.TransformPoint(rb.centerOfMass));
            foreach (var c in body.Solids)
                if (RelativePlacement(c, rb) is { } placement && IsUsable(c.Geometry, placement))
                    c.Shape!.Replace(c.Geometry, placement);
        }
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
            _scene.Runtime.Log.Exception($"mass of '{rb.gameObject.name}'", e);
        }
    }

    internal void MotionChanged(Rigidbody rb)
    {
        if (rb.Body is not null && !_disposed)
            ApplyMotion(rb);
    }

    private void ApplyMotion(Rigidbody rb)
    {
        var j = rb.Body!.Jitter;
        var type = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (j.MotionType != type)
            j.MotionType = type;
        j.AffectedByGravity = rb.useGravity;
        float dt = FixedDelta;
        j.Damping = (Math.Clamp(rb.drag * dt, 0f, 1f), Math.Clamp(rb.angularDrag * dt, 0f, 1f));
        j.AllowedMotion = Allowed(rb.constraints);
        j.SetActivationState(true);
    }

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
        if (j.MotionType != MotionType.Dynamic)
            return;
        rb.velocity = JitterConvert.ToNum(j.Velocity);
        rb.angularVelocity = JitterConvert.ToNum(j.AngularVelocity);
    }

    // ---- placement maths -------------------------------------------------------------------------

    /// <summary>
    /// The collider's placement in its body's frame, from the transform chain below the body (exact,
    /// so an unmoved collider compares equal however the body turns). Null if it is no longer under the body.
    /// </summary>
    private static Matrix4x4? RelativePlacement(Collider c, Rigidbody rb)
    {
        if (Chain(c.transform, rb.transform) is not { } chain)
            return null;
        var scale = rb.transform.lossyScale;
        return chain * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(-(rb.PlacedCenterOfMass * scale));
    }

    /// <summary>Local matrices from <paramref name="from"/> up to (not including) <paramref name="ancestor"/>.</summary>
    private static Matrix4x4? Chain(Transform from, Transform ancestor)
    {
        var m = Matrix4x4.Identity;
        for (var t = from; !ReferenceEquals(t, ancestor); t = t.parent)
        {
            if (t is null)
                return null;
            m *= Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) *
                 Matrix4x4.CreateTranslation(t.localPosition);
        }
        return m;
    }

    /// <summary>A static collider's body sits at its transform (no scale); the shape carries the scale.</summary>
    private static Matrix4x4 StaticPlacement(Collider c) => Matrix4x4.CreateScale(c.transform.lossyScale);

    private static bool IsUsable(in ColliderGeometry geometry, in Matrix4x4 placement)
    {
        var m = geometry.Local * placement;
        float det = m.GetDeterminant();
        return float.IsFinite(det) && MathF.Abs(det) > 1e-12f && float.IsFinite(m.Translation.X) &&
               float.IsFinite(m.Translation.Y) && float.IsFinite(m.Translation.Z);
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var x = t; x is not null; x = x.parent)
            if (ReferenceEquals(x, ancestor))
                return true;
        return false;
    }

    /// <summary>The nearest rigid body on the object or a parent: a registered one, or (for game code) any enabled one.</summary>
    internal static Rigidbody? FindRigidbody(Transform from, bool registeredOnly = false)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && !rb.IsDestroyed &&
                    (registeredOnly ? rb.Body is not null : rb.isActiveAndEnabled))
                    return rb;
        }
        return null;
    }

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
        var j = b.Jitter;
        j.AngularVelocity += JitterConvert.ToJ(JitterConvert.Transform(j.Data.InverseInertiaWorld, impulse));
    }

    internal void SetAwake(Rigidbody rb, bool awake) => rb.Body?.Jitter.SetActivationState(awake);

    internal bool IsSleeping(Rigidbody rb) => rb.Body is { } b && !b.Jitter.IsActive;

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

    /// <summary>A ray that passes through one rigid body's colliders (a vehicle looking past itself).</summary>
    internal bool Cast(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (_disposed || !Finite(origin) || !Finite(direction) || direction.LengthSquared() < 1e-12f || !(maxDistance >= 0f))
            return false;
        EnsureBound();
        var dir = Vector3.Normalize(direction);
        var o = JitterConvert.ToJ(origin);
        var d = JitterConvert.ToJ(dir);
        bool found = false;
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
        _rayIgnore = vehicle;
        try
        {
            if (_world.DynamicTree.RayCast(JitterConvert.ToJ(origin), JitterConvert.ToJ(direction), length, _solidNotIgnored, null,
                    out var proxy, out var n, out distance) && proxy is ColliderShape shape)
            {
                collider = shape.Owner;
                normal = n.LengthSquared() > 1e-12f ? JitterConvert.ToNum(JVector.Normalize(n)) : -direction;
                return true;
            }
        }
        finally
        {
            _rayIgnore = null;
        }
        collider = null!;
        normal = default;
        distance = 0f;
        return false;
    }

    private Collider[] Overlap(AffineSupport query, bool hitTriggers)
    {
        if (_disposed)
            return Array.Empty<Collider>();
        EnsureBound();
        var box = query.Bounds();
        var found = new List<Collider>();
        _hits.Clear();
        _world.DynamicTree.Query(_hits, box);
        foreach (var proxy in _hits)
        {
            if (proxy is not ColliderShape shape)
                continue;
            var j = shape.RigidBody;
            if (NarrowPhase.Overlap(query, shape, JQuaternion.Identity, j.Orientation, JVector.Zero, j.Position))
                found.Add(shape.Owner);
        }
        if (hitTriggers)
        {
            _hits.Clear();
            _triggerTree.Query(_hits, box);
            foreach (var proxy in _hits)
                if (proxy is TriggerVolume volume &&
                    NarrowPhase.Overlap(query, volume.Support, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, JVector.Zero))
                    found.Add(volume.Owner);
        }
        _hits.Clear();
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return found.ToArray();
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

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
            if (!Matrix4x4.Decompose(m, out var scale, out var rotation, out var center))
                continue;
            var kind = c.isTrigger ? PhysicsDebugKind.Trigger
                : c.BoundRigidbody is null ? PhysicsDebugKind.StaticCollider : PhysicsDebugKind.BodyCollider;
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
