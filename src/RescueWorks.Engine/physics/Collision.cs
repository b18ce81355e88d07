using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A contact between two colliders as seen from one side: <see cref="collider"/> is the other one.
/// On enter, <see cref="point"/> and <see cref="normal"/> (pointing from the other collider towards
/// this side) describe the first contact; on exit there is no contact (<see cref="contactCount"/> 0).
/// </summary>
public sealed class Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal, int contactCount)
{
    public Collision(Collider collider) : this(collider, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0)
    {
    }

    public Collider collider { get; } = collider;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>This side's velocity relative to the other's at the contact, as the contact began.</summary>
    public Vector3 relativeVelocity { get; } = relativeVelocity;

    public Vector3 point { get; } = point;

    public Vector3 normal { get; } = normal;

    public int contactCount { get; } = contactCount;
}
