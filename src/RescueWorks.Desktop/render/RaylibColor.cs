/*
 * Converts a game colour through its own ToBytes, passing red, green, blue and alpha on in that
 * order.
 */
using Raylib_cs;
using GameColor = RescueWorks.Engine.Core.Color;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>The game's colours as raylib's bytes.</summary>
internal static class RaylibColor
{
    public static Color From(GameColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
