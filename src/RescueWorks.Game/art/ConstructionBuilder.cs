/*
 * Builds the construction site in one pass: Build hangs the scenery under a single root and
 * returns it with the mud pile and the poses where machines start, work and stop. Yard, fence and
 * gate are worked out from the four bounds and the gate's X, which comes from the highway's spur
 * road. The pile, crane, frame and digging spots are fixed coordinates, so they stay put when a
 * bound changes and must be moved by hand. Frame and TowerCrane each build one structure around a
 * pivot at the point they are given.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>The building site: a fenced dirt yard north of the highway with a mud pile, a cabin, pipes and a tower crane.</summary>
internal static class ConstructionBuilder
{
    private const float West = 460f;
    private const float East = 580f;
    private const float South = 160f;
    private const float North = 260f;
    /// <summary>
    /// Half the opening in the south fence. The gate's X has to stay at least this far inside West
    /// and East, so between 475 and 565, or one of the two south fence pieces would run backwards.
    /// </summary>
    private const float GateHalf = 15f;

    public static ConstructionDistrict Build(Transform world)
    {
        var p = Palette.For(world.gameObject.Scene);
        var centre = new Vector3((West + East) / 2f, 0f, (South + North) / 2f);
        var root = Shapes.Pivot(world, "ConstructionSite", centre);
        // The root stands at the site's middle, (520, 0, 210), and this child takes that offset
        // off again, so the parts below can use the same coordinates as the bounds.
        var t = Shapes.Pivot(root.transform, "Parts", -centre).transform;
        float gate = HighwayBuilder.SpurX;

        // The road overlaps the highway by 1 m and the yard by 10 m, so no gap shows at either
        // end. At 0.045 it lies just above the yard's 0.035 and stays visible where they overlap.
        Props.Road(t, "SpurRoad", new Vector3(gate, 0f, HighwayBuilder.Width / 2f - 1f), new Vector3(gate, 0f, South + 10f), 10f, 0.045f);
        Props.Slab(t, "Yard", centre, East - West, North - South, 0f, p.Dirt, 0.035f);
        Props.Wall(t, "FenceNorth", new Vector3(West, 0f, North), new Vector3(East, 0f, North), 2.2f, 0.25f, p.DarkMetal);
        Props.Wall(t, "FenceWest", new Vector3(West, 0f, South), new Vector3(West, 0f, North), 2.2f, 0.25f, p.DarkMetal);
        Props.Wall(t, "FenceEast", new Vector3(East, 0f, South), new Vector3(East, 0f, North), 2.2f, 0.25f, p.DarkMetal);
        Props.Wall(t, "FenceSouthW", new Vector3(West, 0f, South), new Vector3(gate - GateHalf, 0f, South), 2.2f, 0.25f, p.DarkMetal);
        Props.Wall(t, "FenceSouthE", new Vector3(gate + GateHalf, 0f, South), new Vector3(East, 0f, South), 2.2f, 0.25f, p.DarkMetal);
        foreach (float x in new[] { gate - GateHalf, gate + GateHalf })
            Shapes.SolidBox(t, "GatePost", new Vector3(x, 1.5f, South), new Vector3(0.6f, 3f, 0.6f), p.Stripe);

        // the pile: overlapping mounds, each one a piece the bucket can take
        var pileCentre = new Vector3(556f, 0f, 240f);
        var pile = Shapes.Pivot(t, "MudPile", pileCentre);
        var pieces = new[] { (Vector3.Zero, new Vector3(9f, 4.5f, 9f)), (new Vector3(-3.5f, 0f, 2.5f), new Vector3(5f, 3f, 5f)),
            (new Vector3(3f, 0f, -3f), new Vector3(5f, 2.6f, 5f)), (new Vector3(-1f, 0f, 4f), new Vector3(6f, 3.2f, 6f)) };
        for (int k = 0; k < pieces.Length; k++)
        {
            var piece = Props.Mound(pile.transform, $"Mud{k}", pieces[k].Item1, pieces[k].Item2, p.Mud);
            piece.tag = "MudLarge";
        }
        Props.Mound(t, "Gravel", new Vector3(488f, 0f, 186f), new Vector3(8f, 3.2f, 7f), p.Rock);

        Shapes.SolidBox(t, "Cabin", new Vector3(470f, 1.5f, 170f), new Vector3(9f, 3f, 3.5f), p.Windows(new Color(0.95f, 0.95f, 0.9f)));
        Shapes.Box(t, "CabinRoof", new Vector3(470f, 3.1f, 170f), new Vector3(9.4f, 0.2f, 3.9f), p.TruckBlue);
        for (int k = 0; k < 3; k++)
        {
            // Two pipes lie side by side at Z 250 and 251.2, one diameter apart; the third (k ==
            // 2) rests 1 m higher between them, at 250.6. The 90 degree roll lays them along X.
            var pipe = Shapes.Cylinder(t, "Pipe", new Vector3(500f, 0.6f + (k == 2 ? 1f : 0f), 250f + (k == 2 ? 0.6f : k * 1.2f)),
                new Vector3(1.2f, 7f, 1.2f), p.Concrete, new Vector3(0f, 0f, 90f));
            pipe.AddComponent<Engine.Physics.BoxCollider>();
        }
        Frame(t, new Vector3(562f, 0f, 200f));
        TowerCrane(t, new Vector3(472f, 0f, 250f));
        DumpTruckModel.Build(t.gameObject.Scene, t, new Pose(new Vector3(570f, 0f, 176f), 0f));
        TrafficCone.Line(t, new Vector3(gate - 8f, 0f, South + 4f), new Vector3(gate - 8f, 0f, South + 16f), 4);
        TrafficCone.Line(t, new Vector3(gate + 8f, 0f, South + 4f), new Vector3(gate + 8f, 0f, South + 16f), 4);

        // These poses use the bounds' coordinates, not offsets from the root, so they do not
        // follow if the root is moved. DigSpot is 5 m west and 5 m south of the pile's centre,
        // which is why its heading is 45; move the pile and both must change, along with
        // DumpTruckSpot.
        return new ConstructionDistrict(
            root,
            centre,
            pile,
            ExcavatorStart: new Pose(new Vector3(gate, 0f, South + 20f), 0f),
            DigSpot: new Pose(new Vector3(551f, 0f, 235f), 45f),
            DumpTruckSpot: new Pose(new Vector3(545f, 0f, 232f), 0f),
            ExcavatorGoal: new Pose(new Vector3(485f, 0f, 228f), 270f),
            LowLoaderStart: new Pose(new Vector3(gate - 80f, 0f, -2.5f), 90f),
            LowLoaderUnload: new Pose(new Vector3(gate, 0f, South + 24f), 0f));
    }

    /// <summary>A building going up: pillars, two floor slabs and a wall begun on the first floor.</summary>
    private static void Frame(Transform t, Vector3 at)
    {
        var p = Palette.For(t.gameObject.Scene);
        var frame = Shapes.Pivot(t, "BuildingFrame", at).transform;
        foreach (var (x, z) in new[] { (-6f, -4f), (6f, -4f), (-6f, 4f), (6f, 4f) })
            Shapes.SolidBox(frame, "Pillar", new Vector3(x, 4f, z), new Vector3(0.6f, 8f, 0.6f), p.Concrete);
        Shapes.SolidBox(frame, "Floor", new Vector3(0f, 0.15f, 0f), new Vector3(13f, 0.3f, 9f), p.Concrete);
        Shapes.Box(frame, "Slab", new Vector3(0f, 4f, 0f), new Vector3(13f, 0.3f, 9f), p.Concrete);
        Shapes.Box(frame, "Roof", new Vector3(0f, 8f, 0f), new Vector3(13f, 0.3f, 9f), p.Concrete);
        // Stands on the slab at 4 m and stops at 7 m, leaving a 1 m gap under the roof so it looks
        // half built.
        Shapes.Box(frame, "Wall", new Vector3(0f, 5.5f, 4f), new Vector3(12f, 3f, 0.3f), p.Brick);
        Shapes.Box(frame, "Scaffold", new Vector3(0f, 4f, -4.9f), new Vector3(13f, 8f, 0.15f), p.Flat(new Color(0.9f, 0.55f, 0.2f), "scaffold"));
    }

    private static void TowerCrane(Transform t, Vector3 foot)
    {
        var p = Palette.For(t.gameObject.Scene);
        var crane = Shapes.Pivot(t, "TowerCrane", foot).transform;
        Shapes.SolidBox(crane, "Base", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f), p.Concrete);
        Shapes.SolidBox(crane, "Mast", new Vector3(0f, 15f, 0f), new Vector3(1.6f, 28f, 1.6f), p.MachineYellow);
        // Centred 8 m forward of the mast, so its 28 m run from 6 m behind to 22 m ahead; the
        // counterweight hangs under the short end.
        Shapes.Box(crane, "Jib", new Vector3(0f, 29.5f, 8f), new Vector3(1.2f, 1.2f, 28f), p.MachineYellow);
        Shapes.Box(crane, "Counterweight", new Vector3(0f, 29f, -5f), new Vector3(2.4f, 2f, 2.4f), p.Concrete);
        Shapes.Box(crane, "Cabin", new Vector3(1.2f, 28.4f, 1f), new Vector3(1.4f, 1.6f, 1.6f), p.Glass);
        // Its top, at 29 m, reaches just into the jib's underside at 28.9 m, and its lower end
        // hangs 15 m above the foot.
        Shapes.Box(crane, "Cable", new Vector3(0f, 22f, 18f), new Vector3(0.06f, 14f, 0.06f), p.Black);
    }
}
