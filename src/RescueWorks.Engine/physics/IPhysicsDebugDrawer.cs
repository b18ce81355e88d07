using System.Numerics;

namespace RescueWorks.Engine.Physics;

/// <summary>Receives the physics world's shapes and wheel rays for a debug overlay; the simulation never draws.</summary>
public interface IPhysicsDebugDrawer
{
    void DrawLine(Vector3 from, Vector3 to, PhysicsDebugKind kind);

    /// <summary>An oriented box; spheres and capsules come as the box around them.</summary>
    void DrawBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, PhysicsDebugKind kind);
}
