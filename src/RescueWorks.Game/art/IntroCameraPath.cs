using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>A level's intro camera: tagged "Startcamera", flying over the district while the intro plays.</summary>
public static class IntroCameraPath
{
    public const string Tag = "Startcamera";

    /// <summary>
    /// A camera that flies through <paramref name="shots"/> in <paramref name="duration"/> seconds of game time.
    /// Its depth puts it in front of the driving cameras while it shows.
    /// </summary>
    public static IntroFlight Build(Scene scene, Transform? parent, IEnumerable<CameraShot> shots, float duration)
    {
        var list = shots.ToList();
        if (list.Count == 0)
            throw new ArgumentException("An intro flight needs at least one shot.", nameof(shots));
        var go = new GameObject(scene, "IntroCamera", parent) { tag = Tag };
        var camera = go.AddComponent<Camera>();
        camera.depth = 5f;
        camera.fieldOfView = 55f;
        camera.farClipPlane = 900f;
        var flight = go.AddComponent<IntroFlight>();
        flight.shots.AddRange(list);
        flight.duration = duration;
        flight.Place(0f);
        return flight;
    }
}
