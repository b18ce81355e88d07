/*
 * Tests how two FilePreferenceStore instances share one save through its lock file: the holder of
 * the lock writes, while the other loads the values and keeps its own changes in memory. Each test
 * drives the stores with SetInt, Save and Tick, reads their Status, then reopens the path to see
 * which value reached the disk. The order of the calls decides who owns the save, so it cannot be
 * shuffled freely.
 */
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>Two copies of the game on one save: one writes, the other says it does not.</summary>
public sealed class SaveLockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no folder, log or lock is shared between
    /// cases.
    /// </summary>
    private readonly SaveFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ASecondStoreOnTheSameFileReadsButNeverWrites()
    {
        _f.Write(SaveFixture.Good);
        var first = _f.Open();
        var second = _f.Open();

        Assert.Equal(100, second.GetInt("coins"));
        Assert.Equal(SaveState.Off, second.Status.State);
        Assert.Equal(FilePreferenceStore.OtherCopyNotice, second.Status.Problem);
        Assert.Contains("Another copy", Assert.Single(_f.Warnings).Message);

        // the second copy earns a little, the first a lot: the first one's progress is what lasts
        second.SetInt("coins", 150);
        second.Save();
        first.SetInt("coins", 24206);
        first.Save();
        second.SetInt("coins", 160);
        // The ticks give the second store its chance to try again; the first still holds the lock,
        // so the state must stay Off.
        second.Tick(0);
        second.Tick(5);
        second.Save();

        Assert.Equal(SaveState.Saving, first.Status.State);
        Assert.Equal(24206, _f.Reopen(first).GetInt("coins"));
        Assert.Equal(SaveState.Off, second.Status.State);
    }

    [Fact]
    public void TheFirstToWriteAFreshSaveOwnsIt()
    {
        // neither finds a folder, so neither can lock at start
        var path = _f.File("new", "prefs.json");
        using var a = new FilePreferenceStore(path, _f.Log);
        using var b = new FilePreferenceStore(path, _f.Log);

        a.SetInt("coins", 10);
        a.Save();
        b.SetInt("coins", 20);
        b.Save();

        Assert.Equal(SaveState.Saving, a.Status.State);
        Assert.Equal(SaveState.Off, b.Status.State);
        // b gets no Save or Tick after this, so its 20 stays in memory and the file still holds
        // 10.
        a.Dispose();
        using var later = new FilePreferenceStore(path, new());
        Assert.Equal(10, later.GetInt("coins"));
    }

    [Fact]
    public void TheLockGoesWithItsStore()
    {
        _f.Write(SaveFixture.Good);
        var first = _f.Open();
        // The fixture disposes this store once more at the end, so Dispose has to bear a second
        // call.
        first.Dispose();

        var next = _f.Open();
        next.SetInt("coins", 5);
        next.Save();

        Assert.Equal(SaveState.Saving, next.Status.State);
        Assert.Equal(5, _f.Reopen(next).GetInt("coins"));
        Assert.Empty(_f.Warnings);
    }

    [Fact]
    public void ASecondCopySavesOnceTheFirstHasQuit_KeepingWhatTheFirstSavedMeanwhile()
    {
        _f.Write(SaveFixture.Good);
        var first = _f.Open();
        var second = _f.Open();
        second.SetInt("coins", 150);
        second.Save();
        Assert.True(second.LostToOtherCopy);

        // The second store changed only coins, so its late save must merge: 150 from its own
        // change and 7 from the file. Writing back all it had loaded would return Levelunlocked to
        // 4.
        first.SetInt("Levelunlocked", 7);
        first.Save();
        first.Dispose();
        second.Tick(0);
        second.Tick(2);

        Assert.Equal(SaveState.Saving, second.Status.State);
        Assert.Null(second.Status.Problem);
        Assert.False(second.LostToOtherCopy);
        var later = _f.Reopen(second);
        Assert.Equal((150, 7), (later.GetInt("coins"), later.GetInt("Levelunlocked")));
    }

    [LinuxFact]
    public void ACopyWhoseLockFileWasDeletedStopsBeforeOverwritingTheCopyThatTookANewOne()
    {
        _f.Write(SaveFixture.Good);
        var first = _f.Open();
        // On Linux this removes only the name: the first store still holds the old inode, while
        // the second locks a new file at the same path.
        File.Delete(_f.SavePath + ".lock");
        var second = _f.Open();
        second.SetInt("coins", 500);
        second.Save();

        first.SetInt("coins", 1);
        first.Save();

        Assert.Equal(SaveState.Saving, second.Status.State);
        Assert.Equal(SaveState.Off, first.Status.State);
        Assert.True(first.LostToOtherCopy);
        Assert.Contains("lock file was deleted", Assert.Single(_f.Warnings).Message);
        Assert.Equal(500, _f.Reopen(second).GetInt("coins"));
    }

    [Fact]
    public void ALockFileDeletedWithNoOtherCopyIsTakenAgain()
    {
        _f.Write(SaveFixture.Good);
        var store = _f.Open();
        File.Delete(_f.SavePath + ".lock");

        store.SetInt("coins", 7);
        store.Save();
        // A store opened now can only be Off if the save above put a lock back at the path.
        var other = _f.Open();

        Assert.Equal(SaveState.Saving, store.Status.State);
        Assert.Equal(SaveState.Off, other.Status.State);
        Assert.Equal(7, other.GetInt("coins"));
    }
}
