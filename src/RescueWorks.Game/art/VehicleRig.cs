using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// The parts every wheeled machine shares: the machine's root at its pose, its wheels (a visible wheel and,
/// when it can be driven, a wheel collider the visible one follows) and the rigid body with its drive.
/// </summary>
internal static class VehicleRig
{
    /// <summary>Suspension travel of every machine's wheels, metres.</summary>
    public const float Travel = 0.3f;

    public static GameObject Root(Scene scene, Transform? parent, string name, Pose pose)
    {
        var root = new GameObject(scene, name, parent);
        root.transform.localPosition = pose.position;
        root.transform.localRotation = pose.rotation;
        root.AddComponent<ContactShadow>();
        return root;
    }

    /// <summary>
    /// A wheel centred at <paramref name="centre"/> (the machine's local space, at rest). With
    /// <paramref name="drivable"/> its collider sits half the travel higher, where the suspension rests under load.
    /// </summary>
    public static WheelPair Wheel(Transform root, string name, Vector3 centre, float radius, float width, bool drivable, float springRate,
        bool hidden = false)
    {
        var p = Palette.For(root.gameObject.Scene);
        var model = Shapes.Pivot(root, name, centre);
        if (!hidden)
        {
            Shapes.Cylinder(model.transform, "Tyre", Vector3.Zero, new Vector3(radius * 2f, width, radius * 2f), p.Tyre, new Vector3(0f, 0f, 90f));
            float outward = centre.X >= 0f ? 1f : -1f;
            Shapes.Cylinder(model.transform, "Hub", new Vector3(outward * width * 0.5f, 0f, 0f), new Vector3(radius * 1.1f, 0.04f, radius * 1.1f),
                p.Chrome, new Vector3(0f, 0f, 90f));
        }
        if (!drivable)
            return new WheelPair(model, null);

        var spring = new SuspensionSpring(springRate, springRate * 0.12f, 0.5f);
        var holder = Shapes.Pivot(root, name + "Collider", centre + new Vector3(0f, Travel * spring.targetPosition, 0f));
        var collider = holder.AddComponent<WheelCollider>();
        collider.radius = radius;
        collider.suspensionDistance = Travel;
        collider.suspensionSpring = spring;
        collider.mass = 40f + radius * 60f;
        if (!hidden)
            model.AddComponent<WheelVisual>().wheel = collider;
        return new WheelPair(model, collider);
    }

    /// <summary>
    /// Makes the machine drivable: a rigid body with a low centre of mass, one solid box for the body and a
    /// drive on the wheels. Front wheels (ahead of the middle) steer; every wheel drives.
    /// </summary>
    public static (Rigidbody body, VehicleDrive drive) Drivable(GameObject root, float mass, Vector3 boxCentre, Vector3 boxSize, float centreOfMassHeight,
        IReadOnlyList<WheelPair> wheels, float torque, float topSpeedKmh)
    {
        var body = root.AddComponent<Rigidbody>();
        body.mass = mass;
        body.centerOfMass = new Vector3(0f, centreOfMassHeight, boxCentre.Z);
        body.angularDrag = 0.5f;
        body.slidesOnWalls = true;
        var box = root.AddComponent<BoxCollider>();
        box.center = boxCentre;
        box.size = boxSize;

        var drive = root.AddComponent<VehicleDrive>();
        drive.maxMotorTorque = torque;
        drive.maxBrakeTorque = torque * 2f;
        drive.topSpeedKmh = topSpeedKmh;
        drive.reverseTopSpeedKmh = Math.Min(20f, topSpeedKmh * 0.5f);
        // let go of the throttle and the machine slows as a heavy vehicle does, instead of rolling on for seconds
        drive.coastBrake = 0.2f;
        float middle = 0f;
        foreach (var w in wheels)
            middle += w.Model.transform.localPosition.Z / wheels.Count;
        foreach (var w in wheels)
        {
            if (w.Collider is null)
                continue;
            drive.driveWheels.Add(w.Collider);
            if (w.Model.transform.localPosition.Z > middle + 0.01f)
                drive.steerWheels.Add(w.Collider);
        }
        return (body, drive);
    }

    /// <summary>One more solid box on the machine's body (a cab above a low deck).</summary>
    public static void AddBox(GameObject root, Vector3 centre, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
    }

    /// <summary>A pair of lamps on the machine's front or back face.</summary>
    public static void LampPair(Transform root, string name, float x, float y, float z, Vector3 size, Material material)
    {
        Shapes.Box(root, name + "L", new Vector3(-x, y, z), size, material);
        Shapes.Box(root, name + "R", new Vector3(x, y, z), size, material);
    }

    /// <summary>Two headlight beams on the front, switched off (enable their lights to use them).</summary>
    public static IReadOnlyList<Light> Headlights(Transform root, float x, float y, float z)
    {
        var lights = new List<Light>(2);
        foreach (float side in new[] { -x, x })
        {
            var holder = Shapes.Pivot(root, "Headlight", new Vector3(side, y, z));
            var light = holder.AddComponent<Light>();
            light.type = LightType.Spot;
            light.color = new Color(1f, 0.96f, 0.85f);
            light.intensity = 1.6f;
            light.range = 30f;
            light.spotAngle = 60f;
            light.enabled = false;
            lights.Add(light);
        }
        return lights;
    }

    /// <summary>
    /// A flashing light bar: red and blue lamps that take turns, and a light that takes their colour.
    /// Built hidden: showing the returned object switches it on.
    /// </summary>
    public static GameObject LightBar(Transform root, string name, Vector3 position, float width)
    {
        var p = Palette.For(root.gameObject.Scene);
        var bar = Shapes.Pivot(root, name, position);
        Shapes.Box(bar.transform, "Base", Vector3.Zero, new Vector3(width, 0.1f, 0.3f), p.Black);
        var red = Shapes.Pivot(bar.transform, "Red", Vector3.Zero);
        var blue = Shapes.Pivot(bar.transform, "Blue", Vector3.Zero);
        Shapes.Box(red.transform, "Lamp", new Vector3(-width * 0.28f, 0.12f, 0f), new Vector3(width * 0.4f, 0.16f, 0.26f), p.BeaconRed);
        Shapes.Box(blue.transform, "Lamp", new Vector3(width * 0.28f, 0.12f, 0f), new Vector3(width * 0.4f, 0.16f, 0.26f), p.BeaconBlue);
        var glowHolder = Shapes.Pivot(bar.transform, "Glow", new Vector3(0f, 0.4f, 0f));
        var glow = glowHolder.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.intensity = 1.5f;
        glow.range = 12f;
        var flasher = bar.AddComponent<BeaconFlasher>();
        flasher.first = red;
        flasher.second = blue;
        flasher.glow = glow;
        bar.SetActive(false);
        return bar;
    }
}
