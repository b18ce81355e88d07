using System.Numerics;

namespace RescueWorks.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's local space (scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set { _center = Finite(value, _center); GeometryChanged(); }
    }

    public Vector3 size
    {
        get => _size;
        set { _size = Finite(value, _size); GeometryChanged(); }
    }

    internal override ColliderGeometry Geometry => ColliderGeometry.Box(_center, _size);
}
