namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>A fact about which file a path is now: only Linux tells the store (statx inodes).</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "only Linux's statx tells one file at a path from the next";
    }
}
