namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// An advertising network as the advert cache uses it. Callbacks and advert events arrive on the
/// network's own threads (the cache queues them to the main thread).
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Starts the network; <paramref name="onComplete"/> is called once it is ready.</summary>
    void Initialize(Action onComplete);

    void LoadRewarded(string adUnit, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    void LoadInterstitial(string adUnit, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);
}
