/*
 * Builds a windmill from a square tower, a cone cap and a rotor pivot in front. Hub and sails are
 * children of the rotor, so the single ObjectRotation on it turns them together while tower and
 * cap stand still. The returned handle gives access to root, rotor and spin.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;

namespace RescueWorks.Game.Art;

/// <summary>A farm windmill: a tapering tower with four sails on a rotor that turns about its own axis.</summary>
public static class WindmillModel
{
    public const float TowerHeight = 10f;

    /// <param name="degreesPerSecond">How fast the sails turn.</param>
    public static WindmillHandle Build(Scene scene, Transform? parent, Pose pose, float degreesPerSecond = 40f)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "Windmill", pose);
        var t = root.transform;
        Shapes.SolidBox(t, "Tower", new Vector3(0f, TowerHeight / 2f, 0f), new Vector3(3f, TowerHeight, 3f), p.Plaster);
        Shapes.Cone(t, "Cap", new Vector3(0f, TowerHeight + 1f, 0f), new Vector3(3.6f, 2f, 3.6f), p.RoofRed);
        // The tower's face is at z = 1.5, so 1.8 keeps the turning sails clear of it.
        var rotor = Shapes.Pivot(t, "Rotor", new Vector3(0f, TowerHeight - 0.5f, 1.8f));
        Shapes.Cylinder(rotor.transform, "Hub", Vector3.Zero, new Vector3(0.6f, 0.5f, 0.6f), p.Wood, new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // Each arm pivots at the hub, turned 0, 90, 180 or 270 degrees; spars reach 5.1 out,
            // so tips pass 4.4 above the base.
            var arm = Shapes.Pivot(rotor.transform, "Sail", Vector3.Zero, new Vector3(0f, 0f, i * 90f));
            Shapes.Box(arm.transform, "Spar", new Vector3(0f, 2.6f, 0f), new Vector3(0.15f, 5f, 0.1f), p.Wood);
            Shapes.Box(arm.transform, "Cloth", new Vector3(0.45f, 3f, 0f), new Vector3(0.8f, 3.6f, 0.04f), p.White);
        }
        var spin = rotor.AddComponent(new ObjectRotation { speed = degreesPerSecond, z = true });
        return new WindmillHandle(root, rotor, spin);
    }
}
