using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Hud;

/// <summary>Binds a HUD button to one level's controller.</summary>
internal static class LiveBinding
{
    /// <summary>
    /// The HUD serves every level, so a button reaches a level's controller only once that
    /// controller is the live one (<paramref name="live"/>: its first run is over and it has not
    /// ended). The click that ends the run's intro activates the level in the same handler chain,
    /// before the controller has run at all: that click is not the controller's.
    /// </summary>
    public static void Bind(Button button, Func<bool> live, Action action) =>
        button.OnClick += () =>
        {
            if (live())
                action();
        };
}
