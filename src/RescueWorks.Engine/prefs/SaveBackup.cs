using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Prefs;

/// <summary>The copy of the last save that loaded cleanly, beside it as <c>prefs.json.bak</c>.</summary>
internal sealed class SaveBackup(string path, SaveFileReader reader, Log log)
{
    public string Path => path;

    /// <summary>The backup's reading when it is a save, else null.</summary>
    public PreferenceFileReading? Read() =>
        reader.Read(path, out _) is { Verdict: FileVerdict.Save } backup ? backup : null;

    /// <summary>Makes the backup a copy of <paramref name="save"/>; only a clean load may ask for it.</summary>
    public void Refresh(string save)
    {
        try
        {
            var kind = NativeFiles.KindOf(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
                return;
            var bytes = File.ReadAllBytes(save);
            if (kind == FileKind.Regular && SaveFileReader.ReadAllOrNull(path) is { } old && old.AsSpan().SequenceEqual(bytes))
                return;
            SafeReplace.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not refresh the backup {path} ({e.Message}).");
        }
    }
}
