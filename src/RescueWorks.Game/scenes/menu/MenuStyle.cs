/*
 * Supplies the palette, icon sprites, waiting position and number formatting that the menu
 * builders pull in through a static using. The sprites are created once and shared by their users.
 * MenuUi declares its own copies of the colours, so a change here does not reach code that uses
 * those.
 */
using System.Globalization;
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The menu's colours, icons and the spot its sliding boxes wait at.</summary>
internal static class MenuStyle
{
    public static readonly Color Orange = new(1f, 0.55f, 0.1f);
    public static readonly Color Red = new(0.86f, 0.16f, 0.12f);
    public static readonly Color Green = new(0.2f, 0.68f, 0.3f);
    public static readonly Color Blue = new(0.16f, 0.45f, 0.85f);
    public static readonly Color Grey = new(0.45f, 0.47f, 0.52f);
    public static readonly Color Ink = new(0.1f, 0.12f, 0.18f);
    public static readonly Color Night = new(0.16f, 0.24f, 0.38f);
    /// <summary>
    /// Ink's colour at 0.94 opacity, so a little of the background shows through.
    /// </summary>
    public static readonly Color Sheet = new(0.1f, 0.12f, 0.18f, 0.94f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Gold = new(1f, 0.84f, 0.2f);

    public static readonly Sprite Padlock = new("lock", SpriteShape.Icon);
    public static readonly Sprite CoinIcon = new("coin", SpriteShape.Icon);
    public static readonly Sprite StarIcon = new("star", SpriteShape.Icon);

    /// <summary>Where the settings box and the exit box wait, above the screen.</summary>
    public static readonly Vector2 AboveScreen = new(0f, 640f);

    /// <summary>
    /// The invariant culture keeps object names such as "Level1Slot" identical on every system.
    /// </summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
