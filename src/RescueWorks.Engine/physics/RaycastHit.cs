using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>What a ray hit: the point, the surface normal there, how far along the ray, and the collider.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    public Transform transform => collider.transform;
}
