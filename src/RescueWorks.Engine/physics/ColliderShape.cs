using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace RescueWorks.Engine.Physics;

/// <summary>A solid collider's shape in Jitter's world, placed in its body's frame, pointing back at its collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    private ColliderShape(RigidBodyShape inner, in JVector translation, in JMatrix linear, Collider owner)
        : base(inner, translation, linear) => Owner = owner;

    public Collider Owner { get; }

    /// <summary>The placement it was built with, to tell whether the collider moved within its body.</summary>
    public Matrix4x4 Placement { get; private set; }

    public static ColliderShape Create(in ColliderGeometry geometry, in Matrix4x4 placement, Collider owner)
    {
        RigidBodyShape inner = geometry.Kind switch
        {
            ShapeKind.Box => new BoxShape(JitterConvert.ToJ(geometry.Size)),
            ShapeKind.Sphere => new SphereShape(geometry.Radius),
            _ => new CapsuleShape(geometry.Radius, 2f * geometry.HalfLength),
        };
        var m = geometry.Local * placement;
        return new ColliderShape(inner, JitterConvert.ToJ(m.Translation), JitterConvert.LinearToJ(m), owner) { Placement = placement };
    }

    public void Replace(in ColliderGeometry geometry, in Matrix4x4 placement)
    {
        var m = geometry.Local * placement;
        Transformation = JitterConvert.LinearToJ(m);
        Translation = JitterConvert.ToJ(m.Translation);
        Placement = placement;
    }
}
