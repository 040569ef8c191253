namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>A rewarded advert: <paramref name="onReward"/> is called (on a network thread) only when it was watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action onReward);
}
