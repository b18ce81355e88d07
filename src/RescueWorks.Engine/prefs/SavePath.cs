namespace RescueWorks.Engine.Prefs;

/// <summary>Where a save is read and written: the path given, made absolute, or where a link there leads.</summary>
/// <param name="Problem">Why nothing may be written there; null when the path can take a save.</param>
internal sealed record SavePath(string Path, string Target, bool Linked, string? Problem)
{
    public static SavePath Resolve(string given)
    {
        var path = given;
        try
        {
            path = System.IO.Path.GetFullPath(given);
            var target = path;
            var linked = false;
            var kind = NativeFiles.KindOf(path);
            if (kind == FileKind.SymbolicLink)
            {
                // a save linked elsewhere (a synced folder) keeps going there
                linked = true;
                target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
                kind = NativeFiles.KindOf(target);
            }
            var what = kind switch
            {
                FileKind.Directory => "a folder",
                FileKind.Special => "a device, FIFO or socket",
                FileKind.SymbolicLink => "a link that leads nowhere usable",
                _ => null,
            };
            return new SavePath(path, target, linked,
                what is null ? null : $"{target} is {what}, not a preferences file; it is left as it is and this run does not save.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new SavePath(path, path, false, $"Preferences path {path} cannot be used ({e.Message}); this run does not save.");
        }
    }
}
