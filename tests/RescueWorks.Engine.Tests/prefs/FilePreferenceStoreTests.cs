/*
 * Checks the file-backed preference store: what it reads, when it writes and how it behaves when
 * writing fails. Values change in memory and mark the store dirty; Save writes at once, while
 * Tick, given a time in seconds, writes changes at most once a second. A write goes to a temporary
 * file that then replaces the real one. Most tests use one store, then open a second on the same
 * path to see what has reached the disk. Every store made through Track is disposed before the
 * temporary folder goes.
 */
using System.Text;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A well-formed save for tests that need one on disk before the store opens.
    /// </summary>
    private const string GoodFile = """{"version":1,"ints":{"coins":100},"floats":{"x":0.5}}""";

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly List<FilePreferenceStore> _opened = [];
    private readonly string _path;

    public FilePreferenceStoreTests() => _path = _folder.File("prefs.json");

    public void Dispose()
    {
        // The stores go first, since they work with files inside the folder that is deleted next.
        _opened.ForEach(s => s.Dispose());
        _folder.Dispose();
    }

    private IEnumerable<LogEntry> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>
    /// The optional stamp supplies the text that names a damaged file when it is moved aside.
    /// </summary>
    private FilePreferenceStore Open(Func<string>? stamp = null) => Track(new FilePreferenceStore(_path, _log, stamp));

    /// <summary>What a later run would read (it does not take the file from the store under test).</summary>
    private FilePreferenceStore Reopen() => Track(new FilePreferenceStore(_path, new Log()));

    private FilePreferenceStore Track(FilePreferenceStore store)
    {
        _opened.Add(store);
        return store;
    }

    [Fact]
    public void AFreshInstallHasNoKeysAndWritesNothingUntilAChange()
    {
        var store = Open();
        // Neither an explicit Save nor a Tick past the interval may create a file while nothing
        // has changed.
        store.Save();
        store.Tick(0);
        store.Tick(5);

        Assert.False(store.HasKey("coins"));
        Assert.False(File.Exists(_path));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void ValuesRoundTripExactlyThroughANewInstance()
    {
        // The keys cover names differing in case alone, an empty one, characters JSON must escape
        // and text beyond ASCII.
        string[] keys = ["coins", "Coins", "", "q\"uote\\back/slash", "日本語 😀", "tab\tnew\nline\u0001", "Vehicleunlocked2"];
        int[] ints = [int.MinValue, int.MaxValue, 0, -1, 300, 7, 1];
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1f / 3f, 16777215f];
        var store = Open();
        for (var i = 0; i < keys.Length; i++)
        {
            store.SetInt("i:" + keys[i], ints[i]);
            store.SetFloat("f:" + keys[i], floats[i]);
        }
        // A key holds one kind at a time: setting the float drops the int, so GetInt gives its
        // default 0 further down.
        store.SetInt("swapped", 3);
        store.SetFloat("swapped", 2.5f);
        store.Save();

        var reopened = Reopen();

        for (var i = 0; i < keys.Length; i++)
        {
            Assert.Equal(ints[i], reopened.GetInt("i:" + keys[i], 12345));
            // Compared bit by bit because -0f equals 0f as a number, so a lost sign would pass an
            // ordinary check.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f:" + keys[i], 12345f)));
            // Reading a value as the other kind gives the caller's default, not a conversion.
            Assert.Equal(-9f, reopened.GetFloat("i:" + keys[i], -9f));
            Assert.Equal(-9, reopened.GetInt("f:" + keys[i], -9));
        }
        Assert.False(reopened.HasKey("i:COINS"));
        Assert.Equal(2.5f, reopened.GetFloat("swapped"));
        Assert.Equal(0, reopened.GetInt("swapped"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void TheFileIsReadableAndTheSameWhateverTheOrderOfWrites()
    {
        var first = Open();
        first.SetInt("b", 2);
        first.SetFloat("é", 0.25f);
        first.SetInt("a", 1);
        first.Save();
        var firstText = File.ReadAllText(_path);
        // The first store is closed and its file deleted so the second starts empty and its output
        // owes nothing to the first.
        first.Dispose();
        File.Delete(_path);

        var second = Open();
        second.SetInt("a", 1);
        second.SetInt("b", 2);
        second.SetFloat("é", 0.25f);
        second.Save();

        Assert.Equal(firstText, File.ReadAllText(_path));
        Assert.Contains("\"é\": 0.25", firstText);
        // Keys are written in sorted order, which makes the text independent of the order of the
        // Set calls.
        Assert.True(firstText.IndexOf("\"a\"", StringComparison.Ordinal) < firstText.IndexOf("\"b\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void AFloatReadOfAnIntKeyGivesTheDefault(string kind)
    {
        IPreferenceStore store = kind == "file" ? Open() : new MemoryPreferenceStore();
        store.SetInt("LevelSelected", 3);
        store.Save();
        // Reading through a new store shows that the file itself remembers which kind a value was.
        if (kind == "file")
            store = Reopen();

        Assert.Equal(0f, store.GetFloat("LevelSelected"));
        Assert.Equal(4.5f, store.GetFloat("LevelSelected", 4.5f));
        Assert.Equal(3, store.GetInt("LevelSelected"));
    }

    [Fact]
    public void ABomAtTheStartIsAccepted()
    {
        // The three bytes of the UTF-8 mark come before the JSON; they must be skipped without a
        // warning.
        File.WriteAllBytes(_path, [.. "\uFEFF"u8, .. Encoding.UTF8.GetBytes(GoodFile)]);

        Assert.Equal(100, Open().GetInt("coins"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void FilesMovedAsideNeverOverwriteEarlierOnes()
    {
        // Gives JSON that breaks off inside "ints", with a different name each time so the copies
        // can be told apart.
        string Cut(string name) => $$"""{"version":1,"ints":{"{{name}}":1,""";
        File.WriteAllText(_path, Cut("first"));
        Open().Dispose();
        File.WriteAllText(_path, Cut("second"));
        Open().Dispose();
        File.WriteAllText(_path, Cut("third"));
        Open(() => "2024-05-01T12:30:00").Dispose();
        File.WriteAllText(_path, Cut("fourth"));
        Open(() => "2024-05-01T12:30:00").Dispose();

        // Without a stamp the copies are numbered. With one, its colons become dashes, and a
        // second copy with the same stamp gets "-2" added.
        Assert.Equal(Cut("first"), File.ReadAllText(_path + ".corrupt-1"));
        Assert.Equal(Cut("second"), File.ReadAllText(_path + ".corrupt-2"));
        Assert.Equal(Cut("third"), File.ReadAllText(_path + ".corrupt-2024-05-01T12-30-00"));
        Assert.Equal(Cut("fourth"), File.ReadAllText(_path + ".corrupt-2024-05-01T12-30-00-2"));
        Assert.Equal(4, Warnings.Count());
    }

    [Fact]
    public void AMissingFolderIsCreatedOnTheFirstWrite()
    {
        var path = _folder.File("not", "yet", "prefs.json");
        var store = Track(new FilePreferenceStore(path, _log));
        // Opening a store must not touch the disk; the folders appear with the first write.
        Assert.False(Directory.Exists(_folder.File("not")));

        store.SetInt("coins", 42);
        store.Save();

        Assert.Equal(42, Track(new FilePreferenceStore(path, new Log())).GetInt("coins"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void APrefsFolderDeletedMidRunIsMadeAgain()
    {
        var path = _folder.File("config", "prefs.json");
        var store = Track(new FilePreferenceStore(path, _log));
        store.SetInt("coins", 1);
        store.Save();
        Directory.Delete(_folder.File("config"), recursive: true);

        // A changed value is needed here, as a store that isn't dirty would have nothing to write.
        store.SetInt("coins", 42);
        store.Save();

        Assert.Equal(SaveState.Saving, store.Status.State);
        Assert.Empty(Warnings);
        Assert.Equal(42, Track(new FilePreferenceStore(path, new Log())).GetInt("coins"));
        // The lock file went with the folder and has to come back along with the save.
        Assert.True(File.Exists(path + ".lock"));
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRenameLeavesTheOldFileIntact()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        // The hook runs after the temporary file is written and before it replaces the real one,
        // so throwing here stands in for a crash between the two.
        store.BeforeReplace = () => throw new IOException("power cut");

        store.SetInt("coins", 200);
        store.SetFloat("x", 0.5f);
        store.Save();

        // Save swallows the failure: the new value stays in memory and the store stays dirty, so a
        // later write can still succeed.
        Assert.Equal(200, store.GetInt("coins"));
        Assert.True(store.IsDirty);
        Assert.Single(Warnings);
        Assert.Equal(SaveState.Failing, store.Status.State);
        var old = Reopen();
        // The old file is whole, with none of the new values mixed in.
        Assert.Equal(100, old.GetInt("coins"));
        Assert.False(old.HasKey("x"));
        Assert.Empty(Directory.EnumerateFiles(_folder.Path, "*.tmp"));

        // With the hook gone the same pending change is written, and the status returns from
        // Failing to Saving.
        store.BeforeReplace = null;
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(SaveState.Saving, store.Status.State);
        Assert.Null(store.Status.Problem);
        Assert.Equal(200, Reopen().GetInt("coins"));
        Assert.Empty(Directory.EnumerateFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void ALeftoverTemporaryFileIsIgnoredAndReplaced()
    {
        File.WriteAllText(_path, GoodFile);
        // The first 20 characters are a broken piece of JSON, so reading this file by mistake
        // would show.
        File.WriteAllText(_path + ".tmp", GoodFile[..20]);

        var store = Open();
        Assert.Equal(100, store.GetInt("coins"));
        Assert.Empty(_log.Entries);

        store.SetInt("coins", 101);
        store.Save();

        Assert.Equal(101, Reopen().GetInt("coins"));
        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Empty(Directory.EnumerateFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void AFailingWriteWarnsOnceKeepsTheValuesAndIsRetried()
    {
        // A file where the folder should be makes every write fail, even for root.
        var blocker = _folder.File("blocked");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "prefs.json");
        var store = Track(new FilePreferenceStore(path, _log));

        store.Tick(0);
        store.SetInt("coins", 300);
        store.Save();
        // Each of these ticks is a full second after the last attempt and so tries again, but a
        // run of failures gives just one warning.
        store.Tick(1);
        store.Tick(2);
        store.SetFloat("x", 0.25f);
        store.Save();

        Assert.Single(Warnings);
        Assert.Equal(300, store.GetInt("coins"));
        Assert.True(store.IsDirty);
        Assert.Equal(SaveState.Failing, store.Status.State);
        Assert.NotNull(store.Status.Problem);

        File.Delete(blocker);
        // The last attempt was the Save after Tick(2), so 2.5 is too early for a retry even though
        // the obstacle is gone; 3 is a full second later.
        store.Tick(2.5);
        Assert.False(File.Exists(path));
        store.Tick(3);

        Assert.Equal(SaveState.Saving, store.Status.State);
        var reopened = Track(new FilePreferenceStore(path, new Log()));
        Assert.Equal(300, reopened.GetInt("coins"));
        Assert.Equal(0.25f, reopened.GetFloat("x"));
        Assert.Single(Warnings);
        // The recovery is logged as information, while the count of warnings stays at one.
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Info);
    }

    [Fact]
    public void TickWritesAtMostOnceASecondAndOnlyWhenSomethingChanged()
    {
        var store = Open();
        // The first tick sets the start of the interval at 10, so the change has to wait until 11.
        store.Tick(10);
        store.SetInt("coins", 1);

        store.Tick(10.5);
        store.Tick(10.99);
        Assert.False(File.Exists(_path));

        store.Tick(11);
        Assert.Equal(1, Reopen().GetInt("coins"));

        store.SetInt("coins", 2);
        store.Tick(11.5);
        Assert.Equal(1, Reopen().GetInt("coins"));
        // The write at 11 started a new second, so 11.5 was too early and 12.1 is late enough.
        store.Tick(12.1);
        Assert.Equal(2, Reopen().GetInt("coins"));

        // Nothing changed (setting the same value is no change): nothing is written.
        File.Delete(_path);
        store.SetInt("coins", 2);
        store.Tick(14);
        store.Tick(20);
        Assert.False(File.Exists(_path));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void SaveWritesAtOnceAndRestartsTheInterval()
    {
        var store = Open();
        store.Tick(0);
        store.SetInt("coins", 1);
        store.Tick(0.2);

        // Save takes no time of its own and counts from the last tick, 0.2. The next write is due
        // at 1.2; had the interval still run from 0, the tick at 1.1 would have written.
        store.Save();
        Assert.Equal(1, Reopen().GetInt("coins"));

        store.SetInt("coins", 2);
        store.Tick(1.1);
        Assert.Equal(1, Reopen().GetInt("coins"));
        store.Tick(1.2);
        Assert.Equal(2, Reopen().GetInt("coins"));
    }

    [Fact]
    public void AClockThatGoesBackDoesNotHoldWritesOff()
    {
        var store = Open();
        store.Tick(1000);
        // The interval has to restart from the lower time; if it still counted from 1000, nothing
        // would be written before 1001.
        store.Tick(0);
        store.SetInt("coins", 1);

        store.Tick(1);

        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void ANonFiniteFloatIsKeptInMemoryButNotSaved()
    {
        var store = Open();
        store.SetInt("coins", 7);
        store.SetFloat("x", float.NaN);
        store.SetFloat("y", float.PositiveInfinity);
        store.Save();
        store.SetInt("coins", 8);
        // A second write with the same two bad floats must not warn again: the count below stays
        // at two, one for each key.
        store.Save();

        Assert.True(float.IsNaN(store.GetFloat("x")));
        Assert.Equal(2, Warnings.Count());
        var reopened = Reopen();
        // The bad floats are left out one by one and don't stop the good values from being saved.
        Assert.Equal(8, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("x"));
        Assert.False(reopened.HasKey("y"));
    }
}
