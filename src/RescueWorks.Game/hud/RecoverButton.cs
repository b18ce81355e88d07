using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>The HUD's way back onto the road, beside the siren, pause and help buttons.</summary>
internal static class RecoverButton
{
    public static Button Build(GameObject hudPanel, VehicleRecovery recovery) =>
        Button(hudPanel, "RecoverButton", "RECOVER", TopRight, new Vector2(-308, -16), new Vector2(150, 64), PanelColour,
            () => recovery.Recover(), 22);
}
