using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>Coins and diamonds to drive through: a spinning shape over a trigger tall enough for any vehicle.</summary>
public static class PickupModel
{
    /// <summary>Height of the shape's middle above the ground.</summary>
    public const float FloatHeight = 1.4f;

    public static readonly Vector3 ZoneSize = new(2.2f, 3f, 2.2f);

    /// <summary>A gold coin standing on its edge at <paramref name="position"/> (on the ground) in <paramref name="parent"/>'s space.</summary>
    public static PickupHandle Coin(Scene scene, Transform? parent, Vector3 position)
    {
        var p = Palette.For(scene);
        var gold = p.Glowing(new Color(1f, 0.8f, 0.15f), new Color(0.45f, 0.32f, 0.02f), "coin gold");
        var (root, spinner) = Pickup(scene, parent, position, coinstrigger.CoinTag);
        Shapes.Cylinder(spinner.transform, "Face", Vector3.Zero, new Vector3(1f, 0.16f, 1f), gold, new Vector3(90f, 0f, 0f));
        Shapes.Cylinder(spinner.transform, "Star", Vector3.Zero, new Vector3(0.5f, 0.2f, 0.5f), p.Stripe, new Vector3(90f, 0f, 0f));
        return Handle(root, spinner);
    }

    /// <summary>A blue diamond: two cones point to point, the upper one short.</summary>
    public static PickupHandle Diamond(Scene scene, Transform? parent, Vector3 position)
    {
        var p = Palette.For(scene);
        var gem = p.Glowing(new Color(0.45f, 0.9f, 1f), new Color(0.1f, 0.4f, 0.6f), "diamond");
        var (root, spinner) = Pickup(scene, parent, position, coinstrigger.DiamondTag);
        Shapes.Cone(spinner.transform, "Crown", new Vector3(0f, 0.18f, 0f), new Vector3(1f, 0.36f, 1f), gem);
        Shapes.Cone(spinner.transform, "Point", new Vector3(0f, -0.4f, 0f), new Vector3(1f, 0.8f, 1f), gem, new Vector3(180f, 0f, 0f));
        return Handle(root, spinner);
    }

    private static (GameObject Root, GameObject Spinner) Pickup(Scene scene, Transform? parent, Vector3 position, string tag)
    {
        var root = new GameObject(scene, tag == coinstrigger.CoinTag ? "Coin" : "Diamond", parent) { tag = tag };
        root.transform.localPosition = position;
        var zone = root.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        zone.size = ZoneSize;
        root.AddComponent<coinstrigger>();
        var spinner = Shapes.Pivot(root.transform, "Spinner", new Vector3(0f, FloatHeight, 0f));
        spinner.AddComponent<coinrotation>();
        return (root, spinner);
    }

    private static PickupHandle Handle(GameObject root, GameObject spinner) =>
        new(root, root.GetComponent<BoxCollider>()!, root.GetComponent<coinstrigger>()!, spinner);
}
