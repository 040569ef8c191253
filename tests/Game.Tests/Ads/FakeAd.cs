/*
 * Plays both advert kinds, so one class can answer rewarded and interstitial loads. Showing it
 * just counts the call and, for a rewarded advert, keeps the reward callback; the rest happens
 * when the test calls Reward, Close, Pay and the like. Those run their callbacks on a second
 * thread and wait for it to end, so work the cache leaves for a frame still needs a Host.Step.
 */
using Cluckshot.Game.Scripts.Services.Ads;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>A loaded advert the test controls: whether it can show, and the events it raises (from another thread).</summary>
internal sealed class FakeAd(string unit) : IRewardedAd, IInterstitialAd
{
    public string AdUnit { get; } = unit;
    public bool Showable { get; set; } = true;
    public bool Destroyed { get; private set; }
    public int Shows { get; private set; }
    public AdResponseInfo? Info { get; set; } = new("resp-1", new AdapterResponseInfo("House cards", "src-1", "Promo", "inst-1", "Fake.Adapter"));
    private Action? _reward;

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    /// <summary>
    /// One show uses the advert up, and so does Destroy, whatever Showable says.
    /// </summary>
    public bool CanShowAd() => Showable && !Destroyed && Shows == 0;
    public void Destroy() => Destroyed = true;
    public AdResponseInfo? GetResponseInfo() => Info;

    public void Show(Action onReward)
    {
        Shows++;
        _reward = onReward;
    }

    public void Show() => Shows++;

    /// <summary>
    /// Needs a rewarded Show first, because _reward is null until then.
    /// </summary>
    public void Reward() => FakeAdNetwork.OnOtherThread(_reward!);
    public void Close() => FakeAdNetwork.OnOtherThread(() => OnAdFullScreenContentClosed?.Invoke());
    public void FailToShow(string message) => FakeAdNetwork.OnOtherThread(() => OnAdFullScreenContentFailed?.Invoke(new AdError(7, message)));
    public void Pay(AdValue value) => FakeAdNetwork.OnOtherThread(() => OnAdPaid?.Invoke(value));
    public void Impression() => FakeAdNetwork.OnOtherThread(() => OnAdImpressionRecorded?.Invoke());
    public void Click() => FakeAdNetwork.OnOtherThread(() => OnAdClicked?.Invoke());
}
