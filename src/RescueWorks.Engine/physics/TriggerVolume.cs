using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A trigger collider in our own tree: Jitter never sees triggers, so they make no contact forces,
/// and our overlap pass finds what is inside them, whatever kind of body it belongs to.
/// </summary>
internal sealed class TriggerVolume(Collider owner) : IDynamicTreeProxy, IRayCastable, IUpdatableBoundingBox
{
    private JBoundingBox _box;

    public Collider Owner { get; } = owner;

    public AffineSupport Support { get; private set; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => _box;

    public void Place(in ColliderGeometry geometry, in Matrix4x4 world)
    {
        Support = AffineSupport.From(geometry, world);
        _box = Support.Bounds();
    }

    public void UpdateWorldBoundingBox(float dt = 0f)
    {
        // the box is set by Place; the tree only asks for it
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        Support.RayCast(origin, direction, out normal, out lambda);
}
