/*
 * Open validates the address, records its normalised form, then calls the optional handler.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Services;

/// <summary>Records each link and hands http(s) ones to the backend's URL handler; anything else is refused.</summary>
public sealed class RecordingLinkOpener(Log log, Action<string>? open) : ILinkOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url)
    {
        // Null, relative and malformed addresses fail TryCreate and are refused here, before
        // anything is recorded.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log.Warning($"link refused: '{url}' is not an http(s) address");
            return;
        }
        // Recorded before the handler runs, so Opened also holds links whose handler threw or was
        // null.
        _opened.Add(uri.AbsoluteUri);
        log.Info($"open link: {uri.AbsoluteUri}");
        try
        {
            open?.Invoke(uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            log.Warning($"link could not be opened ({e.Message})");
        }
    }
}
