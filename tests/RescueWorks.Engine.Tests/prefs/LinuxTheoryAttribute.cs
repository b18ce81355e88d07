namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>A theory about file types: only Linux tells the store a FIFO from a file (statx).</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "only Linux's statx tells FIFOs and devices from files";
    }
}
