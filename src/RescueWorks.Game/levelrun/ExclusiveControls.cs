using RescueWorks.Engine.Core;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Two control sets that own the same corners of the screen never show together: while
/// <see cref="shown"/> shows, any of <see cref="others"/> that something else showed goes away,
/// and is remembered for the control switch to bring back.
/// </summary>
public sealed class ExclusiveControls : Behaviour
{
    public GameObject? shown;
    public GameObject?[] others = [];

    public override void LateUpdate()
    {
        if (shown is not { activeSelf: true })
            return;
        foreach (var set in others)
        {
            if (set is not { activeSelf: true })
                continue;
            set.SetActive(false);
            if (GameController._instance is { } run)
                run.Previouscontrols = set;
        }
    }
}
