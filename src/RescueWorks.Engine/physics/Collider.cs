using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A collision or trigger volume on an object. Under a <see cref="Rigidbody"/> (on the object or a
/// parent) it is one of that body's shapes and moves with it; without one it is static, and follows
/// its transform every fixed step if the transform moves. Triggers make no contact forces: they report
/// what is inside them through OnTriggerEnter, OnTriggerStay (every fixed step) and OnTriggerExit.
/// Colliders of one rigid body never report each other.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>The nearest enabled rigid body on this object or a parent, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Registered && Bound ? BoundRigidbody : PhysicsWorld.FindRigidbody(transform);

    /// <summary>World box around the collider, from its transform now.</summary>
    public Bounds bounds
    {
        get
        {
            var geometry = Geometry;
            var m = geometry.Local * transform.localToWorldMatrix;
            var h = geometry.HalfExtents;
            var ext = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(m.Translation, ext * 2f);
        }
    }

    /// <summary>Scene-unique, assigned on first registration; orders contact pairs.</summary>
    internal int Id { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Enabled on an active object and known to the world.</summary>
    internal bool Registered { get; set; }

    /// <summary>Has its shape or volume in the world (binding waits for the next step or query).</summary>
    internal bool Bound { get; set; }

    internal Rigidbody? BoundRigidbody { get; set; }

    /// <summary>A solid collider's Jitter body: its rigid body's, or its own holder.</summary>
    internal PhysicsBody? Body { get; set; }

    internal ColliderShape? Shape { get; set; }

    internal TriggerVolume? Volume { get; set; }

    /// <summary>World matrix when last placed; a change means the transform moved the collider.</summary>
    internal Matrix4x4 LastWorld { get; set; }

    /// <summary>Static but seen moving: it then counts as a moving collider for triggers.</summary>
    internal bool TransformDriven { get; set; }

    /// <summary>Neither on a rigid body nor ever moved: two such colliders never report each other.</summary>
    internal bool IsStill => BoundRigidbody is null && !TransformDriven;

    internal abstract ColliderGeometry Geometry { get; }

    public sealed override void OnEnable() => Scene.Physics.AddCollider(this);

    public sealed override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>Call when a dimension changes: the shape is rebuilt at the next step or query.</summary>
    protected void GeometryChanged()
    {
        if (Registered)
            World?.GeometryChanged(this);
    }

    protected static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    protected static Vector3 Finite(Vector3 value, Vector3 fallback) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value : fallback;
}
