using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>
/// The scenery that moves on its own: police cars flashing at the highway crash, by the market and at the
/// petrol station, windmills turning beyond the farm's fields, and toy dinosaurs on the farm and in the snow valley.
/// Everything stands clear of the levels' roads.
/// </summary>
internal static class AmbientBuilder
{
    public static void Build(Scene scene, WorldHandle world)
    {
        var root = new GameObject(scene, "Ambient");
        PoliceCars(scene, root.transform, world);
        Windmills(scene, root.transform);
        Creatures(scene, root.transform, world);
    }

    private static void PoliceCars(Scene scene, Transform parent, WorldHandle world)
    {
        var highway = world.Highway;
        // on the hard shoulder past the wreck, beyond where the excavator is sent
        float shoulder = highway.ExcavatorGoal.position.Z + 0.5f;
        PoliceCar(scene, parent, new Pose(new Vector3(highway.Wreck.X + 12f, 0f, shoulder), 75f));
        PoliceCar(scene, parent, new Pose(new Vector3(highway.Wreck.X + 19f, 0f, shoulder), 100f));
        // in the market square between the stall rows, and on the pavement north of the fire truck's spot
        var square = world.City.MarketSquare;
        PoliceCar(scene, parent, new Pose(square + new Vector3(8.5f, 0f, 0f), 90f));
        PoliceCar(scene, parent, new Pose(new Vector3(world.City.MarketFire.Fire.X + 6.5f, 0f, world.City.MarketFire.Fire.Z + 11.5f), 200f));
        // on the petrol station's forecourt, beside the pumps
        var forecourt = world.City.PetrolStation.position;
        PoliceCar(scene, parent, new Pose(forecourt + new Vector3(-2.5f, 0f, -9f), 10f));
    }

    private static void PoliceCar(Scene scene, Transform parent, Pose pose)
    {
        var car = PoliceCarModel.Build(scene, parent, pose);
        // parked and solid: running into it is a crash like any other
        var box = car.Root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 1.05f, 0f);
        box.size = new Vector3(1.8f, 1.3f, 4.2f);
    }

    private static void Windmills(Scene scene, Transform parent)
    {
        // east of the farm's fields, rotors facing the yard
        WindmillModel.Build(scene, parent, new Pose(new Vector3(172f, 0f, -438f), 270f), degreesPerSecond: 35f);
        WindmillModel.Build(scene, parent, new Pose(new Vector3(176f, 0f, -486f), 270f), degreesPerSecond: 48f);
    }

    private static readonly Color[] Skins =
    [
        new(0.45f, 0.75f, 0.35f), new(0.95f, 0.6f, 0.2f), new(0.55f, 0.45f, 0.85f), new(0.9f, 0.4f, 0.5f), new(0.3f, 0.7f, 0.75f),
    ];

    private static void Creatures(Scene scene, Transform parent, WorldHandle world)
    {
        // along the fields' north edge
        Herd(scene, parent, "FarmCreatures", (set, i) =>
            new Pose(new Vector3(44f + set * 22f + i * 3.5f, 0f, -403f - (i % 2) * 3f), 150f + i * 25f));
        // on the valley's flanks, well off its roads
        var valley = world.SnowValley.Centre;
        Herd(scene, parent, "ValleyCreatures", (set, i) =>
        {
            float side = set % 2 == 0 ? -1f : 1f;
            return new Pose(valley + new Vector3(side * (128f + i * 4f), 0f, -110f + set * 45f + i * 5f), side > 0 ? 250f : 70f);
        });
    }

    private static void Herd(Scene scene, Transform parent, string name, Func<int, int, Pose> at)
    {
        var herd = new GameObject(scene, name, parent);
        var sets = new GameObject[5][];
        for (int set = 0; set < sets.Length; set++)
        {
            sets[set] = new GameObject[5];
            for (int i = 0; i < 5; i++)
                sets[set][i] = CreatureModel.Build(scene, herd.transform, at(set, i), Skins[(set + i) % Skins.Length]);
        }
        herd.AddComponent(new Dinohandlers { Set1 = sets[0], Set2 = sets[1], Set3 = sets[2], Set4 = sets[3], Set5 = sets[4] });
    }
}
