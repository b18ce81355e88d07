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
    public bool IsClean => Verdict == FileVerdict.Save && Dropped.Count == 0;
}
