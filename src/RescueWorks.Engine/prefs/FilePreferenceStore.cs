using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Prefs;

/// <summary>
/// The preference store kept in one JSON file. Reads and writes hit memory; the file is replaced
/// whole (temporary file in the same folder, flushed to disk, renamed over the old one) at most
/// about once a second while something changed, and on <see cref="Save"/>. A crash therefore loses
/// at most the last second and never leaves a half-written file in place.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Least real time between two automatic write-outs (and between retries after a failure).</summary>
    public const double WriteInterval = 1.0;

    private readonly MemoryPreferenceStore _values = new();
    private readonly Log _log;
    private readonly Func<string>? _stamp;
    private readonly HashSet<string> _warnedUnsaveable = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _writeFailing;
    private double? _now;
    private double? _lastWrite;

    /// <param name="path">The preferences file; its folder is created on the first write.</param>
    /// <param name="log">Where load and write problems are reported.</param>
    /// <param name="stamp">
    /// Suffix for a file moved aside as unreadable (<c>prefs.json.corrupt-STAMP</c>), typically a
    /// timestamp the desktop supplies; without it the suffix is a number: <c>.corrupt-1</c>, <c>-2</c>, ….
    /// </param>
    public FilePreferenceStore(string path, Log log, Func<string>? stamp = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _stamp = stamp;
        Load();
    }

    public string Path { get; }

    /// <summary>
    /// Keys that change every frame (the joystick mailbox): kept in memory like any other, but a
    /// change to one alone never makes the file due for rewriting.
    /// </summary>
    public IReadOnlySet<string> VolatileKeys { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>True while something changed since the last successful write.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Test seam: runs after the temporary file is on disk and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    private string TempPath => Path + ".tmp";

    public void SetInt(string key, int value) => _dirty |= _values.PutInt(key, value) && !VolatileKeys.Contains(key);

    public void SetFloat(string key, float value) => _dirty |= _values.PutFloat(key, value) && !VolatileKeys.Contains(key);

    public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);

    public int GetInt(string key) => _values.GetInt(key);

    public float GetFloat(string key) => _values.GetFloat(key);

    public float GetFloat(string key, float defaultValue) => _values.GetFloat(key, defaultValue);

    public bool HasKey(string key) => _values.HasKey(key);

    public void Save()
    {
        if (_dirty)
            Write();
    }

    /// <param name="realTimeSeconds">Unscaled seconds on the caller's clock; the first call starts the interval.</param>
    public void Tick(double realTimeSeconds)
    {
        _now = realTimeSeconds;
        // A clock that went back (a restarted timer) would otherwise hold writes off until it caught up.
        if (_lastWrite is not { } last || realTimeSeconds < last)
        {
            _lastWrite = realTimeSeconds;
            return;
        }
        if (_dirty && realTimeSeconds - last >= WriteInterval)
            Write();
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }

        var loaded = new MemoryPreferenceStore();
        try
        {
            PreferenceFile.Read(bytes, loaded);
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            return;
        }
        foreach (var (key, value) in loaded.Ints)
            _values.PutInt(key, value);
        foreach (var (key, value) in loaded.Floats)
            _values.PutFloat(key, value);
    }

    private void SetAside(string reason)
    {
        try
        {
            var aside = AsidePath();
            File.Move(Path, aside);
            _log.Warning($"Preferences file {Path} could not be read ({reason}); moved it to {aside} and starting fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file {Path} could not be read ({reason}) nor moved aside ({e.Message}); starting fresh.");
        }
    }

    private string AsidePath()
    {
        var prefix = Path + ".corrupt-";
        if (_stamp is null)
        {
            for (var n = 1; ; n++)
            {
                if (!Exists(prefix + n))
                    return prefix + n;
            }
        }
        var stamped = prefix + Sanitize(_stamp());
        if (!Exists(stamped))
            return stamped;
        for (var n = 2; ; n++)
        {
            if (!Exists($"{stamped}-{n}"))
                return $"{stamped}-{n}";
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    // A timestamp such as 12:30:00 is not a valid file name everywhere.
    private static string Sanitize(string stamp)
    {
        var invalid = System.IO.Path.GetInvalidFileNameChars();
        var chars = stamp.Select(c => c == ':' || Array.IndexOf(invalid, c) >= 0 ? '-' : c).ToArray();
        return chars.Length == 0 ? "unknown" : new string(chars);
    }

    private void Write()
    {
        _lastWrite = _now ?? _lastWrite;
        var bytes = PreferenceFile.Write(_values.Ints, _values.Floats, WarnUnsaveable);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
                _log.Warning($"Could not write preferences to {Path} ({e.Message}); keeping them in memory and retrying.");
            _writeFailing = true;
            TryDeleteTemp();
            return;
        }
        _dirty = false;
        if (_writeFailing)
            _log.Info($"Preferences written to {Path} again.");
        _writeFailing = false;
    }

    private void WarnUnsaveable(string key)
    {
        if (_warnedUnsaveable.Add(key))
            _log.Warning($"Preference \"{key}\" holds a non-finite float; it is kept for this run but not saved.");
    }

    // A half-written temporary file (disk full) is of no use and only takes space.
    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
