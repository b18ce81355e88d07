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
}
