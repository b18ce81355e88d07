using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// Makes a static machine model drivable by a <see cref="CarController"/>: a rigid body with one solid box,
/// a wheel collider per visible wheel, and the engine's looping hum as the root's first audio source.
/// The controller is built switched off, as an engine that has not been started.
/// </summary>
internal static class CarControllerRig
{
    public static (Rigidbody body, CarController drive, AudioSource engine) Add(GameObject root, IReadOnlyList<WheelPair> wheels, float mass,
        Vector3 boxCentre, Vector3 boxSize, float centreOfMassHeight, float springPerKg)
    {
        var engine = root.AddComponent<AudioSource>();
        engine.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        engine.loop = true;
        engine.playOnAwake = false;
        engine.volume = 0.3f;

        var body = root.AddComponent<Rigidbody>();
        body.mass = mass;
        body.angularDrag = 0.5f;
        var box = root.AddComponent<BoxCollider>();
        box.center = boxCentre;
        box.size = boxSize;

        float middle = 0f;
        foreach (var w in wheels)
            middle += w.Model.transform.localPosition.Z / wheels.Count;
        var front = new List<(WheelCollider, Transform)>();
        var back = new List<(WheelCollider, Transform)>();
        foreach (var w in wheels)
        {
            var model = w.Model.transform;
            // the controller turns the wheel itself to (spin, steer, 90): undo that quarter roll for the tyre inside
            var spin = Shapes.Pivot(model, "Spin", Vector3.Zero, new Vector3(0f, 0f, -90f)).transform;
            foreach (var part in model.Children.Where(c => c != spin).ToArray())
                part.SetParent(spin, worldPositionStays: false);
            model.localEulerAngles = new Vector3(0f, 0f, 90f);
            float radius = model.Find("Spin/Tyre")?.localScale.X / 2f ?? 0.5f;

            float rate = mass * springPerKg;
            var spring = new SuspensionSpring(rate, rate * 0.12f, 0.5f);
            var holder = Shapes.Pivot(root.transform, w.Model.name + "Collider", model.localPosition + new Vector3(0f, VehicleRig.Travel * spring.targetPosition, 0f));
            var collider = holder.AddComponent<WheelCollider>();
            collider.radius = radius;
            collider.suspensionDistance = VehicleRig.Travel;
            collider.suspensionSpring = spring;
            collider.mass = 40f + radius * 60f;
            (model.localPosition.Z > middle + 0.01f ? front : back).Add((collider, model));
        }

        var com = Shapes.Pivot(root.transform, "COM", new Vector3(0f, centreOfMassHeight, boxCentre.Z)).transform;
        var drive = root.AddComponent<CarController>();
        drive.rg = body;
        drive.COM = com;
        drive.WColForward = front.Select(f => f.Item1).ToArray();
        drive.wheelsF = front.Select(f => f.Item2).ToArray();
        drive.WColBack = back.Select(b => b.Item1).ToArray();
        drive.wheelsB = back.Select(b => b.Item2).ToArray();
        drive.useColliderRadius = true;
        drive.audioSourceCar = engine;
        drive.minPitch = 0.55f;
        drive.maxPitch = 1.05f;
        drive.enabled = false;
        // parked with its brakes on until the engine is started
        foreach (var w in drive.WColBack)
            w.brakeTorque = drive.braking_on_the_go;
        return (body, drive, engine);
    }
}
