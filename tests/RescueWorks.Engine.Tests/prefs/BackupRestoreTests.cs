/*
 * Checks what FilePreferenceStore does on opening when the save is damaged or missing and a ".bak"
 * copy stands beside it. Readable entries of the save win, the rest comes from the backup, the
 * damaged file is kept aside, and the result is written back during opening. The tests put the
 * files in place first, then open the store through SaveFixture and look at its values, its status
 * and the folder.
 */
using System.Runtime.Versioning;
using System.Text;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>A save that is damaged or gone beside a good backup: nothing the player had is lost, and the backup never stands alone.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class BackupRestoreTests : IDisposable
{
    /// <summary>
    /// Written without spaces after the colons, unlike the store's own output, so the tests can
    /// tell this text from a file the store wrote.
    /// </summary>
    private const string Backup = """{"version":1,"ints":{"Levelunlocked":5,"coins":2222},"floats":{"desktop.renderScale":0.5}}""";

    private readonly SaveFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string BackupPath => _f.SavePath + ".bak";

    /// <summary>
    /// The pattern spells out the file name, so it must match the name at the end of the fixture's
    /// SavePath.
    /// </summary>
    private string[] Asides => Directory.GetFiles(Path.GetDirectoryName(_f.SavePath)!, "prefs.json.corrupt-*");

    /// <summary>
    /// Columns are the case, the bytes of the save, the expected unlocked level and coins, and the
    /// note. The note is null when nothing was lost, however odd the syntax. In "cut short" the
    /// number 30 ends with the file and may be incomplete, so coins falls back to 2222 while the
    /// level stays 6.
    /// </summary>
    public static TheoryData<string, byte[], int, int, string?> Saves => new()
    {
        // what the file says is newer than the backup and wins wherever it can be read
        { "ints misnamed", Utf8("""{"version":1,"knts":{"Levelunlocked":5,"coins":2222},"floats":{}}"""), 5, 2222, FilePreferenceStore.RestoredNote },
        { "only a version", Utf8("""{"version":1}"""), 5, 2222, FilePreferenceStore.RestoredNote },
        { "one entry reset", Utf8("""{"version":1,"ints":{"Levelunlocked":6,"coins":"lots"},"floats":{}}"""), 6, 2222, FilePreferenceStore.PartlyRestoredNote },
        { "cut short", Utf8("""{"version":1,"ints":{"Levelunlocked":6,"coins":30"""), 6, 2222, FilePreferenceStore.PartlyRestoredNote },
        { "a NaN", Utf8("""{"version":1,"ints":{"Levelunlocked":6,"coins":3000},"floats":{"desktop.renderScale":NaN}}"""), 6, 3000, FilePreferenceStore.PartlyRestoredNote },
        { "a comment", Utf8("""{"version":1,/* mine */"ints":{"Levelunlocked":6,"coins":3000},"floats":{}}"""), 6, 3000, null },
        { "a trailing byte", Utf8("""{"version":1,"ints":{"Levelunlocked":6,"coins":3000},"floats":{}}}"""), 6, 3000, null },
        { "UTF-16", Encoding.Unicode.GetBytes("\uFEFF{\"version\":1,\"ints\":{\"Levelunlocked\":6,\"coins\":3000},\"floats\":{}}"), 6, 3000, null },
        { "padded past the size cap", Utf8("""{"version":1,"ints":{"Levelunlocked":6,"coins":3000},"floats":{}}""" + new string(' ', FilePreferenceStore.MaxFileBytes)), 6, 3000, null },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void ADamagedSaveKeepsWhatItHoldsAndTakesTheRestFromTheBackup(string why, byte[] damaged, int unlocked, int coins, string? note)
    {
        File.WriteAllText(BackupPath, Backup);
        _f.Write(damaged);

        var store = _f.Open();

        Assert.Equal(unlocked, store.GetInt("Levelunlocked"));
        Assert.Equal(coins, store.GetInt("coins"));
        Assert.Equal(note, store.Status.OpenNote);
        Assert.Equal(SaveState.Saving, store.Status.State);
        // kept aside as it was, and the mended save is on disk before anything else happens
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Asides)));
        // Opening a damaged save must leave the backup untouched, as it is the last good copy.
        Assert.Equal(Backup, File.ReadAllText(BackupPath));
        // Opening again proves the mended file is good by itself: same values, and no note this
        // time.
        var next = _f.Reopen(store);
        Assert.Equal((unlocked, coins), (next.GetInt("Levelunlocked"), next.GetInt("coins")));
        Assert.Null(next.Status.OpenNote);
        // Matters for the padded case, where the damaged file was over the size cap and the mended
        // one must not carry the padding along.
        Assert.True(new FileInfo(_f.SavePath).Length < 1000, why);
        // the next clean start takes the backup from the mended save, never from an empty one
        Assert.Contains($"\"coins\": {coins}", File.ReadAllText(BackupPath));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("zero-filled")]
    public void ARestoreFromTheBackupIsWrittenBackAtOnce(string what)
    {
        File.WriteAllText(BackupPath, Backup);
        // In the "missing" case no save is written at all, leaving the backup alone in the folder.
        if (what == "zero-filled")
            _f.Write(new byte[64]);

        var store = _f.Open();

        Assert.Equal(what == "missing" ? FilePreferenceStore.MissingRestoredNote : FilePreferenceStore.RestoredNote, store.Status.OpenNote);
        Assert.Contains("backup", Assert.Single(_f.Warnings).Message, StringComparison.Ordinal);
        // killed right here, nothing is lost: the save is back before any change or tick
        store.Dispose();
        // The space after the colon shows the store wrote this file, rather than copying the
        // backup's text.
        Assert.Contains("\"coins\": 2222", File.ReadAllText(_f.SavePath));
        Assert.Equal(Backup, File.ReadAllText(BackupPath));
    }

    [Fact]
    public void TheCopyJustKeptAsideOutlivesNewerOnes()
    {
        // Fills the folder up to the limit, with names that sort after a plain numbered copy.
        for (var i = 0; i < AsideCopies.Limit; i++)
            File.WriteAllText(_f.SavePath + $".corrupt-2030010{i}", "{old " + i);
        _f.Write("""{"version":1,"ints":{"coins":""");
        // Makes the damaged save older than the copies already there, so neither its age nor its
        // name would spare it when copies are trimmed.
        File.SetLastWriteTimeUtc(_f.SavePath, new DateTime(2020, 1, 1));

        var store = _f.Open();

        var kept = Assert.Single(Asides, a => File.ReadAllText(a).StartsWith("{\"version\"", StringComparison.Ordinal));
        Assert.Contains(kept, Assert.Single(_f.Warnings).Message);
        // The total stays at the limit, so one of the older copies made room for the new one.
        Assert.Equal(AsideCopies.Limit, Asides.Length);
        Assert.Equal(SaveState.Saving, store.Status.State);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
