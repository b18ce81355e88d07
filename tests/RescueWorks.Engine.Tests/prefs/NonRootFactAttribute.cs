namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>A test of a permission error, which root never gets: skipped, not passed, when run as root.</summary>
internal sealed class NonRootFactAttribute : FactAttribute
{
    public NonRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix file modes";
        else if (Environment.IsPrivilegedProcess)
            Skip = "root reads and writes whatever the file modes say, so the permission error cannot happen";
    }
}
