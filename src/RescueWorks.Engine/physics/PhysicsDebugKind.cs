namespace RescueWorks.Engine.Physics;

/// <summary>What a debug line or box shows, so the drawer can colour it.</summary>
public enum PhysicsDebugKind
{
    StaticCollider,
    BodyCollider,
    Trigger,
    WheelRay,
}
