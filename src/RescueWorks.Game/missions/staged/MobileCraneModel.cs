/*
 * Assembles the crane from simple shapes on nested pivots, turret then boom, so what hangs under
 * the boom inherits its tilt. StagedBuilder builds it twice at one pose, raised 2 and 38 degrees,
 * and LevelManager4 hides the first and shows the second.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.Staged;

/// <summary>A crane truck, facing +Z, with its boom at a given angle over its back.</summary>
public static class MobileCraneModel
{
    /// <param name="boomRaise">Degrees above the horizontal: near 0 stowed on the carrier, 40 or so working.</param>
    public static GameObject Build(Scene scene, Transform? parent, string name, Pose pose, float boomRaise)
    {
        var p = Palette.For(scene);
        var crane = VehicleRig.Root(scene, parent, name, pose);
        var t = crane.transform;
        Shapes.SolidBox(t, "Carrier", new Vector3(0f, 1.4f, 0f), new Vector3(2.6f, 1.2f, 11f), p.MachineYellow);
        Shapes.Box(t, "Cab", new Vector3(0f, 2.6f, 4.4f), new Vector3(2.5f, 1.6f, 2f), p.MachineYellow);
        Shapes.Box(t, "Windscreen", new Vector3(0f, 2.8f, 5.42f), new Vector3(2.2f, 0.9f, 0.05f), p.Glass);
        for (int k = 0; k < 3; k++)
            foreach (float side in new[] { -1f, 1f })
                Shapes.Cylinder(t, "Wheel", new Vector3(side * 1.25f, 0.6f, -3.5f + k * 3f), new Vector3(1.2f, 0.5f, 1.2f), p.Tyre,
                    new Vector3(0f, 0f, 90f));
        var turret = Shapes.Pivot(t, "Turret", new Vector3(0f, 2.2f, -2.5f)).transform;
        Shapes.Box(turret, "House", new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 3f), p.MachineOrange);
        // Negated because a positive turn about X would dip the +Z end.
        var boom = Shapes.Pivot(turret, "Boom", new Vector3(0f, 1f, 0.8f), new Vector3(-boomRaise, 0f, 0f)).transform;
        // Centred at 8 with length 16, so the foot sits on the pivot and the tip at z = 16.
        Shapes.Box(boom, "Jib", new Vector3(0f, 0f, 8f), new Vector3(0.8f, 0.8f, 16f), p.MachineYellow);
        if (boomRaise > 5f)
        {
            // hangs plumb from the tip: the boom's pitch undone
            float drop = 6f;
            // World down is (0, -cos, -sin) in the tilted frame; the centre lies half a drop that
            // way from the tip: at 38 degrees, about y = -2.36, z = 14.15.
            Shapes.Box(boom, "Cable", new Vector3(0f, -drop / 2f * MathF.Cos(boomRaise * MathF.PI / 180f), 16f - drop / 2f * MathF.Sin(boomRaise * MathF.PI / 180f)),
                new Vector3(0.06f, drop, 0.06f), p.Black, new Vector3(boomRaise, 0f, 0f));
        }
        return crane;
    }
}
