/*
 * Holds the colours shared by the HUD builders and the frame that their dialogs start from.
 * Builders import it statically, so changing a value here restyles each place that uses it.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>The HUD's colours and its dialog frame.</summary>
internal static class HudStyle
{
    public static readonly Color PanelColour = new(0.08f, 0.1f, 0.16f, 0.92f);
    /// <summary>
    /// Serves both as the dialog backdrop and as the fill of several driving buttons, so its alpha
    /// affects both.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Red = Color.FromHex("#D93A2B");
    public static readonly Color Green = Color.FromHex("#2E9E48");
    public static readonly Color Blue = Color.FromHex("#2C6FD6");
    public static readonly Color Amber = Color.FromHex("#F0A020");
    public static readonly Color Glass = new(1f, 1f, 1f, 0.22f);
    public static readonly Sprite Star = new("star", SpriteShape.Icon);

    /// <summary>A dimmed full-screen panel with a titled box in the middle.</summary>
    public static GameObject Dialog(GameObject canvas, string name, string title, out GameObject box)
    {
        // The caller adds content to box but shows and hides the returned panel, which takes the
        // box with it.
        var panel = Backdrop(canvas, name, Dim).gameObject;
        // 700 by 400 is the default; the help and complete dialogs resize their box afterwards.
        box = Image(panel, "Box", Centre, Vector2.Zero, new Vector2(700, 400), PanelColour, Rounded).gameObject;
        Label(box, "Title", title, TopCentre, new Vector2(0, -20), new Vector2(660, 60), 40, Amber, bold: true);
        return panel;
    }
}
