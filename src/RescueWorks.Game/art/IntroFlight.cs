using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>
/// Flies its camera through <see cref="shots"/> in <see cref="duration"/> seconds of game time, easing in and
/// out, on a smooth curve through every shot's position while it turns to each shot's look-at point. It starts
/// over from the first shot whenever it is shown again, and holds the last shot once the time is up.
/// </summary>
public sealed class IntroFlight : Behaviour
{
    public List<CameraShot> shots = new();

    public float duration = 8f;

    public float elapsed { get; private set; }

    public bool finished => elapsed >= duration;

    public override void OnEnable()
    {
        elapsed = 0f;
        Place(0f);
    }

    public override void LateUpdate()
    {
        elapsed = MathF.Min(elapsed + Time.deltaTime, MathF.Max(duration, 0f));
        Place(duration > 0f ? elapsed / duration : 1f);
    }

    /// <summary>Puts the camera where the flight is at <paramref name="progress"/> (0 first shot, 1 last).</summary>
    public void Place(float progress)
    {
        if (shots.Count == 0)
            return;
        var (position, lookAt) = At(shots, progress);
        transform.position = position;
        transform.LookAt(lookAt, Vector3.UnitY);
    }

    /// <summary>Where the flight is at <paramref name="progress"/>: eased, then Catmull-Rom through the shots.</summary>
    public static (Vector3 position, Vector3 lookAt) At(IReadOnlyList<CameraShot> shots, float progress)
    {
        if (shots.Count == 1)
            return (shots[0].position, shots[0].lookAt);
        float u = Math.Clamp(progress, 0f, 1f);
        u = u * u * (3f - 2f * u);
        float s = u * (shots.Count - 1);
        int i = Math.Min((int)s, shots.Count - 2);
        float f = s - i;
        CameraShot Shot(int k) => shots[Math.Clamp(k, 0, shots.Count - 1)];
        var position = CatmullRom(Shot(i - 1).position, Shot(i).position, Shot(i + 1).position, Shot(i + 2).position, f);
        var lookAt = CatmullRom(Shot(i - 1).lookAt, Shot(i).lookAt, Shot(i + 1).lookAt, Shot(i + 2).lookAt, f);
        return (position, lookAt);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
