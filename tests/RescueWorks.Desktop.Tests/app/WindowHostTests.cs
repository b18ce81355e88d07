using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class WindowHostTests
{
    [UnixDisplayTheory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    public void AWindowNeedsADisplay(string? x11, string? wayland, bool expected)
    {
        Assert.Equal(expected, WindowHost.HasDisplay(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null));
    }

    // Without a display the run must end with a clear error, not take raylib down with it.
    [NoDisplayFact]
    public void WithoutADisplay_TheWindowedGameExitsWithAnError()
    {
        var errors = new StringWriter();
        var prefs = Path.Combine(Path.GetTempPath(), $"rw-nodisplay-{Guid.NewGuid():N}.json");
        Assert.Equal(Launcher.FailureExitCode, Launcher.Run(["--frames", "1", "--prefs", prefs], new StringWriter(), errors));
        Assert.Contains("no display", errors.ToString());
    }
}
