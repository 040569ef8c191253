namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>A network with no adverts: it starts, and every load fails, so a reward request is answered with the advert error.</summary>
public sealed class NoAdNetwork : IAdvertisingService
{
    public static readonly AdError NoFill = new(3, "no advertising network");

    public void Initialize(Action onComplete) => onComplete();

    public void LoadRewarded(string adUnit, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) => onLoaded(null, NoFill);

    public void LoadInterstitial(string adUnit, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) => onLoaded(null, NoFill);
}
