using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A place in the world and the way to face there: <see cref="heading"/> in degrees about Y, 0 along +Z, 90 along +X.</summary>
public readonly record struct Pose(Vector3 position, float heading)
{
    public Quaternion rotation => EulerMath.FromEuler(new Vector3(0f, heading, 0f));

    /// <summary>The facing direction on the ground.</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>A point given in this pose's own frame (x right, z ahead).</summary>
    public Vector3 Local(float x, float y, float z) => position + right * x + Vector3.UnitY * y + forward * z;

    /// <summary>The same place, facing the other way.</summary>
    public Pose Reversed => new(position, EulerMath.Wrap(heading + 180f));

    /// <summary>Puts <paramref name="target"/> at this pose in world space.</summary>
    public void ApplyTo(Transform target) => target.SetPositionAndRotation(position, rotation);

    // the generated text would print Reversed, whose Reversed... never ends
    public override string ToString() => $"Pose({position}, {heading}°)";
}
