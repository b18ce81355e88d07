using System.Numerics;
using Jitter2.LinearMath;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// Between our System.Numerics values (row vectors) and Jitter's (column vectors).
/// Quaternions share one convention; a 3×3 linear part is the transpose of the other.
/// </summary>
internal static class JitterConvert
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNum(in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNum(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector affine matrix as Jitter's column-vector matrix.</summary>
    public static JMatrix LinearToJ(in Matrix4x4 m) =>
        new(m.M11, m.M21, m.M31,
            m.M12, m.M22, m.M32,
            m.M13, m.M23, m.M33);

    public static Vector3 Transform(in JMatrix m, Vector3 v) => ToNum(JVector.Transform(ToJ(v), m));

    public static Vector3 Transform(in JSymmetricMatrix m, Vector3 v) => ToNum(JVector.Transform(ToJ(v), m));
}
