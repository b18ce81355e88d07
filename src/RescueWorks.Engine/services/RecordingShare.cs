using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Services;

/// <summary>Sharing on the desktop: the text goes to the clipboard when a backend provides one.</summary>
public sealed class RecordingShare(Log log, Action<string>? toClipboard) : IShare
{
    private readonly List<string> _shared = new();

    public IReadOnlyList<string> Shared => _shared;

    /// <summary>Raised after a share so the UI can show a short toast.</summary>
    public event Action<string>? Done;

    public void Share(string text)
    {
        _shared.Add(text);
        log.Info("share: text copied to the clipboard");
        try
        {
            toClipboard?.Invoke(text);
        }
        catch (Exception e)
        {
            log.Warning($"share: clipboard unavailable ({e.Message})");
        }
        Done?.Invoke(text);
    }
}
