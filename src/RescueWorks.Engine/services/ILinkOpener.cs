namespace RescueWorks.Engine.Services;

/// <summary>Opens an external link. Callers pass addresses from the game's settings, never player input.</summary>
public interface ILinkOpener
{
    void Open(string url);

    IReadOnlyList<string> Opened { get; }
}
