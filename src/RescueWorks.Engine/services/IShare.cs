namespace RescueWorks.Engine.Services;

/// <summary>Shares a text the way the platform does.</summary>
public interface IShare
{
    void Share(string text);

    IReadOnlyList<string> Shared { get; }
}
