using System.Numerics;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/> along local X (direction 0), Y (1, the default) or Z (2);
/// <see cref="height"/> is end to end, caps included, and never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float height
    {
        get => _height;
        set { _height = Finite(value, _height); GeometryChanged(); }
    }

    /// <summary>0 = X, 1 = Y, 2 = Z.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not 0, 1 or 2.</exception>
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            GeometryChanged();
        }
    }

    internal override ColliderGeometry Geometry => ColliderGeometry.Capsule(_center, _radius, _height, _direction);
}
