using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Prefs;

/// <summary>
/// The preference store kept in one JSON file. Reads and writes hit memory; the file is replaced
/// whole (see <see cref="SafeReplace"/>) at most about once a second while something changed, and
/// on <see cref="Save"/>. A crash therefore loses at most the last second and never leaves a
/// half-written file in place.
/// <para>
/// Opening is careful with what it finds: only a regular file is read (a link is followed to one),
/// never more than <see cref="MaxFileBytes"/>. A damaged save keeps what still reads and takes what
/// it lost from the backup of the last good load (<c>prefs.json.bak</c>); it is kept aside and the
/// mended save written at once, so the backup is never the only copy. Whatever is not a save of
/// this game, a newer version's save, a file that cannot be read right now and a read-only file
/// are left exactly as they are, and the run goes on without saving; a save another running copy
/// owns is written once that copy lets go. <see cref="Status"/> says what happened for the player.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>Least real time between two automatic write-outs (and between retries after a failure).</summary>
    public const double WriteInterval = 1.0;

    /// <summary>No real save comes near this; of anything bigger only this much is read.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Reads of a file that refuses to be read right now (permissions, a lock), before giving up.</summary>
    public const int ReadAttempts = 3;

    internal const string NotASaveNotice = "Progress is not saved: the save path holds something else.";
    internal const string UnreadableNotice = "Progress is not saved: the save file cannot be read.";
    internal const string NewerNotice = "Progress is not saved: the save is from a newer version.";
    internal const string ReadOnlyNotice = "Progress is not saved: the save file is read-only.";
    internal const string OtherCopyNotice = "Progress is not saved: another copy of the game is running.";
    internal const string FailingNotice = "Progress cannot be saved right now. Retrying.";
    internal const string RestoredNote = "Your save was damaged: restored from the backup.";
    internal const string ResetNote = "Your save was damaged and could not be restored: starting fresh.";
    internal const string SalvagedNote = "Some saved values were damaged and were reset.";
    internal const string PartlyRestoredNote = "Some saved values were damaged: restored from the backup.";
    internal const string MissingRestoredNote = "Your save was missing: restored from the backup.";

    private readonly MemoryPreferenceStore _values = new();
    private readonly PreferenceStatus _status = new();
    private readonly Log _log;
    private readonly AsideCopies _aside;
    private readonly SaveFileReader _reader;
    private readonly HashSet<string> _warnedUnsaveable = new(StringComparer.Ordinal);
    private SaveOwnership? _owner;
    private SaveBackup? _backup;
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private bool _linked;
    private bool _waiting;
    private byte[]? _loaded;
    private bool _dirty;
    private double? _now;
    private double? _lastWrite;

    /// <param name="path">The preferences file; its folder is created on the first write.</param>
    /// <param name="log">Where load and write problems are reported.</param>
    /// <param name="stamp">
    /// Suffix for a file kept aside as unreadable (<c>prefs.json.corrupt-STAMP</c>), typically a
    /// timestamp the desktop supplies; without it the suffix is a number: <c>.corrupt-1</c>, <c>-2</c>, ….
    /// </param>
    public FilePreferenceStore(string path, Log log, Func<string>? stamp = null)
        : this(path, log, stamp, Thread.Sleep)
    {
    }

    /// <param name="pause">Waits the given milliseconds between read attempts (tests pass their own).</param>
    internal FilePreferenceStore(string path, Log log, Func<string>? stamp, Action<int> pause)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _aside = new AsideCopies(stamp);
        _reader = new SaveFileReader(pause);
        Path = path;
        Target = path;
        Open();
    }

    /// <summary>The path the store was given, made absolute.</summary>
    public string Path { get; private set; }

    /// <summary>The file actually read and written: <see cref="Path"/>, or where a link there points.</summary>
    public string Target { get; private set; }

    /// <summary>The copy of the last save that loaded cleanly.</summary>
    public string BackupPath => Target + ".bak";

    /// <summary>
    /// Keys that change every frame (the joystick mailbox): kept in memory like any other, but a
    /// change to one alone never makes the file due for rewriting.
    /// </summary>
    public IReadOnlySet<string> VolatileKeys { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>True while something changed since the last successful write.</summary>
    public bool IsDirty => _dirty;

    public IPreferenceStatus Status => _status;

    /// <summary>
    /// True when changes of this run are not on disk because another copy of the game held the
    /// save until now: worth saying at exit, since the player was only told at the start.
    /// </summary>
    public bool LostToOtherCopy => _waiting && _dirty;

    /// <summary>Test seam: runs after the temporary file is on disk and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    private SaveBackup Backup => _backup ??= new SaveBackup(BackupPath, _reader, _log);

    private bool Writes => _status.State != SaveState.Off;

    public void SetInt(string key, int value) => Changed(key, _values.PutInt(key, value));

    public void SetFloat(string key, float value) => Changed(key, _values.PutFloat(key, value));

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

    private void Changed(string key, bool changed)
    {
        if (!changed || VolatileKeys.Contains(key))
            return;
        _dirty = true;
        _changed.Add(key);
    }

    /// <summary>Lets another store own the file.</summary>
    public void Dispose()
    {
        _owner?.Dispose();
        _owner = null;
    }

    private void Open()
    {
        var where = SavePath.Resolve(Path);
        Path = where.Path;
        Target = where.Target;
        _linked = where.Linked;
        if (where.Problem is { } problem)
        {
            TurnOff(NotASaveNotice, problem);
            return;
        }

        // first what is there, with no side effects: what is not ours gets not even a lock file beside it
        var main = _reader.Read(Target, out var error);
        if (error is not null)
        {
            TurnOff(UnreadableNotice, $"Preferences file {Target} could not be read ({error}); it is left as it is"
                + (LoadBackup() ? ", the backup is loaded" : "") + ", and this run does not save.");
            return;
        }
        switch (main?.Verdict)
        {
            case FileVerdict.Foreign:
                TurnOff(NotASaveNotice, $"{Target} is not a RescueWorks preferences file ({main.Reason}); it is left as it is"
                    + (LoadBackup() ? ", the backup is loaded" : "") + " and this run does not save.");
                return;
            case FileVerdict.Newer:
                Load(main);
                TurnOff(NewerNotice, $"Preferences file {Target} is from a newer version (version {main.Version}); "
                    + "it is left as it is and this run does not save.");
                return;
            // the player locked the file: respected, though a rename could replace it
            case FileVerdict.Save or FileVerdict.Damaged when File.GetAttributes(Target).HasFlag(FileAttributes.ReadOnly):
                Load(main);
                TurnOff(ReadOnlyNotice, $"Preferences file {Target} is read-only; this run does not save"
                    + (main.LostSomething ? $" (and reset {What(main)})." : "."));
                return;
        }

        // from here on this store may write: it must own the file first
        if (Directory.Exists(System.IO.Path.GetDirectoryName(Target)))
            TakeLock();
        _loaded = main is null ? null : SaveFileReader.ReadAllOrNull(Target);
        if (main is null)
        {
            RestoreMissing();
            return;
        }
        Load(main);
        if (main.IsClean)
        {
            RefreshBackup(main);
            return;
        }
        Recover(main);
    }

    private void TakeLock()
    {
        _owner ??= new SaveOwnership(Target + ".lock", _log);
        if (!_owner.TryTake())
        {
            Wait($"Another copy of the game is using {Target}; this one does not save while it runs, so the other keeps its progress.");
            return;
        }
        if (_owner.Owned)
            SafeReplace.RemoveLeftovers(Target);
    }

    // Another copy owns the save: this one plays on and tries again whenever it has something to write.
    private void Wait(string warning)
    {
        _waiting = true;
        TurnOff(OtherCopyNotice, warning);
    }

    // The other copy has let go. What it saved meanwhile is taken up, with this copy's own changes over it.
    private bool TryResume()
    {
        _owner ??= new SaveOwnership(Target + ".lock", _log);
        if (!Directory.Exists(System.IO.Path.GetDirectoryName(Target)) || !_owner.TryTake())
        {
            _owner.Dispose();
            _owner = null;
            return false;
        }
        var now = SaveFileReader.ReadAllOrNull(Target);
        if (now is not null && (_loaded is null || !now.AsSpan().SequenceEqual(_loaded)))
        {
            var reading = PreferenceFile.Read(now);
            if (reading.Verdict is not (FileVerdict.Save or FileVerdict.Damaged))
            {
                _waiting = false;
                TurnOff(reading.Verdict == FileVerdict.Newer ? NewerNotice : NotASaveNotice,
                    $"Preferences file {Target} is no longer a save this version may write; it is left as it is and this run does not save.");
                return false;
            }
            SaveMerge.TakeUp(reading, _values, _changed);
        }
        _waiting = false;
        _status.Resume();
        _log.Info($"The other copy of the game let go of {Target}; this one saves from now on.");
        return true;
    }

    private void Load(PreferenceFileReading reading)
    {
        foreach (var (key, value) in reading.Values.Ints)
            _values.PutInt(key, value);
        foreach (var (key, value) in reading.Values.Floats)
            _values.PutFloat(key, value);
    }

    // A backup without its save (a crash right after a restore, a hand deletion) is the save.
    private void RestoreMissing()
    {
        if (Backup.Read() is not { } backup)
            return; // a fresh install
        Load(backup);
        _status.Opened(MissingRestoredNote);
        _log.Warning($"Preferences file {Target} is missing; restored it from the backup {BackupPath}.");
        WriteNow();
    }

    // The save is ours but not whole: what it holds is kept, what it lost comes from the backup where
    // the backup has it, the file as it was is kept aside, and the mended save is written at once, so
    // that the backup is never the only copy of anything.
    private void Recover(PreferenceFileReading main)
    {
        var backup = main.LostSomething ? Backup.Read() : null;
        var mending = SaveMending.Of(main, backup is null ? 0 : SaveMerge.FillGaps(main, backup, _values), BackupPath);
        if (mending.Note is { } note)
            _status.Opened(note);
        var kept = "";
        if (Writes)
        {
            try
            {
                kept = $"; the file as it was is kept as {_aside.Copy(Target)}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                kept = $"; it could not be copied aside ({e.Message})";
            }
        }
        var line = $"Preferences file {Target}: {mending.Description}{kept}.";
        if (main.LostSomething)
            _log.Warning(line);
        else
            _log.Info(line);
        if (Writes)
            WriteNow();
    }

    private static string What(PreferenceFileReading reading) =>
        reading.Dropped.Count > 0 ? string.Join(", ", reading.Dropped) : reading.Reason ?? "damaged entries";

    private bool LoadBackup()
    {
        if (Backup.Read() is not { } backup)
            return false;
        Load(backup);
        return true;
    }

    // Only a clean load that held something refreshes the backup, so it always holds a save that loaded well.
    private void RefreshBackup(PreferenceFileReading main)
    {
        if (Writes && _owner is { Owned: true } && main.Values.Ints.Count + main.Values.Floats.Count > 0)
            Backup.Refresh(Target);
    }

    private void TurnOff(string notice, string warning)
    {
        _status.TurnOff(notice);
        _log.Warning(warning);
        Dispose();
    }

    private void WriteNow()
    {
        _dirty = true;
        Write();
    }

    private void Write()
    {
        _lastWrite = _now ?? _lastWrite;
        if (_waiting && !TryResume())
            return;
        if (!Writes)
            return;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Target)!;
            // a link's target folder is somebody else's to make; ours is made again if it went
            if (!_linked && !Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            if (_owner is not { Owned: true } && _owner is not { Unavailable: true })
            {
                TakeLock();
                if (!Writes)
                    return;
            }
            else if (_owner is { Owned: true } owner && !owner.Confirm())
            {
                _owner = null;
                Wait($"Another copy of the game took {Target} over after its lock file was deleted; this one stops saving while the other runs.");
                return;
            }
            SaveFileWriter.Write(Target, PreferenceFile.Write(_values.Ints, _values.Floats, WarnUnsaveable), BeforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_status.State != SaveState.Failing)
                _log.Warning($"Could not write preferences to {Target} ({e.Message}); keeping them in memory and retrying.");
            _status.WriteFailed(FailingNotice);
            return;
        }
        _dirty = false;
        if (_status.State == SaveState.Failing)
            _log.Info($"Preferences written to {Target} again.");
        _status.WriteSucceeded();
    }

    private void WarnUnsaveable(string key)
    {
        if (_warnedUnsaveable.Add(key))
            _log.Warning($"Preference \"{key}\" holds a non-finite float; it is kept for this run but not saved.");
    }
}
