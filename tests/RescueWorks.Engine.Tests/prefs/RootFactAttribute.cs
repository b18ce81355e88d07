namespace RescueWorks.Engine.Tests.Prefs;

/// <summary>A test that needs root on Linux (to make a device node).</summary>
internal sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "making a device node needs root on Linux";
    }
}
