/*
 * Builds the tractor from simple shapes and empty pivots under one root, and returns a
 * TractorHandle holding the parts that later move. Fixed shapes hang straight from the root, while
 * the loader is a chain from root to arm to plate, so turning the arm carries the plate and bucket
 * along. Positions are local to the parent, and the root's origin lies at ground level. The wheels
 * are made before the machine handle that holds them, and only a drivable tractor then gets a body
 * and a drive.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>A green farm tractor: big rear wheels, small steering front wheels, a front loader and a rear hitch, facing +Z.</summary>
public static class TractorModel
{
    /// <summary>
    /// Also scales a wheel argument (4200 * 12 = 50400) and a drive argument (4200 * 0.4 = 1680),
    /// so changing it shifts both.
    /// </summary>
    public const float Mass = 4200f;

    /// <remarks>A drivable tractor brakes with Left Shift.</remarks>
    public static TractorHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "Tractor", pose);
        var t = root.transform;

        Shapes.Box(t, "Chassis", new Vector3(0f, 0.9f, 0.4f), new Vector3(0.9f, 0.5f, 3.4f), p.DarkMetal);
        Shapes.Box(t, "Hood", new Vector3(0f, 1.35f, 1.3f), new Vector3(1.05f, 0.9f, 1.9f), p.TractorGreen);
        // The hood ends at z = 1.3 + 0.95 = 2.25; the grille reaches 2.28, so the two front faces
        // don't coincide and flicker.
        Shapes.Box(t, "Grille", new Vector3(0f, 1.35f, 2.26f), new Vector3(0.9f, 0.7f, 0.04f), p.DarkMetal);
        VehicleRig.LampPair(t, "Headlamp", 0.35f, 1.6f, 2.27f, new Vector3(0.2f, 0.12f, 0.04f), p.Headlamp);
        Shapes.Box(t, "Floor", new Vector3(0f, 1.25f, -0.6f), new Vector3(1.6f, 0.15f, 1.6f), p.TractorGreen);
        Shapes.Box(t, "CabGlass", new Vector3(0f, 2.05f, -0.6f), new Vector3(1.4f, 1.45f, 1.4f), p.Glass);
        Shapes.Box(t, "CabRoof", new Vector3(0f, 2.82f, -0.6f), new Vector3(1.65f, 0.12f, 1.7f), p.TractorGreen);
        Shapes.Box(t, "Fenders", new Vector3(0f, 1.62f, -0.7f), new Vector3(2.3f, 0.1f, 1.7f), p.TractorGreen);
        Shapes.Cylinder(t, "Exhaust", new Vector3(0.4f, 2.2f, 1.9f), new Vector3(0.1f, 1.4f, 0.1f), p.Black);
        // Shares the pipe's x and z and sits 0.72 above its centre; move the two together.
        var exhaust = Shapes.Pivot(t, "ExhaustMouth", new Vector3(0.4f, 2.92f, 1.9f)).transform;

        // front loader: arms from the cab's front posts down past the front wheels
        var arm = Shapes.Pivot(t, "LoaderArm", new Vector3(0f, 2f, 0.1f)).transform;
        // The 3-long box is tilted 24 degrees, nose down, about its centre. Half its length spans
        // 1.5 * cos 24 = 1.37 forward and 1.5 * sin 24 = 0.61 down, so this centre puts the rear
        // end on the arm's pivot and the front end at (-1.22, 2.74) in y and z. A new length or
        // tilt needs a new centre.
        foreach (float x in new[] { -0.85f, 0.85f })
            Shapes.Box(arm, "Arm", new Vector3(x, -0.61f, 1.37f), new Vector3(0.14f, 0.22f, 3f), p.TractorGreen, new Vector3(24f, 0f, 0f));
        Shapes.Box(arm, "CrossTube", new Vector3(0f, -1.2f, 2.7f), new Vector3(1.84f, 0.14f, 0.14f), p.TractorGreen);
        // Sits where the arm boxes end, so the plate and bucket tilt about the arms' tip.
        var plate = Shapes.Pivot(arm, "LoaderPlate", new Vector3(0f, -1.22f, 2.74f)).transform;
        Shapes.Box(plate, "Plate", new Vector3(0f, 0f, 0.08f), new Vector3(1.3f, 0.5f, 0.08f), p.DarkMetal);
        Shapes.Box(plate, "BucketBack", new Vector3(0f, 0f, 0.18f), new Vector3(2.1f, 0.75f, 0.08f), p.MachineYellow);
        Shapes.Box(plate, "BucketFloor", new Vector3(0f, -0.36f, 0.5f), new Vector3(2.1f, 0.07f, 0.7f), p.MachineYellow);
        // Outer faces fall at 1.02 + 0.03 = 1.05, flush with the 2.1-wide back and floor.
        foreach (float x in new[] { -1.02f, 1.02f })
            Shapes.Box(plate, "BucketSide", new Vector3(x, -0.1f, 0.5f), new Vector3(0.06f, 0.55f, 0.7f), p.MachineYellow);
        var link = Shapes.Pivot(arm, "LoaderLink", new Vector3(0f, -0.35f, 0.9f)).transform;
        Shapes.Box(link, "Bar", new Vector3(0f, -0.3f, 0.8f), new Vector3(0.1f, 0.1f, 1.7f), p.Chrome, new Vector3(24f, 0f, 0f));

        var cylinders = new List<HydraulicCylinder>(2);
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            // One end belongs to the root and the other to the arm, so the distance between them
            // changes as the arm pitches.
            var end1 = Shapes.Pivot(t, "Ram1", new Vector3(x, 1.05f, 1.1f)).transform;
            var end2 = Shapes.Pivot(arm, "Ram2", new Vector3(x, -0.55f, 1.35f)).transform;
            Shapes.Box(end1, "Barrel", new Vector3(0f, 0f, 0.3f), new Vector3(0.12f, 0.12f, 0.6f), p.DarkMetal);
            Shapes.Box(end2, "Rod", new Vector3(0f, 0f, 0.3f), new Vector3(0.07f, 0.07f, 0.6f), p.Chrome);
            // Both ends must be placed before either is aimed. This sets the rest pose only: a
            // later arm movement needs the ends aimed again.
            end1.LookAt(end2.position, end1.up);
            end2.LookAt(end1.position, end2.up);
            cylinders.Add(new HydraulicCylinder(end1, end2));
        }

        // rear three-point hitch
        Transform Link(string name, Vector3 at)
        {
            // The bar's centre lies half its length behind the pivot, so its front end stays on
            // the pivot and its tail reaches z = -1.7 - 0.9 = -2.6.
            var l = Shapes.Pivot(t, name, at).transform;
            Shapes.Box(l, "Bar", new Vector3(0f, 0f, -0.45f), new Vector3(0.1f, 0.12f, 0.9f), p.DarkMetal);
            return l;
        }
        var liftL = Link("RearLiftLeft", new Vector3(-0.45f, 0.75f, -1.7f));
        var liftR = Link("RearLiftRight", new Vector3(0.45f, 0.75f, -1.7f));
        // The end marks are children of the root, not of the links, so they stay put while a link
        // slides. The links start at y = 0.75 between 0.55 and 1.05, 40% of the way up.
        var upL = Shapes.Pivot(t, "RearLiftUpLeft", new Vector3(-0.45f, 1.05f, -1.7f)).transform;
        var downL = Shapes.Pivot(t, "RearLiftDownLeft", new Vector3(-0.45f, 0.55f, -1.7f)).transform;
        var upR = Shapes.Pivot(t, "RearLiftUpRight", new Vector3(0.45f, 1.05f, -1.7f)).transform;
        var downR = Shapes.Pivot(t, "RearLiftDownRight", new Vector3(0.45f, 0.55f, -1.7f)).transform;
        var top = Shapes.Pivot(t, "RearTopLink", new Vector3(0f, 1.4f, -1.55f)).transform;
        Shapes.Box(top, "Bar", new Vector3(0f, 0f, -0.4f), new Vector3(0.1f, 0.1f, 0.8f), p.Chrome);
        var hitch = Shapes.Pivot(t, "Hitch", new Vector3(0f, 0.9f, -2.5f)).transform;

        var wheels = new List<WheelPair>(4);
        // Each centre's height equals its radius (0.45 front, 0.8 rear), which stands all four
        // wheels on y = 0.
        foreach (var (name, centre, radius, width) in new[]
                 {
                     ("WheelFL", new Vector3(-0.85f, 0.45f, 1.75f), 0.45f, 0.3f), ("WheelFR", new Vector3(0.85f, 0.45f, 1.75f), 0.45f, 0.3f),
                     ("WheelRL", new Vector3(-0.95f, 0.8f, -0.7f), 0.8f, 0.5f), ("WheelRR", new Vector3(0.95f, 0.8f, -0.7f), 0.8f, 0.5f),
                 })
            wheels.Add(VehicleRig.Wheel(t, name, centre, radius, width, drivable, Mass * 12f));
        var anchor = Shapes.Pivot(t, "CameraAnchor", new Vector3(0f, 2f, 0f)).transform;
        var machine = new MachineHandle(root, wheels, null, null, anchor);
        if (drivable)
        {
            var (body, drive) = VehicleRig.Drivable(root, Mass, new Vector3(0f, 1.45f, 0.4f), new Vector3(1.6f, 1.5f, 3.6f), 0.9f, wheels, Mass * 0.4f, 30f);
            drive.brakeKey = KeyCode.LeftShift;
            // Copies the record with the body and drive filled in; a tractor that is not drivable
            // keeps the nulls passed above.
            machine = machine with { Body = body, Drive = drive };
        }
        return new TractorHandle(machine, arm, plate, link, cylinders, liftL, liftR, upL, downL, upR, downR, top, hitch, exhaust);
    }
}
