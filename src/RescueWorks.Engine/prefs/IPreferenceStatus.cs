namespace RescueWorks.Engine.Prefs;

/// <summary>
/// What the player should know about their save: whether progress is being kept, and what opening
/// the save had to do. The lines are short and meant for the screen; the log has the details.
/// </summary>
public interface IPreferenceStatus
{
    SaveState State { get; }

    /// <summary>Why progress is not being kept right now; null while <see cref="State"/> is <see cref="SaveState.Saving"/>.</summary>
    string? Problem { get; }

    /// <summary>What opening the save changed (reset, restored from the backup, values dropped), until acknowledged.</summary>
    string? OpenNote { get; }

    /// <summary>The player has been shown <see cref="OpenNote"/>; it reads null from now on.</summary>
    void AcknowledgeOpenNote();
}
