namespace RescueWorks.Engine.Prefs;

/// <summary>
/// A preference store that lives only in memory: the store tests and headless runs use, and the
/// typed map behind <see cref="FilePreferenceStore"/>. An int and a float under the same key never
/// coexist: setting one type replaces the other.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
        : this(PreferenceStatus.AlwaysSaving)
    {
    }

    /// <param name="status">What to tell the player, e.g. that a run without a home folder keeps nothing.</param>
    public MemoryPreferenceStore(IPreferenceStatus status) => Status = status;

    public IPreferenceStatus Status { get; }

    internal IReadOnlyDictionary<string, int> Ints => _ints;

    internal IReadOnlyDictionary<string, float> Floats => _floats;

    /// <exception cref="ArgumentException">The key is not well-formed Unicode text (a lone surrogate).</exception>
    public void SetInt(string key, int value) => PutInt(key, value);

    /// <exception cref="ArgumentException">The key is not well-formed Unicode text (a lone surrogate).</exception>
    public void SetFloat(string key, float value) => PutFloat(key, value);

    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public int GetInt(string key) => GetInt(key, 0);

    public float GetFloat(string key) => GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) => _floats.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    /// <summary>Nothing to write: the values live only as long as this object.</summary>
    public void Save()
    {
    }

    /// <summary>Nothing to write: the values live only as long as this object.</summary>
    public void Tick(double realTimeSeconds)
    {
    }

    /// <summary>Sets the int; true when that changed what a read returns.</summary>
    internal bool PutInt(string key, int value)
    {
        CheckKey(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return false;
        _floats.Remove(key);
        _ints[key] = value;
        return true;
    }

    /// <summary>Sets the float; true when that changed what a read returns (bitwise, so -0 and NaN count).</summary>
    internal bool PutFloat(string key, float value)
    {
        CheckKey(key);
        if (_floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return false;
        _ints.Remove(key);
        _floats[key] = value;
        return true;
    }

    // A lone surrogate cannot be stored as text, so such a key would come back different (or
    // collide with another) after a restart. Refusing it here keeps every store alike.
    private static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsWellFormed(key))
            throw new ArgumentException("Preference key has a lone surrogate.", nameof(key));
    }

    internal static bool IsWellFormed(string key)
    {
        for (var i = 0; i < key.Length; i++)
        {
            if (char.IsHighSurrogate(key[i]) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]))
                i++;
            else if (char.IsSurrogate(key[i]))
                return false;
        }
        return true;
    }
}
