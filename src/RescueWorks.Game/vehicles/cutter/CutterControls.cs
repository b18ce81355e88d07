using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Vehicles.Cutter;

/// <summary>The cutter's own buttons beside the driving set: start the drum, raise and lower its arm.</summary>
internal static class CutterControls
{
    public static GameObject Build(GameObject canvas, CutterDrum drum, CutterArm arm)
    {
        var set = Fill(canvas, "CutterControls").gameObject;
        var start = Button(set, "CutterButton", "CUTTER (E)", BottomCentre, new Vector2(0, 40), new Vector2(240, 90), Amber, drum.StartDrum, 30);
        start.gameObject.AddComponent(new KeyClick { key = KeyCode.E, button = start });
        drum.button = start;
        drum.caption = start.GetComponentInChildren<Text>();
        // the cutter works on snow: see-through white buttons would not show there
        HoldButton(set, "ArmUp", "ARM UP (I)", MiddleRight, new Vector2(-24, 70), new Vector2(250, 80), Dim, arm.raiseKey);
        HoldButton(set, "ArmDown", "ARM DOWN (K)", MiddleRight, new Vector2(-24, -30), new Vector2(250, 80), Dim, arm.lowerKey);
        arm.controls = set;
        set.SetActive(false);
        return set;
    }
}
