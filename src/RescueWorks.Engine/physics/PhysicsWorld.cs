using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// The scene's physics: rigid bodies and solid colliders in a single-threaded Jitter world, trigger
/// volumes in a tree of our own, raycast wheels, and the contact callbacks. One <see cref="Step"/> per
/// fixed step: colliders follow their transforms, wheels push their vehicles, Jitter steps, transforms
/// take the bodies' poses, then trigger and collision callbacks go out on the main thread.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>A transform-driven collider that jumps further than this in one step is teleported rather than swept.</summary>
    private const float MaxSweep = 10f;

    private readonly Scene _scene;
    private readonly World _world;
    private readonly DynamicTree _triggerTree = new(static (_, _) => false);
    private readonly ContactTracker _contacts;
    private readonly WheelSolver _wheelSolver = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _pendingBind = new();
    private readonly List<Collider> _statics = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly List<IDynamicTreeProxy> _hits = new();
    private readonly List<Collider> _scratch = new();
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly DynamicTree.RayCastFilterPre _solidNotIgnored;
    private RigidBody? _rayIgnore;
    private int _nextId = 1;
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _contacts = new ContactTracker(scene.Runtime.Log);
        _world = new World();
        _onBeginCollide = OnBeginCollide;
        _solidNotIgnored = proxy => proxy is ColliderShape cs && !ReferenceEquals(cs.RigidBody, _rayIgnore);
    }

    /// <summary>World gravity, m/s²; (0, −9.81, 0) unless changed.</summary>
    public Vector3 gravity
    {
        get => JitterConvert.ToNum(_world.Gravity);
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
                _world.Gravity = JitterConvert.ToJ(value);
        }
    }

    /// <summary>Trigger pairs inside each other now.</summary>
    public int triggerPairCount => _contacts.TriggerPairs;

    /// <summary>Collider pairs in contact now.</summary>
    public int collisionPairCount => _contacts.CollisionPairs;

    internal float FixedDelta => _scene.Runtime.Time.fixedDeltaTime;
}
