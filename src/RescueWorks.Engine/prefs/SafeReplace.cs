namespace RescueWorks.Engine.Prefs;

/// <summary>
/// Replaces a file whole so that a crash or a power cut leaves either the old file or the new one:
/// a temporary file of a fresh name, created exclusively (so never through a link planted there),
/// flushed to disk, renamed over the old one, then the folder synced so the rename itself lasts.
/// </summary>
internal static class SafeReplace
{
    public const string TempSuffix = ".tmp";

    /// <param name="beforeReplace">Runs once the temporary file is on disk, before the rename (a test seam).</param>
    /// <exception cref="IOException">The file could not be replaced; the old one is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string target, ReadOnlySpan<byte> bytes, Action? beforeReplace = null)
    {
        var folder = Path.GetDirectoryName(target)!;
        var temp = Path.Combine(folder, $"{Path.GetFileName(target)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // a save the player made private stays private
            if (!OperatingSystem.IsWindows() && NativeFiles.KindOf(target) == FileKind.Regular)
                File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
            beforeReplace?.Invoke();
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        NativeFiles.SyncFolder(folder);
    }

    /// <summary>Temporary files a killed run left beside <paramref name="target"/>; links and folders are not ours and stay.</summary>
    public static void RemoveLeftovers(string target)
    {
        var folder = Path.GetDirectoryName(target)!;
        var name = Path.GetFileName(target);
        try
        {
            // the fixed name older builds used, then the fresh ones
            var leftovers = Directory.EnumerateFileSystemEntries(folder, name + TempSuffix)
                .Concat(Directory.EnumerateFileSystemEntries(folder, name + ".*" + TempSuffix));
            foreach (var file in leftovers)
            {
                if (NativeFiles.KindOf(file) == FileKind.Regular)
                    TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
