using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The speed gauge on the tractor's dash, facing the driver: a white face and a red needle that turns about its local z.</summary>
public static class TractorGauge
{
    /// <returns>The needle's pivot, at the face's centre.</returns>
    public static Transform Build(Transform tractor)
    {
        var p = Palette.For(tractor.gameObject.Scene);
        var gauge = Shapes.Pivot(tractor, "SpeedGauge", new Vector3(0.32f, 1.78f, 0.02f), new Vector3(-20f, 180f, 0f)).transform;
        Shapes.Cylinder(gauge, "Face", Vector3.Zero, new Vector3(0.2f, 0.02f, 0.2f), p.White, new Vector3(90f, 0f, 0f));
        var needle = Shapes.Pivot(gauge, "Needle", new Vector3(0f, 0f, -0.015f)).transform;
        Shapes.Box(needle, "Pointer", new Vector3(0f, 0.045f, 0f), new Vector3(0.012f, 0.09f, 0.008f), p.FireRed);
        return needle;
    }
}
