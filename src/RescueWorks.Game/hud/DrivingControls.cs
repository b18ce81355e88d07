using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>
/// Pedal and steering buttons that hold the driving keys while pressed: W A S D, which drive
/// whatever shows, where the arrows also work the arm.
/// </summary>
internal static class DrivingControls
{
    public static GameObject Build(GameObject canvas, string name, KeyCode brake)
    {
        var set = Fill(canvas, name).gameObject;
        // see-through white vanished on snow; a dark glass reads on every ground
        HoldButton(set, "Left", "<", BottomLeft, new Vector2(30, 30), new Vector2(110, 110), Dim, KeyCode.A);
        HoldButton(set, "Right", ">", BottomLeft, new Vector2(160, 30), new Vector2(110, 110), Dim, KeyCode.D);
        HoldButton(set, "Accelerate", "GO", BottomRight, new Vector2(-280, 30), new Vector2(110, 150), new Color(0.2f, 0.7f, 0.3f, 0.5f), KeyCode.W);
        HoldButton(set, "Reverse", "R", BottomRight, new Vector2(-400, 30), new Vector2(90, 90), Dim, KeyCode.S);
        HoldButton(set, "Brake", "BRAKE", BottomLeft, new Vector2(290, 30), new Vector2(130, 90), new Color(0.85f, 0.2f, 0.15f, 0.5f), brake);
        return set;
    }
}
