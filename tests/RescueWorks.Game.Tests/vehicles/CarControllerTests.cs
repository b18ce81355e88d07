/*
 * Checks how the tractor controller turns the throttle, steering and brake inputs into wheel
 * torques, wheel poses, engine pitch and speed readings. Each test hangs a weightless body in the
 * air with one front and one rear wheel, so ground contact cannot disturb the numbers. An axis
 * value is set first, then the fixture is stepped, and the colliders, models and audio source are
 * read afterwards. The order matters, because the controller sees an input only in a step that
 * follows it.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class CarControllerTests
{
    private sealed record Rig(FarmFixture F, CarController Car, AudioSource Engine);

    /// <summary>A weightless tractor frame hanging in the air: its wheels touch nothing.</summary>
    private static Rig Build()
    {
        var f = new FarmFixture();
        var root = f.Object("Tractor");
        root.transform.position = new Vector3(0f, 50f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // Without gravity the body keeps its height of 50, and the wheels stay off any ground for
        // the whole test.
        body.useGravity = false;
        root.AddComponent<BoxCollider>().size = new Vector3(1f, 0.5f, 2f);
        var engine = root.AddComponent<AudioSource>();
        var car = root.AddComponent<CarController>();
        car.rg = body;
        car.audioSourceCar = engine;
        car.minPitch = 0.6f;
        car.maxPitch = 2f;
        // Positive z is the front axle and negative z the rear. Colliders and models are separate
        // children, paired through the arrays assigned below.
        WheelCollider Collider(string name, float z)
        {
            var holder = f.Object(name, root.transform);
            holder.transform.localPosition = new Vector3(0.6f, 0f, z);
            return holder.AddComponent<WheelCollider>();
        }
        Transform Model(string name, float z)
        {
            var model = f.Object(name, root.transform).transform;
            model.localPosition = new Vector3(0.6f, -0.3f, z);
            return model;
        }
        car.WColForward = [Collider("FC", 1f)];
        car.WColBack = [Collider("BC", -1f)];
        car.wheelsF = [Model("FM", 1f)];
        car.wheelsB = [Model("BM", -1f)];
        return new Rig(f, car, engine);
    }

    /// <summary>
    /// The motor gets 25 per unit of throttle, so 0.5 gives 12.5 and −0.2 gives −5, both with the
    /// brake off. Steering gets 30 degrees per unit, so −0.5 gives −15.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 12.5f, 0f)]
    [InlineData(-0.2f, -5f, 0f)]
    // at rest the rear wheels hold and the motor keeps what it had
    [InlineData(0f, 7f, 980f)]
    public void Throttle_SetsRearMotorAndBrake_EachStep(float throttle, float motor, float brake)
    {
        var rig = Build();
        rig.F.Step();
        // Seven is a marker written after the first step. With zero throttle it must survive the
        // next step, which shows that the motor torque is left alone at rest, not set to zero.
        rig.Car.WColBack[0].motorTorque = 7f;
        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Vertical, throttle);
        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Horizontal, -0.5f);
        rig.F.Step();

        Assert.Equal(motor, rig.Car.WColBack[0].motorTorque, 4);
        Assert.Equal(brake, rig.Car.WColBack[0].brakeTorque, 4);
        Assert.Equal(-15f, rig.Car.WColForward[0].steerAngle, 4);
        // The front wheels steer but get no drive.
        Assert.Equal(0f, rig.Car.WColForward[0].motorTorque);
        Assert.Equal(throttle, rig.Car.starSCar);
    }

    [Fact]
    public void LeftShift_Brakes_AndItsReleaseFreesTheWheelsForOneStep()
    {
        var rig = Build();
        var rear = rig.Car.WColBack[0];
        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Vertical, 0.5f);
        rig.F.Hold(KeyCode.LeftShift);
        Assert.Equal(50f, rear.brakeTorque);
        // Braking does not cut the motor: the throttle of 0.5 still gives 12.5 while the brake is
        // on.
        Assert.Equal(12.5f, rear.motorTorque);

        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Vertical, 0f);
        // Shift is up in this step and the throttle is zero, yet the release wins over the holding
        // brake, so both torques read zero. The 980 hold returns one step later.
        rig.F.Step();
        Assert.Equal(0f, rear.brakeTorque);
        Assert.Equal(0f, rear.motorTorque);

        rig.F.Step();
        Assert.Equal(980f, rear.brakeTorque);
    }

    [Fact]
    public void AnAirborneWheel_HangsBelowItsStart_AndSpinsWithItsCollider()
    {
        var rig = Build();
        // A strong motor spins the free wheel well above 1 rpm within the ten steps of 0.2 s.
        rig.Car.maxAccel = 400f;
        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Vertical, 1f);
        rig.F.RunFor(0.2f);

        // The controller's wheel list holds the front wheels first, so index 1 is the rear one.
        var rear = rig.Car.wheels[1];
        Assert.Equal(2, rig.Car.wheels.Length);
        Assert.Same(rig.Car.wheelsB[0], rear.wheelTransform);
        Assert.Equal(-0.4f, rear.wheelTransform.localPosition.Y, 4);

        // each step adds the collider's turn over the step, wrapped into a full circle
        float rpm = rear.col.rpm;
        // Speed and angle are both read before the step, since the step adds the turn from the
        // speed it finds. One rpm is 6 degrees per second, so 100 rpm would add 12 degrees in 0.02
        // s.
        float before = rear.rotation;
        Assert.True(rpm > 1f, $"rear wheel spun up to {rpm} rpm");
        rig.F.Step();
        float expected = (before + FarmFixture.Frame * rpm * 6f) % 360f;
        Assert.Equal(expected, rear.rotation, 3);
        var pose = EulerMath.FromEuler(new Vector3(rear.rotation, rear.col.steerAngle, 90f));
        // A quaternion and its negative are the same rotation, so the dot product is compared by
        // size.
        Assert.True(MathF.Abs(Quaternion.Dot(pose, rear.wheelTransform.localRotation)) > 0.9999f);
    }

    /// <summary>
    /// Full reverse raises the pitch as well. In 0.1 s it covers 8 % of the gap from 1 to the top
    /// of 2, giving 1.08. Falling covers 15 % of the gap to the bottom of 0.6: 1.08 − 0.15 × 0.48 =
    /// 1.008.
    /// </summary>
    [Fact]
    public void EnginePitch_RisesTowardItsTop_AndFallsBackFaster()
    {
        var rig = Build();
        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Vertical, -1f);
        rig.F.Step(0.1f);
        Assert.Equal(1.08f, rig.Engine.pitch, 4);

        rig.F.Runtime.Input.SetVirtualAxis(InputAxes.Vertical, 0f);
        rig.F.Step(0.1f);
        Assert.Equal(1.008f, rig.Engine.pitch, 4);
    }

    [Fact]
    public void TheSpeedDial_GetsTheBodySpeed_EveryStepAndFrame()
    {
        var rig = Build();
        var readings = new List<(float speed, float min, float max)>();
        rig.Car.ShowSpeed = (s, lo, hi) => readings.Add((s, lo, hi));
        rig.F.Step();
        // The length of (3, 0, 4) is 5, which the last reading must show.
        rig.Car.rg!.velocity = new Vector3(3f, 0f, 4f);
        rig.F.Step();

        // one fixed step and one frame each time
        Assert.Equal(4, readings.Count);
        Assert.All(readings, r => Assert.Equal((0f, 29f), (r.min, r.max)));
        Assert.Equal(5f, readings[^1].speed, 2);
    }
}
