namespace RescueWorks.Engine.Prefs;

/// <summary>Puts a save's bytes in place of the file, whole or not at all.</summary>
internal static class SaveFileWriter
{
    /// <exception cref="IOException">Nothing was written; the old file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string target, ReadOnlySpan<byte> bytes, Action? beforeReplace)
    {
        if (NativeFiles.KindOf(target) is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{target} is no longer a plain file");
        SafeReplace.Write(target, bytes, beforeReplace);
    }
}
