using RescueWorks.Engine.Prefs;

namespace RescueWorks.Game.Tests.Menu;

/// <summary>An in-memory store that counts how often it was asked to write itself out, with a status tests set.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public int Saves { get; private set; }

    public PreferenceStatus Status { get; } = new();

    IPreferenceStatus IPreferenceStore.Status => Status;

    /// <summary>Runs on every write-out, as a disk would answer it.</summary>
    public Action? OnSave { get; set; }

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public int GetInt(string key, int defaultValue) => _inner.GetInt(key, defaultValue);

    public int GetInt(string key) => _inner.GetInt(key);

    public float GetFloat(string key) => _inner.GetFloat(key);

    public float GetFloat(string key, float defaultValue) => _inner.GetFloat(key, defaultValue);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void Save()
    {
        Saves++;
        OnSave?.Invoke();
    }

    public void Tick(double realTimeSeconds) => _inner.Tick(realTimeSeconds);
}
