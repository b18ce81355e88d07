namespace RescueWorks.Desktop.Tests.App;

/// <summary>A theory about X11 and Wayland displays: skipped, not passed, where windows need neither.</summary>
public sealed class UnixDisplayTheoryAttribute : TheoryAttribute
{
    public UnixDisplayTheoryAttribute()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            Skip = "windows here need no X11 or Wayland display";
    }
}
