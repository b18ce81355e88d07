using RescueWorks.Engine.Core;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// While the arm's joysticks show, a driving set that something else showed goes away and is
/// remembered for the control switch: both sets own the bottom corners of the screen.
/// </summary>
public sealed class ExclusiveControls : Behaviour
{
    public GameObject? arm;
    public GameObject?[] driving = [];

    public override void LateUpdate()
    {
        if (arm is not { activeSelf: true })
            return;
        foreach (var set in driving)
        {
            if (set is not { activeSelf: true })
                continue;
            set.SetActive(false);
            if (GameController._instance is { } run)
                run.Previouscontrols = set;
        }
    }
}
