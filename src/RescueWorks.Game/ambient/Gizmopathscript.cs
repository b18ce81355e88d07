using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// A closed loop of waypoints: the path object's direct children, in order. The list is
/// captured when the scene is built (<see cref="Capture"/>); nothing rebuilds it in play.
/// </summary>
public sealed class Gizmopathscript : Behaviour
{
    public Vector4 raycolor = new(0f, 0f, 1f, 1f);

    public List<Transform> path_objs = new();

    /// <summary>Takes the waypoints from the path object's children (the builder calls it once).</summary>
    public void Capture()
    {
        path_objs.Clear();
        foreach (var child in transform.Children)
            if (child != transform)
                path_objs.Add(child);
    }

    /// <summary>The debug overlay: a line between consecutive waypoints and a small sphere on each.</summary>
    public void DrawOverlay(IDebugDraw draw)
    {
        for (int i = 1; i < path_objs.Count; i++)
        {
            draw.Line(path_objs[i - 1].position, path_objs[i].position, raycolor);
            draw.WireSphere(path_objs[i].position, 0.3f, raycolor);
        }
    }
}
