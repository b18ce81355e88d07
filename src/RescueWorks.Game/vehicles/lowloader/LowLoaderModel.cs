/*
 * Assembles a low-loader from primitive shapes under one root and returns a handle to the parts a
 * load needs. Deck, gooseneck, ramps and wheels sit at fixed offsets from the root, so their
 * numbers must change together. The static and the drivable form share this build; only the
 * drivable one gets a body, a drive and the box colliders added here.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.LowLoader;

/// <summary>A low-loader for carrying an excavator: about 17 m long, facing +Z, its deck a metre off the ground.</summary>
public static class LowLoaderModel
{
    /// <summary>
    /// Just above the floor's upper face, which lies at 0.95 + 0.25 / 2 = 1.075.
    /// </summary>
    public const float DeckTop = 1.08f;

    public static LowLoaderHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = false)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "LowLoader", pose);
        var t = root.transform;
        TruckCab.Build(t, 8.2f, 3f, p.FireRed);
        Shapes.Box(t, "Gooseneck", new Vector3(0f, 1.45f, 3.3f), new Vector3(2.6f, 0.7f, 2.2f), p.DarkMetal);

        var deck = Shapes.Pivot(t, "Deck", new Vector3(0f, 0.95f, -2.6f)).transform;
        Shapes.Box(deck, "Floor", Vector3.Zero, new Vector3(2.6f, 0.25f, 9.5f), p.Wood);
        Shapes.Box(deck, "EdgeL", new Vector3(-1.32f, 0f, 0f), new Vector3(0.1f, 0.35f, 9.5f), p.Stripe);
        Shapes.Box(deck, "EdgeR", new Vector3(1.32f, 0f, 0f), new Vector3(0.1f, 0.35f, 9.5f), p.Stripe);
        // The spot is local to the deck pivot, so the pivot's 0.95 is taken off, leaving 0.13.
        var spot = Shapes.Pivot(deck, "LoadSpot", new Vector3(0f, DeckTop - 0.95f, 0f)).transform;

        // The deck ends at z = -2.6 - 4.75 = -7.35; ramps 2.2 long centred on -8.45 start exactly
        // there.
        var ramps = Shapes.Pivot(t, "Ramps", new Vector3(0f, 0f, -8.45f));
        foreach (float x in new[] { -0.8f, 0.8f })
            Shapes.Wedge(ramps.transform, "Ramp", new Vector3(x, 0.54f, 0f), new Vector3(0.9f, DeckTop, 2.2f), p.DarkMetal);

        var wheels = new List<WheelPair>(8);
        foreach (var (z, r) in new[] { (6.9f, 0.55f), (4.5f, 0.55f), (-5.4f, 0.42f), (-6.5f, 0.42f) })
            foreach (float side in new[] { -1f, 1f })
                wheels.Add(VehicleRig.Wheel(t, $"Wheel{(z > 0 ? "T" : "D")}{z:0}{(side < 0 ? "L" : "R")}", new Vector3(side * 1.05f, r, z), r, r * 0.8f,
                    drivable, 15000f * 48f / 8f));
        var anchor = Shapes.Pivot(t, "CameraAnchor", new Vector3(0f, 2.5f, 0f)).transform;
        var machine = new MachineHandle(root, wheels, null, null, anchor);
        if (drivable)
        {
            // The list must already hold all eight wheels. This low box spans z -7.5 to 4.5 and
            // stops at y = 1.1, leaving the space above the deck free for a load.
            var (body, drive) = VehicleRig.Drivable(root, 15000f, new Vector3(0f, 0.95f, -1.5f), new Vector3(2.6f, 0.3f, 12f), 0.8f, wheels, 15000f * 1.6f / 8f, 50f);
            VehicleRig.AddBox(root, new Vector3(0f, 2f, 7.1f), new Vector3(2.5f, 2.1f, 2.2f));
            machine = machine with { Body = body, Drive = drive };
        }
        return new LowLoaderHandle(machine, deck, spot, ramps);
    }
}
