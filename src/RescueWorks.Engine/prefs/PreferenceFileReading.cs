namespace RescueWorks.Engine.Prefs;

/// <summary>The values a file gave, what had to be dropped from it, and what it was.</summary>
/// <param name="Dropped">Each entry left out, with why, for the log; empty for a clean file.</param>
/// <param name="Reason">Why a file is <see cref="FileVerdict.Damaged"/> or <see cref="FileVerdict.Foreign"/>.</param>
internal sealed record PreferenceFileReading(
    FileVerdict Verdict,
    MemoryPreferenceStore Values,
    IReadOnlyList<string> Dropped,
    int? Version,
    string? Reason)
{
    /// <summary>Keys whose entry was there but could not be read.</summary>
    public IReadOnlySet<string> Lost { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Sections ("ints", "floats") not read to their end: missing, misnamed or cut off.</summary>
    public IReadOnlySet<string> Incomplete { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>Oddities that cost no value (UTF-16, comments, bytes after the end) but are not how a save is written.</summary>
    public IReadOnlyList<string> Repairs { get; init; } = [];

    public bool IsClean => Verdict == FileVerdict.Save && Dropped.Count == 0 && Incomplete.Count == 0 && Repairs.Count == 0;

    /// <summary>Something the file once held may be missing from <see cref="Values"/>.</summary>
    public bool LostSomething => Dropped.Count > 0 || Incomplete.Count > 0 || Lost.Count > 0;

    /// <summary>Whether <paramref name="key"/>, missing from the file's values, may have been in it.</summary>
    public bool MayHaveHeld(string key, bool isInt) => Lost.Contains(key) || Incomplete.Contains(isInt ? PreferenceFile.Ints : PreferenceFile.Floats);
}
