using System.Numerics;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Art;

/// <summary>The lumber yard west of the city: a dirt yard with log stacks, a sawmill shed, a log truck and forest.</summary>
internal static class LumberYardBuilder
{
    private const float EastEdge = -340f;
    private const float WestEdge = -500f;
    private const float HalfDepth = 60f;

    public static LumberYardDistrict Build(Engine.Core.Transform world)
    {
        var scene = world.gameObject.Scene;
        var p = Palette.For(scene);
        var centre = new Vector3((EastEdge + WestEdge) / 2f, 0f, 0f);
        var root = Shapes.Pivot(world, "LumberYard", centre);
        var t = Shapes.Pivot(root.transform, "Parts", -centre).transform;

        Props.Road(t, "YardRoad", new Vector3(-CityBuilder.Half - CityBuilder.RoadWidth / 2f, 0f, 0f), new Vector3(EastEdge - 10f, 0f, 0f), 12f, 0.05f);
        Props.Slab(t, "Yard", centre, EastEdge - WestEdge, HalfDepth * 2f, 0f, p.Dirt, 0.035f);

        var shed = Shapes.Pivot(t, "Sawmill", new Vector3(-470f, 0f, 38f)).transform;
        Shapes.SolidBox(shed, "Walls", new Vector3(0f, 4f, 0f), new Vector3(30f, 8f, 16f), p.Wood);
        float side = 16f / MathF.Sqrt(2f) * 1.02f;
        Shapes.Box(shed, "Roof", new Vector3(0f, 8f, 0f), new Vector3(31f, side, side), p.RoofGrey, new Vector3(45f, 0f, 0f));
        Shapes.Box(shed, "Opening", new Vector3(0f, 3f, -8.03f), new Vector3(10f, 6f, 0.05f), p.Black);

        // stacks of logs, three-two-one, one collider for each stack
        for (int s = 0; s < 4; s++)
        {
            var stack = Shapes.Pivot(t, $"LogStack{s}", new Vector3(-380f - s * 20f, 0f, -35f)).transform;
            const float d = 0.8f;
            int n = 0;
            for (int row = 0; row < 3; row++)
                for (int k = 0; k < 3 - row; k++)
                    Props.Log(stack, $"Log{n++}", new Vector3((k - (2 - row) / 2f) * d, d / 2f + row * d * 0.87f, 0f), d, 9f, 90f);
            var solid = Shapes.Pivot(stack, "StackCollider", new Vector3(0f, 1.2f, 0f));
            solid.AddComponent<BoxCollider>().size = new Vector3(2.6f, 2.4f, 9f);
        }
        LogTruckModel.Build(scene, t, new Pose(new Vector3(-455f, 0f, -8f), 90f), loaded: true);

        for (int k = 0; k < 12; k++)
        {
            float z = -HalfDepth + 5f + k * 10f;
            Props.Pine(t, new Vector3(WestEdge - 8f - (k % 3) * 7f, 0f, z), 12f + k % 4 * 2f);
            if (k % 2 == 0)
                Props.Pine(t, new Vector3(EastEdge + 20f + k * 8f - 60f, 0f, -HalfDepth - 10f - (k % 3) * 5f), 11f);
        }

        return new LumberYardDistrict(
            root,
            centre,
            LogPickup: new Vector3(-380f, 0f, -24f),
            LogTruckSpot: new Pose(new Vector3(-392f, 0f, -8f), 90f),
            ExcavatorStart: new Pose(new Vector3(-372f, 0f, -14f), 270f));
    }
}
