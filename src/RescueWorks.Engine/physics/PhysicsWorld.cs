using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>The scene's physics world.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    internal void Step(float dt)
    {
    }

    public void Dispose()
    {
    }
}
