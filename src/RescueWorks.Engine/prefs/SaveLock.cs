namespace RescueWorks.Engine.Prefs;

/// <summary>
/// Who may write a save: the one process holding an exclusive lock on <c>prefs.json.lock</c>
/// beside it. The system drops the lock when the process ends however it ends, so a crash never
/// leaves the save locked.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    private readonly FileStream _stream;

    private SaveLock(FileStream stream) => _stream = stream;

    /// <summary>The lock, or null with <paramref name="heldElsewhere"/> true when another store holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made or is not a plain file; the message says why.</exception>
    public static SaveLock? TryTake(string lockPath, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var kind = NativeFiles.KindOf(lockPath);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{lockPath} is not a plain file");
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix (flock), a sharing lock on Windows
            return new SaveLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    /// <summary>
    /// False once the lock file at <paramref name="lockPath"/> is no longer the one this lock holds
    /// (deleted, or replaced): a copy started since then may have taken a lock of its own there.
    /// </summary>
    public bool IsStillAt(string lockPath)
    {
        var held = NativeFiles.IdOf(null, _stream.SafeFileHandle);
        // where files cannot be told apart (or an open file cannot be deleted, as on Windows) it is kept
        return held is null || NativeFiles.IdOf(lockPath) == held;
    }

    public void Dispose() => _stream.Dispose();

    // EWOULDBLOCK on Linux (11) and macOS (35); ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows
    private static bool IsSharingViolation(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
