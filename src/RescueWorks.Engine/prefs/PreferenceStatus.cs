namespace RescueWorks.Engine.Prefs;

/// <summary>The status a store keeps up to date as it opens and writes its file.</summary>
public sealed class PreferenceStatus : IPreferenceStatus
{
    /// <summary>The status of a store with nothing to report, ever (in-memory stores in tests).</summary>
    internal static readonly IPreferenceStatus AlwaysSaving = new PreferenceStatus();

    public SaveState State { get; private set; } = SaveState.Saving;

    public string? Problem { get; private set; }

    public string? OpenNote { get; private set; }

    /// <summary>A status for a run that keeps nothing, saying why.</summary>
    public static PreferenceStatus NotSaving(string problem)
    {
        var status = new PreferenceStatus();
        status.TurnOff(problem);
        return status;
    }

    public void AcknowledgeOpenNote() => OpenNote = null;

    internal void Opened(string note) => OpenNote = note;

    internal void TurnOff(string problem)
    {
        State = SaveState.Off;
        Problem = problem;
    }

    /// <summary>What turned saving off (another copy holding the save) is over.</summary>
    internal void Resume()
    {
        State = SaveState.Saving;
        Problem = null;
    }

    internal void WriteFailed(string problem)
    {
        if (State == SaveState.Off)
            return;
        State = SaveState.Failing;
        Problem = problem;
    }

    internal void WriteSucceeded()
    {
        if (State != SaveState.Failing)
            return;
        State = SaveState.Saving;
        Problem = null;
    }
}
