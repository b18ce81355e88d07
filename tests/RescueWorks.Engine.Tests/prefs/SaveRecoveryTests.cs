/*
 * Checks how a FilePreferenceStore loads saves that are damaged, odd, newer or locked by another
 * program, and what it leaves on disk. The tests write a file, open a store on it, then check the
 * values, the note or problem for the player, the single warning, the backup and the copies kept
 * aside. A clean load makes the backup, so tests that rely on one first open and close a store on
 * a good save. A partly bad file is salvaged, an unparsable one is replaced from the backup or by
 * a fresh start, and a newer or unreadable one is left alone.
 */
using System.Runtime.Versioning;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>Damaged, partly damaged and newer saves: what is kept, what the player is told, what stays on disk.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SaveRecoveryTests : IDisposable
{
    private readonly SaveFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Lists the folder anew at each use, so it shows the state at that moment; the pattern leaves
    /// out the save, its backup and its lock.
    /// </summary>
    private string[] Asides => Directory.GetFiles(Path.GetDirectoryName(_f.SavePath)!, "prefs.json.corrupt-*");

    // each file holds coins 100 and one entry that is bad in its own way, or tolerated
    [Theory]
    [InlineData("fractional int", """{"version":1,"ints":{"coins":100,"Score":1.5}}""", "Score")]
    [InlineData("int as text", """{"version":1,"ints":{"coins":100,"Score":"7"}}""", "Score")]
    [InlineData("int beyond 32 bits", """{"version":1,"ints":{"coins":100,"Score":2147483648}}""", "Score")]
    [InlineData("float overflowing to infinity", """{"version":1,"ints":{"coins":100},"floats":{"x":1e39}}""", "x")]
    [InlineData("float as text", """{"version":1,"ints":{"coins":100},"floats":{"x":"Infinity"}}""", "x")]
    [InlineData("section not an object", """{"version":1,"ints":{"coins":100},"floats":[0.5]}""", "floats")]
    [InlineData("both int and float", """{"version":1,"ints":{"coins":100},"floats":{"coins":2.5}}""", "coins")]
    [InlineData("key written twice", """{"version":1,"ints":{"coins":5,"coins":100}}""", "coins")]
    [InlineData("lone surrogate key", """{"version":1,"ints":{"coins":100,"\ud800":2}}""", "well-formed")]
    public void OneBadEntryCostsOnlyThatEntry(string why, string file, string named)
    {
        _f.Write(file);

        var store = _f.Open();

        // Two rows spoil coins itself and must still give 100: of the doubled key's 5 and 100 the
        // later wins, and the int 100 wins over the float 2.5.
        Assert.Equal(100, store.GetInt("coins"));
        // A bad value is dropped, not rounded or clamped: 1.5 does not become 1, and 2147483648,
        // one more than an int can hold, does not become the maximum.
        Assert.False(store.HasKey("Score"), why);
        Assert.Equal(FilePreferenceStore.SalvagedNote, store.Status.OpenNote);
        Assert.Equal(SaveState.Saving, store.Status.State);
        Assert.Contains(named, Assert.Single(_f.Warnings).Message);
        // the file as it was is kept, and is not taken for the backup of a good load
        Assert.Equal(file, File.ReadAllText(Assert.Single(Asides)));
        Assert.False(File.Exists(store.BackupPath));

        store.SetInt("Levelunlocked", 2);
        store.Save();
        var reopened = _f.Reopen(store);
        Assert.Equal(100, reopened.GetInt("coins"));
        // The save rewrote the file without the bad entry, so the next load is clean and has
        // nothing to tell.
        Assert.Null(reopened.Status.OpenNote);
    }

    [Theory]
    [InlineData("an int written as 3.0", """{"version":1,"ints":{"coins":100,"Levelunlocked":3.0}}""")]
    [InlineData("an unknown top-level entry", """{"version":1,"ints":{"coins":100,"Levelunlocked":3},"written by":"a newer tool"}""")]
    [InlineData("no version", """{"ints":{"coins":100,"Levelunlocked":3}}""")]
    [InlineData("a byte-order mark", "\uFEFF{\"version\":1,\"ints\":{\"coins\":100,\"Levelunlocked\":3}}")]
    public void HarmlessOdditiesLoadCleanly(string why, string file)
    {
        // WriteAllText adds no byte-order mark of its own, so the one in the test data is the only
        // one in the file.
        _f.Write(file);

        var store = _f.Open();

        Assert.Equal(100, store.GetInt("coins"));
        // 3.0 is a whole number and loads as 3, unlike the 1.5 that is refused as a bad entry.
        Assert.Equal(3, store.GetInt("Levelunlocked"));
        Assert.Null(store.Status.OpenNote);
        Assert.Empty(_f.Warnings);
        Assert.Empty(Asides);
        Assert.True(File.Exists(store.BackupPath), why);
    }

    /// <summary>
    /// Files that cannot be parsed as a whole, so no single entry is salvaged. The truncated one
    /// keeps 30 characters and ends in "coins":1, so a reader that accepted the fragment would turn
    /// 100 coins into 1.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSaves => new()
    {
        { "empty", [] },
        { "truncated", SaveFixture.Utf8(SaveFixture.Good[..30]) },
        { "zero-filled by a crash", new byte[64] },
        { "a stray byte", [.. "{\"version\":1,"u8, 0xC3, 0x28, .. "}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void ADamagedSaveFallsBackToTheBackupAndIsKeptAside(string why, byte[] damaged)
    {
        _f.Write(SaveFixture.Good);
        _f.Open().Dispose(); // a good load: the backup
        _f.Write(damaged);

        var store = _f.Open();

        Assert.Equal(100, store.GetInt("coins"));
        // The float comes back too, so the whole backup was loaded and not just the ints.
        Assert.Equal(0.5f, store.GetFloat("x"));
        Assert.Equal(FilePreferenceStore.RestoredNote, store.Status.OpenNote);
        // The copy is compared byte for byte, because decoding it as text could hide a change to
        // invalid bytes.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Asides)));
        Assert.Contains("backup", Assert.Single(_f.Warnings).Message, StringComparison.Ordinal);

        // Acknowledging clears the note, and the save that follows must not bring it back.
        store.Status.AcknowledgeOpenNote();
        store.SetInt("coins", 101);
        store.Save();
        Assert.Null(store.Status.OpenNote);
        // The default of -1 sets a missing key apart from a stored number.
        Assert.Equal(101, _f.Reopen(store).GetInt("coins", -1));
        Assert.True(File.Exists(_f.SavePath), why);
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void ADamagedSaveWithoutABackupStartsFreshAndSaysSo(string why, byte[] damaged)
    {
        _f.Write(damaged);

        var store = _f.Open();

        Assert.False(store.HasKey("coins"), why);
        Assert.Equal(FilePreferenceStore.ResetNote, store.Status.OpenNote);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Asides)));
        // The warning gives the full path of the copy, so the player can find the old file.
        Assert.Contains(Asides[0], Assert.Single(_f.Warnings).Message);
    }

    [Fact]
    public void ANewerVersionsSaveShowsItsProgressButIsNeverOverwritten()
    {
        // The badges section has no place among the ints and floats this store handles, so writing
        // the file back could lose it.
        const string newer = """{"version":2,"ints":{"coins":24106,"Levelunlocked":9},"floats":{},"badges":["gold"]}""";
        _f.Write(newer);

        var store = _f.Open();
        store.SetInt("coins", 1);
        store.Save();
        store.Tick(0);
        store.Tick(3);

        Assert.Equal(9, store.GetInt("Levelunlocked"));
        Assert.Equal(SaveState.Off, store.Status.State);
        Assert.Equal(FilePreferenceStore.NewerNotice, store.Status.Problem);
        Assert.Equal(newer, File.ReadAllText(_f.SavePath));
        // A newer save is not damaged, so it is not copied aside either.
        Assert.Empty(Asides);
        Assert.Contains("version 2", Assert.Single(_f.Warnings).Message);
    }

    [Fact]
    public void TheBackupIsTheLastSaveThatLoadedCleanly()
    {
        _f.Write(SaveFixture.Good);
        var store = _f.Open();
        Assert.Equal(SaveFixture.Good, File.ReadAllText(store.BackupPath));
        store.SetInt("coins", 300);
        store.Save();
        // not yet: the backup is taken at a load, so it has loaded well at least once
        Assert.Equal(SaveFixture.Good, File.ReadAllText(store.BackupPath));

        // Reopening loads the 300 cleanly, and only then does the backup move on from the first
        // file to this one.
        var next = _f.Reopen(store);
        Assert.Equal(300, next.GetInt("coins"));
        Assert.Equal(File.ReadAllBytes(_f.SavePath), File.ReadAllBytes(next.BackupPath));
    }

    [Fact]
    public void CopiesKeptAsideAreBounded()
    {
        // Three more than the limit, so the copies numbered 0, 1 and 2 must go and 3 onwards stay.
        for (var i = 0; i < AsideCopies.Limit + 3; i++)
        {
            // The two closing braces are left out, which makes the file damaged; the number tells
            // the copies apart.
            _f.Write($$"""{"version":1,"ints":{"damaged":{{i}}""");
            // Times an hour apart make the age of the saves follow i, however fast the loop runs.
            File.SetLastWriteTimeUtc(_f.SavePath, new DateTime(2024, 1, 1).AddHours(i));
            _f.Open().Dispose();
        }

        // Text order matches number order only while the numbers kept have one digit, that is, up
        // to a limit of 7.
        var kept = Asides.Select(File.ReadAllText).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(Enumerable.Range(3, AsideCopies.Limit).Select(i => $$"""{"version":1,"ints":{"damaged":{{i}}"""), kept);
    }

    [Fact]
    public void AFileThatRefusesToBeReadIsRetriedThenLeftInPlace()
    {
        _f.Write(SaveFixture.Good);
        // This clean load makes the backup that the locked file's values are read from below.
        _f.Open().Dispose();
        var before = _f.Snapshot(".lock");

        // an exclusive handle, as a backup tool or another program would hold it: a real sharing error
        using (new FileStream(_f.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = _f.Open();
            store.SetInt("coins", 1);
            store.Save();

            Assert.Equal(SaveState.Off, store.Status.State);
            Assert.Equal(FilePreferenceStore.UnreadableNotice, store.Status.Problem);
            Assert.Equal(4, store.GetInt("Levelunlocked")); // from the backup, so the player sees their progress
            // Two pauses mean three attempts, with a longer wait before the last.
            Assert.Equal([100, 200], _f.Pauses);
            Assert.Contains("left as it is", Assert.Single(_f.Warnings).Message);
        }
        // Compared only after the handle is closed, since Snapshot reads the file and would meet
        // the same sharing error. The backup is included and must be unchanged too.
        Assert.Equal(before, _f.Snapshot(".lock"));
    }

    [Fact]
    public void AFileReleasedWhileRetryingLoadsAsUsual()
    {
        _f.Write(SaveFixture.Good);
        var holder = new FileStream(_f.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        // The first pause releases the file, so the next attempt succeeds; disposing the handle
        // again in a further pause would do no harm.
        var store = _f.Open(pause: _ => holder.Dispose());

        Assert.Equal(100, store.GetInt("coins"));
        Assert.Equal(SaveState.Saving, store.Status.State);
        Assert.Empty(_f.Warnings);
    }

    [Fact]
    public void TheSavesFileModeIsKept()
    {
        _f.Write(SaveFixture.Good);
        File.SetUnixFileMode(_f.SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        var store = _f.Open();
        store.SetInt("coins", 7);
        store.Save();

        // A newly created file commonly lets others read it, so a save that replaces the file has
        // to carry the old mode over.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_f.SavePath));
    }
}
