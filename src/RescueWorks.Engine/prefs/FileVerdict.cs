namespace RescueWorks.Engine.Prefs;

/// <summary>What a file's bytes turned out to be.</summary>
internal enum FileVerdict
{
    /// <summary>A save of this version or an older one; bad entries, if any, were dropped.</summary>
    Save,

    /// <summary>A save written by a newer version: readable in part, never to be overwritten.</summary>
    Newer,

    /// <summary>A save of ours cut short or missing a section: what could be read is kept, the rest comes from the backup.</summary>
    Damaged,

    /// <summary>Not a save of this game: somebody else's file, never to be moved or overwritten.</summary>
    Foreign,
}
