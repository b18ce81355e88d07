using RescueWorks.Engine.Prefs;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Stored game values as their readers may use them: each clamped to its domain where it is read,
/// so that no value in a save (edited, damaged, or from a build with a bug) can lock the player out,
/// and currency that saturates instead of wrapping. What is stored is not rewritten by a read.
/// </summary>
public static class SavedValues
{
    /// <summary>
    /// "Levelunlocked" from 0 to <see cref="PrefKeys.LevelCount"/> (what the last level's completion
    /// writes): −3 would lock every level for good, since only the highest open level raises it.
    /// </summary>
    public static int Levelunlocked(IPreferenceStore prefs) =>
        Math.Clamp(prefs.GetInt(PrefKeys.Levelunlocked, 0), 0, PrefKeys.LevelCount);

    /// <summary>A coin balance ("coins", "Score"): never below zero.</summary>
    public static int Balance(IPreferenceStore prefs, string key) => Math.Max(0, prefs.GetInt(key, 0));

    /// <summary>Adds to a balance, stopping at the largest int instead of wrapping to a negative one.</summary>
    public static void Credit(IPreferenceStore prefs, string key, int amount) =>
        prefs.SetInt(key, (int)Math.Clamp((long)Balance(prefs, key) + amount, 0, int.MaxValue));

    /// <summary>An on/off switch ("sound", "music"): 0 is off, 1 on, and anything else the default, on.</summary>
    public static int Switch(IPreferenceStore prefs, string key) => prefs.GetInt(key, 1) == 0 ? 0 : 1;

    /// <summary>An index into <paramref name="count"/> choices (the garage's vehicle, a map page); out of range is the first.</summary>
    public static int Index(IPreferenceStore prefs, string key, int count)
    {
        var value = prefs.GetInt(key, 0);
        return value >= 0 && value < count ? value : 0;
    }
}
