using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class WindowHostTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    public void AWindowNeedsADisplay(string? x11, string? wayland, bool expected)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        Assert.Equal(expected, WindowHost.HasDisplay(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null));
    }

    // Without a display the run must end with a clear error, not take raylib down with it.
    [Fact]
    public void WithoutADisplay_TheWindowedGameExitsWithAnError()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || WindowHost.HasDisplay(Environment.GetEnvironmentVariable))
            return;
        var errors = new StringWriter();
        var prefs = Path.Combine(Path.GetTempPath(), $"rw-nodisplay-{Guid.NewGuid():N}.json");
        Assert.Equal(Launcher.FailureExitCode, Launcher.Run(["--frames", "1", "--prefs", prefs], new StringWriter(), errors));
        Assert.Contains("no display", errors.ToString());
    }
}
