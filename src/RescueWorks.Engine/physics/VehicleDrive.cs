using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// The player's driving of a wheeled machine: "Vertical" is throttle (and brake, then reverse, when
/// pulled back), "Horizontal" steers, <see cref="brakeKey"/> brakes hard. Input counts only while the
/// on-screen control set it is bound to (<see cref="controls"/>) is showing; otherwise, and whenever
/// the machine stands with no throttle, it holds its brakes.
/// </summary>
public sealed class VehicleDrive : Behaviour
{
    /// <summary>Below this (m/s) pulling back reverses (and pushing forward while rolling back drives).</summary>
    public const float StandingSpeed = 0.5f;

    /// <summary>Below this (m/s) with no throttle the brakes hold, so a machine left alone does not roll away.</summary>
    public const float ParkingSpeed = 2f;

    private Rigidbody? _body;

    public List<WheelCollider> steerWheels { get; } = new();

    public List<WheelCollider> driveWheels { get; } = new();

    /// <summary>N·m per driven wheel at full throttle.</summary>
    public float maxMotorTorque { get; set; } = 1500f;

    /// <summary>N·m per wheel at full brake.</summary>
    public float maxBrakeTorque { get; set; } = 3000f;

    /// <summary>Degrees at full steer.</summary>
    public float maxSteerAngle { get; set; } = 30f;

    public float topSpeedKmh { get; set; } = 60f;

    public float reverseTopSpeedKmh { get; set; } = 20f;

    /// <summary>Share of <see cref="maxSteerAngle"/> left at top speed, so full steer at speed does not roll the machine.</summary>
    public float steerAtTopSpeed { get; set; } = 0.5f;

    /// <summary>Share of <see cref="maxBrakeTorque"/> that slows a rolling machine with no throttle, as an engine's drag does.</summary>
    public float coastBrake { get; set; }

    public KeyCode brakeKey { get; set; } = KeyCode.Space;

    /// <summary>The control set this machine listens to; null listens always.</summary>
    public GameObject? controls { get; set; }

    /// <summary>Speed readout, km/h.</summary>
    public float speedKmh => (Body?.speed ?? 0f) * 3.6f;

    /// <summary>True while input reaches the wheels.</summary>
    public bool listening => controls is null || controls.activeInHierarchy;

    /// <summary>What was applied last step, for gauges and tests: throttle −1..1, brake 0..1, steer −1..1.</summary>
    public float throttle { get; private set; }

    public float brake { get; private set; }

    public float steer { get; private set; }

    private Rigidbody? Body => _body is { IsDestroyed: false } ? _body : _body = PhysicsWorld.FindRigidbody(transform);

    public override void FixedUpdate()
    {
        WheelSet.Fill(this, steerWheels, driveWheels);
        if (!listening)
        {
            Drive(0f, 1f, 0f);
            return;
        }

        float vertical = WheelSet.Clamp(Input.GetAxis(InputAxes.Vertical), -1f, 1f);
        float horizontal = WheelSet.Clamp(Input.GetAxis(InputAxes.Horizontal), -1f, 1f);
        float forward = WheelSet.ForwardSpeed(Body, transform);

        float gas = 0f, stop = 0f;
        if (Input.GetKey(brakeKey))
            stop = 1f;
        else if (vertical > 0f)
        {
            if (forward < -StandingSpeed) stop = vertical;
            else gas = vertical;
        }
        else if (vertical < 0f)
        {
            if (forward > StandingSpeed) stop = -vertical;
            else gas = vertical;
        }
        else if (MathF.Abs(forward) < ParkingSpeed)
            stop = 1f;
        else
            stop = Math.Clamp(coastBrake, 0f, 1f);
        Drive(gas, stop, horizontal);
    }

    private void Drive(float gas, float stop, float steering)
    {
        float kmh = MathF.Abs(WheelSet.ForwardSpeed(Body, transform)) * 3.6f;
        float top = gas >= 0f ? topSpeedKmh : reverseTopSpeedKmh;
        float motor = gas * maxMotorTorque * WheelSet.Governor(kmh, top);
        float steerShare = 1f - (1f - Math.Clamp(steerAtTopSpeed, 0f, 1f)) * Math.Clamp(kmh / MathF.Max(1f, topSpeedKmh), 0f, 1f);
        throttle = gas;
        brake = stop;
        steer = steering;
        WheelSet.Apply(steerWheels, driveWheels, motor, stop * maxBrakeTorque, 0f, steering * maxSteerAngle * steerShare);
    }
}
