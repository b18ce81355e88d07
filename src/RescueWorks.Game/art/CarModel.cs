/*
 * Assembles a road vehicle out of plain boxes under one root object, with the root's origin at
 * ground level and its nose towards +Z. The chosen kind first fixes the wheel radius, axle
 * positions, mass and collision box, and adds the matching body parts. The wheels, camera anchor
 * and optional physics are then built from those numbers by code common to every kind. A change to
 * one kind's measurements therefore has to keep its visible boxes, its wheels and its collision
 * box in step.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>Cars, vans and buses for the traffic, the crash and the tow.</summary>
public static class CarModel
{
    /// <summary>
    /// Builds a vehicle of <paramref name="kind"/> painted <paramref name="colour"/>. With
    /// <paramref name="drivable"/> it gets a rigid body, wheel colliders and a drive (a traffic car's mover
    /// can use the same wheels: front ones steer, all drive).
    /// </summary>
    public static MachineHandle Build(Scene scene, Transform? parent, CarKind kind, Color colour, Pose pose = default, bool drivable = false)
    {
        var p = Palette.For(scene);
        var paint = p.Flat(colour, "paint");
        var root = VehicleRig.Root(scene, parent, kind.ToString(), pose);
        var t = root.transform;
        float radius, track, front, rear, mass;
        Vector3 boxCentre, boxSize;
        switch (kind)
        {
            // The collision box starts above the road and covers body and cabin together: its
            // centre at 1.05 and height of 1.3 span 0.4 to 1.7, just over the roof's top at 1.67.
            // Lamps sit at 2.11, past the body's end at 2.1, so their faces are not buried in it.
            case CarKind.Car:
                radius = 0.35f; track = 0.8f; front = 1.35f; rear = -1.35f; mass = 1200f;
                Shapes.Box(t, "Body", new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 0.7f, 4.2f), paint);
                Shapes.Box(t, "Cabin", new Vector3(0f, 1.32f, -0.2f), new Vector3(1.6f, 0.56f, 2.2f), p.Glass);
                Shapes.Box(t, "Roof", new Vector3(0f, 1.63f, -0.25f), new Vector3(1.62f, 0.08f, 1.9f), paint);
                VehicleRig.LampPair(t, "Headlamp", 0.6f, 0.8f, 2.11f, new Vector3(0.35f, 0.15f, 0.04f), p.Headlamp);
                VehicleRig.LampPair(t, "TailLamp", 0.65f, 0.8f, -2.11f, new Vector3(0.3f, 0.15f, 0.04f), p.TailLamp);
                boxCentre = new Vector3(0f, 1.05f, 0f); boxSize = new Vector3(1.8f, 1.3f, 4.2f);
                break;
            case CarKind.Van:
                radius = 0.38f; track = 0.85f; front = 1.7f; rear = -1.6f; mass = 2000f;
                Shapes.Box(t, "Body", new Vector3(0f, 1.25f, -0.2f), new Vector3(1.9f, 1.7f, 4.6f), paint);
                Shapes.Box(t, "Bonnet", new Vector3(0f, 0.75f, 2.35f), new Vector3(1.9f, 0.7f, 0.7f), paint);
                Shapes.Box(t, "Windscreen", new Vector3(0f, 1.55f, 2.11f), new Vector3(1.7f, 0.7f, 0.05f), p.Glass);
                VehicleRig.LampPair(t, "Headlamp", 0.65f, 0.85f, 2.71f, new Vector3(0.35f, 0.15f, 0.04f), p.Headlamp);
                VehicleRig.LampPair(t, "TailLamp", 0.75f, 0.9f, -2.51f, new Vector3(0.25f, 0.3f, 0.04f), p.TailLamp);
                boxCentre = new Vector3(0f, 1.3f, 0.1f); boxSize = new Vector3(1.9f, 1.8f, 5.3f);
                break;
            // Bus is handled as the default so that the compiler sees every measurement assigned
            // on each path. Windows and stripe are slightly wider than the 2.5 body, so they show
            // on both sides as thin raised bands.
            default:
                radius = 0.5f; track = 1.05f; front = 3.8f; rear = -3.4f; mass = 9000f;
                Shapes.Box(t, "Body", new Vector3(0f, 1.75f, 0f), new Vector3(2.5f, 2.6f, 11f), paint);
                Shapes.Box(t, "Windows", new Vector3(0f, 2.35f, -0.3f), new Vector3(2.52f, 0.9f, 9.6f), p.Glass);
                Shapes.Box(t, "Windscreen", new Vector3(0f, 2.1f, 5.51f), new Vector3(2.3f, 1.5f, 0.04f), p.Glass);
                Shapes.Box(t, "Door", new Vector3(1.26f, 1.5f, 4.3f), new Vector3(0.04f, 2f, 1.1f), p.DarkMetal);
                Shapes.Box(t, "Stripe", new Vector3(0f, 1.3f, 0f), new Vector3(2.53f, 0.2f, 11f), p.White);
                VehicleRig.LampPair(t, "Headlamp", 0.9f, 0.85f, 5.51f, new Vector3(0.35f, 0.2f, 0.04f), p.Headlamp);
                VehicleRig.LampPair(t, "TailLamp", 1f, 0.9f, -5.51f, new Vector3(0.3f, 0.3f, 0.04f), p.TailLamp);
                boxCentre = new Vector3(0f, 1.8f, 0f); boxSize = new Vector3(2.5f, 2.5f, 11f);
                break;
        }

        // Each wheel's centre is one radius above the root, so its lowest point is at height 0.
        // The order is front left, front right, rear left, rear right.
        var wheels = new List<WheelPair>(4);
        foreach (var (name, centre) in new[]
                 {
                     ("WheelFL", new Vector3(-track, radius, front)), ("WheelFR", new Vector3(track, radius, front)),
                     ("WheelRL", new Vector3(-track, radius, rear)), ("WheelRR", new Vector3(track, radius, rear)),
                 })
            wheels.Add(VehicleRig.Wheel(t, name, centre, radius, radius * 0.7f, drivable, mass * 12f));
        var anchor = Shapes.Pivot(t, "CameraAnchor", new Vector3(0f, 1.5f, 0f)).transform;
        // Scenery stops here with null for body and drive, so callers must ask for a drivable
        // vehicle before using either.
        if (!drivable)
            return new MachineHandle(root, wheels, null, null, anchor);
        // Values scale with mass and radius: a car passes 0.35 + 0.2 = 0.55 and 1200 * 0.35 = 420,
        // a bus 0.7 and 3150.
        var (body, drive) = VehicleRig.Drivable(root, mass, boxCentre, boxSize, radius + 0.2f, wheels, mass * 0.35f, kind == CarKind.Bus ? 60f : 80f);
        return new MachineHandle(root, wheels, body, drive, anchor);
    }
}
