using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

/// <summary>A fact that needs a Unix machine without a display: skipped, not passed, anywhere else.</summary>
public sealed class NoDisplayFactAttribute : FactAttribute
{
    public NoDisplayFactAttribute()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            Skip = "windows here need no X11 or Wayland display";
        else if (WindowHost.DisplayProblem(Environment.GetEnvironmentVariable) is null)
            Skip = "a display is present";
    }
}
