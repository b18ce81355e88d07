using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // ---- placement maths -------------------------------------------------------------------------

    /// <summary>
    /// The collider's placement in its body's frame, from the transform chain below the body (exact,
    /// so an unmoved collider compares equal however the body turns). Null if it is no longer under the body.
    /// </summary>
    private static Matrix4x4? RelativePlacement(Collider c, Rigidbody rb)
    {
        if (Chain(c.transform, rb.transform) is not { } chain)
            return null;
        var scale = rb.transform.lossyScale;
        return chain * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(-(rb.PlacedCenterOfMass * scale));
    }

    /// <summary>Local matrices from <paramref name="from"/> up to (not including) <paramref name="ancestor"/>.</summary>
    private static Matrix4x4? Chain(Transform from, Transform ancestor)
    {
        var m = Matrix4x4.Identity;
        for (var t = from; !ReferenceEquals(t, ancestor); t = t.parent)
        {
            if (t is null)
                return null;
            m *= Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) *
                 Matrix4x4.CreateTranslation(t.localPosition);
        }
        return m;
    }

    /// <summary>A static collider's body sits at its transform (no scale); the shape carries the scale.</summary>
    private static Matrix4x4 StaticPlacement(Collider c) => Matrix4x4.CreateScale(c.transform.lossyScale);

    private static bool IsUsable(in ColliderGeometry geometry, in Matrix4x4 placement)
    {
        var m = geometry.Local * placement;
        float det = m.GetDeterminant();
        return float.IsFinite(det) && MathF.Abs(det) > 1e-12f && float.IsFinite(m.Translation.X) &&
               float.IsFinite(m.Translation.Y) && float.IsFinite(m.Translation.Z);
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var x = t; x is not null; x = x.parent)
            if (ReferenceEquals(x, ancestor))
                return true;
        return false;
    }

    /// <summary>The nearest enabled rigid body on the object or a parent: the body a thing rides on.</summary>
    public static Rigidbody? RigidbodyOf(Transform from) => FindRigidbody(from);

    /// <summary>The nearest rigid body on the object or a parent: a registered one, or (for game code) any enabled one.</summary>
    internal static Rigidbody? FindRigidbody(Transform from, bool registeredOnly = false)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && !rb.IsDestroyed &&
                    (registeredOnly ? rb.Body is not null : rb.isActiveAndEnabled))
                    return rb;
        }
        return null;
    }
}
