/*
 * Assembles the plough truck from shapes and hands the root to TruckCab.Finish, which returns the
 * machine part of the handle. The blade is a pivot of its own, so its plates, wings and colliders
 * move as one when it is moved. Its colliders are added whether or not the truck is drivable, so a
 * parked plough still blocks with its blade.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Plough;

/// <summary>A two-axle snow-plough truck with a wide blade in front and a spreader on the back, facing +Z.</summary>
public static class PloughTruckModel
{
    public static PloughTruckHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "PloughTruck", pose);
        var t = root.transform;
        TruckCab.Build(t, 3.8f, -3.6f, p.MachineOrange);
        // The handle exposes this box alone; hopper and spinner hang from the root and do not
        // follow it.
        var spreader = Shapes.Box(t, "Spreader", new Vector3(0f, 1.9f, -1.5f), new Vector3(2.3f, 1.7f, 4f), p.MachineOrange);
        Shapes.Box(t, "Hopper", new Vector3(0f, 2.85f, -1.5f), new Vector3(2.4f, 0.2f, 4.1f), p.DarkMetal);
        Shapes.Cylinder(t, "Spinner", new Vector3(0f, 0.7f, -3.8f), new Vector3(0.7f, 0.08f, 0.7f), p.DarkMetal);

        var blade = Shapes.Pivot(t, "Blade", new Vector3(0f, 0.75f, 4.55f)).transform;
        Shapes.Box(blade, "Mouldboard", new Vector3(0f, 0f, 0.1f), new Vector3(3.4f, 1.1f, 0.2f), p.MachineYellow);
        Shapes.Box(blade, "Lip", new Vector3(0f, 0.6f, 0.2f), new Vector3(3.4f, 0.2f, 0.35f), p.MachineYellow, new Vector3(-30f, 0f, 0f));
        Shapes.Box(blade, "Edge", new Vector3(0f, -0.5f, 0.22f), new Vector3(3.4f, 0.12f, 0.1f), p.Black);
        Shapes.Box(blade, "Arms", new Vector3(0f, 0f, -0.35f), new Vector3(1.2f, 0.2f, 0.7f), p.DarkMetal);
        var solid = blade.gameObject.AddComponent<BoxCollider>();
        // In truck space the box spans z 4.5 to 4.9 and y 0.2 to 1.3, clear of level ground.
        solid.center = new Vector3(0f, 0f, 0.15f);
        solid.size = new Vector3(3.4f, 1.1f, 0.4f);
        // end wings, splayed a little, cradle what the blade pushes so a gentle turn carries it round
        foreach (float x in new[] { -1f, 1f })
        {
            // The yaw takes the sign of x, so both front ends swing outward: to about 1.95 from
            // the centre line, with the rear ends near 1.61, inside the blade's half-width of 1.7.
            var wing = Shapes.Box(blade, "Wing", new Vector3(x * 1.78f, 0f, 0.75f), new Vector3(0.14f, 1.1f, 1.1f), p.MachineYellow, new Vector3(0f, x * 18f, 0f));
            wing.AddComponent<BoxCollider>();
        }

        // The box runs from z = -3.6 to 3.8, the same two figures given to TruckCab.Build, and so
        // ends behind the blade.
        var machine = TruckCab.Finish(root, [2.5f, -2.3f], drivable, 10000f, new Vector3(0f, 1.75f, 0.1f), new Vector3(2.5f, 2.1f, 7.4f));
        return new PloughTruckHandle(machine, blade, spreader);
    }
}
