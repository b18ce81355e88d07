using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("headless-");

    public void Dispose() => _root.Delete(recursive: true);

    // No window, no sound device, no display: the run must not touch raylib at all.
    [Fact]
    public void Headless_RunsTheFramesAskedForAndReportsTheirTime()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var prefs = Path.Combine(_root.FullName, "prefs.json");

        var code = Launcher.Run(["--headless", "--frames", "5", "--prefs", prefs], output, errors);

        Assert.Equal(0, code);
        Assert.Contains("over 5 frames", output.ToString());
        Assert.DoesNotContain("exception", errors.ToString());
    }

    [Fact]
    public void ARunWhoseLastProgressCouldNotBeSavedSaysSoAndDoesNotExitZero()
    {
        // a file where the save's folder should be: every write fails, even for root
        var blocker = Path.Combine(_root.FullName, "blocked");
        File.WriteAllText(blocker, "");
        var errors = new StringWriter();

        var code = Launcher.Run(["--headless", "--autoplay", "--level", "1", "--prefs", Path.Combine(blocker, "prefs.json")], new StringWriter(), errors);

        Assert.Equal(Launcher.UnsavedExitCode, code);
        Assert.Contains("could not be saved", errors.ToString());
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveRunsWithoutSavingAndSaysSoOnce()
    {
        var prefs = Path.Combine(_root.FullName, "prefs.json");
        File.WriteAllText(prefs, """{"version":1,"ints":{"coins":24106}}""");
        using var first = new Engine.Prefs.FilePreferenceStore(prefs, new Engine.Core.Log());
        var errors = new StringWriter();

        var code = Launcher.Run(["--headless", "--autoplay", "--level", "1", "--prefs", prefs], new StringWriter(), errors);

        Assert.Equal(0, code);
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("Another copy"));
        Assert.Contains("24106", File.ReadAllText(prefs));
    }
}
