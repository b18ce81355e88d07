using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>A collision or trigger volume.</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }
}
