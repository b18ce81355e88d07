using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>Which cameras a frame draws, in the order they are drawn.</summary>
internal static class ViewCameras
{
    private static readonly Comparer<Camera> ByDepth = Comparer<Camera>.Create(static (a, b) => a.depth.CompareTo(b.depth));

    /// <summary>
    /// The main view first, then whatever is drawn on top of it: cameras into part of the window
    /// (a rear-view inset) and overlays that keep what is below.
    /// </summary>
    public static void Collect(Scene scene, Camera main, List<Camera> into)
    {
        into.Clear();
        into.Add(main);
        var afterMain = false;
        foreach (var camera in CameraSelector.Ordered(scene))
        {
            if (camera == main)
                afterMain = true;
            else if (!camera.viewportRect.IsFull || (afterMain && camera.clearFlags == CameraClearFlags.DepthOnly))
                into.Add(camera);
        }
        into.Sort(1, into.Count - 1, ByDepth);
    }
}
