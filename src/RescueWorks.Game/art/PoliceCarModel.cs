/*
 * Turns an ordinary car from CarModel into a police car by adding side stripes and a roof bar.
 * Build creates the bar, has Lamp make the two lamps with a point light on each, and gives both to
 * a PoliceLight on the bar. The handle returns the flasher and the lights so that callers can
 * reach them directly.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;

namespace RescueWorks.Game.Art;

/// <summary>A parked police car: white with a blue stripe, a roof bar of a red and a blue lamp, each with its light, flashing.</summary>
public static class PoliceCarModel
{
    public static PoliceCarHandle Build(Scene scene, Transform? parent, Pose pose)
    {
        var p = Palette.For(scene);
        var car = CarModel.Build(scene, parent, CarKind.Car, new Color(0.95f, 0.95f, 0.97f), pose);
        car.Root.name = "PoliceCar";
        var t = car.Root.transform;
        Shapes.Box(t, "StripeL", new Vector3(-0.91f, 0.72f, 0f), new Vector3(0.03f, 0.2f, 4f), p.TruckBlue);
        Shapes.Box(t, "StripeR", new Vector3(0.91f, 0.72f, 0f), new Vector3(0.03f, 0.2f, 4f), p.TruckBlue);

        var bar = Shapes.Pivot(t, "LightBar", new Vector3(0f, 1.72f, -0.25f));
        Shapes.Box(bar.transform, "Base", Vector3.Zero, new Vector3(1.2f, 0.08f, 0.3f), p.Black);
        // At 0.32 either side with a width of 0.5, the lamps leave a 0.14 m gap and stay within
        // the 1.2 m base.
        var red = Lamp(bar.transform, "Red", -0.32f, p.BeaconRed, new Color(1f, 0.1f, 0.1f));
        var blue = Lamp(bar.transform, "Blue", 0.32f, p.BeaconBlue, new Color(0.2f, 0.35f, 1f));
        var flasher = bar.AddComponent(new PoliceLight { Lights = [red, blue] });
        // Lamp adds a Light to each object it returns, so neither lookup gives null.
        return new PoliceCarHandle(car.Root, flasher, red.GetComponent<Light>()!, blue.GetComponent<Light>()!);
    }

    private static GameObject Lamp(Transform bar, string name, float x, Material material, Color colour)
    {
        var lamp = Shapes.Box(bar, name, new Vector3(x, 0.1f, 0f), new Vector3(0.5f, 0.14f, 0.26f), material);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = colour;
        light.range = 14f;
        // The light starts dark; only the lamp's glowing material shows until something raises
        // this.
        light.intensity = 0f;
        return lamp;
    }
}
