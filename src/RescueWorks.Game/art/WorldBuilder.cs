using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// Builds the gameplay world: one flat ground with the city at the origin, the highway to the east, the
/// building site north of the highway, the snow valley to the north, the lumber yard to the west and the farm
/// to the south, all joined by roads. X is east, Z is north, y = 0 is the ground.
/// </summary>
public static class WorldBuilder
{
    /// <summary>The ground's middle and size: it reaches past every district into the fog.</summary>
    public static readonly Vector3 GroundCentre = new(220f, 0f, 40f);

    public static readonly Vector2 GroundSize = new(1800f, 1500f);

    public static WorldHandle Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var p = Palette.For(scene);
        var root = new GameObject(scene, "World");
        var t = root.transform;

        var ground = Shapes.Primitive(t, "Ground", PrimitiveShape.Plane, GroundCentre, new Vector3(GroundSize.X, 1f, GroundSize.Y), p.Grass);
        var solid = ground.AddComponent<BoxCollider>();
        // a slab under the plane: its top is the plane, and it is thick enough that nothing tunnels through
        solid.center = new Vector3(0f, -2f, 0f);
        solid.size = new Vector3(1f, 4f, 1f);
        Edges(t);

        var lightingObject = Shapes.Pivot(t, "Lighting", Vector3.Zero);
        var lighting = lightingObject.AddComponent<SceneLighting>();
        var sunObject = Shapes.Pivot(t, "Sun", new Vector3(0f, 200f, 0f));
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;

        var nightLights = new List<GameObject>();
        var city = CityBuilder.Build(t, nightLights);
        var highway = HighwayBuilder.Build(t);
        var construction = ConstructionBuilder.Build(t);
        var snow = SnowValleyBuilder.Build(t);
        var lumber = LumberYardBuilder.Build(t);
        var farm = FarmBuilder.Build(t);

        var look = lightingObject.AddComponent<WorldLook>();
        look.lighting = lighting;
        look.sun = sun;
        look.lampGlow = p.LampGlow;
        look.nightLights.AddRange(nightLights);
        // a night level turns it dark when it starts
        look.Day();

        return new WorldHandle(root, ground, lighting, sun, look, city, highway, construction, snow, lumber, farm);
    }

    /// <summary>Invisible walls round the ground's edge, so nothing drives off the world.</summary>
    private static void Edges(Transform t)
    {
        var edges = Shapes.Pivot(t, "Edges", GroundCentre).transform;
        float hx = GroundSize.X / 2f, hz = GroundSize.Y / 2f;
        foreach (var (centre, size) in new[]
                 {
                     (new Vector3(hx, 5f, 0f), new Vector3(2f, 10f, GroundSize.Y)), (new Vector3(-hx, 5f, 0f), new Vector3(2f, 10f, GroundSize.Y)),
                     (new Vector3(0f, 5f, hz), new Vector3(GroundSize.X, 10f, 2f)), (new Vector3(0f, 5f, -hz), new Vector3(GroundSize.X, 10f, 2f)),
                 })
        {
            var wall = Shapes.Pivot(edges, "Edge", centre);
            wall.AddComponent<BoxCollider>().size = size;
        }
    }
}
