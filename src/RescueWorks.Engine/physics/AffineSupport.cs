using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// A box, sphere or capsule under an affine map (rotation, scale, even shear), as a support
/// function for Jitter's narrow phase. Trigger volumes and overlap queries live in world space
/// this way and never enter Jitter's world.
/// </summary>
internal readonly struct AffineSupport : ISupportMappable
{
    private readonly ShapeKind _kind;
    private readonly JVector _half;
    private readonly float _radius;
    private readonly float _halfLength;
    private readonly JMatrix _linear;
    private readonly JVector _translation;

    private AffineSupport(ShapeKind kind, JVector half, float radius, float halfLength, in JMatrix linear, in JVector translation)
    {
        _kind = kind;
        _half = half;
        _radius = radius;
        _halfLength = halfLength;
        _linear = linear;
        _translation = translation;
    }

    /// <summary>The shape of <paramref name="geometry"/> carried by <paramref name="placement"/> (row-vector affine).</summary>
    public static AffineSupport From(in ColliderGeometry geometry, in Matrix4x4 placement)
    {
        var m = geometry.Local * placement;
        return new AffineSupport(geometry.Kind, JitterConvert.ToJ(geometry.Size * 0.5f), geometry.Radius, geometry.HalfLength,
            JitterConvert.LinearToJ(m), JitterConvert.ToJ(m.Translation));
    }

    public static AffineSupport Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, JVector.Zero, radius, 0f, JMatrix.Identity, JitterConvert.ToJ(center));

    public static AffineSupport Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(ShapeKind.Box, JitterConvert.ToJ(Vector3.Abs(halfExtents)), 0f, 0f,
            JMatrix.CreateFromQuaternion(JitterConvert.ToJ(rotation)), JitterConvert.ToJ(center));

    public void SupportMap(in JVector direction, out JVector result)
    {
        var local = JVector.TransposedTransform(direction, _linear);
        JVector s;
        switch (_kind)
        {
            case ShapeKind.Box:
                s = new JVector(local.X >= 0f ? _half.X : -_half.X, local.Y >= 0f ? _half.Y : -_half.Y, local.Z >= 0f ? _half.Z : -_half.Z);
                break;
            case ShapeKind.Sphere:
                s = JVector.NormalizeSafe(local) * _radius;
                break;
            default:
                s = JVector.NormalizeSafe(local) * _radius;
                s.Y += local.Y >= 0f ? _halfLength : -_halfLength;
                break;
        }
        result = JVector.Transform(s, _linear) + _translation;
    }

    public void GetCenter(out JVector point) => point = _translation;

    /// <summary>The world box around the shape, exact for every kind under any linear map.</summary>
    public JBoundingBox Bounds()
    {
        // Along each world axis the extent is the support distance; rows of the linear map give it in closed form.
        JVector ext;
        var m = _linear;
        switch (_kind)
        {
            case ShapeKind.Box:
                ext = new JVector(
                    MathF.Abs(m.M11) * _half.X + MathF.Abs(m.M12) * _half.Y + MathF.Abs(m.M13) * _half.Z,
                    MathF.Abs(m.M21) * _half.X + MathF.Abs(m.M22) * _half.Y + MathF.Abs(m.M23) * _half.Z,
                    MathF.Abs(m.M31) * _half.X + MathF.Abs(m.M32) * _half.Y + MathF.Abs(m.M33) * _half.Z);
                break;
            default:
                ext = new JVector(
                    _radius * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13) + MathF.Abs(m.M12) * _halfLength,
                    _radius * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23) + MathF.Abs(m.M22) * _halfLength,
                    _radius * MathF.Sqrt(m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33) + MathF.Abs(m.M32) * _halfLength);
                break;
        }
        return new JBoundingBox(_translation - ext, _translation + ext);
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        NarrowPhase.RayCast(this, origin, direction, out lambda, out normal);
}
