using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// Drives a wheeled vehicle for code (traffic): <see cref="Move"/> sets throttle, brakes and steering
/// on its wheel colliders until the next call.
/// </summary>
public sealed class CarMover : Behaviour
{
    private Rigidbody? _body;

    public List<WheelCollider> steerWheels { get; } = new();

    public List<WheelCollider> driveWheels { get; } = new();

    public float maxMotorTorque { get; set; } = 1200f;

    public float maxBrakeTorque { get; set; } = 3000f;

    /// <summary>N·m added on the wheels that do not steer at full handbrake.</summary>
    public float maxHandbrakeTorque { get; set; } = 6000f;

    public float maxSteerAngle { get; set; } = 30f;

    public float topSpeedKmh { get; set; } = 50f;

    public float reverseTopSpeedKmh { get; set; } = 15f;

    public float speedKmh => (Body?.speed ?? 0f) * 3.6f;

    /// <summary>The last <see cref="Move"/>, clamped.</summary>
    public float accel { get; private set; }

    public float footbrake { get; private set; }

    public float handbrake { get; private set; }

    public float steering { get; private set; }

    private Rigidbody? Body => _body is { IsDestroyed: false } ? _body : _body = PhysicsWorld.FindRigidbody(transform);

    /// <summary>
    /// <paramref name="accel"/> −1..1 (negative drives backwards), <paramref name="footbrake"/> and
    /// <paramref name="handbrake"/> 0..1, <paramref name="steering"/> −1..1 (positive right).
    /// Values out of range are clamped; a non-number counts as 0.
    /// </summary>
    public void Move(float accel, float footbrake, float handbrake, float steering)
    {
        this.accel = WheelSet.Clamp(accel, -1f, 1f);
        this.footbrake = WheelSet.Clamp(footbrake, 0f, 1f);
        this.handbrake = WheelSet.Clamp(handbrake, 0f, 1f);
        this.steering = WheelSet.Clamp(steering, -1f, 1f);
        WheelSet.Fill(this, steerWheels, driveWheels);
        float kmh = MathF.Abs(WheelSet.ForwardSpeed(Body, transform)) * 3.6f;
        float motor = this.accel * maxMotorTorque * WheelSet.Governor(kmh, this.accel >= 0f ? topSpeedKmh : reverseTopSpeedKmh);
        WheelSet.Apply(steerWheels, driveWheels, motor, this.footbrake * maxBrakeTorque,
            this.handbrake * maxHandbrakeTorque, this.steering * maxSteerAngle);
    }
}
