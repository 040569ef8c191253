using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Services;

/// <summary>
/// The rewarded-advert answer of a build with no advert to show: every "RewardRequest" is answered
/// with "AdError", as a failed advert would be, so the screen that asked shows the error notice and
/// grants nothing. It lives for the whole run; a second copy removes itself.
/// </summary>
public sealed class NoRewardedAds : Component
{
    public static NoRewardedAds? Instance { get; private set; }

    /// <summary>Creates the one copy (or returns the live one).</summary>
    public static NoRewardedAds CreateObject()
    {
        if (Instance is { IsDestroyed: false } live) return live;
        var go = new GameObject(nameof(NoRewardedAds));
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<NoRewardedAds>();
    }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        NotificationCenter.Default.AddObserver(this, NotificationNames.RewardRequest, RewardRequest);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.RewardRequest);
    }

    public void RewardRequest() => NotificationCenter.Default.PostNotification(this, NotificationNames.AdError);
}
