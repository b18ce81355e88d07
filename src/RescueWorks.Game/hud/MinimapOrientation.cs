using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Settings;

namespace RescueWorks.Game.Hud;

/// <summary>
/// North up unless the player chose heading-up in the display settings: a first-time player reads a
/// fixed map at a glance, and on it the goal stays put while the truck turns.
/// </summary>
public sealed class MinimapOrientation : Behaviour
{
    public MinimapView? view;

    public override void OnEnable()
    {
        if (view is not null)
            view.rotateWithTarget = Prefs.GetInt(SettingKeys.MinimapHeadingUp, 0) == 1;
    }
}
