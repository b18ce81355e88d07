namespace RescueWorks.Engine.Services;

/// <summary>The advertising service the game asks for banners, interstitials and videos.</summary>
public interface IAdvertising
{
    /// <summary>Whether there is a video service at all; without one no video is ever ready.</summary>
    bool ServesVideos { get; }

    void ShowBanner();

    void HideBanner();

    void ShowInterstitial();

    /// <summary>Shows a video advert when one is ready; false when none is.</summary>
    bool ShowVideoIfReady();

    IReadOnlyList<string> Requests { get; }
}
