using System.Diagnostics;
using System.Text;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>A temp folder holding <c>prefs.json</c>, the stores opened on it (closed with it) and their log.</summary>
internal sealed class SaveFixture : IDisposable
{
    public const string Good = """{"version":1,"ints":{"coins":100,"Levelunlocked":4},"floats":{"x":0.5}}""";

    private readonly TempFolder _folder = new();
    private readonly List<FilePreferenceStore> _opened = [];

    public SaveFixture() => SavePath = _folder.File("prefs.json");

    public string SavePath { get; }

    public Log Log { get; } = new();

    public List<int> Pauses { get; } = [];

    public IEnumerable<LogEntry> Warnings => Log.Entries.Where(e => e.Level == LogLevel.Warning);

    public string File(params string[] parts) => _folder.File(parts);

    /// <summary>Opens the store under test; read pauses are recorded, not waited.</summary>
    public FilePreferenceStore Open(Action<int>? pause = null) =>
        Track(new FilePreferenceStore(SavePath, Log, null, pause ?? Pauses.Add));

    /// <summary>What a later run would read, after the store under test let go of the file.</summary>
    public FilePreferenceStore Reopen(FilePreferenceStore? closing = null)
    {
        closing?.Dispose();
        return Track(new FilePreferenceStore(SavePath, new Log(), null, _ => { }));
    }

    public void Write(string text) => System.IO.File.WriteAllText(SavePath, text);

    public void Write(byte[] bytes) => System.IO.File.WriteAllBytes(SavePath, bytes);

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Every entry under the folder (name, kind, content or link target): a picture to compare before and after.</summary>
    public SortedDictionary<string, string> Snapshot(params string[] ignoring)
    {
        var picture = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in Directory.EnumerateFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(_folder.Path, entry);
            if (ignoring.Any(name.EndsWith))
                continue;
            var info = new FileInfo(entry);
            picture[name] = info.LinkTarget is { } target ? "link to " + target
                : Directory.Exists(entry) ? "folder"
                : info.Length > 1_000_000 ? $"big file of {info.Length} bytes, mode {ModeOf(entry)}"
                : IsSpecial(entry) ? "special"
                : $"file, mode {ModeOf(entry)}: {Content(entry)}";
        }
        return picture;
    }

    public static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed");
    }

    public void Dispose()
    {
        _opened.ForEach(s => s.Dispose());
        // modes a test took away, so that everything can be deleted
        foreach (var entry in Directory.EnumerateFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories).Prepend(_folder.Path))
        {
            if (!OperatingSystem.IsWindows() && new FileInfo(entry).LinkTarget is null)
                System.IO.File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        _folder.Dispose();
    }

    private static string Content(string entry)
    {
        try
        {
            return Convert.ToHexString(System.IO.File.ReadAllBytes(entry));
        }
        catch (UnauthorizedAccessException)
        {
            return $"unreadable, {new FileInfo(entry).Length} bytes";
        }
    }

    private static string ModeOf(string entry) => OperatingSystem.IsWindows() ? "" : System.IO.File.GetUnixFileMode(entry).ToString();

    // FIFOs and devices: never opened here, since that could block or read forever
    private static bool IsSpecial(string entry) => NativeFiles.KindOf(entry) == FileKind.Special;

    private FilePreferenceStore Track(FilePreferenceStore store)
    {
        _opened.Add(store);
        return store;
    }
}
