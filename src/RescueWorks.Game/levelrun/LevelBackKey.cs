using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Stops a level the player is not watching or cannot steer: the back key (Escape, the pad's
/// Start), the window losing the focus and the pad being pulled out all open the pause panel.
/// Inside the pause panel the same key resumes, through the panel's own back button.
/// </summary>
public sealed class LevelBackKey : Behaviour
{
    public GameController? Run;

    public override void Update()
    {
        if (Run is null || Scene.Ui.Focus.WentBack || Scene.Ui.Focus.Suspended)
            return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.focusLost || Input.padLost)
            PauseIfPlaying(Run);
    }

    /// <summary>Only a level in play pauses: not the intro, a result, or a pause already showing.</summary>
    private void PauseIfPlaying(GameController gc)
    {
        bool playing = gc.Panels[PanelSlot.Hud] is { activeInHierarchy: true }
            && gc.Panels[PanelSlot.Pause] is { activeInHierarchy: false }
            && gc.Panels[PanelSlot.Help] is not { activeInHierarchy: true }
            && Time.timeScale > 0f;
        if (playing)
            gc.Pause();
    }
}
