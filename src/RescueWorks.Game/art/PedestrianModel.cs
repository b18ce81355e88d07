using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>A walker: legs, a body in a shirt of its own colour, and a head; about 1.75 m tall, facing +Z.</summary>
public static class PedestrianModel
{
    public static GameObject Build(Scene scene, Transform? parent, Pose pose, Color shirt)
    {
        var p = Palette.For(scene);
        var walker = VehicleRig.Root(scene, parent, "Pedestrian", pose);
        var t = walker.transform;
        Shapes.Box(t, "Legs", new Vector3(0f, 0.42f, 0f), new Vector3(0.34f, 0.84f, 0.22f), p.TruckBlue);
        Shapes.Primitive(t, "Body", PrimitiveShape.Capsule, new Vector3(0f, 1.12f, 0f), new Vector3(1.6f, 0.7f, 1.1f), p.Flat(shirt, "shirt"));
        Shapes.Sphere(t, "Head", new Vector3(0f, 1.58f, 0f), new Vector3(0.26f, 0.3f, 0.26f), p.Plaster);
        return walker;
    }
}
