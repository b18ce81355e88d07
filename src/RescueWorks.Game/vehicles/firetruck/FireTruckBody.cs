/*
 * Draws one of three fire trucks onto a given root and returns, as Parts, the measurements and
 * objects a caller needs to finish it. Build picks the variant, and each variant's method places
 * its boxes, lamps and light bars in the root's local space. Nothing here adds physics directly:
 * wheel centres, collision box and mass are only reported. Each method makes one paint material,
 * uses it on its painted panels and returns that same instance, so a change to Parts.Paint shows
 * on the truck.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>
/// The bodywork of the three fire trucks, shared by the driven and the parked ones: 0 the classic red engine
/// with its ladder, 1 the airport crash tender, 2 the modern rescue truck. The truck faces +Z, wheels on the ground.
/// </summary>
internal static class FireTruckBody
{
    /// <summary>
    /// Positions are local to the truck's root. CannonMount lies on the top face of the body box:
    /// for the classic engine 2.1 + 1.15 = 3.25. HeadlightPosition is the right-hand lamp's place,
    /// moved 0.13 forward of it. WheelRadius must match the radius used for the wheel centres, or
    /// the wheels will float or sink.
    /// </summary>
    public sealed record Parts(
        IReadOnlyList<(string name, Vector3 centre)> Wheels,
        float WheelRadius,
        float WheelWidth,
        Vector3 BoxCentre,
        Vector3 BoxSize,
        Vector3 CannonMount,
        GameObject PoliceLights,
        GameObject PoliceLights1,
        Vector3 HeadlightPosition,
        float Mass,
        Material Paint);

    /// <summary>
    /// Any variant outside 0 to 2 throws, before a single shape has been added to the root.
    /// </summary>
    public static Parts Build(Transform root, int variant) => variant switch
    {
        0 => ClassicEngine(root),
        1 => CrashTender(root),
        2 => RescueTruck(root),
        _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "Fire truck variants are 0, 1 and 2."),
    };

    private static Parts ClassicEngine(Transform t)
    {
        var p = Palette.For(t.gameObject.Scene);
        var paint = BodyPaint(p.FireRed);
        Shapes.Box(t, "Frame", new Vector3(0f, 0.85f, 0f), new Vector3(2.1f, 0.35f, 8.8f), p.DarkMetal);
        Shapes.Box(t, "Cab", new Vector3(0f, 2f, 3.3f), new Vector3(2.5f, 2.1f, 2.3f), paint);
        Shapes.Box(t, "Windscreen", new Vector3(0f, 2.45f, 4.46f), new Vector3(2.3f, 0.85f, 0.05f), p.Glass);
        // One box serves both sides: at 2.52 wide against the cab's 2.5, it shows 0.01 proud on
        // each. The lockers and stripe use the same trick, with the stripe wider still so that it
        // stays in front.
        Shapes.Box(t, "SideWindows", new Vector3(0f, 2.45f, 3.6f), new Vector3(2.52f, 0.7f, 1f), p.Glass);
        Shapes.Box(t, "Body", new Vector3(0f, 2.1f, -1f), new Vector3(2.5f, 2.3f, 6.3f), paint);
        Shapes.Box(t, "Lockers", new Vector3(0f, 2.4f, -1.2f), new Vector3(2.52f, 1f, 4f), p.Chrome);
        Shapes.Box(t, "Stripe", new Vector3(0f, 1.55f, 0.1f), new Vector3(2.54f, 0.22f, 8.6f), p.White);
        Shapes.Box(t, "Bumper", new Vector3(0f, 0.8f, 4.5f), new Vector3(2.5f, 0.3f, 0.25f), p.Chrome);
        Shapes.Box(t, "Grille", new Vector3(0f, 1.35f, 4.46f), new Vector3(1.2f, 0.5f, 0.05f), p.DarkMetal);
        VehicleRig.LampPair(t, "Headlamp", 0.85f, 1.3f, 4.47f, new Vector3(0.35f, 0.22f, 0.05f), p.Headlamp);
        VehicleRig.LampPair(t, "TailLamp", 1f, 1.2f, -4.17f, new Vector3(0.3f, 0.2f, 0.05f), p.TailLamp);

        // the ladder lies on the back half of the roof, leaving the front of it for a cannon
        var ladder = Shapes.Pivot(t, "Ladder", new Vector3(0f, 3.45f, -1.6f)).transform;
        Shapes.Cylinder(ladder, "Turntable", new Vector3(0f, -0.1f, -2f), new Vector3(1.2f, 0.2f, 1.2f), p.DarkMetal);
        Shapes.Box(ladder, "RailL", new Vector3(-0.45f, 0f, 0f), new Vector3(0.08f, 0.12f, 4.8f), p.Chrome);
        Shapes.Box(ladder, "RailR", new Vector3(0.45f, 0f, 0f), new Vector3(0.08f, 0.12f, 4.8f), p.Chrome);
        // Rungs fall at -2.2, -1.1, 0, 1.1 and 2.2, the outer ones 0.2 inside the rails' ends.
        for (int k = 0; k < 5; k++)
            Shapes.Box(ladder, "Rung", new Vector3(0f, 0f, -2.2f + k * 1.1f), new Vector3(0.9f, 0.06f, 0.08f), p.Chrome);

        var bar = VehicleRig.LightBar(t, "PoliceLights", new Vector3(0f, 3.1f, 3.3f), 1.7f);
        // This second bar sits low on the nose, while the other two trucks carry theirs at the
        // back of the roof.
        var grille = VehicleRig.LightBar(t, "PoliceLights1", new Vector3(0f, 1f, 4.55f), 1.9f);
        // The collision box starts at 2.05 - 1.2 = 0.85 above the ground, which leaves the wheels
        // below it to carry the truck.
        return new Parts(Wheels(1.05f, 2.9f, -2.5f, 0.55f), 0.55f, 0.45f, new Vector3(0f, 2.05f, 0f), new Vector3(2.5f, 2.4f, 9f),
            new Vector3(0f, 3.25f, 1.4f), bar, grille, new Vector3(0.85f, 1.3f, 4.6f), 7000f, paint);
    }

    /// <summary>
    /// The largest and heaviest of the three: its wheels are 0.65 in radius instead of 0.55, and
    /// its collision box is 10 long.
    /// </summary>
    private static Parts CrashTender(Transform t)
    {
        var p = Palette.For(t.gameObject.Scene);
        var paint = BodyPaint(p.TenderYellow);
        Shapes.Box(t, "Frame", new Vector3(0f, 1f, 0f), new Vector3(2.4f, 0.4f, 9.6f), p.DarkMetal);
        Shapes.Box(t, "Cab", new Vector3(0f, 2.05f, 3.6f), new Vector3(2.9f, 1.9f, 2.6f), paint);
        Shapes.Box(t, "Windscreen", new Vector3(0f, 2.45f, 4.91f), new Vector3(2.7f, 1f, 0.05f), p.Glass);
        Shapes.Box(t, "SideWindows", new Vector3(0f, 2.45f, 3.9f), new Vector3(2.92f, 0.8f, 1.4f), p.Glass);
        Shapes.Box(t, "Body", new Vector3(0f, 2.3f, -1.3f), new Vector3(2.9f, 2.4f, 7.2f), paint);
        Shapes.Box(t, "Stripe", new Vector3(0f, 1.7f, 0f), new Vector3(2.94f, 0.3f, 9.8f), p.FireRed);
        Shapes.Box(t, "Bumper", new Vector3(0f, 0.95f, 5f), new Vector3(2.9f, 0.35f, 0.3f), p.Black);
        // The hatch's underside rests on the body's top at 3.5 and its front edge is at z -1.3,
        // well behind the cannon mount at 1.6.
        Shapes.Box(t, "TankHatch", new Vector3(0f, 3.55f, -2.5f), new Vector3(1.6f, 0.1f, 2.4f), p.DarkMetal);
        VehicleRig.LampPair(t, "Headlamp", 1f, 1.45f, 4.92f, new Vector3(0.4f, 0.25f, 0.05f), p.Headlamp);
        VehicleRig.LampPair(t, "TailLamp", 1.15f, 1.4f, -4.92f, new Vector3(0.3f, 0.22f, 0.05f), p.TailLamp);

        var bar = VehicleRig.LightBar(t, "PoliceLights", new Vector3(0f, 3.05f, 3.6f), 2f);
        var rear = VehicleRig.LightBar(t, "PoliceLights1", new Vector3(0f, 3.55f, -4.6f), 2.4f);
        return new Parts(Wheels(1.2f, 3.2f, -2.8f, 0.65f), 0.65f, 0.55f, new Vector3(0f, 2.3f, 0f), new Vector3(2.9f, 2.5f, 10f),
            new Vector3(0f, 3.5f, 1.6f), bar, rear, new Vector3(1f, 1.45f, 5.05f), 9000f, paint);
    }

    private static Parts RescueTruck(Transform t)
    {
        var p = Palette.For(t.gameObject.Scene);
        var paint = BodyPaint(p.FireRed);
        Shapes.Box(t, "Frame", new Vector3(0f, 0.85f, 0f), new Vector3(2.1f, 0.35f, 8.4f), p.DarkMetal);
        Shapes.Box(t, "Cab", new Vector3(0f, 2.1f, 3.2f), new Vector3(2.55f, 2.3f, 2.2f), paint);
        Shapes.Box(t, "Windscreen", new Vector3(0f, 2.6f, 4.31f), new Vector3(2.35f, 1f, 0.05f), p.Glass);
        Shapes.Box(t, "SideWindows", new Vector3(0f, 2.6f, 3.4f), new Vector3(2.57f, 0.75f, 1.2f), p.Glass);
        // The body is plain white from the shared palette, so repainting this truck changes only
        // the cab and the band near the roof.
        Shapes.Box(t, "Body", new Vector3(0f, 2.25f, -0.85f), new Vector3(2.55f, 2.6f, 5.9f), p.White);
        Shapes.Box(t, "Shutters", new Vector3(0f, 2.2f, -0.9f), new Vector3(2.57f, 1.6f, 4.8f), p.Chrome);
        Shapes.Box(t, "LimeStripe", new Vector3(0f, 1.25f, 0.2f), new Vector3(2.59f, 0.3f, 8.2f), p.RescueLime);
        Shapes.Box(t, "RedBand", new Vector3(0f, 3.35f, -0.85f), new Vector3(2.59f, 0.3f, 5.9f), paint);
        Shapes.Box(t, "RoofRack", new Vector3(0f, 3.62f, -2f), new Vector3(2.2f, 0.1f, 3f), p.DarkMetal);
        Shapes.Box(t, "Bumper", new Vector3(0f, 0.8f, 4.35f), new Vector3(2.55f, 0.3f, 0.25f), p.Chrome);
        VehicleRig.LampPair(t, "Headlamp", 0.9f, 1.25f, 4.32f, new Vector3(0.4f, 0.22f, 0.05f), p.Headlamp);
        VehicleRig.LampPair(t, "TailLamp", 1f, 1.2f, -3.82f, new Vector3(0.3f, 0.2f, 0.05f), p.TailLamp);

        var bar = VehicleRig.LightBar(t, "PoliceLights", new Vector3(0f, 3.3f, 3.2f), 2f);
        var rear = VehicleRig.LightBar(t, "PoliceLights1", new Vector3(0f, 3.62f, -3.6f), 2f);
        // The box is centred 0.25 forward because the truck is longer ahead of its origin than
        // behind: it spans z -4.05 to 4.55.
        return new Parts(Wheels(1.06f, 2.7f, -2.4f, 0.55f), 0.55f, 0.45f, new Vector3(0f, 2.25f, 0.25f), new Vector3(2.55f, 2.7f, 8.6f),
            new Vector3(0f, 3.55f, 0.8f), bar, rear, new Vector3(0.9f, 1.25f, 4.45f), 6500f, paint);
    }

    // each truck's body panels get a copy of their colour, which the garage's paint then changes
    private static Material BodyPaint(Material look) => new(look) { name = look.name + " paint" };

    /// <summary>
    /// Here track is half the distance between left and right wheels: 1.05 puts them at -1.05 and
    /// 1.05. Using the radius as the height sets each tyre's lowest point at 0, the root's ground
    /// level. The order is front left, front right, rear left, rear right.
    /// </summary>
    private static IReadOnlyList<(string, Vector3)> Wheels(float track, float front, float rear, float radius) =>
    [
        ("WheelFL", new Vector3(-track, radius, front)), ("WheelFR", new Vector3(track, radius, front)),
        ("WheelRL", new Vector3(-track, radius, rear)), ("WheelRR", new Vector3(track, radius, rear)),
    ];
}
