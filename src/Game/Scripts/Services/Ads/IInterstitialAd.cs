namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>An interstitial advert: shown between two moments of play, with no reward.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
