namespace RescueWorks.Engine.Prefs;

/// <summary>
/// Damaged saves kept beside the file as <c>prefs.json.corrupt-STAMP</c> so that nothing a player
/// had is ever deleted by a load, and at most <see cref="Limit"/> of them so they do not pile up.
/// </summary>
internal sealed class AsideCopies(Func<string>? stamp)
{
    public const int Limit = 5;

    /// <summary>Renames a damaged save aside; the new name.</summary>
    public string Move(string file)
    {
        var aside = NextPath(file);
        File.Move(file, aside);
        Prune(file);
        return aside;
    }

    /// <summary>Keeps a copy of a save's bytes before they are overwritten; the copy's name.</summary>
    public string Copy(string file, ReadOnlySpan<byte> bytes)
    {
        var aside = NextPath(file);
        using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            stream.Write(bytes);
        Prune(file);
        return aside;
    }

    private void Prune(string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        var copies = Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(file) + ".corrupt-*")
            .Where(p => NativeFiles.KindOf(p) == FileKind.Regular)
            .Select(p => new FileInfo(p))
            .OrderByDescending(f => f.LastWriteTimeUtc)
            .ThenByDescending(f => f.Name, StringComparer.Ordinal)
            .Skip(Limit);
        try
        {
            foreach (var old in copies)
                old.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // an old copy that cannot go only takes space
        }
    }

    private string NextPath(string file)
    {
        var prefix = file + ".corrupt-";
        if (stamp is null)
        {
            for (var n = 1; ; n++)
            {
                if (!Exists(prefix + n))
                    return prefix + n;
            }
        }
        var stamped = prefix + Sanitize(stamp());
        if (!Exists(stamped))
            return stamped;
        for (var n = 2; ; n++)
        {
            if (!Exists($"{stamped}-{n}"))
                return $"{stamped}-{n}";
        }
    }

    private static bool Exists(string path) => NativeFiles.KindOf(path) != FileKind.Missing;

    // A timestamp such as 12:30:00 is not a valid file name everywhere.
    private static string Sanitize(string stamp)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = stamp.Select(c => c == ':' || Array.IndexOf(invalid, c) >= 0 ? '-' : c).ToArray();
        return chars.Length == 0 ? "unknown" : new string(chars);
    }
}
