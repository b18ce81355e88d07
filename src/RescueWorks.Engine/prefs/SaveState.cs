namespace RescueWorks.Engine.Prefs;

/// <summary>Whether what the player does now reaches the disk.</summary>
public enum SaveState
{
    /// <summary>Changes are written out as usual.</summary>
    Saving,

    /// <summary>Writes are being tried and fail (full disk, lost permission); they are retried.</summary>
    Failing,

    /// <summary>Nothing is written this run, by decision: another copy owns the file, it is from a
    /// newer version, the path holds something that is not a save, or there is nowhere to keep one.</summary>
    Off,
}
