using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>A contact between two colliders, as seen from one side.</summary>
public sealed class Collision(Collider collider)
{
    public Collider collider { get; } = collider;

    public GameObject gameObject => collider.gameObject;
}
