using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// The arm's two joysticks (drag them, or I J K L and the arrows), its key guide, and the
/// control switch between driving and the arm.
/// </summary>
internal static class ArmControls
{
    public static readonly Sprite ToDriving = new("to-driving", SpriteShape.RoundedRectangle, Amber);
    public static readonly Sprite ToArm = new("to-arm", SpriteShape.RoundedRectangle, Blue);

    /// <summary>The label the live level's <see cref="BucketLoadReadout"/> writes.</summary>
    public const string BucketLoadLabel = "BucketLoad";

    public static ArmControlsHandle Build(GameObject canvas, GameObject hudPanel, GameController gc)
    {
        var arm = Fill(canvas, "ArmJoysticks").gameObject;
        // the minimap owns the bottom-right corner, so the second stick sits above it
        var first = Stick<TouchJoystick>(arm, "Joystick", JoystickAnchor.BottomLeft, new Vector2(3f, 3f), "SLEW  J / L\nDIPPER  I / K");
        var second = Stick<TouchJoystick1>(arm, "Joystick1", JoystickAnchor.BottomRight, new Vector2(3f, 5.7f), "BOOM  Up / Down\nBUCKET  Left / Right");
        arm.AddComponent<ArmDriveKeys>();
        // under the progress bar: what the bucket holds and how many loads are in; it shows with
        // the joysticks but stays when they slide away for a player on the keys
        var load = Image(hudPanel, "BucketLoadBox", TopCentre, new Vector2(0, -142), new Vector2(440, 40), PanelColour, Rounded);
        load.raycastTarget = false;
        Label(load.gameObject, BucketLoadLabel, BucketLoadReadout.Empty, Centre, Vector2.Zero, new Vector2(430, 36), 20, Color.white, bold: true);
        load.gameObject.SetActive(false);
        hudPanel.AddComponent(new MirrorActive { source = arm, part = load.gameObject });

        var guide = Fill(canvas, "SpareJoysticks").gameObject;
        // the log level is the one that asks for the guide; it sits under the coin counter, not over it
        var box = Image(guide, "ArmGuide", TopLeft, new Vector2(16, -148), new Vector2(330, 120), PanelColour, Rounded).gameObject;
        Label(box, "GuideText", "Swing over a log (J), set\nthe bucket down on it (Down),\nlift (Up), swing to the truck (L)",
            Centre, Vector2.Zero, new Vector2(320, 110), 19);

        var holder = Place(hudPanel, "Controlexaswitch", BottomCentre, new Vector2(0, 28), new Vector2(230, 84)).gameObject;
        var button = Button(holder, "Controlexaswitchbtn", "ARM / DRIVE (Tab)", Centre, Vector2.Zero, new Vector2(230, 84), Color.white,
            gc.DrivingControls, 22, ToArm);
        button.gameObject.AddComponent(new KeyClick { key = KeyCode.Tab, button = button });
        holder.SetActive(false);
        return new ArmControlsHandle(arm, guide, first, second, holder, button, [ToDriving, ToArm]);
    }

    private static T Stick<T>(GameObject set, string name, JoystickAnchor anchor, Vector2 margin, string hint) where T : ArmJoystick, new()
    {
        // the joystick lives in screen units; its base and stick are drawn by images that follow them
        var stickObject = new GameObject(set.Scene, name, set.transform);
        _ = new GameObject(set.Scene, ArmJoystick.BaseName, stickObject.transform);
        _ = new GameObject(set.Scene, ArmJoystick.StickName, stickObject.transform);
        var joystick = stickObject.AddComponent(new T { anchor = anchor, touchZoneMargin = margin, touchZoneSize = new Vector2(4.6f, 4.6f) });

        var view = Fill(set, name + "View").gameObject;
        var baseImage = Image(view, "BaseImage", BottomLeft, Vector2.Zero, new Vector2(200, 200), new Color(0.08f, 0.1f, 0.16f, 0.45f), Circle);
        baseImage.raycastTarget = false;
        var stickImage = Image(view, "StickImage", BottomLeft, Vector2.Zero, new Vector2(90, 90), new Color(1f, 0.85f, 0.3f, 0.85f), Circle);
        stickImage.raycastTarget = false;
        // white letters alone vanish against snow
        var hintBox = Image(view, "HintBox", BottomLeft, Vector2.Zero, new Vector2(240, 52), Dim, Rounded);
        hintBox.raycastTarget = false;
        Label(hintBox.gameObject, "Hint", hint, Centre, Vector2.Zero, new Vector2(236, 50), 18);
        view.AddComponent(new ArmStickView { joystick = joystick, baseImage = baseImage.rectTransform, stickImage = stickImage.rectTransform, hint = hintBox.rectTransform });
        return joystick;
    }
}
