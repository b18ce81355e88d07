using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class WindowHostTests
{
    // the window library here speaks X11 only: a Wayland desktop reaches it through XWayland's DISPLAY
    [UnixDisplayTheory]
    [InlineData(":0", null, null)]
    [InlineData(":0", "wayland-0", null)]
    [InlineData(null, "wayland-0", "needs an X display")]
    [InlineData(null, null, "no display")]
    [InlineData("", "", "no display")]
    public void AWindowNeedsAnXDisplay(string? x11, string? wayland, string? problem)
    {
        var found = WindowHost.DisplayProblem(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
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
