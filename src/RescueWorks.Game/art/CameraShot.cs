using System.Numerics;

namespace RescueWorks.Game.Art;

/// <summary>One point of an intro flight: where the camera is and what it looks at.</summary>
public readonly record struct CameraShot(Vector3 position, Vector3 lookAt)
{
    /// <summary>
    /// <paramref name="count"/> shots on a circle round <paramref name="focus"/> at <paramref name="radius"/> and
    /// <paramref name="height"/>, from <paramref name="startDegrees"/> (0 is north of the focus, 90 east) through
    /// <paramref name="sweepDegrees"/>, all looking at the focus.
    /// </summary>
    public static IReadOnlyList<CameraShot> Orbit(Vector3 focus, float radius, float height, float startDegrees, float sweepDegrees, int count)
    {
        if (count < 2)
            throw new ArgumentOutOfRangeException(nameof(count), count, "An orbit needs at least two shots.");
        var shots = new CameraShot[count];
        for (int i = 0; i < count; i++)
        {
            float a = (startDegrees + sweepDegrees * i / (count - 1)) * MathF.PI / 180f;
            shots[i] = new CameraShot(focus + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius), focus);
        }
        return shots;
    }

    /// <summary>A shot from behind and above <paramref name="spot"/>, seen as one arrives facing <paramref name="facing"/>.</summary>
    public static CameraShot Over(Vector3 spot, Vector3 facing)
    {
        var flat = new Vector3(facing.X, 0f, facing.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        return new CameraShot(spot - flat * 22f + new Vector3(0f, 14f, 0f), spot);
    }
}
