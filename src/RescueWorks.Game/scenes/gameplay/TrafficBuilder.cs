/*
 * Fills a waypoint loop with cars, vans and buses that follow it as kinematic bodies with box
 * colliders. Populate makes sure the loop's points are captured, places each vehicle in the middle
 * of a leg facing along it, then hands it to a path follower and a TrafficYield that holds that
 * follower. Nothing is random: the seed and the vehicle's index decide kind and paint.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>Background traffic: cars and buses that drive a waypoint loop at a steady pace, solid to the player.</summary>
internal static class TrafficBuilder
{
    private static readonly Color[] Paints =
    {
        new(0.2f, 0.4f, 0.85f), new(0.95f, 0.95f, 0.92f), new(0.15f, 0.15f, 0.17f), new(0.85f, 0.7f, 0.15f),
        new(0.3f, 0.65f, 0.35f), new(0.75f, 0.2f, 0.25f),
    };

    /// <summary>Puts <paramref name="count"/> vehicles on <paramref name="loop"/>, spread along it.</summary>
    public static void Populate(Scene scene, Transform group, GameObject loop, int count, float speed, int seed)
    {
        var path = loop.GetComponent<Gizmopathscript>() ?? loop.AddComponent<Gizmopathscript>();
        if (path.path_objs.Count == 0)
            path.Capture();
        int corners = path.path_objs.Count;
        // A leg needs two ends, so a shorter loop stays empty.
        if (corners < 2)
            return;
        // Integer division spreads the legs: 3 vehicles on 8 corners take legs 0, 2 and 5.
        for (int i = 0; i < count; i++)
        {
            // spread the cars over the loop's legs, halfway along each
            int leg = i * corners / count;
            var from = path.path_objs[leg].position;
            var to = path.path_objs[(leg + 1) % corners].position;
            // The bus test comes first, so a sum of 15, divisible by both 5 and 3, gives a bus.
            var kind = (i + seed) % 5 == 0 ? CarKind.Bus : (i + seed) % 3 == 0 ? CarKind.Van : CarKind.Car;
            // X goes first so that 0 degrees means +Z and 90 means +X.
            var heading = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
            var car = CarModel.Build(scene, group, kind, Paints[(i + seed) % Paints.Length], new Pose(Vector3.Lerp(from, to, 0.5f), heading));
            var body = car.Root.AddComponent<Rigidbody>();
            body.isKinematic = true;
            var box = car.Root.AddComponent<BoxCollider>();
            (box.center, box.size) = kind switch
            {
                CarKind.Bus => (new Vector3(0f, 1.8f, 0f), new Vector3(2.5f, 2.5f, 11f)),
                CarKind.Van => (new Vector3(0f, 1.3f, 0.1f), new Vector3(1.9f, 1.8f, 5.3f)),
                _ => (new Vector3(0f, 1.05f, 0f), new Vector3(1.8f, 1.3f, 4.2f)),
            };
            // The first target is the end of the starting leg. Buses run at three quarters speed,
            // so 8 becomes 6.
            var mover = car.Root.AddComponent(new pedistriansmovementscript
            {
                Pathtofollow = path,
                CurrentWayPointID = (leg + 1) % corners,
                speed = kind == CarKind.Bus ? speed * 0.75f : speed,
                roatationspeed = 3f,
            });
            car.Root.AddComponent(new TrafficYield { mover = mover });
        }
    }
}
