/*
 * Lays out a round base at the bottom left with a knob and an "AIM" label, and puts a
 * CannonJoystick on the base. The caller must still assign the joystick's two axis targets, since
 * until then it moves only its knob.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>The AIM joystick that turns and tilts a parked truck's water cannon.</summary>
internal static class CannonStick
{
    public static CannonJoystick Build(GameObject canvas, string name)
    {
        var baseImage = Image(canvas, name, BottomLeft, new Vector2(60, 60), new Vector2(200, 200), new Color(1f, 1f, 1f, 0.25f), Circle);
        var stick = Image(baseImage.gameObject, "Stick", Centre, Vector2.Zero, new Vector2(90, 90), new Color(1f, 1f, 1f, 0.8f), Circle);
        // Keeps the knob from catching the finger, so that presses land on the base, where the
        // pointer handler is.
        stick.raycastTarget = false;
        Label(baseImage.gameObject, "Hint", "AIM", TopCentre, new Vector2(0, 34), new Vector2(200, 30), 22);
        var joystick = baseImage.gameObject.AddComponent<CannonJoystick>();
        // The joystick moves this knob by up to 70 units from the base's centre.
        joystick.stick = stick.rectTransform;
        return joystick;
    }
}
