/*
 * Assembles the cutter from simple shapes under one root: cab and hood on the body, then an arm
 * pivot carrying the drum and its trigger zone. TruckCab.Finish runs once the shapes are in place,
 * and the handle returns its machine with the parts that move later. Nothing is animated here.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Cutter;

/// <summary>A two-axle snow cutter with a toothed drum on a lowering arm in front, facing +Z.</summary>
public static class CutterModel
{
    public static CutterHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "Cutter", pose);
        var t = root.transform;
        TruckCab.Build(t, 2.6f, -3.6f, p.MachineYellow);
        Shapes.Box(t, "EngineHood", new Vector3(0f, 1.6f, -1.5f), new Vector3(2.3f, 1.3f, 3.6f), p.MachineYellow);

        var arm = Shapes.Pivot(t, "Arm", new Vector3(0f, 1.9f, 3.3f)).transform;
        Shapes.Box(arm, "ArmL", new Vector3(-0.9f, -0.2f, 1.2f), new Vector3(0.25f, 0.35f, 2.6f), p.DarkMetal);
        Shapes.Box(arm, "ArmR", new Vector3(0.9f, -0.2f, 1.2f), new Vector3(0.25f, 0.35f, 2.6f), p.DarkMetal);
        // The 90 degree roll about Z lays the drum's local Y across the vehicle, so spinning about
        // that axle rolls the drum.
        var drumAxle = Shapes.Pivot(arm, "DrumAxle", new Vector3(0f, -0.3f, 2.6f), new Vector3(0f, 0f, 90f));
        var drum = Shapes.Cylinder(drumAxle.transform, "Drum", Vector3.Zero, new Vector3(1.3f, 1.7f, 1.3f), p.Chrome);
        // teeth ride on the drum, so they turn with it
        for (int k = 0; k < 6; k++)
        {
            // Teeth sit 60 degrees apart and alternate along the axle: k = 0 gives -0.25, k = 1
            // gives +0.25.
            float a = k * MathF.PI / 3f;
            Shapes.Box(drum.transform, $"Tooth{k}", new Vector3(MathF.Cos(a) * 0.5f, (k % 2 - 0.5f) * 0.5f, MathF.Sin(a) * 0.5f), new Vector3(0.2f, 0.12f, 0.2f), p.DarkMetal);
        }
        var spin = drum.AddComponent<Spin>();
        spin.degreesPerSecond = 540f;
        spin.enabled = false;
        // Parented to the arm, not the drum: the zone pitches with the arm but does not spin.
        var zone = Shapes.TriggerBox(arm, "DrumZone", new Vector3(0f, -0.3f, 2.6f), new Vector3(2f, 1.6f, 1.6f));
        zone.tag = "Snowparticle1";

        var machine = TruckCab.Finish(root, [1.6f, -2.6f], drivable, 9000f, new Vector3(0f, 1.3f, -0.5f), new Vector3(2.5f, 1.6f, 6.2f));
        return new CutterHandle(machine, arm, drum.transform, spin, zone);
    }
}
