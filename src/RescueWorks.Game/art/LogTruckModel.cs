/*
 * Puts the truck together from a cab, a staked deck, a trigger zone and three logs, then passes
 * the root to TruckCab.Finish for the axles and the machine handle.
 */
using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A three-axle log truck with a stake deck, facing +Z.</summary>
public static class LogTruckModel
{
    public static LogTruckHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false, bool loaded = false)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "LogTruck", pose);
        var t = root.transform;
        TruckCab.Build(t, 4.5f, -4.6f, p.TractorGreen);

        var deck = Shapes.Pivot(t, "Deck", new Vector3(0f, 1.3f, -1.1f)).transform;
        Shapes.Box(deck, "Floor", Vector3.Zero, new Vector3(2.5f, 0.2f, 6.8f), p.Wood);
        Shapes.Box(deck, "Headboard", new Vector3(0f, 0.8f, 3.3f), new Vector3(2.5f, 1.6f, 0.15f), p.DarkMetal);
        foreach (float z in new[] { -3.2f, -1f, 1.2f, 3.1f })
            foreach (float x in new[] { -1.2f, 1.2f })
                Shapes.Box(deck, "Stake", new Vector3(x, 0.8f, z), new Vector3(0.12f, 1.4f, 0.12f), p.DarkMetal);
        // Reaches from 0.1 to 1.6 m above the deck's pivot, so it starts exactly at the top of the
        // 0.2 m floor.
        var zone = Shapes.TriggerBox(deck, "BedZone", new Vector3(0f, 0.85f, 0f), new Vector3(2.3f, 1.5f, 6.4f));

        var loads = new List<GameObject>(3);
        // Two logs side by side and one above the gap; the lower pair's undersides are at 0.45 -
        // 0.35 = 0.1, the floor's top.
        float[] xs = [-0.72f, 0.72f, 0f];
        float[] ys = [0.45f, 0.45f, 1.05f];
        for (int k = 0; k < 3; k++)
        {
            var log = Props.Log(deck, $"Load{k}", new Vector3(xs[k], ys[k], 0f), 0.7f, 6.6f, 90f);
            // An empty truck has the logs too, so loading is a matter of showing them.
            log.SetActive(loaded);
            loads.Add(log);
        }

        var machine = TruckCab.Finish(root, [3.4f, -2.2f, -3.5f], drivable, 12000f, new Vector3(0f, 1f, -0.1f), new Vector3(2.5f, 0.5f, 9.1f));
        // The long box given to Finish stops 1.25 m up, so the cab gets its own.
        if (drivable)
            VehicleRig.AddBox(root, new Vector3(0f, 2f, 3.4f), new Vector3(2.5f, 2.1f, 2.2f));
        return new LogTruckHandle(machine, deck, zone, loads);
    }
}
