namespace RescueWorks.Engine.Prefs;

/// <summary>How the values of one reading join those already in memory.</summary>
internal static class SaveMerge
{
    /// <summary>
    /// Puts into <paramref name="into"/> what the backup holds of the keys <paramref name="damaged"/>
    /// lost (entries that did not read, sections missing or cut off); the number restored.
    /// </summary>
    public static int FillGaps(PreferenceFileReading damaged, PreferenceFileReading backup, MemoryPreferenceStore into)
    {
        var restored = 0;
        foreach (var (key, value) in backup.Values.Ints)
        {
            if (!into.HasKey(key) && damaged.MayHaveHeld(key, isInt: true) && into.PutInt(key, value))
                restored++;
        }
        foreach (var (key, value) in backup.Values.Floats)
        {
            if (!into.HasKey(key) && damaged.MayHaveHeld(key, isInt: false) && into.PutFloat(key, value))
                restored++;
        }
        return restored;
    }

    /// <summary>Takes up what <paramref name="saved"/> holds, except the keys in <paramref name="keep"/>, which this run changed itself.</summary>
    public static void TakeUp(PreferenceFileReading saved, MemoryPreferenceStore into, IReadOnlySet<string> keep)
    {
        foreach (var (key, value) in saved.Values.Ints.Where(e => !keep.Contains(e.Key)))
            into.PutInt(key, value);
        foreach (var (key, value) in saved.Values.Floats.Where(e => !keep.Contains(e.Key)))
            into.PutFloat(key, value);
    }
}
