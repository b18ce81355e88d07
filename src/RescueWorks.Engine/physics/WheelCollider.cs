using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A raycast wheel on a child of a <see cref="Rigidbody"/>. Its transform is the top of the
/// suspension travel; each fixed step a ray goes down the chassis's up axis for
/// <see cref="suspensionDistance"/> + <see cref="radius"/>, the spring and damper push the chassis at the
/// contact, and the tyre's grip turns <see cref="motorTorque"/>, <see cref="brakeTorque"/> and
/// <see cref="steerAngle"/> into forces. Wheels are rays, not colliders: they never raise collision
/// or trigger callbacks, and they never hit their own vehicle.
/// </summary>
public sealed class WheelCollider : Component
{
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private float _mass = 20f;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;

    public float radius
    {
        get => _radius;
        set => _radius = Positive(value, _radius);
    }

    /// <summary>Suspension travel, metres.</summary>
    public float suspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = float.IsFinite(value) ? MathF.Max(0f, value) : _suspensionDistance;
    }

    public SuspensionSpring suspensionSpring { get; set; } = new();

    /// <summary>Kilograms; sets how fast the wheel spins up when it is off the ground.</summary>
    public float mass
    {
        get => _mass;
        set => _mass = Positive(value, _mass);
    }

    /// <summary>Height above the contact, along the suspension, where the tyre forces push; higher rolls the body less.</summary>
    public float forceAppPointDistance { get; set; }

    /// <summary>Grip along the tyre (friction coefficient).</summary>
    public float forwardFriction { get; set; } = 1f;

    /// <summary>Grip across the tyre (friction coefficient).</summary>
    public float sidewaysFriction { get; set; } = 1f;

    /// <summary>Rolling resistance as a fraction of the load; it also keeps a resting vehicle from creeping.</summary>
    public float rollingResistance { get; set; } = 0.02f;

    /// <summary>N·m; positive drives forward.</summary>
    public float motorTorque
    {
        get => _motorTorque;
        set => _motorTorque = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>N·m, never negative.</summary>
    public float brakeTorque
    {
        get => _brakeTorque;
        set => _brakeTorque = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Degrees about the chassis's up axis; positive turns right.</summary>
    public float steerAngle
    {
        get => _steerAngle;
        set => _steerAngle = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Wheel speed in revolutions per minute; positive rolls forward.</summary>
    public float rpm => AngularVelocity * 60f / (2f * MathF.PI);

    public bool isGrounded { get; private set; }

    public Rigidbody? attachedRigidbody => Vehicle ?? PhysicsWorld.FindRigidbody(transform);

    internal PhysicsWorld? World { get; set; }

    /// <summary>The rigid body the wheel pushes, found by the world each step.</summary>
    internal Rigidbody? Vehicle { get; set; }

    /// <summary>rad/s.</summary>
    internal float AngularVelocity { get; set; }

    internal float SpinAngle { get; set; }

    /// <summary>Current compression, 0 (extended) to <see cref="suspensionDistance"/>.</summary>
    internal float Compression { get; set; }

    internal WheelHit Hit { get; private set; }

    internal Vector3 RayFrom { get; set; }

    internal Vector3 RayTo { get; set; }

    /// <summary>The contact, or default when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = Hit;
        return isGrounded;
    }

    /// <summary>Where the wheel's centre is and how it is turned (steer and spin), for the visible wheel.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var chassis = Vehicle?.transform ?? transform;
        var up = chassis.up;
        position = transform.position - up * (_suspensionDistance - Compression);
        rotation = chassis.rotation *
                   Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * MathF.PI / 180f) *
                   Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    public sealed override void OnEnable() => Scene.Physics.AddWheel(this);

    public sealed override void OnDisable()
    {
        World?.RemoveWheel(this);
        Lift();
    }

    internal void Land(in WheelHit hit, float compression)
    {
        isGrounded = true;
        Hit = hit;
        Compression = compression;
    }

    /// <summary>In the air: the suspension hangs at full length.</summary>
    internal void Lift()
    {
        isGrounded = false;
        Hit = default;
        Compression = 0f;
    }

    private static float Positive(float value, float fallback) => float.IsFinite(value) && value > 1e-4f ? value : fallback;
}
