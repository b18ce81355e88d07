/*
 * Checks that the window is opened with a scratch folder as the working directory, and that such
 * folders are cleaned up. The callback given to OpenWindowHere records the directory in force
 * while it runs.
 */
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class StrayCaptureSinkTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("sink-");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("missing")]
    [InlineData("a-file")]
    public void AnUnusableTempFolder_StillOpensTheWindow_InTheWorkingFolder(string kind)
    {
        // One case has no folder at this path, the other has a plain file there; neither can hold
        // a scratch folder.
        var temp = Path.Combine(_root.FullName, kind);
        if (kind == "a-file")
            File.WriteAllText(temp, "");
        var here = Directory.GetCurrentDirectory();
        string? openedIn = null;

        using (var sink = new StrayCaptureSink([temp]))
            sink.OpenWindowHere(() => openedIn = Directory.GetCurrentDirectory());

        Assert.Equal(here, openedIn);
        // The working directory belongs to the whole process, so a change left behind would reach
        // other code.
        Assert.Equal(here, Directory.GetCurrentDirectory());
    }

    [Fact]
    public void TheScratchFolder_GoesWithTheWindow_AndFoldersOfDeadRunsAreSwept()
    {
        // The number in the name is a process id. No process has 999999999, so that folder goes;
        // this process's own id and a name without a number must both survive.
        var dead = Directory.CreateDirectory(Path.Combine(_root.FullName, "rescueworks-999999999-abcdef"));
        File.WriteAllText(Path.Combine(dead.FullName, "screenshot000.png"), "x");
        var alive = Directory.CreateDirectory(Path.Combine(_root.FullName, $"rescueworks-{Environment.ProcessId}-keepme"));
        var foreign = Directory.CreateDirectory(Path.Combine(_root.FullName, "rescueworks-notapid"));
        string? openedIn = null;

        using (var sink = new StrayCaptureSink([_root.FullName]))
        {
            sink.OpenWindowHere(() => openedIn = Directory.GetCurrentDirectory());
            Assert.StartsWith(Path.Combine(_root.FullName, "rescueworks-"), openedIn);
            Assert.True(Directory.Exists(openedIn));
        }

        Assert.False(Directory.Exists(openedIn));
        Assert.False(dead.Exists && Directory.Exists(dead.FullName));
        Assert.True(Directory.Exists(alive.FullName));
        Assert.True(Directory.Exists(foreign.FullName));
    }
}
