using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Services;

/// <summary>The desktop has no ad network: every request is recorded and logged, nothing is shown.</summary>
public sealed class RecordingAdvertising(Log log) : IAdvertising
{
    private readonly List<string> _requests = new();

    public IReadOnlyList<string> Requests => _requests;

    public bool ServesVideos => false;

    public void ShowBanner() => Record("banner top-left");

    public void HideBanner() => Record("banner hidden");

    public void ShowInterstitial() => Record("interstitial");

    public bool ShowVideoIfReady()
    {
        Record("video (none ready)");
        return false;
    }

    private void Record(string what)
    {
        _requests.Add(what);
        log.Info($"ad request: {what}");
    }
}
