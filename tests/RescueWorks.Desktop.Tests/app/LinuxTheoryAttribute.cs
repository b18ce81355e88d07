namespace RescueWorks.Desktop.Tests.App;

/// <summary>A theory that runs the game under a Linux shell's redirections (/dev/full, a closed stream).</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "the redirections and /dev/full are Linux's";
    }
}
