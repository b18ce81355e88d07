using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Menu;

/// <summary>
/// The three fire trucks of the garage, built from boxes and cylinders. Each model stands on its
/// wheels at y = 0, faces +Z and is centred on its wheelbase, so it turns in place on the turntable.
/// </summary>
public static class GarageTruckModels
{
    public const int Count = 3;

    /// <summary>The name each truck goes by in the garage.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { "Classic Engine", "Crash Tender", "Rescue Truck" };

    private static readonly Vector3 WheelTurn = new(0f, 0f, 90f);

    public static GameObject Build(Scene scene, Transform parent, int index)
    {
        var root = new GameObject(scene, "Truck" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        var m = new Looks();
        switch (index)
        {
            case 0:
                ClassicEngine(root.transform, m);
                break;
            case 1:
                CrashTender(root.transform, m);
                break;
            case 2:
                RescueTruck(root.transform, m);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), index, "The garage has trucks 0 to 2.");
        }
        return root;
    }

    private static void ClassicEngine(Transform t, Looks m)
    {
        var red = m.Flat(0.84f, 0.08f, 0.07f);
        Part(t, "Chassis", 0f, 0.75f, 0f, 2.3f, 0.35f, 7.6f, m.DarkMetal);
        Part(t, "Cab", 0f, 1.75f, 2.75f, 2.45f, 1.7f, 2.1f, red);
        Part(t, "CabRoof", 0f, 2.7f, 2.6f, 2.35f, 0.2f, 1.8f, red);
        Part(t, "Windscreen", 0f, 2.05f, 3.81f, 2.1f, 0.8f, 0.04f, m.Glass);
        Part(t, "SideWindowL", -1.23f, 2.1f, 2.75f, 0.04f, 0.6f, 1.4f, m.Glass);
        Part(t, "SideWindowR", 1.23f, 2.1f, 2.75f, 0.04f, 0.6f, 1.4f, m.Glass);
        Part(t, "Body", 0f, 1.85f, -1.05f, 2.45f, 1.9f, 5.3f, red);
        Part(t, "Stripe", 0f, 1.35f, -0.2f, 2.5f, 0.16f, 7.2f, m.White);
        for (int i = 0; i < 3; i++)
            Part(t, "Locker" + i, 1.235f, 1.95f, -2.6f + i * 1.55f, 0.04f, 1.1f, 1.3f, m.Shutter);
        for (int i = 0; i < 3; i++)
            Part(t, "LockerL" + i, -1.235f, 1.95f, -2.6f + i * 1.55f, 0.04f, 1.1f, 1.3f, m.Shutter);
        // ladder on the roof
        Part(t, "LadderRailL", -0.45f, 3.0f, -0.9f, 0.08f, 0.12f, 5.6f, m.Chrome);
        Part(t, "LadderRailR", 0.45f, 3.0f, -0.9f, 0.08f, 0.12f, 5.6f, m.Chrome);
        for (int i = 0; i < 9; i++)
            Part(t, "Rung" + i, 0f, 3.0f, -3.5f + i * 0.65f, 0.9f, 0.06f, 0.06f, m.Chrome);
        Part(t, "LadderBase", 0f, 2.88f, -3.2f, 0.7f, 0.18f, 0.7f, m.DarkMetal);
        Part(t, "Bumper", 0f, 0.75f, 3.9f, 2.5f, 0.35f, 0.25f, m.Chrome);
        Lamps(t, m, 3.82f, 1.15f, 1.0f);
        Beacons(t, m, 2.86f, 2.6f, 0.8f);
        Wheels(t, m, 0.55f, 1.1f, 2.45f, -1.4f, -2.6f);
    }

    private static void CrashTender(Transform t, Looks m)
    {
        var lime = m.Flat(0.72f, 0.88f, 0.1f);
        Part(t, "Chassis", 0f, 0.9f, 0f, 2.8f, 0.4f, 9.4f, m.DarkMetal);
        Part(t, "Body", 0f, 2.15f, -0.9f, 3.0f, 2.3f, 7.4f, lime);
        Part(t, "BodyTop", 0f, 3.4f, -1.1f, 2.7f, 0.25f, 6.6f, lime);
        Part(t, "Cab", 0f, 1.85f, 3.9f, 3.0f, 1.7f, 1.6f, lime);
        Part(t, "Windscreen", 0f, 2.2f, 4.71f, 2.7f, 0.9f, 0.04f, m.Glass);
        Part(t, "SideWindowL", -1.51f, 2.25f, 3.9f, 0.04f, 0.7f, 1.1f, m.Glass);
        Part(t, "SideWindowR", 1.51f, 2.25f, 3.9f, 0.04f, 0.7f, 1.1f, m.Glass);
        Part(t, "StripeL", -1.51f, 1.45f, -0.3f, 0.04f, 0.22f, 8.9f, m.White);
        Part(t, "StripeR", 1.51f, 1.45f, -0.3f, 0.04f, 0.22f, 8.9f, m.White);
        Part(t, "Shutter", 1.51f, 2.35f, -1.6f, 0.04f, 1.2f, 3.4f, m.Shutter);
        Part(t, "ShutterL", -1.51f, 2.35f, -1.6f, 0.04f, 1.2f, 3.4f, m.Shutter);
        // roof turret, the tender's big water monitor
        Part(t, "TurretBase", 0f, 2.9f, 3.9f, 0.9f, 0.3f, 0.9f, PrimitiveShape.Cylinder, m.DarkMetal);
        Part(t, "TurretBarrel", 0f, 3.15f, 4.6f, 0.28f, 1.5f, 0.28f, PrimitiveShape.Cylinder, m.Chrome, new Vector3(80f, 0f, 0f));
        Part(t, "Bumper", 0f, 0.85f, 4.8f, 3.0f, 0.4f, 0.25f, m.DarkMetal);
        Lamps(t, m, 4.72f, 1.3f, 1.2f);
        Beacons(t, m, 4.2f, 2.75f, 1.1f);
        Wheels(t, m, 0.65f, 1.3f, 2.9f, 3.0f, 1.1f, -1.5f, -3.4f);
    }

    private static void RescueTruck(Transform t, Looks m)
    {
        var red = m.Flat(0.86f, 0.1f, 0.1f);
        Part(t, "Chassis", 0f, 0.7f, 0f, 2.2f, 0.3f, 7.0f, m.DarkMetal);
        Part(t, "Cab", 0f, 1.7f, 2.6f, 2.4f, 1.7f, 1.9f, red);
        Part(t, "CabRoof", 0f, 2.62f, 2.5f, 2.3f, 0.14f, 1.7f, m.White);
        Part(t, "Windscreen", 0f, 2.0f, 3.56f, 2.1f, 0.85f, 0.04f, m.Glass);
        Part(t, "SideWindowL", -1.21f, 2.05f, 2.6f, 0.04f, 0.65f, 1.3f, m.Glass);
        Part(t, "SideWindowR", 1.21f, 2.05f, 2.6f, 0.04f, 0.65f, 1.3f, m.Glass);
        Part(t, "Body", 0f, 2.0f, -1.1f, 2.45f, 2.3f, 5.0f, m.White);
        Part(t, "BodyBandL", -1.235f, 1.2f, -1.1f, 0.04f, 0.4f, 5.0f, red);
        Part(t, "BodyBandR", 1.235f, 1.2f, -1.1f, 0.04f, 0.4f, 5.0f, red);
        for (int i = 0; i < 4; i++)
        {
            Part(t, "Check" + i, 1.24f, 2.65f, -3.2f + i * 1.4f, 0.04f, 0.3f, 0.7f, red);
            Part(t, "CheckL" + i, -1.24f, 2.65f, -3.2f + i * 1.4f, 0.04f, 0.3f, 0.7f, red);
        }
        Part(t, "ShutterR", 1.235f, 1.95f, -1.1f, 0.04f, 0.9f, 3.8f, m.Shutter);
        Part(t, "ShutterL", -1.235f, 1.95f, -1.1f, 0.04f, 0.9f, 3.8f, m.Shutter);
        Part(t, "RoofRack", 0f, 3.22f, -1.1f, 2.2f, 0.1f, 4.4f, m.Chrome);
        Part(t, "LightBar", 0f, 2.75f, 3.0f, 1.8f, 0.16f, 0.35f, m.BeaconBlue);
        Part(t, "Bumper", 0f, 0.7f, 3.62f, 2.4f, 0.3f, 0.2f, m.DarkMetal);
        Lamps(t, m, 3.57f, 1.05f, 0.95f);
        Wheels(t, m, 0.5f, 1.05f, 2.3f, 2.2f, -2.6f);
    }

    private static void Lamps(Transform t, Looks m, float z, float y, float x)
    {
        Part(t, "HeadlampL", -x, y, z, 0.35f, 0.25f, 0.06f, m.Headlamp);
        Part(t, "HeadlampR", x, y, z, 0.35f, 0.25f, 0.06f, m.Headlamp);
    }

    private static void Beacons(Transform t, Looks m, float z, float y, float x)
    {
        Part(t, "BeaconL", -x, y + 0.15f, z, 0.3f, 0.3f, 0.3f, PrimitiveShape.Cylinder, m.BeaconBlue);
        Part(t, "BeaconR", x, y + 0.15f, z, 0.3f, 0.3f, 0.3f, PrimitiveShape.Cylinder, m.BeaconBlue);
    }

    /// <summary>A pair of wheels per axle position along Z.</summary>
    private static void Wheels(Transform t, Looks m, float radius, float width, float track, params float[] axles)
    {
        for (int i = 0; i < axles.Length; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (track / 2f - width / 4f);
                var n = (side < 0 ? "WheelL" : "WheelR") + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Part(t, n, x, radius, axles[i], radius * 2f, width / 2f, radius * 2f, PrimitiveShape.Cylinder, m.Tyre, WheelTurn);
                Part(t, n + "Hub", x + side * width / 4f, radius, axles[i], radius, 0.04f, radius, PrimitiveShape.Cylinder, m.Chrome, WheelTurn);
            }
        }
    }

    private static GameObject Part(Transform parent, string name, float x, float y, float z, float sx, float sy, float sz, Material material) =>
        Part(parent, name, x, y, z, sx, sy, sz, PrimitiveShape.Cube, material);

    private static GameObject Part(Transform parent, string name, float x, float y, float z, float sx, float sy, float sz,
        PrimitiveShape shape, Material material, Vector3 euler = default)
    {
        var go = new GameObject(parent.gameObject.Scene, name, parent);
        go.transform.localPosition = new Vector3(x, y, z);
        go.transform.localScale = new Vector3(sx, sy, sz);
        if (euler != default)
            go.transform.localEulerAngles = euler;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.shape = shape;
        renderer.material = material;
        return go;
    }

    /// <summary>Materials shared by the parts of one truck.</summary>
    private sealed class Looks
    {
        public Material DarkMetal { get; } = new(new Rgba(0.22f, 0.23f, 0.25f), "dark metal");
        public Material Chrome { get; } = new(new Rgba(0.8f, 0.82f, 0.86f), "chrome");
        public Material Glass { get; } = new(new Rgba(0.3f, 0.48f, 0.62f), "glass");
        public Material White { get; } = new(new Rgba(0.96f, 0.96f, 0.96f), "white");
        public Material Shutter { get; } = new(new Rgba(0.62f, 0.64f, 0.68f), "shutter");
        public Material Tyre { get; } = new(new Rgba(0.1f, 0.1f, 0.11f), "tyre");
        public Material Headlamp { get; } = Glowing(new Rgba(1f, 0.97f, 0.85f), "headlamp");
        public Material BeaconBlue { get; } = Glowing(new Rgba(0.2f, 0.35f, 1f), "beacon");

        public Material Flat(float r, float g, float b) => new(new Rgba(r, g, b), "paint");

        private static Material Glowing(Rgba colour, string name)
        {
            var material = new Material(colour, name) { emission = colour * 0.8f };
            material.EnableKeyword(Material.EmissionKeyword);
            return material;
        }
    }
}
