using System.Numerics;
using Raylib_cs;

namespace RescueWorks.Desktop.Ui;

/// <summary>2D drawing helpers that do not depend on the order points are given in.</summary>
public static class Shapes2D
{
    /// <summary>A filled triangle. raylib culls triangles wound the wrong way, so they are put in its order first.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y down, a negative cross product is counter-clockwise on screen: the order raylib draws.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
            (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }
}
