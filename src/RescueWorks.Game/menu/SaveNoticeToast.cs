using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Menu;

/// <summary>
/// Tells the player on the menu what they should know about their save: what opening it changed
/// (shown once), and a problem keeping it (shown on each visit to the menu, and whenever it changes).
/// </summary>
public sealed class SaveNoticeToast : Behaviour
{
    public const float Seconds = 6f;

    public Toast? Toast;

    private string? _shownProblem;

    public override void Update()
    {
        var status = Prefs.Status;
        var note = status.OpenNote;
        var problem = status.Problem;
        var newProblem = problem is not null && problem != _shownProblem;
        _shownProblem = problem;
        if (Toast is null || (note is null && !newProblem))
            return;
        Toast.Show(note is null ? problem! : problem is null ? note : note + " " + problem, Seconds);
        status.AcknowledgeOpenNote();
    }
}
