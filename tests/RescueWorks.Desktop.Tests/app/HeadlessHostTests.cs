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
    public void AutoplayRange_PastTheOpenLevels_IsRefusedInOneLine()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var prefs = Path.Combine(_root.FullName, "prefs.json");

        var code = Launcher.Run(["--headless", "--autoplay", "--levels", "5-7", "--prefs", prefs], output, errors);

        Assert.Equal(Launcher.UsageExitCode, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("level 5 is not open", line);
        Assert.Equal("", output.ToString());
    }
}
