using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Vehicles.Tow;

/// <summary>A recovery truck, facing +Z, about 8 m long: cab, a short bed with a crane boom, and a hitch low at the back.</summary>
public static class TowTruckModel
{
    public const float Mass = 9000f;

    /// <summary>How far behind the truck's origin the hitch sits.</summary>
    public const float HitchZ = -4.1f;

    public static TowTruckHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "TowTruck", pose);
        if (drivable)
            root.tag = FireTruckModel.PlayerTag;
        var t = root.transform;
        TruckCab.Build(t, 3.9f, -3.9f, p.MachineOrange);
        Shapes.Box(t, "Bed", new Vector3(0f, 1.2f, -1.6f), new Vector3(2.4f, 0.3f, 4.4f), p.DarkMetal);
        Shapes.Box(t, "BoomBase", new Vector3(0f, 1.8f, -2.8f), new Vector3(0.9f, 0.9f, 0.9f), p.MachineYellow);
        Shapes.Box(t, "Boom", new Vector3(0f, 2.5f, -3.3f), new Vector3(0.4f, 0.4f, 2.6f), p.MachineYellow, new Vector3(-25f, 0f, 0f));
        Shapes.Box(t, "Stripe", new Vector3(0f, 1.55f, -1.6f), new Vector3(2.42f, 0.15f, 4.4f), p.Stripe);
        var hitch = Shapes.Pivot(t, "Hitch", new Vector3(0f, 0.75f, HitchZ)).transform;
        Shapes.Box(hitch, "Jaw", Vector3.Zero, new Vector3(0.5f, 0.25f, 0.4f), p.Black);
        var machine = TruckCab.Finish(root, [2.6f, -2.4f], drivable, Mass, new Vector3(0f, 1.5f, 0f), new Vector3(2.5f, 1.6f, 7.8f), topSpeedKmh: 50f);
        return new TowTruckHandle(machine, hitch);
    }
}
