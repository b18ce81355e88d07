using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>Which cameras of a scene draw, and which one is the main view.</summary>
public static class CameraSelector
{
    /// <summary>
    /// The main view: the enabled camera on an active object with the highest depth, the one made first on a tie.
    /// Cameras that draw into part of the window (a minimap corner) count only when no camera fills the window,
    /// so an overlay drawn on top never takes over the main view.
    /// </summary>
    public static Camera? Active(Scene scene)
    {
        Camera? best = null;
        Camera? bestPartial = null;
        foreach (var camera in RenderWorld.For(scene).Cameras)
        {
            if (!camera.isActiveAndEnabled)
                continue;
            if (camera.viewportRect.IsFull)
                best = Better(best, camera);
            else
                bestPartial = Better(bestPartial, camera);
        }
        return best ?? bestPartial;
    }

    /// <summary>Every camera that draws, in drawing order: rising depth, then the order they were made.</summary>
    public static IReadOnlyList<Camera> Ordered(Scene scene)
    {
        var list = new List<Camera>();
        foreach (var camera in RenderWorld.For(scene).Cameras)
            if (camera.isActiveAndEnabled)
                list.Add(camera);
        list.Sort(static (x, y) => x.depth != y.depth ? x.depth.CompareTo(y.depth) : x.Order.CompareTo(y.Order));
        return list;
    }

    private static Camera Better(Camera? current, Camera candidate) =>
        current is null || candidate.depth > current.depth || (candidate.depth == current.depth && candidate.Order < current.Order)
            ? candidate
            : current;
}
