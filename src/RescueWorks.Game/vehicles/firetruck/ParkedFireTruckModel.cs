using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>The fire truck parked at the fire: the same body as the driven one, standing still, with a water cannon on the roof.</summary>
public static class ParkedFireTruckModel
{
    public const string WaterTag = "Water";

    /// <summary>Launch speed of the water, m/s: about 30 m of throw from a truck's roof.</summary>
    public const float JetSpeed = 16f;

    /// <summary>How high above the horizon the cannon points as built, degrees.</summary>
    public const float RestElevation = 15f;

    /// <summary>Radius of the "Water" trigger where the jet lands, metres.</summary>
    public const float HitRadius = 0.9f;

    /// <exception cref="ArgumentOutOfRangeException">A variant other than 0, 1 or 2.</exception>
    public static ParkedFireTruckHandle Build(Scene scene, Transform? parent, int variant, Pose pose = default)
    {
        if (variant is < 0 or > 2)
            throw new ArgumentOutOfRangeException(nameof(variant), variant, "Fire truck variants are 0, 1 and 2.");
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, $"ParkedFireTruck{variant}", pose);
        var parts = FireTruckBody.Build(root.transform, variant);
        TruckPaint.Fit(root, variant, parts.Paint);
        foreach (var (name, centre) in parts.Wheels)
            VehicleRig.Wheel(root.transform, name, centre, parts.WheelRadius, parts.WheelWidth, drivable: false, springRate: 0f);
        var box = root.AddComponent<BoxCollider>();
        box.center = parts.BoxCentre;
        box.size = parts.BoxSize;

        // the cannon: a turret turning about Y, a barrel tilting about X under it, the nozzle at the barrel's mouth
        var mount = Shapes.Pivot(root.transform, "Cannon", parts.CannonMount).transform;
        Shapes.Cylinder(mount, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.2f, 0.7f), p.DarkMetal);
        var yaw = Shapes.Pivot(mount, "CannonYaw", new Vector3(0f, 0.2f, 0f)).transform;
        Shapes.Cylinder(yaw, "Turret", new Vector3(0f, 0.2f, 0f), new Vector3(0.45f, 0.4f, 0.45f), p.Chrome);
        var pitch = Shapes.Pivot(yaw, "CannonPitch", new Vector3(0f, 0.45f, 0f), new Vector3(-RestElevation, 0f, 0f)).transform;
        Shapes.Sphere(pitch, "Knuckle", Vector3.Zero, new Vector3(0.32f, 0.32f, 0.32f), p.Chrome);
        Shapes.Cylinder(pitch, "Barrel", new Vector3(0f, 0f, 0.6f), new Vector3(0.16f, 1.2f, 0.16f), p.FireRed, new Vector3(90f, 0f, 0f));
        Shapes.Cone(pitch, "Tip", new Vector3(0f, 0f, 1.28f), new Vector3(0.22f, 0.2f, 0.22f), p.Chrome, new Vector3(-90f, 0f, 0f));
        var nozzle = Shapes.Pivot(pitch, "Nozzle", new Vector3(0f, 0f, 1.35f)).transform;

        var jet = Shapes.Pivot(nozzle, "WaterJet", Vector3.Zero);
        var spray = Shapes.Pivot(jet.transform, "Spray", Vector3.Zero);
        var emitter = spray.AddComponent<ParticleEmitter>();
        emitter.startVelocity = new Vector3(0f, 0f, JetSpeed);
        emitter.speedScale = new FloatRange(0.95f, 1.05f);
        emitter.spreadAngle = 2.5f;
        emitter.gravityModifier = 1f;
        emitter.lifetime = new FloatRange(2.6f);
        emitter.emissionRate = new FloatRange(180f, 230f);
        emitter.startSize = new FloatRange(0.25f, 0.6f);
        emitter.sizeGrowth = 0.6f;
        emitter.startColor = new Color(0.65f, 0.82f, 1f, 0.85f);
        emitter.endColor = new Color(0.85f, 0.93f, 1f, 0f);
        emitter.floorHeight = 0f;
        emitter.maxParticles = 640;
        emitter.randomSeed = 4100 + variant;

        var hit = Shapes.Pivot(spray.transform, "WaterHit", Vector3.Zero);
        hit.tag = WaterTag;
        // a kinematic body marks it as moving: the fire's zone never moves, and two colliders that both
        // stand still are never checked against each other, even if one was put in place before it was shown
        var carrier = hit.AddComponent<Rigidbody>();
        carrier.isKinematic = true;
        carrier.useGravity = false;
        var sphere = hit.AddComponent<SphereCollider>();
        sphere.radius = HitRadius;
        sphere.isTrigger = true;

        // the splash where the water comes down, so the player sees what the water reaches
        var mark = Shapes.Pivot(jet.transform, "LandingMark", Vector3.Zero);
        var splash = Palette.For(root.Scene).Glowing(new Color(0.75f, 0.9f, 1f), new Color(0.3f, 0.55f, 0.9f), "water splash");
        Shapes.Cylinder(mark.transform, "Splash", Vector3.Zero, new Vector3(1.4f, 0.05f, 1.4f), splash);
        Shapes.Cylinder(mark.transform, "Ring", new Vector3(0f, -0.01f, 0f), new Vector3(2.2f, 0.03f, 2.2f), Palette.For(root.Scene).White);

        var landing = spray.AddComponent<WaterJetLanding>();
        landing.emitter = emitter;
        landing.hit = hit.transform;
        landing.mark = mark.transform;
        landing.Follow();
        jet.SetActive(false);

        return new ParkedFireTruckHandle(root, variant, yaw, pitch, nozzle, jet, emitter, landing, hit, parts.PoliceLights, parts.PoliceLights1);
    }

    /// <summary>The crash tender's roof monitor as it stands on the driven truck: a fixed turret and barrel.</summary>
    internal static void Monitor(Transform root, Vector3 mount)
    {
        var p = Palette.For(root.gameObject.Scene);
        var m = Shapes.Pivot(root, "Monitor", mount).transform;
        Shapes.Cylinder(m, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.2f, 0.7f), p.DarkMetal);
        Shapes.Cylinder(m, "Turret", new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.4f, 0.45f), p.Chrome);
        Shapes.Cylinder(m, "Barrel", new Vector3(0f, 0.75f, 0.55f), new Vector3(0.16f, 1.2f, 0.16f), p.FireRed, new Vector3(75f, 0f, 0f));
    }
}
