/*
 * Checks what a FilePreferenceStore does with whatever it finds at the save path, from a plain
 * save to links, devices, folders and other programs' files. Plant sets up one named case and
 * returns the coins to expect; the main theory then takes a snapshot of the folder, loads, changes
 * and saves, and compares the folder with the snapshot. The snapshot has to be taken after
 * planting and before opening the store. The other tests cover cases that depend on permissions,
 * root or the path itself.
 */
using System.Runtime.Versioning;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>
/// Whatever stands at the save's path, the game starts, keeps the player's progress where there is
/// some, touches nothing that is not its save, and says so in one line.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SavePathTests : IDisposable
{
    private readonly SaveFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Puts something at the path (and beside it); the coins a store should load from it.</summary>
    private int Plant(string what)
    {
        // This lies inside the fixture's temp folder, so Snapshot sees it and Dispose deletes it.
        // A write that strays through a link into notes.txt therefore shows up as a difference.
        var outside = _f.File("outside");
        Directory.CreateDirectory(outside);
        var victim = Path.Combine(outside, "notes.txt");
        File.WriteAllText(victim, "the player's own notes");
        switch (what)
        {
            case "regular file":
                _f.Write(SaveFixture.Good);
                return 100;
            case "directory":
                Directory.CreateDirectory(_f.SavePath);
                // Content in the folder makes a folder that was emptied or replaced visible in the
                // snapshot.
                File.WriteAllText(Path.Combine(_f.SavePath, "inside"), "kept");
                return 0;
            case "FIFO":
                // Nothing writes to this FIFO, so a plain blocking open for reading would hang the
                // test instead of failing it.
                SaveFixture.Run("mkfifo", _f.SavePath);
                return 0;
            case "symlink to a file":
                File.WriteAllText(Path.Combine(outside, "synced.json"), SaveFixture.Good);
                File.CreateSymbolicLink(_f.SavePath, Path.Combine(outside, "synced.json"));
                return 100;
            case "symlink to a device":
                // Reading this device never reaches an end, so the store has to refuse it by its
                // kind, before reading.
                File.CreateSymbolicLink(_f.SavePath, "/dev/zero");
                return 0;
            case "symlink to a folder":
                File.CreateSymbolicLink(_f.SavePath, outside);
                return 0;
            case "dangling symlink":
                // The target is missing but its folder exists: there is nothing to load, yet a
                // save can create the file there.
                File.CreateSymbolicLink(_f.SavePath, Path.Combine(outside, "not-yet.json"));
                return 0;
            case "planted temp symlink":
                _f.Write(SaveFixture.Good);
                // Opening this name for writing without a check would follow the link and
                // overwrite notes.txt.
                File.CreateSymbolicLink(_f.SavePath + ".tmp", victim);
                return 100;
            case "huge file":
                // Above 1,000,000 bytes Snapshot records only size and mode, so the test itself
                // does not read the file.
                using (var huge = File.Create(_f.SavePath))
                    huge.SetLength(1_500_000_000); // sparse: costs no disk
                return 0;
            case "read-only file":
                _f.Write(SaveFixture.Good);
                // The folder stays writable, so renaming a new file over this one would still
                // succeed. The expected Off state shows that the store respects the file's mode
                // all the same.
                File.SetUnixFileMode(_f.SavePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                return 100;
            case "somebody's text file":
                _f.Write("Shopping: milk, eggs\n");
                return 0;
            case "somebody's JSON file":
                _f.Write("""{"name":"my-app","dependencies":{}}""");
                return 0;
            case "somebody's JSON with a trailing comma":
                // Neither this nor the next case is strict JSON, but the expected result is a
                // foreign file left in place, not a damaged save moved aside.
                _f.Write("""{"name":"my-app","list":[1,2,],}""");
                return 0;
            case "somebody's broken JSON":
                _f.Write("""{"name": my-app}""");
                return 0;
            default:
                // A misspelt name in the test data fails here instead of passing as an empty path.
                throw new ArgumentException(what);
        }
    }

    [LinuxTheory]
    [InlineData("regular file", SaveState.Saving, null)]
    [InlineData("symlink to a file", SaveState.Saving, null)]
    [InlineData("dangling symlink", SaveState.Saving, null)]
    [InlineData("planted temp symlink", SaveState.Saving, null)]
    [InlineData("directory", SaveState.Off, "a folder")]
    [InlineData("FIFO", SaveState.Off, "FIFO")]
    [InlineData("symlink to a device", SaveState.Off, "device")]
    [InlineData("symlink to a folder", SaveState.Off, "a folder")]
    [InlineData("huge file", SaveState.Off, "bigger than")]
    [InlineData("read-only file", SaveState.Off, "read-only")]
    [InlineData("somebody's text file", SaveState.Off, "not a RescueWorks preferences file")]
    [InlineData("somebody's JSON file", SaveState.Off, "not a RescueWorks preferences file")]
    [InlineData("somebody's JSON with a trailing comma", SaveState.Off, "not a RescueWorks preferences file")]
    [InlineData("somebody's broken JSON", SaveState.Off, "not a RescueWorks preferences file")]
    public void WhateverStandsAtThePathTheGameStartsAndTouchesOnlyItsSave(string what, SaveState state, string? said)
    {
        var coins = Plant(what);
        var saves = state == SaveState.Saving;
        // what a save may change: the file it writes (through a link: the link's target), its backup and lock
        string[] ours = saves ? ["prefs.json", "synced.json", "not-yet.json", ".bak", ".lock"] : [];
        // Names are matched by their ending, so ".lock" covers prefs.json.lock. When the state is
        // Off the list is empty, and even a leftover lock or backup file fails the comparison.
        var before = _f.Snapshot(ours);

        var store = _f.Open();
        Assert.Equal(coins, store.GetInt("coins"));
        store.SetInt("coins", coins + 1);
        store.Save();
        // A later tick must not write what Save refused to write.
        store.Tick(0);
        store.Tick(5);

        Assert.Equal(state, store.Status.State);
        Assert.Equal(before, _f.Snapshot(ours));
        if (saves)
        {
            Assert.Empty(_f.Warnings);
            Assert.Null(store.Status.Problem);
            Assert.Equal(coins + 1, _f.Reopen(store).GetInt("coins"));
        }
        else
        {
            var warning = Assert.Single(_f.Warnings);
            // Each row with the state Off gives a text here; only the Saving rows pass null.
            Assert.Contains(said!, warning.Message);
            Assert.StartsWith("Progress is not saved", store.Status.Problem);
            Assert.Equal(coins + 1, store.GetInt("coins")); // the run itself goes on with what the player does
        }
    }

    [LinuxTheory]
    [InlineData("symlink to a file", "synced.json")]
    [InlineData("dangling symlink", "not-yet.json")]
    public void ASymlinkedSaveIsWrittenThroughToItsTarget(string what, string target)
    {
        Plant(what);

        var store = _f.Open();
        store.SetInt("coins", 555);
        store.Save();

        // Renaming a new file over the path would have replaced the link with a plain file; the
        // data must go to the target instead.
        Assert.NotNull(new FileInfo(_f.SavePath).LinkTarget);
        Assert.Equal(555, _f.Reopen(store).GetInt("coins"));
        Assert.Contains("555", File.ReadAllText(_f.File("outside", target)));
    }

    [RootFact]
    public void ADeviceNodeAtThePathIsNeitherReadNorReplaced()
    {
        // an endless device, like /dev/zero, made in the test's own folder
        SaveFixture.Run("mknod", _f.SavePath, "c", "1", "5");
        var before = _f.Snapshot();

        var store = _f.Open();
        store.SetInt("coins", 1);
        store.Save();

        Assert.Equal(SaveState.Off, store.Status.State);
        // Nothing is ignored here, so the node must still be there and no lock, backup or temp
        // file may have appeared beside it.
        Assert.Equal(before, _f.Snapshot());
        Assert.Contains("device", Assert.Single(_f.Warnings).Message);
    }

    [NonRootFact]
    public void AnUnreadableFileIsLeftInPlaceAndNotOverwritten()
    {
        _f.Write(SaveFixture.Good);
        File.SetUnixFileMode(_f.SavePath, UnixFileMode.None);
        // Snapshot cannot read the file either; it notes "unreadable" and the length, which is
        // enough to notice a replacement.
        var before = _f.Snapshot();

        var store = _f.Open();
        store.SetInt("coins", 1);
        store.Save();

        Assert.Equal(SaveState.Off, store.Status.State);
        Assert.Equal(FilePreferenceStore.UnreadableNotice, store.Status.Problem);
        Assert.Equal(before, _f.Snapshot());
        // Pauses fall between attempts, with none after the last, hence one fewer than the
        // attempts.
        Assert.Equal(FilePreferenceStore.ReadAttempts - 1, _f.Pauses.Count);
        Assert.Single(_f.Warnings);
    }

    [NonRootFact]
    public void ARead_onlyFolderLoadsTheSaveAndSaysItCannotWrite()
    {
        _f.Write(SaveFixture.Good);
        var folder = Path.GetDirectoryName(_f.SavePath)!;
        // Without the write bit, files in the folder can be read but none created, renamed or
        // deleted. The fixture's Dispose gives the bit back before it deletes the folder.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var before = _f.Snapshot();

        var store = _f.Open();
        Assert.Equal(100, store.GetInt("coins"));
        store.SetInt("coins", 101);
        store.Save();

        // Failing, not Off: the save is the store's own and the write was tried, but the system
        // refused it.
        Assert.Equal(SaveState.Failing, store.Status.State);
        Assert.Equal(before, _f.Snapshot());
        Assert.Contains("Could not write preferences", Assert.Single(_f.Warnings).Message);
    }

    [Fact]
    public void APathThatCannotBeUsedRunsInMemory()
    {
        // Common file systems allow 255 bytes in a name, so a folder name of 300 characters cannot
        // be created.
        var store = new FilePreferenceStore(_f.File(new string('n', 300), "prefs.json"), _f.Log);
        store.SetInt("coins", 3);
        store.Save();

        Assert.Equal(3, store.GetInt("coins"));
        // Off and Failing are both accepted; what counts is that the store does not claim to save.
        Assert.NotEqual(SaveState.Saving, store.Status.State);
        Assert.Contains("File name too long", Assert.Single(_f.Warnings).Message);
    }
}
