using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>A block of packed snow a plough pushes, tagged "Snowparticles" for the spot that counts it.</summary>
public static class SnowBlockModel
{
    public static SnowBlockHandle Build(Transform parent, string name, Vector3 position, float size = 2.4f)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var block = Shapes.SolidBox(parent, name, position + new Vector3(0f, size / 2f, 0f), new Vector3(size, size, size), p.PackedSnow);
        block.tag = "Snowparticles";
        var body = block.AddComponent<Rigidbody>();
        // heavy enough to stay put until the blade meets it
        body.mass = 600f;
        return new SnowBlockHandle(block, body);
    }
}
