using System.Numerics;

namespace RescueWorks.Game.Art;

/// <summary>The snow valley: white ground north of the city, snow piles, pines, parked trucks and the snow mountain.</summary>
internal static class SnowValleyBuilder
{
    private const float SouthEdge = 320f;
    private const float NorthEdge = 640f;
    private const float HalfWidth = 170f;

    public static SnowValleyDistrict Build(Engine.Core.Transform world)
    {
        var scene = world.gameObject.Scene;
        var p = Palette.For(scene);
        var centre = new Vector3(0f, 0f, (SouthEdge + NorthEdge) / 2f);
        var root = Shapes.Pivot(world, "SnowValley", centre);
        var t = Shapes.Pivot(root.transform, "Parts", -centre).transform;

        Props.Road(t, "ValleyRoad", new Vector3(0f, 0f, CityBuilder.Half + CityBuilder.RoadWidth / 2f), new Vector3(0f, 0f, SouthEdge + 10f), 12f, 0.04f);
        Props.Slab(t, "SnowField", centre, HalfWidth * 2f, NorthEdge - SouthEdge, 0f, p.Snow, 0.045f);

        var mountainCentre = new Vector3(0f, 0f, 590f);
        const float radius = 40f;
        var mountain = Props.Mound(t, "SnowMountain", mountainCentre, new Vector3(radius * 2f, 40f, radius * 2f), p.Snow);
        Shapes.Cone(mountain.transform, "Peak", new Vector3(0f, 0.45f, 0.1f), new Vector3(0.45f, 0.3f, 0.45f), p.Snow);
        Props.Mound(t, "PeakWest", new Vector3(-85f, 0f, 615f), new Vector3(60f, 50f, 60f), p.Snow);
        Props.Mound(t, "PeakEast", new Vector3(90f, 0f, 620f), new Vector3(70f, 44f, 70f), p.Snow);
        Props.Mound(t, "Rocks", new Vector3(-40f, 0f, 560f), new Vector3(8f, 5f, 6f), p.Rock);

        foreach (var (x, z, w, h) in new[] { (60f, 360f, 10f, 4f), (-75f, 380f, 8f, 3.5f), (95f, 500f, 12f, 5f), (-105f, 520f, 10f, 4f), (30f, 530f, 7f, 3f) })
            Props.Mound(t, "SnowPile", new Vector3(x, 0f, z), new Vector3(w, h, w * 0.8f), p.Snow);

        for (int k = 0; k < 10; k++)
        {
            float z = SouthEdge + 15f + k * 28f;
            Props.Pine(t, new Vector3(-HalfWidth + 12f + (k % 2) * 6f, 0f, z), 11f + k % 3 * 2f, snowy: k % 2 == 0);
            Props.Pine(t, new Vector3(HalfWidth - 12f - (k % 2) * 6f, 0f, z + 10f), 10f + k % 4 * 2f, snowy: k % 2 == 1);
        }
        DumpTruckModel.Build(scene, t, new Pose(new Vector3(120f, 0f, 360f), 270f), bedColour: p.TruckBlue);
        DumpTruckModel.Build(scene, t, new Pose(new Vector3(120f, 0f, 374f), 270f), bedColour: p.MachineOrange);

        return new SnowValleyDistrict(
            root,
            centre,
            mountain,
            radius,
            ExcavatorStart: new Pose(new Vector3(-40f, 0f, 436f), 0f),
            ExcavatorFarStart: new Pose(new Vector3(0f, 0f, SouthEdge + 15f), 0f),
            SnowPile: new Vector3(-40f, 0f, 450f),
            TruckBedSpot: new Pose(new Vector3(-27f, 0f, 441f), 0f),
            PloughStart: new Pose(new Vector3(50f, 0f, 400f), 0f),
            SnowBlock: new Vector3(50f, 0f, 420f),
            PloughTarget: new Pose(new Vector3(50f, 0f, 470f), 0f),
            CutterStart: new Pose(new Vector3(0f, 0f, 520f), 0f));
    }
}
