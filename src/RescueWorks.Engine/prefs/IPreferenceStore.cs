namespace RescueWorks.Engine.Prefs;

/// <summary>
/// The persistent key-value store: ints and floats are separate types, as on the
/// platform the game was designed for. Reads and writes hit memory; persistence is the store's job.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Stores an int; a float under the same key is replaced. Keys are case-sensitive.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float; an int under the same key is replaced.</summary>
    void SetFloat(string key, float value);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or not an int.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>The int under <paramref name="key"/>, or 0 when missing or not an int.</summary>
    int GetInt(string key);

    /// <summary>The float under <paramref name="key"/>, or 0 when missing or not a float.</summary>
    float GetFloat(string key);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or not a float.</summary>
    float GetFloat(string key, float defaultValue);

    /// <summary>True when <paramref name="key"/> holds a value of either type.</summary>
    bool HasKey(string key);

    /// <summary>Writes out now if anything changed (scene load, exit).</summary>
    void Save();

    /// <summary>Called once a frame with real time; writes out at most about once a second while dirty.</summary>
    void Tick(double realTimeSeconds);

    /// <summary>Whether progress is being kept, and what opening the save had to do.</summary>
    IPreferenceStatus Status => PreferenceStatus.AlwaysSaving;
}
