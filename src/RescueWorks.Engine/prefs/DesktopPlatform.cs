namespace RescueWorks.Engine.Prefs;

/// <summary>The desktop families whose config folders differ.</summary>
internal enum DesktopPlatform
{
    Unix,
    Windows,
    MacOS,
}
