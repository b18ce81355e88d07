namespace RescueWorks.Engine.Prefs;

/// <summary>
/// Reads a save or its backup: only a regular file, never more than
/// <see cref="FilePreferenceStore.MaxFileBytes"/>, with a few tries for a file that refuses to be
/// read right now.
/// </summary>
internal sealed class SaveFileReader(Action<int> pause)
{
    /// <summary>The file's reading; null when there is no file. <paramref name="error"/> is set when it is there but cannot be read.</summary>
    public PreferenceFileReading? Read(string file, out string? error)
    {
        error = null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var kind = NativeFiles.KindOf(file);
                if (kind == FileKind.Missing)
                    return null;
                if (kind != FileKind.Regular)
                    return new PreferenceFileReading(FileVerdict.Foreign, new MemoryPreferenceStore(), [], null, "not a regular file");
                var bytes = ReadCapped(file, out var cut);
                return PreferenceFile.Read(bytes, cut);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // permissions being fixed, a backup tool holding the file: worth another look
                if (attempt >= FilePreferenceStore.ReadAttempts)
                {
                    error = e.Message;
                    return null;
                }
                pause(100 * attempt);
            }
        }
    }

    /// <summary>The file's bytes, or null when it is bigger than the cap or cannot be read.</summary>
    public static byte[]? ReadAllOrNull(string file)
    {
        try
        {
            var bytes = ReadCapped(file, out var cut);
            return cut ? null : bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The file's first bytes, never more than the cap; <paramref name="cut"/> says whether it goes on.</summary>
    private static byte[] ReadCapped(string file, out bool cut)
    {
        const int max = FilePreferenceStore.MaxFileBytes;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[Math.Min(stream.Length, max) + 1];
        var length = 0;
        // read to the end, never past the cap: the file may grow while it is read
        for (int n; length < buffer.Length && (n = stream.Read(buffer, length, buffer.Length - length)) > 0;)
        {
            length += n;
            if (length == buffer.Length && buffer.Length <= max)
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, max + 1L));
        }
        cut = length > max;
        return buffer[..Math.Min(length, max)];
    }
}
