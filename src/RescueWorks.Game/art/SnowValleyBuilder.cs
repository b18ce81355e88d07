/*
 * Builds the valley's scenery under the given world transform and returns it with the spots where
 * machines and snow jobs belong. Build lays the ground first, then adds the hut, mountain, piles,
 * pines and two parked trucks under one Parts pivot. The returned poses are separate constants
 * that nothing ties to the scenery, so moving the mountain or a pile means checking them as well.
 */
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
        // Cancels the root's offset, so positions below are written in the world transform's
        // coordinates although the root stands at z 480. A part parented to the root instead would
        // land 480 too far north.
        var t = Shapes.Pivot(root.transform, "Parts", -centre).transform;

        // Runs 10 past the field's south edge, so road and snow overlap without a gap.
        Props.Road(t, "ValleyRoad", new Vector3(0f, 0f, CityBuilder.Half + CityBuilder.RoadWidth / 2f), new Vector3(0f, 0f, SouthEdge + 10f), 12f, 0.04f);
        Props.Slab(t, "SnowField", centre, HalfWidth * 2f, NorthEdge - SouthEdge, 0f, p.Snow, 0.045f);

        // a packed track from the road to the foot of the mountain, and a frozen pond off to the west
        Props.Slab(t, "Track", new Vector3(0f, 0f, (SouthEdge + 548f) / 2f), 10f, 548f - SouthEdge, 0f, p.PackedSnow, 0.05f);
        Props.Slab(t, "FrozenPond", new Vector3(-100f, 0f, 455f), 36f, 24f, 20f, p.Ice, 0.05f);
        var hut = Shapes.Pivot(t, "Hut", new Vector3(95f, 0f, 440f), new Vector3(0f, 270f, 0f)).transform;
        Shapes.SolidBox(hut, "Walls", new Vector3(0f, 1.75f, 0f), new Vector3(7f, 3.5f, 5f), p.Wood);
        Props.Gable(hut, new Vector3(7f, 3.5f, 5f), p.SnowDrift, 0.8f);

        // With radius 40 the foot lies at z 550, just beyond the track's end at 548.
        var mountainCentre = new Vector3(0f, 0f, 590f);
        const float radius = 40f;
        var mountain = Props.Mound(t, "SnowMountain", mountainCentre, new Vector3(radius * 2f, 40f, radius * 2f), p.SnowDrift);
        Shapes.Cone(mountain.transform, "Peak", new Vector3(0f, 0.45f, 0.1f), new Vector3(0.45f, 0.3f, 0.45f), p.SnowDrift);
        Props.Mound(t, "PeakWest", new Vector3(-85f, 0f, 615f), new Vector3(60f, 50f, 60f), p.SnowDrift);
        Props.Mound(t, "PeakEast", new Vector3(90f, 0f, 620f), new Vector3(70f, 44f, 70f), p.SnowDrift);
        Props.Mound(t, "Rocks", new Vector3(-40f, 0f, 560f), new Vector3(8f, 5f, 6f), p.Rock);

        // Each entry is x, z, width and height; depth is 0.8 of the width, so 12 wide gives 9.6
        // deep.
        foreach (var (x, z, w, h) in new[]
                 {
                     (60f, 360f, 12f, 5f), (-75f, 380f, 10f, 4.5f), (95f, 500f, 14f, 6f), (-105f, 520f, 12f, 5f), (30f, 530f, 9f, 4f),
                     (-130f, 400f, 9f, 4f), (135f, 560f, 16f, 7f), (-60f, 600f, 14f, 6f),
                 })
            Props.Mound(t, "SnowPile", new Vector3(x, 0f, z), new Vector3(w, h, w * 0.8f), p.SnowDrift);

        foreach (var (x, z) in new[] { (-120f, 560f), (-112f, 572f), (-128f, 585f), (115f, 470f), (124f, 482f), (70f, 600f) })
            Props.Pine(t, new Vector3(x, 0f, z), 12f, snowy: true);
        // Lines both sides from z 335 in steps of 28, the east row 10 further north. The
        // remainders vary offset, size and snow cover in a fixed pattern, so each build gives the
        // same trees.
        for (int k = 0; k < 10; k++)
        {
            float z = SouthEdge + 15f + k * 28f;
            Props.Pine(t, new Vector3(-HalfWidth + 12f + (k % 2) * 6f, 0f, z), 11f + k % 3 * 2f, snowy: k % 2 == 0);
            Props.Pine(t, new Vector3(HalfWidth - 12f - (k % 2) * 6f, 0f, z + 10f), 10f + k % 4 * 2f, snowy: k % 2 == 1);
        }
        DumpTruckModel.Build(scene, t, new Pose(new Vector3(120f, 0f, 360f), 270f), bedColour: p.TruckBlue);
        DumpTruckModel.Build(scene, t, new Pose(new Vector3(120f, 0f, 374f), 270f), bedColour: p.MachineOrange);

        // Plough, block and target share x 50: driving straight north from z 400 meets the block
        // at 420 and pushes it 50 further.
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
