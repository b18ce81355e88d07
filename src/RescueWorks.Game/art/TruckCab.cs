/*
 * Builds the visible front, frame and lamps of a truck, and separately puts its wheels, camera
 * anchor and optional physics on the root. Build adds only drawn boxes, so what the truck collides
 * with comes from the box passed to Finish. Both work in the machine's local space with +Z ahead.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>The cab and chassis the work trucks share: a cab-over front at <c>frontZ</c>, a frame running back to <c>rearZ</c>.</summary>
internal static class TruckCab
{
    public const float Width = 2.5f;
    public const float WheelRadius = 0.55f;
    /// <summary>
    /// Distance from the centre line to each wheel, so left and right wheels stand 2.1 m apart.
    /// </summary>
    public const float Track = 1.05f;

    /// <summary>
    /// Needs frontZ greater than rearZ, since their difference is the frame's length.
    /// </summary>
    public static void Build(Transform t, float frontZ, float rearZ, Material paint)
    {
        var p = Palette.For(t.gameObject.Scene);
        // Half the cab's 2.2 m depth, which puts its front face exactly at frontZ.
        float cabZ = frontZ - 1.1f;
        Shapes.Box(t, "Frame", new Vector3(0f, 0.85f, (frontZ + rearZ) / 2f), new Vector3(2f, 0.35f, frontZ - rearZ), p.DarkMetal);
        Shapes.Box(t, "Cab", new Vector3(0f, 2f, cabZ), new Vector3(Width, 2.1f, 2.2f), paint);
        Shapes.Box(t, "Windscreen", new Vector3(0f, 2.45f, frontZ + 0.01f), new Vector3(2.3f, 0.85f, 0.05f), p.Glass);
        // One box through the whole cab, 0.01 m proud on each side, shows as glass on both doors.
        Shapes.Box(t, "SideWindows", new Vector3(0f, 2.45f, cabZ + 0.3f), new Vector3(Width + 0.02f, 0.7f, 1f), p.Glass);
        Shapes.Box(t, "Bumper", new Vector3(0f, 0.8f, frontZ + 0.05f), new Vector3(Width, 0.3f, 0.25f), p.Black);
        VehicleRig.LampPair(t, "Headlamp", 0.85f, 1.3f, frontZ + 0.02f, new Vector3(0.35f, 0.22f, 0.05f), p.Headlamp);
        VehicleRig.LampPair(t, "TailLamp", 0.95f, 1f, rearZ - 0.02f, new Vector3(0.3f, 0.2f, 0.05f), p.TailLamp);
        Shapes.Box(t, "Beacon", new Vector3(0f, 3.12f, cabZ), new Vector3(0.3f, 0.15f, 0.3f), p.Flat(new Color(1f, 0.6f, 0f), "amber"));
    }

    /// <summary>Wheels on axles at the given z positions; drivable machines get their colliders and drive here too.</summary>
    public static MachineHandle Finish(GameObject root, float[] axles, bool drivable, float mass, Vector3 boxCentre, Vector3 boxSize,
        float radius = WheelRadius, float track = Track, float topSpeedKmh = 55f)
    {
        var wheels = new List<WheelPair>(axles.Length * 2);
        // Spring rate is shared out over the wheels: 8000 kg on two axles gives 8000 * 48 / 4 =
        // 96000 each.
        for (int a = 0; a < axles.Length; a++)
            foreach (float side in new[] { -1f, 1f })
                wheels.Add(VehicleRig.Wheel(root.transform, $"Wheel{a}{(side < 0 ? "L" : "R")}", new Vector3(side * track, radius, axles[a]), radius,
                    radius * 0.8f, drivable, mass * 48f / (axles.Length * 2)));
        var anchor = Shapes.Pivot(root.transform, "CameraAnchor", new Vector3(0f, 2f, 0f)).transform;
        if (!drivable)
            return new MachineHandle(root, wheels, null, null, anchor);
        // Runs after the wheels exist, because it picks the steering ones by comparing their Z
        // with the average.
        var (body, drive) = VehicleRig.Drivable(root, mass, boxCentre, boxSize, 0.9f, wheels, mass * 1.6f / wheels.Count, topSpeedKmh);
        return new MachineHandle(root, wheels, body, drive, anchor);
    }
}
