using System.Numerics;

namespace RescueWorks.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>, in local space; a non-uniform scale makes it an ellipsoid.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set { _center = Finite(value, _center); GeometryChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = Finite(value, _radius); GeometryChanged(); }
    }

    internal override ColliderGeometry Geometry => ColliderGeometry.Sphere(_center, _radius);
}
