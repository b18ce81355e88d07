using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// Whether a world label is hidden from an eye by something solid: labels are drawn over the view,
/// so without this a sign would read through the houses in front of it.
/// </summary>
public static class LabelOcclusion
{
    /// <summary>
    /// True when a solid collider stands between <paramref name="eye"/> and <paramref name="label"/>, more than
    /// <paramref name="tolerance"/> metres short of the label (the wall a sign hangs on does not hide it).
    /// </summary>
    public static bool Hidden(Scene scene, Vector3 eye, Vector3 label, float tolerance = 1.5f)
    {
        var toLabel = label - eye;
        float length = toLabel.Length();
        if (length <= tolerance)
            return false;
        return scene.Physics.Raycast(eye, toLabel / length, length - tolerance);
    }
}
