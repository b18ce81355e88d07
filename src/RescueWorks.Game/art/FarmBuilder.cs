/*
 * Assembles the farm under one root object and returns the places a level needs as a FarmDistrict.
 * Build puts the root at the yard's middle, then adds a Parts child shifted back by the same
 * amount, so parts are placed in the coordinates of the transform passed in. Shapes and Props make
 * the parts, with materials from the scene's Palette. The returned poses are plain numbers in
 * those same coordinates, so moving a part means moving its matching pose by hand.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>The farm south of the city: a yard with barn, silo and farmhouse, hay bales, and fields to the east.</summary>
internal static class FarmBuilder
{
    private const float YardNorth = -420f;
    private const float YardSouth = -500f;

    public static FarmDistrict Build(Engine.Core.Transform world)
    {
        var scene = world.gameObject.Scene;
        var p = Palette.For(scene);
        var centre = new Vector3(0f, 0f, (YardNorth + YardSouth) / 2f);
        var root = Shapes.Pivot(world, "Farm", centre);
        var t = Shapes.Pivot(root.transform, "Parts", -centre).transform;

        Props.Road(t, "FarmRoad", new Vector3(0f, 0f, -CityBuilder.Half - CityBuilder.RoadWidth / 2f), new Vector3(0f, 0f, YardNorth + 5f), 10f, 0.04f);
        Props.Slab(t, "Yard", new Vector3(-20f, 0f, centre.Z), 70f, YardNorth - YardSouth, 0f, p.Dirt, 0.035f);

        // the barn's big door faces east, onto the yard
        var barn = Shapes.Pivot(t, "Barn", new Vector3(-38f, 0f, -470f), new Vector3(0f, 90f, 0f)).transform;
        // The barn's quarter turn swaps the axes: 28 wide and 20 deep here covers x -48 to -28 and
        // z -484 to -456 in the farm's coordinates.
        Shapes.SolidBox(barn, "Walls", new Vector3(0f, 5f, 0f), new Vector3(28f, 10f, 20f), p.BarnRed);
        // ridge from the door to the back, so the gable stands over the door
        var roofFrame = Shapes.Pivot(barn, "RoofFrame", Vector3.Zero, new Vector3(0f, 90f, 0f));
        // X and Z are swapped against the walls because this frame is turned a further 90 degrees,
        // so both cover the same footprint.
        Props.Gable(roofFrame.transform, new Vector3(20f, 10f, 28f), p.RoofGrey, 0.55f);
        Shapes.Box(barn, "Door", new Vector3(0f, 3.5f, 10.03f), new Vector3(8f, 7f, 0.1f), p.Wood);
        Shapes.Box(barn, "DoorCrossA", new Vector3(0f, 3.5f, 10.1f), new Vector3(0.4f, 9.5f, 0.05f), p.White, new Vector3(0f, 0f, 42f));
        Shapes.Box(barn, "DoorCrossB", new Vector3(0f, 3.5f, 10.1f), new Vector3(0.4f, 9.5f, 0.05f), p.White, new Vector3(0f, 0f, -42f));

        var silo = Shapes.Pivot(t, "Silo", new Vector3(-44f, 0f, -445f)).transform;
        Shapes.Cylinder(silo, "Tank", new Vector3(0f, 9f, 0f), new Vector3(7f, 18f, 7f), p.Chrome).AddComponent<Engine.Physics.BoxCollider>();
        // Centred on the tank's top at 18 m, so just the upper half shows, rising 2 m.
        Shapes.Sphere(silo, "Dome", new Vector3(0f, 18f, 0f), new Vector3(7f, 4f, 7f), p.RoofRed);

        Props.House(t, "Farmhouse", new Vector3(-34f, 0f, -430f), 90f, new Vector3(12f, 7f, 10f), new Color(0.97f, 0.93f, 0.8f), p.RoofRed);
        // Two rows of three: k % 3 picks the column and the integer division k / 3 the row, so k =
        // 4 lands at x -16.2, z -492.8.
        for (int k = 0; k < 6; k++)
            Props.HayBale(t, new Vector3(-18f + (k % 3) * 1.8f, 0f, -495f + (k / 3) * 2.2f), 0f);

        // fields east of the yard, crops in rows running north-south
        for (int f = 0; f < 3; f++)
        {
            var middle = new Vector3(48f + f * 34f, 0f, -460f);
            Props.Slab(t, $"Field{f}", middle, 30f, 100f, 0f, p.Field, 0.04f);
            // The nearest field stays without crops; its middle is what Field returns below.
            if (f == 0)
                continue;
            // Offsets -10.5, -3.5, 3.5 and 10.5 centre the rows in the 30 m field.
            for (int r = 0; r < 4; r++)
                Shapes.Box(t, "CropRow", middle + new Vector3(-10.5f + r * 7f, 0.35f, 0f), new Vector3(1.4f, 0.7f, 94f), p.Crop);
        }
        Props.Wall(t, "FenceWest", new Vector3(-60f, 0f, YardNorth + 6f), new Vector3(-60f, 0f, YardSouth - 14f), 1.2f, 0.2f, p.Wood);
        Props.Wall(t, "FenceSouth", new Vector3(-60f, 0f, YardSouth - 14f), new Vector3(130f, 0f, YardSouth - 14f), 1.2f, 0.2f, p.Wood);
        Props.Tree(t, new Vector3(-14f, 0f, -412f), 9f);
        Props.Tree(t, new Vector3(12f, 0f, -410f), 8f);
        Props.Tree(t, new Vector3(-52f, 0f, -412f), 10f);

        return new FarmDistrict(
            root,
            centre,
            TractorStart: new Pose(new Vector3(6f, 0f, -432f), 180f),
            BarnDoor: new Pose(new Vector3(-17f, 0f, -470f), 270f),
            TipperSpot: new Pose(new Vector3(4f, 0f, -480f), 0f),
            Field: new Vector3(48f, 0f, -460f));
    }
}
