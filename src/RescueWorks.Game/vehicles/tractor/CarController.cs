using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// Drives the tractor on its wheel colliders: "Vertical" turns the rear wheels, "Horizontal" steers the
/// front ones, left Shift brakes, and with the throttle at rest the rear wheels hold so the tractor does
/// not roll away. Keeps the visible wheels on the ground and spinning, bends the engine's pitch, and
/// reports the speed to the dial.
/// </summary>
public sealed class CarController : Behaviour
{
    public const KeyCode BrakeKey = KeyCode.LeftShift;
    public const float SpeedDialMin = 0f;
    public const float SpeedDialMax = 29f;

    public Rigidbody? rg;
    public WheelCollider[] WColForward = [];
    public WheelCollider[] WColBack = [];
    public Transform[] wheelsF = [];
    public Transform[] wheelsB = [];
    public float wheelOffset = 0.1f;
    public float wheelRadius = 0.13f;

    /// <summary>Sits each wheel model at its own collider's radius instead of <see cref="wheelRadius"/>, for machines with wheels of two sizes.</summary>
    public bool useColliderRadius;
    public float maxSteer = 30f;
    public float maxAccel = 25f;
    public float maxBrake = 50f;
    public float braking_on_the_go = 980f;
    public Transform? COM;
    public WheelData[] wheels = [];
    public float startPitch = 1f;
    public float minPitch, maxPitch;
    public AudioSource? audioSourceCar;
    public float starSCar;

    /// <summary>The speed dial's readout (speed, min, max); the scene points it at the dial's <c>ShowSpeed</c>.</summary>
    public Action<float, float, float>? ShowSpeed;

    public override void Start()
    {
        if (audioSourceCar is not null)
            audioSourceCar.pitch = startPitch;
        if (rg is not null && COM is not null)
            rg.centerOfMass = COM.localPosition;

        var made = new List<WheelData>(WColForward.Length + WColBack.Length);
        for (int i = 0; i < WColForward.Length && i < wheelsF.Length; i++)
            made.Add(new WheelData(wheelsF[i], WColForward[i]));
        for (int i = 0; i < WColBack.Length && i < wheelsB.Length; i++)
            made.Add(new WheelData(wheelsB[i], WColBack[i]));
        wheels = made.ToArray();
    }

    public override void FixedUpdate()
    {
        float throttle = Input.GetAxis(InputAxes.Vertical);
        float steering = Input.GetAxis(InputAxes.Horizontal);

        foreach (var w in WColForward)
            w.steerAngle = steering * maxSteer;

        if (throttle == 0f)
        {
            foreach (var w in WColBack)
                w.brakeTorque = braking_on_the_go;
        }
        else
        {
            foreach (var w in WColBack)
            {
                w.brakeTorque = 0f;
                w.motorTorque = throttle * maxAccel;
            }
        }

        if (Input.GetKey(BrakeKey))
        {
            foreach (var w in WColBack)
                w.brakeTorque = maxBrake;
        }
        else if (Input.GetKeyUp(BrakeKey))
        {
            foreach (var w in WColBack)
            {
                w.brakeTorque = 0f;
                w.motorTorque = throttle * maxAccel;
            }
        }

        starSCar = throttle;

        float dt = Time.deltaTime;
        var up = (rg?.transform ?? transform).up;
        foreach (var w in wheels)
        {
            var position = w.wheelTransform.localPosition;
            if (w.col.GetGroundHit(out var hit))
                position.Y -= Vector3.Dot(w.wheelTransform.position - hit.point, up) - (useColliderRadius ? w.col.radius : wheelRadius);
            else
                position.Y = w.wheelStartPos.Y - wheelOffset;
            w.wheelTransform.localPosition = position;
            w.rotation = EulerMath.Wrap(w.rotation + dt * w.col.rpm * 360f / 60f);
            w.wheelTransform.localEulerAngles = new Vector3(w.rotation, w.col.steerAngle, 90f);
        }

        ReportSpeed();
    }

    public override void Update()
    {
        if (audioSourceCar is not null)
        {
            float dt = Time.deltaTime;
            float target = starSCar != 0f ? maxPitch : minPitch;
            float share = Math.Clamp(dt * (starSCar != 0f ? 0.8f : 1.5f), 0f, 1f);
            audioSourceCar.pitch += (target - audioSourceCar.pitch) * share;
        }
        ReportSpeed();
    }

    private void ReportSpeed() => ShowSpeed?.Invoke(rg?.speed ?? 0f, SpeedDialMin, SpeedDialMax);
}
