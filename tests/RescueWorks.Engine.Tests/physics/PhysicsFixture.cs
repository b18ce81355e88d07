/*
 * Sets up a runtime with an empty scene and lets tests advance it by a chosen number of frames, a
 * time, or until a condition holds. Scene 0 has to be registered before it is loaded, and the
 * ground is added once that scene exists. Objects built here go into the current scene, and Axis
 * feeds virtual input that later steps read.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Physics;

/// <summary>
/// A runtime stepped in whole fixed steps (1/50 s frames), a flat ground whose top is y = 0, and
/// builders for boxes, zones and a truck (a 1500 kg box on four wheel colliders).
/// </summary>
internal sealed class PhysicsFixture
{
    public const float Frame = 0.02f;

    public PhysicsFixture(bool ground = true)
    {
        Runtime = new Runtime(new MemoryPreferenceStore());
        Runtime.Scenes.Register(0, _ => { });
        Runtime.Load(0);
        // Centred at −0.5 with a height of 1, the slab has its top at y = 0 and reaches 300 m each
        // way. Ground stays null when it is left out.
        if (ground)
            Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(600f, 1f, 600f));
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public PhysicsWorld Physics => Scene.Physics;

    public GameObject? Ground { get; }

    public InputState Input { get; } = new() { FrameDelta = Frame };

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Step(Input, Frame);
    }

    /// <summary>
    /// Rounding keeps a float quotient just under a whole number from losing a frame: 0.5 s gives
    /// 25.
    /// </summary>
    public void RunFor(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> pass; true if it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
        {
            if (done())
                return true;
            Runtime.Step(Input, Frame);
        }
        // Checks once more so that a condition met by the last step still counts.
        return done();
    }

    public void Axis(string axis, float value) => Runtime.Input.SetVirtualAxis(axis, value);

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, float mass = 0f, string tag = "Untagged")
    {
        var go = new GameObject(Scene, name) { tag = tag };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        // Without a positive mass the box gets no Rigidbody and acts as a static collider; tests
        // add a kinematic body themselves.
        if (mass > 0f)
            go.AddComponent<Rigidbody>().mass = mass;
        return go;
    }

    public Truck Truck(Vector3 at, float yawDegrees = 0f)
    {
        var root = new GameObject(Scene, "Truck") { tag = "Player" };
        root.transform.position = at;
        root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var chassis = root.AddComponent<BoxCollider>();
        chassis.size = new Vector3(2f, 1f, 4.4f);
        // The box's underside lies at 0.2 − 0.5 = −0.3, level with the wheel mounts.
        chassis.center = new Vector3(0f, 0.2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1500f;
        // Sits 0.4 m below the box's centre, which makes the truck harder to tip.
        body.centerOfMass = new Vector3(0f, -0.2f, 0f);
        var wheels = new List<WheelCollider>();
        // Front wheels come first, so Wheels[0] is the front wheel at x = −0.9.
        foreach (var (x, z) in new[] { (-0.9f, 1.4f), (0.9f, 1.4f), (-0.9f, -1.4f), (0.9f, -1.4f) })
        {
            var w = root.CreateChild(z > 0 ? "FrontWheel" : "RearWheel").AddComponent<WheelCollider>();
            w.transform.localPosition = new Vector3(x, -0.3f, z);
            w.radius = 0.45f;
            w.suspensionDistance = 0.3f;
            w.forceAppPointDistance = 0.3f;
            wheels.Add(w);
        }
        return new Truck(root, body, wheels);
    }
}
