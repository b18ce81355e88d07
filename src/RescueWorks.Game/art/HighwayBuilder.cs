/*
 * Lays out the highway along X from the city's edge to x = 1000 and returns its starts, goals and
 * traffic loop as a HighwayDistrict. Build places the road, lay-by, rails, lamps and traffic
 * itself, and calls CrashSite and MobileCrane for the larger groups. The parts hang under a child
 * that cancels the root's offset, so the constants and the returned poses share one coordinate
 * system. Many positions derive from CrashX, LayByX and SpurX, but some poses are fixed numbers
 * that don't follow when those change.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>The highway east of the city: one long road, guard rails with gaps, the crash, cranes and a lay-by.</summary>
internal static class HighwayBuilder
{
    public const float Start = CityBuilder.Half + CityBuilder.RoadWidth / 2f;
    public const float End = 1000f;
    public const float Width = 20f;
    public const float CrashX = 620f;
    public const float LayByX = 820f;
    public const float SpurX = 520f;

    public static HighwayDistrict Build(Transform world)
    {
        var scene = world.gameObject.Scene;
        var p = Palette.For(scene);
        var root = Shapes.Pivot(world, "Highway", new Vector3((Start + End) / 2f, 0f, 0f));
        // parts are laid out in world coordinates
        var t = Shapes.Pivot(root.transform, "Parts", -root.transform.localPosition).transform;

        Props.Road(t, "Carriageway", new Vector3(Start, 0f, 0f), new Vector3(End, 0f, 0f), Width, 0.05f);
        // The slab is turned 90 degrees, so its 10 m width runs across the road, z -20 to -10, and
        // meets the carriageway's edge at -10. Its 80 m length covers x 780 to 860.
        Props.Slab(t, "LayBy", new Vector3(LayByX, 0f, -Width / 2f - 5f), 10f, 80f, 90f, p.Concrete, 0.045f);

        // rails keep cars on the road, with gaps for the site spur, the crash scene and the lay-by
        float rail = Width / 2f + 1f;
        // Each pair is one stretch of rail, and the space between pairs is the gap: here x 508 to
        // 532, centred on SpurX. A pair must run from the smaller x to the larger, so check this
        // when moving a constant.
        foreach (var (from, to) in new[] { (Start + 14f, SpurX - 12f), (SpurX + 12f, End) })
            Props.Wall(t, "RailNorth", new Vector3(from, 0f, rail), new Vector3(to, 0f, rail), 0.8f, 0.3f, p.Chrome);
        // The gaps are x 550 to 700 at the crash and 775 to 865 at the lay-by, which leaves 5 m
        // spare at either end of the slab. ExcavatorStart (x 560) and ExcavatorGoal (x 618) both
        // lie within the first gap.
        foreach (var (from, to) in new[] { (Start + 14f, CrashX - 70f), (CrashX + 80f, LayByX - 45f), (LayByX + 45f, End) })
            Props.Wall(t, "RailSouth", new Vector3(from, 0f, -rail), new Vector3(to, 0f, -rail), 0.8f, 0.3f, p.Chrome);
        // Spans z -13 to 13, 2 m past the rail line on both sides, so the road's end is closed
        // across its full width.
        Props.Wall(t, "EndBarrier", new Vector3(End + 1f, 0f, -rail - 2f), new Vector3(End + 1f, 0f, rail + 2f), 1.2f, 1f, p.Stripe);

        CrashSite(t);
        MobileCrane(t, new Vector3(CrashX + 30f, 0f, -rail - 8f), 270f);
        MobileCrane(t, new Vector3(CrashX - 20f, 0f, rail + 9f), 90f);
        // The last lamp, k = 9, stands at Start + 805, in a row 1.5 m behind the north rail line.
        for (int k = 0; k < 10; k++)
            Props.Lamp(t, new Vector3(Start + 40f + k * 85f, 0f, rail + 1.5f), 180f);

        // eastbound on the outer lane, round at the far end, back west, round again before the city
        var traffic = Props.Loop(t, "HighwayTraffic",
        [
            new(Start + 20f, 0f, -6f), new(End - 30f, 0f, -6f), new(End - 20f, 0f, 0f), new(End - 30f, 0f, 6f),
            new(Start + 20f, 0f, 6f), new(Start + 12f, 0f, 0f),
        ]);

        // Heading 90 faces east along the road. Centre is read from the root's world position
        // while the poses are in the parent's space, so the two agree as long as the parent sits
        // unturned at the origin.
        return new HighwayDistrict(
            root,
            root.transform.position,
            TruckStart: new Pose(new Vector3(300f, 0f, -2.5f), 90f),
            CrashZone: new Pose(new Vector3(CrashX - 22f, 0f, -2.5f), 90f),
            Wreck: new Vector3(CrashX, 0f, -2.5f),
            ExcavatorStart: new Pose(new Vector3(CrashX - 60f, 0f, -rail - 6f), 90f),
            ExcavatorGoal: new Pose(new Vector3(CrashX - 2f, 0f, -rail - 3f), 0f),
            BusBreakdown: new Pose(new Vector3(420f, 0f, -8.5f), 90f),
            TowStart: new Pose(new Vector3(360f, 0f, -2.5f), 90f),
            LayBy: new Pose(new Vector3(LayByX, 0f, -Width / 2f - 5f), 90f),
            TrafficLoops: [traffic]);
    }

    private static void CrashSite(Transform t)
    {
        var p = Palette.For(t.gameObject.Scene);
        // Everything below is relative to this pivot, whose position is also returned as Wreck;
        // keep the two equal.
        var crash = Shapes.Pivot(t, "Crash", new Vector3(CrashX, 0f, -2.5f)).transform;
        var a = CarModel.Build(crash.gameObject.Scene, crash, CarKind.Car, new Color(0.2f, 0.35f, 0.8f), new Pose(new Vector3(-2f, 0f, 0f), 65f));
        a.Root.name = "WreckA";
        var b = CarModel.Build(crash.gameObject.Scene, crash, CarKind.Car, new Color(0.85f, 0.85f, 0.8f), new Pose(new Vector3(4f, 0f, 1f), 150f));
        b.Root.name = "WreckB";
        // on its side
        b.Root.transform.localEulerAngles = new Vector3(0f, 150f, 80f);
        b.Root.transform.localPosition = new Vector3(4f, 0.9f, 1f);
        // wrecks are solid: a machine stops against them rather than driving through
        foreach (var wreck in new[] { a.Root, b.Root })
        {
            // The box is in the wreck's own space, so it tips over with the second car; there its
            // lowest edge ends up about 0.02 m above the ground.
            var solid = wreck.AddComponent<BoxCollider>();
            solid.center = new Vector3(0f, 0.8f, 0f);
            solid.size = new Vector3(1.8f, 1.5f, 4.2f);
        }
        Shapes.Box(crash, "Debris", new Vector3(1f, 0.1f, 2.5f), new Vector3(1.2f, 0.2f, 0.6f), p.DarkMetal, new Vector3(0f, 30f, 0f));
        Shapes.Box(crash, "Debris", new Vector3(-4f, 0.08f, -1.5f), new Vector3(0.8f, 0.16f, 0.8f), p.Glass, new Vector3(0f, 70f, 0f));
        Shapes.Box(crash, "OilSlick", new Vector3(0f, 0.055f, 0f), new Vector3(6f, 0.01f, 4f), p.Black, new Vector3(0f, 20f, 0f));
        TrafficCone.Line(crash, new Vector3(-30f, 0f, -3.5f), new Vector3(-10f, 0f, 2f), 6);
        TrafficCone.Line(crash, new Vector3(10f, 0f, 2f), new Vector3(16f, 0f, -3.5f), 3);
    }

    /// <summary>A crane truck with its boom raised over the road.</summary>
    private static void MobileCrane(Transform t, Vector3 position, float heading)
    {
        var p = Palette.For(t.gameObject.Scene);
        // The crane's front is local +Z, where the cab sits, so heading 270 points it west and 90
        // east.
        var crane = Shapes.Pivot(t, "MobileCrane", position, new Vector3(0f, heading, 0f)).transform;
        Shapes.SolidBox(crane, "Carrier", new Vector3(0f, 1.4f, 0f), new Vector3(2.6f, 1.2f, 11f), p.MachineYellow);
        Shapes.Box(crane, "Cab", new Vector3(0f, 2.6f, 4.4f), new Vector3(2.5f, 1.6f, 2f), p.MachineYellow);
        Shapes.Box(crane, "Windscreen", new Vector3(0f, 2.8f, 5.42f), new Vector3(2.2f, 0.9f, 0.05f), p.Glass);
        // Three axles at z -3.5, -0.5 and 2.5. The 90 degree roll lays each cylinder's axis across
        // the carrier, and a centre at 0.6 m with a 1.2 m diameter puts the tyre on the ground.
        for (int k = 0; k < 3; k++)
            foreach (float side in new[] { -1f, 1f })
                Shapes.Cylinder(crane, "Wheel", new Vector3(side * 1.25f, 0.6f, -3.5f + k * 3f), new Vector3(1.2f, 0.5f, 1.2f), p.Tyre,
                    new Vector3(0f, 0f, 90f));
        var turret = Shapes.Pivot(crane, "Turret", new Vector3(0f, 2.2f, -2.5f)).transform;
        Shapes.Box(turret, "House", new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 3f), p.MachineOrange);
        // The pitch of -40 lifts the boom and the cable below depends on it. The tip is at z 16,
        // and 3 m straight down from there, half the 6 m cable, is y -3 cos 40 = -2.3 and z 16 - 3
        // sin 40 = 14.07 in boom space. Work both out again if the pitch, jib or cable length
        // changes.
        var boom = Shapes.Pivot(turret, "Boom", new Vector3(0f, 1f, 0.8f), new Vector3(-40f, 20f, 0f)).transform;
        // Centred at half its length, so it swings about its foot at the pivot.
        Shapes.Box(boom, "Jib", new Vector3(0f, 0f, 8f), new Vector3(0.8f, 0.8f, 16f), p.MachineYellow);
        // hangs plumb from the tip: the boom's pitch undone
        Shapes.Box(boom, "Cable", new Vector3(0f, -2.3f, 14.07f), new Vector3(0.06f, 6f, 0.06f), p.Black, new Vector3(40f, 0f, 0f));
    }
}
