namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// A loaded full-screen advert. Its events are raised on the network's own threads, never on the
/// game's main thread: a listener that touches the game hands its work to the main thread.
/// </summary>
public interface IFullScreenAd
{
    /// <summary>The advert unit it was loaded for.</summary>
    string AdUnit { get; }

    /// <summary>Whether it can still be shown (loaded, not shown yet, not destroyed).</summary>
    bool CanShowAd();

    void Destroy();

    AdResponseInfo? GetResponseInfo();

    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
}
