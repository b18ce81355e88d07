namespace RescueWorks.Engine.Prefs;

/// <summary>
/// Damaged saves kept beside the file as <c>prefs.json.corrupt-STAMP</c> so that nothing a player
/// had is ever deleted by a load, and at most <see cref="Limit"/> of them so they do not pile up.
/// </summary>
internal sealed class AsideCopies(Func<string>? stamp)
{
    public const int Limit = 5;

    /// <summary>Keeps a copy of a save as it is before it is replaced; the copy's name.</summary>
    public string Copy(string file)
    {
        var aside = NextPath(file);
        File.Copy(file, aside, overwrite: false);
        Prune(file, aside);
        return aside;
    }

    // The copy just made is kept whatever the times of the others say (a moved file keeps its old one).
    private static void Prune(string file, string made)
    {
        var folder = Path.GetDirectoryName(file)!;
        var copies = Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(file) + ".corrupt-*")
            .Where(p => p != made && NativeFiles.KindOf(p) == FileKind.Regular)
            .Select(p => new FileInfo(p))
            .OrderByDescending(f => f.LastWriteTimeUtc)
            .ThenByDescending(f => f.Name, StringComparer.Ordinal)
            .Skip(Limit - 1);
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
