using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>A three-axle dump truck: cab-over front, an open tipping bed behind, facing +Z.</summary>
public static class DumpTruckModel
{
    /// <param name="bedColour">The bed's paint; machine yellow when not given.</param>
    /// <param name="loadMaterial">What the heaps in the bed are made of; mud when not given.</param>
    public static DumpTruckHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false, Material? bedColour = null,
        Material? loadMaterial = null)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "DumpTruck", pose);
        var t = root.transform;
        TruckCab.Build(t, 4f, -4f, p.TruckBlue);

        var paint = bedColour ?? p.MachineYellow;
        var bed = Shapes.Pivot(t, "Bed", new Vector3(0f, 1.1f, -3.9f)).transform;
        Shapes.Box(bed, "Floor", new Vector3(0f, 0.08f, 2.6f), new Vector3(2.4f, 0.16f, 5.2f), paint);
        Shapes.Box(bed, "SideL", new Vector3(-1.2f, 0.7f, 2.6f), new Vector3(0.12f, 1.2f, 5.2f), paint);
        Shapes.Box(bed, "SideR", new Vector3(1.2f, 0.7f, 2.6f), new Vector3(0.12f, 1.2f, 5.2f), paint);
        Shapes.Box(bed, "Front", new Vector3(0f, 0.8f, 5.2f), new Vector3(2.4f, 1.4f, 0.12f), paint);
        Shapes.Box(bed, "Tailgate", new Vector3(0f, 0.7f, 0f), new Vector3(2.4f, 1.2f, 0.12f), paint);
        var zone = Shapes.TriggerBox(bed, "BedZone", new Vector3(0f, 0.85f, 2.6f), new Vector3(2.2f, 1.3f, 5f));

        var loads = new List<GameObject>(3);
        var heap = loadMaterial ?? p.Mud;
        for (int k = 0; k < 3; k++)
        {
            float s = 0.5f + 0.25f * k;
            var load = Shapes.Sphere(bed, $"Load{k}", new Vector3(0f, 0.2f, 2.6f), new Vector3(2.2f * s + 0.2f, 1.4f * s, 4.6f * s), heap);
            load.SetActive(false);
            loads.Add(load);
        }

        // solid up to the bed floor, and the cab: what is dropped into the bed is not held off by the body
        var machine = TruckCab.Finish(root, [2.9f, -1.6f, -2.9f], drivable, 11000f, new Vector3(0f, 1f, 0f), new Vector3(2.5f, 0.5f, 8f));
        if (drivable)
            VehicleRig.AddBox(root, new Vector3(0f, 2f, 2.9f), new Vector3(2.5f, 2.1f, 2.2f));
        return new DumpTruckHandle(machine, bed, zone, loads);
    }
}
