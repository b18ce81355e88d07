namespace RescueWorks.Engine.Prefs;

/// <summary>What mending a save did, for the player (<see cref="Note"/>) and for the log.</summary>
/// <param name="Note">The player's line; null when nothing they had was lost or needed the backup.</param>
internal sealed record SaveMending(string? Note, string Description)
{
    /// <param name="restored">How many values the backup gave.</param>
    public static SaveMending Of(PreferenceFileReading main, int restored, string backupPath)
    {
        if (!main.LostSomething)
            return new SaveMending(null, $"read it despite {string.Join(", ", main.Repairs)}");
        var fromFile = main.Values.Ints.Count + main.Values.Floats.Count;
        var note = fromFile == 0 ? (restored > 0 ? FilePreferenceStore.RestoredNote : FilePreferenceStore.ResetNote)
            : restored > 0 ? FilePreferenceStore.PartlyRestoredNote
            : FilePreferenceStore.SalvagedNote;
        var what = string.Join("; ", new[]
        {
            main.Verdict == FileVerdict.Damaged ? $"could not be read whole ({main.Reason})" : null,
            main.Dropped.Count > 0 ? $"reset {string.Join(", ", main.Dropped)}" : null,
        }.OfType<string>());
        var rest = restored > 0 ? $"restored {restored} value{(restored == 1 ? "" : "s")} from the backup {backupPath}"
            : fromFile == 0 ? "starting fresh"
            : "everything else is kept";
        return new SaveMending(note, $"{what}; {rest}");
    }
}
