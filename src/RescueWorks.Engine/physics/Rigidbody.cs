using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// Puts its object under the physics world's control: the Jitter body's pose is written to the
/// transform after every fixed step; setting the transform from game code teleports the body.
/// Every solid collider on the object or its children (down to the next rigid body) is a shape of
/// this one body. A kinematic body is moved by <see cref="MovePosition"/>, <see cref="MoveRotation"/>
/// or its transform and pushes dynamic bodies out of the way.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3? _explicitCenterOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;

    /// <summary>
    /// Touches what does not move (walls, posts, trunks) without friction, so a vehicle pressed against
    /// one slides along it instead of sticking; its wheels still carry the grip.
    /// </summary>
    public bool slidesOnWalls { get; set; }

    /// <summary>Kilograms; values at or below zero are refused and the mass kept.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                return;
            _mass = value;
            MassDirty = true;
        }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            World?.MotionChanged(this);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            World?.MotionChanged(this);
        }
    }

    /// <summary>In the object's local space. Unless set, the volume-weighted centre of the solid colliders.</summary>
    public Vector3 centerOfMass
    {
        get => _explicitCenterOfMass ?? AutoCenterOfMass;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                return;
            _explicitCenterOfMass = value;
            MassDirty = true;
        }
    }

    public Vector3 worldCenterOfMass => World?.BodyPosition(this) ?? transform.TransformPoint(centerOfMass);

    /// <summary>World velocity of the centre of mass, m/s.</summary>
    public Vector3 velocity
    {
        get => World?.BodyVelocity(this) ?? _velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                return;
            _velocity = value;
            World?.SetBodyVelocity(this, value);
        }
    }

    /// <summary>World angular velocity, rad/s.</summary>
    public Vector3 angularVelocity
    {
        get => World?.BodyAngularVelocity(this) ?? _angularVelocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                return;
            _angularVelocity = value;
            World?.SetBodyAngularVelocity(this, value);
        }
    }

    /// <summary>Length of <see cref="velocity"/>, m/s.</summary>
    public float speed => velocity.Length();

    /// <summary>Linear damping per second (0 = none).</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = float.IsFinite(value) ? MathF.Max(0f, value) : _drag;
            World?.MotionChanged(this);
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = float.IsFinite(value) ? MathF.Max(0f, value) : _angularDrag;
            World?.MotionChanged(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            World?.MotionChanged(this);
        }
    }

    internal PhysicsWorld? World { get; set; }

    internal PhysicsBody? Body { get; set; }

    internal bool MassDirty { get; set; } = true;

    internal bool HasExplicitCenterOfMass => _explicitCenterOfMass is not null;

    internal Vector3 AutoCenterOfMass { get; set; }

    /// <summary>The centre of mass the body's origin and shapes are placed about now.</summary>
    internal Vector3 PlacedCenterOfMass { get; set; }

    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    /// <summary>Newtons and N·m gathered for the next step, world space.</summary>
    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    /// <summary>m/s² and rad/s² gathered for the next step (mass-free modes).</summary>
    internal Vector3 PendingAcceleration { get; set; }

    internal Vector3 PendingAngularAcceleration { get; set; }

    internal Vector3? MoveTarget { get; set; }

    internal Quaternion? RotateTarget { get; set; }

    /// <summary>The transform pose the last sync wrote (or read); a difference means game code moved it.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    /// <summary>This step's wheels, gathered by the world.</summary>
    internal List<WheelCollider> StepWheels { get; } = new();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force) || World is null)
            return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: World.ApplyImpulse(this, force, null); break;
            case ForceMode.VelocityChange: World.ApplyImpulse(this, force * _mass, null); break;
        }
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force) || !Finite(position) || World is null)
            return;
        var arm = position - worldCenterOfMass;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                PendingTorque += Vector3.Cross(arm, force);
                break;
            case ForceMode.Acceleration:
                AddForceAtPosition(force * _mass, position);
                break;
            case ForceMode.Impulse: World.ApplyImpulse(this, force, position); break;
            case ForceMode.VelocityChange: World.ApplyImpulse(this, force * _mass, position); break;
        }
    }

    /// <summary>A torque in world space (N·m for Force, rad/s² for Acceleration, N·m·s for Impulse, rad/s for VelocityChange).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque) || World is null)
            return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: World.ApplyAngularImpulse(this, torque); break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(transform.TransformDirection(localForce), mode);

    /// <summary>Kinematic: glides to <paramref name="position"/> over the next step, pushing what is in the way. Dynamic: teleports.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Finite(position))
            MoveTarget = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W) &&
            rotation.LengthSquared() > 1e-12f)
            RotateTarget = Quaternion.Normalize(rotation);
    }

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public void Sleep() => World?.SetAwake(this, false);

    public void WakeUp() => World?.SetAwake(this, true);

    public bool IsSleeping() => World?.IsSleeping(this) ?? false;

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _explicitCenterOfMass = null;
        MassDirty = true;
    }

    public sealed override void OnEnable() => Scene.Physics.AddRigidbody(this);

    public sealed override void OnDisable() => World?.RemoveRigidbody(this);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
