/*
 * Lays out the yard's road, ground, shed, log stacks, parked truck and trees, and returns the
 * places a level needs. The root stands at the yard's centre, while the parts hang from a pivot
 * moved back by that centre. Parts and returned places therefore share one set of coordinates,
 * provided the world transform is at the origin and unturned.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Art;

/// <summary>The lumber yard west of the city: a dirt yard with log stacks, a sawmill shed, a log truck and forest round it.</summary>
internal static class LumberYardBuilder
{
    private const float EastEdge = -360f;
    private const float WestEdge = -480f;
    private const float HalfDepth = 45f;
    private const float LogDiameter = 0.7f;

    public static LumberYardDistrict Build(Engine.Core.Transform world)
    {
        var scene = world.gameObject.Scene;
        var p = Palette.For(scene);
        var centre = new Vector3((EastEdge + WestEdge) / 2f, 0f, 0f);
        var root = Shapes.Pivot(world, "LumberYard", centre);
        var t = root.transform;
        // parts are laid out in world coordinates
        t = Shapes.Pivot(t, "Parts", -centre).transform;

        // Ends 8 m inside the yard's east edge, so road and dirt overlap without a gap.
        Props.Road(t, "YardRoad", new Vector3(-CityBuilder.Half - CityBuilder.RoadWidth / 2f, 0f, 0f), new Vector3(EastEdge - 8f, 0f, 0f), 12f, 0.05f);
        Props.Slab(t, "Yard", centre, EastEdge - WestEdge, HalfDepth * 2f, 0f, p.Dirt, 0.035f);

        var shed = Shapes.Pivot(t, "Sawmill", new Vector3(-452f, 0f, 28f)).transform;
        Shapes.SolidBox(shed, "Walls", new Vector3(0f, 4f, 0f), new Vector3(30f, 8f, 16f), p.Wood);
        Props.Gable(shed, new Vector3(30f, 8f, 16f), p.RoofGrey, 0.6f);
        // The wall's face is at -8 and this thin panel's back at -8.005, so the two surfaces don't
        // flicker through each other.
        Shapes.Box(shed, "Opening", new Vector3(0f, 3f, -8.03f), new Vector3(10f, 6f, 0.05f), p.Black);
        Props.Log(t, "SawLog", new Vector3(-452f, LogDiameter / 2f, 16f), LogDiameter, 9f, 0f);

        // stacks of logs lying north-south, four-three-two-one, one collider for each stack
        for (int s = 0; s < 4; s++)
        {
            var stack = Shapes.Pivot(t, $"LogStack{s}", new Vector3(-395f - s * 14f, 0f, -30f)).transform;
            int n = 0;
            // Each row is shifted half a log to lie in the grooves below: the bottom row sits at
            // -1.05, -0.35, 0.35 and 1.05, the next at -0.7, 0 and 0.7. Rows rise by 0.87 of a
            // diameter, the height of an equilateral triangle.
            for (int row = 0; row < 4; row++)
                for (int k = 0; k < 4 - row; k++)
                    Props.Log(stack, $"Log{n++}", new Vector3((k - (3 - row) / 2f) * LogDiameter, LogDiameter / 2f + row * LogDiameter * 0.87f, 0f),
                        LogDiameter, 9f, 90f);
            // The top log ends at about 2.53 m, just inside this 2.6 m box.
            var solid = Shapes.Pivot(stack, "StackCollider", new Vector3(0f, 1.3f, 0f));
            solid.AddComponent<BoxCollider>().size = new Vector3(4f * LogDiameter, 2.6f, 9f);
        }
        LogTruckModel.Build(scene, t, new Pose(new Vector3(-448f, 0f, 0f), 90f), loaded: true);

        for (int k = 0; k < 12; k++)
        {
            // The remainders of k vary distance and height in a fixed pattern, so the forest is
            // the same on each build.
            float z = -HalfDepth + 4f + k * 8f;
            Props.Pine(t, new Vector3(WestEdge - 6f - (k % 3) * 6f, 0f, z), 12f + k % 4 * 2f);
            Props.Pine(t, new Vector3(WestEdge + 8f + k * 9f, 0f, -HalfDepth - 6f - (k % 3) * 5f), 11f + k % 3 * 2f);
            if (k % 2 == 0)
                Props.Pine(t, new Vector3(WestEdge + 40f + k * 7f, 0f, HalfDepth + 7f + (k % 4) * 4f), 12f);
        }

        return new LumberYardDistrict(
            root,
            centre,
            LogPickup: new Vector3(-395f, 0f, -20f),
            LogTruckSpot: new Pose(new Vector3(-405f, 0f, -4f), 90f),
            ExcavatorStart: new Pose(new Vector3(-384f, 0f, -12f), 270f));
    }
}
