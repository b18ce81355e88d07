/*
 * Assembles a standing figure from simple shapes under one root, facing +Z with its feet at the
 * root's height. The parts have fixed local positions, so the pose places the whole figure, and
 * the caller has to activate the returned root before it is seen.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>A friendly toy dinosaur for the scenery: body, long neck and tail, four legs. Built hidden; the creature placement shows it.</summary>
public static class CreatureModel
{
    public static GameObject Build(Scene scene, Transform? parent, Pose pose, Color skin)
    {
        var p = Palette.For(scene);
        var hide = p.Flat(skin, "creature skin");
        var root = VehicleRig.Root(scene, parent, "Creature", pose);
        var t = root.transform;
        Shapes.Sphere(t, "Body", new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 1.4f, 2.6f), hide);
        // Tilted 30 degrees forward, which brings its upper end to about (3.4, 1.75) in Y and Z,
        // inside the head; move one and the other must follow.
        Shapes.Box(t, "Neck", new Vector3(0f, 2.6f, 1.3f), new Vector3(0.45f, 1.8f, 0.45f), hide, new Vector3(30f, 0f, 0f));
        Shapes.Sphere(t, "Head", new Vector3(0f, 3.5f, 1.9f), new Vector3(0.7f, 0.6f, 0.9f), hide);
        Shapes.Sphere(t, "EyeL", new Vector3(-0.25f, 3.62f, 2.2f), new Vector3(0.12f, 0.12f, 0.12f), p.Black);
        Shapes.Sphere(t, "EyeR", new Vector3(0.25f, 3.62f, 2.2f), new Vector3(0.12f, 0.12f, 0.12f), p.Black);
        // Tipped back 80 degrees, so it trails behind the body, almost level.
        Shapes.Cone(t, "Tail", new Vector3(0f, 1.5f, -2.2f), new Vector3(0.6f, 2.2f, 0.6f), hide, new Vector3(-80f, 0f, 0f));
        foreach (var (x, z) in new[] { (-0.5f, 0.7f), (0.5f, 0.7f), (-0.5f, -0.7f), (0.5f, -0.7f) })
            Shapes.Box(t, "Leg", new Vector3(x, 0.5f, z), new Vector3(0.4f, 1f, 0.4f), hide);
        root.SetActive(false);
        return root;
    }
}
