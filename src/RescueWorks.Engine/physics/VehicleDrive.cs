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

    /// <summary>
    /// Share of the front wheels' angle the other wheels steer the opposite way at walking pace, fading out by
    /// <see cref="rearSteerFadeKmh"/>: a long machine then takes a junction as tightly as a player expects and stays steady at speed.
    /// </summary>
    public float rearSteer { get; set; }

    /// <summary>Up to this speed the whole lock (and the rear steer) is there, for junctions and parking.</summary>
    public float fullLockKmh { get; set; }

    /// <summary>Speed by which the rear steer is gone.</summary>
    public float rearSteerFadeKmh { get; set; } = 45f;

    /// <summary>
    /// Each steering wheel turns about one shared centre (the inner one more), so the tyres roll through a tight
    /// turn instead of scrubbing against each other, which bleeds speed and pushes the machine wide.
    /// </summary>
    public bool ackermann { get; set; }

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
        float full = Math.Clamp(fullLockKmh, 0f, topSpeedKmh - 1f);
        float fast = Math.Clamp((kmh - full) / MathF.Max(1f, topSpeedKmh - full), 0f, 1f);
        float steerShare = 1f - (1f - Math.Clamp(steerAtTopSpeed, 0f, 1f)) * fast;
        throttle = gas;
        brake = stop;
        steer = steering;
        float front = steering * maxSteerAngle * steerShare;
        WheelSet.Apply(steerWheels, driveWheels, motor, stop * maxBrakeTorque, 0f, front);
        float rear = -front * Math.Clamp(rearSteer, 0f, 1f) * Math.Clamp((rearSteerFadeKmh - kmh) / MathF.Max(1f, rearSteerFadeKmh - full), 0f, 1f);
        if (rearSteer > 0f)
            foreach (var w in driveWheels)
                if (!steerWheels.Contains(w))
                    w.steerAngle = rear;
        if (ackermann)
            TurnAboutOneCentre(front, rear);
    }

    private void TurnAboutOneCentre(float front, float rear)
    {
        if (MathF.Abs(front) < 0.01f || steerWheels.Count == 0)
            return;
        var root = Body?.transform ?? transform;
        float zf = 0f, zr = 0f;
        int nr = 0;
        foreach (var w in steerWheels)
            zf += root.InverseTransformPoint(w.transform.position).Z / steerWheels.Count;
        foreach (var w in driveWheels)
            if (!steerWheels.Contains(w))
            {
                zr += root.InverseTransformPoint(w.transform.position).Z;
                nr++;
            }
        if (nr == 0 || zf - zr < 0.1f)
            return;
        zr /= nr;
        // the centre lies where the lines square to the middle front and middle rear wheels cross
        float tf = MathF.Tan(front * MathF.PI / 180f), tr = MathF.Tan(-rear * MathF.PI / 180f);
        float radius = (zf - zr) / (tf + tr);
        float centreZ = zf - radius * tf;
        foreach (var w in steerWheels)
            Turn(root, w, radius, centreZ);
        if (rearSteer > 0f)
            foreach (var w in driveWheels)
                if (!steerWheels.Contains(w))
                    Turn(root, w, radius, centreZ);
    }

    private static void Turn(Transform root, WheelCollider w, float radius, float centreZ)
    {
        var p = root.InverseTransformPoint(w.transform.position);
        float across = radius - p.X;
        if (MathF.Abs(across) > 0.5f)
            w.steerAngle = MathF.Atan((p.Z - centreZ) / across) * 180f / MathF.PI;
    }
}
