using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// One-line makers for the unit primitives every model is built from. Positions and rotations are local to
/// <c>parent</c>; the size is the object's scale, so a part's collider scales with it too.
/// </summary>
public static class Shapes
{
    public static GameObject Box(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default) =>
        Primitive(parent, name, PrimitiveShape.Cube, position, size, material, euler);

    /// <summary>A cylinder standing along local Y; <paramref name="size"/> is (diameter, height, diameter).</summary>
    public static GameObject Cylinder(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default) =>
        Primitive(parent, name, PrimitiveShape.Cylinder, position, size, material, euler);

    public static GameObject Sphere(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default) =>
        Primitive(parent, name, PrimitiveShape.Sphere, position, size, material, euler);

    /// <summary>A cone pointing up local Y; <paramref name="size"/> is (base diameter, height, base diameter).</summary>
    public static GameObject Cone(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default) =>
        Primitive(parent, name, PrimitiveShape.Cone, position, size, material, euler);

    /// <summary>A ramp rising toward local +Z (a roof half, a loading ramp).</summary>
    public static GameObject Wedge(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default) =>
        Primitive(parent, name, PrimitiveShape.Wedge, position, size, material, euler);

    public static GameObject Primitive(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size,
        Material material, Vector3 euler = default)
    {
        var go = Pivot(parent, name, position, euler);
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.shape = shape;
        renderer.material = material;
        return go;
    }

    /// <summary>An empty object: a joint, a group or a marker.</summary>
    public static GameObject Pivot(Transform parent, string name, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(parent.gameObject.Scene, name, parent);
        go.transform.localPosition = position;
        if (euler != default)
            go.transform.localEulerAngles = euler;
        return go;
    }

    /// <summary>A box that vehicles cannot pass through: a wall, a building, a crate.</summary>
    public static GameObject SolidBox(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default)
    {
        var go = Box(parent, name, position, size, material, euler);
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>An invisible trigger box (a zone), sized by its scale.</summary>
    public static GameObject TriggerBox(Transform parent, string name, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var go = Pivot(parent, name, position, euler);
        go.transform.localScale = size;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        return go;
    }
}
