using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>The fire truck the player drives: one of three bodies on a rigid body with four wheel colliders.</summary>
public static class FireTruckModel
{
    public const string PlayerTag = "Player";

    /// <summary>
    /// Builds truck <paramref name="variant"/> (0 classic engine, 1 airport crash tender, 2 modern rescue truck)
    /// at <paramref name="pose"/> in <paramref name="parent"/>'s space. Front wheels steer, all four drive.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A variant other than 0, 1 or 2.</exception>
    public static FireTruckHandle Build(Scene scene, Transform? parent, int variant, Pose pose = default)
    {
        if (variant is < 0 or > 2)
            throw new ArgumentOutOfRangeException(nameof(variant), variant, "Fire truck variants are 0, 1 and 2.");
        var root = VehicleRig.Root(scene, parent, $"FireTruck{variant}", pose);
        root.tag = PlayerTag;
        var parts = FireTruckBody.Build(root.transform, variant);
        if (variant == 1)
            ParkedFireTruckModel.Monitor(root.transform, parts.CannonMount);
        TruckPaint.Fit(root, variant, parts.Paint);

        var wheels = new List<WheelPair>(4);
        foreach (var (name, centre) in parts.Wheels)
            wheels.Add(VehicleRig.Wheel(root.transform, name, centre, parts.WheelRadius, parts.WheelWidth, drivable: true, springRate: parts.Mass * 12f));
        var (body, drive) = VehicleRig.Drivable(root, parts.Mass, parts.BoxCentre, parts.BoxSize, 0.9f, wheels, parts.Mass * 0.45f, 65f);
        // a 5 m wheelbase on a 30° lock needs 3.5 s for a junction at 20 km/h: full lock at junction pace,
        // rear wheels helping below 45 km/h and true turn geometry bring it under 2 s
        drive.maxSteerAngle = 40f;
        drive.steerAtTopSpeed = 0.35f;
        drive.fullLockKmh = 20f;
        drive.rearSteer = 0.5f;
        drive.ackermann = true;
        // the garage's upgrades ride on top of the figures above; the levels' limits are set without them
        TruckUpgrades.ApplyTo(drive, scene.Runtime.Prefs, variant);

        var h = parts.HeadlightPosition;
        var headlights = VehicleRig.Headlights(root.transform, h.X, h.Y, h.Z);
        var anchor = Shapes.Pivot(root.transform, "CameraAnchor", new Vector3(0f, 2f, 0f));
        return new FireTruckHandle(root, variant, body, drive, wheels, parts.PoliceLights, parts.PoliceLights1, headlights, anchor.transform);
    }

    /// <summary>
    /// Truck <paramref name="variant"/> for show (the garage's turntable): the body and wheels the driven truck
    /// has, standing at y = 0 and centred on its wheelbase so it turns in place, with nothing that drives or collides.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A variant other than 0, 1 or 2.</exception>
    public static GameObject Display(Scene scene, Transform? parent, int variant)
    {
        if (variant is < 0 or > 2)
            throw new ArgumentOutOfRangeException(nameof(variant), variant, "Fire truck variants are 0, 1 and 2.");
        var root = new GameObject(scene, $"Truck{variant}", parent);
        var model = Shapes.Pivot(root.transform, "Model", Vector3.Zero).transform;
        var parts = FireTruckBody.Build(model, variant);
        if (variant == 1)
            ParkedFireTruckModel.Monitor(model, parts.CannonMount);
        TruckPaint.Fit(root, variant, parts.Paint);
        foreach (var (name, centre) in parts.Wheels)
            VehicleRig.Wheel(model, name, centre, parts.WheelRadius, parts.WheelWidth, drivable: false, springRate: 0f);
        model.localPosition = new Vector3(0f, 0f, -parts.Wheels.Average(w => w.centre.Z));
        return root;
    }
}
