using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Prefs;

/// <summary>Whether this store may write the save: it holds the lock beside it, or no lock can be had there.</summary>
internal sealed class SaveOwnership(string lockPath, Log log) : IDisposable
{
    private SaveLock? _lock;

    public string LockPath => lockPath;

    public bool Owned => _lock is not null;

    /// <summary>The folder refuses a lock file: writes go on without one.</summary>
    public bool Unavailable { get; private set; }

    /// <summary>Tries to take the lock; false when another store holds it.</summary>
    public bool TryTake()
    {
        try
        {
            _lock = SaveLock.TryTake(lockPath, out var heldElsewhere);
            Unavailable = false;
            return !heldElsewhere;
        }
        catch (IOException e)
        {
            // without the lock writes are still whole; only two copies at once could overwrite each other
            Unavailable = true;
            // not the player's concern: a folder that refuses the lock refuses the save too, and says so then
            log.Info($"Could not lock {lockPath} ({e.Message}); saving without it.");
            return true;
        }
    }

    /// <summary>
    /// True while the lock held is still the lock file's, or, when that file was deleted or replaced,
    /// once this store has taken the new one; false when another store holds it now.
    /// </summary>
    public bool Confirm()
    {
        if (_lock is not { } held || held.IsStillAt(lockPath))
            return true;
        var taken = TryTake();
        held.Dispose();
        if (_lock is not null)
            log.Info($"The lock file {lockPath} had gone; it is taken again.");
        return taken && (_lock is not null || Unavailable);
    }

    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }
}
