namespace RescueWorks.Engine.Services;

/// <summary>The advertising service the game asks for banners, interstitials and videos.</summary>
public interface IAdvertising
{
    void ShowBanner();

    void HideBanner();

    void ShowInterstitial();

    /// <summary>Shows a video advert when one is ready; false when none is.</summary>
    bool ShowVideoIfReady();

    IReadOnlyList<string> Requests { get; }
}
