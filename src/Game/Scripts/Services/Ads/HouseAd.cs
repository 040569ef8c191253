/*
 * Moves one advert one way through its states: loaded, shown, destroyed. Both Show overloads meet
 * in Present, which claims the single showing, hands a card to the network's presenter and turns
 * its answer into events. Every event goes out through the network's Raise, so handlers run on
 * worker threads, while the presenter is called on the caller's thread.
 */
namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// One advert of our own network: a card promoting one of the maker's games. Shown once; its events
/// are raised on the network's threads, as a real network's would be.
/// </summary>
public sealed class HouseAd : IRewardedAd, IInterstitialAd
{
    private readonly HouseAdNetwork _network;
    private readonly AdResponseInfo _info;
    private int _state; // 0 loaded, 1 shown, 2 destroyed

    internal HouseAd(HouseAdNetwork network, string adUnit, bool rewarded, int promotion, long paidMicros, AdResponseInfo info)
    {
        _network = network;
        AdUnit = adUnit;
        Rewarded = rewarded;
        Promotion = promotion;
        PaidMicros = paidMicros;
        _info = info;
    }

    public string AdUnit { get; }
    public bool Rewarded { get; }
    public int Promotion { get; }
    public long PaidMicros { get; }
    public bool Destroyed => Volatile.Read(ref _state) == 2;

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    public bool CanShowAd() => Volatile.Read(ref _state) == 0;

    public void Destroy() => Interlocked.Exchange(ref _state, 2);

    public AdResponseInfo? GetResponseInfo() => _info;

    public void Show(Action onReward) => Present(onReward);

    public void Show() => Present(null);

    private void Present(Action? onReward)
    {
        // The atomic swap from 0 to 1 lets one caller win: a second Show finds 1, a Show after
        // Destroy finds 2, and both get the failure event instead of a card.
        if (Interlocked.CompareExchange(ref _state, 1, 0) != 0)
        {
            _network.Raise(() => OnAdFullScreenContentFailed?.Invoke(new AdError(1, "the advert was already shown or destroyed")));
            return;
        }
        var card = new AdCard(Promotion, Rewarded, _network.Settings.RewardedSeconds, _network.Settings.CloseAfterSeconds);
        _network.Raise(() =>
        {
            OnAdImpressionRecorded?.Invoke();
            // Micros are millionths, so 4000 reports 0.004 USD.
            OnAdPaid?.Invoke(new AdValue(PaidMicros, "USD", AdPrecision.Estimated));
        });
        _network.Presenter.Present(card, watched => _network.Raise(() =>
        {
            // The reward runs before the close event in the same callback, so close handlers find
            // it already granted; interstitials pass null and skip it.
            if (watched && onReward is not null) onReward();
            OnAdFullScreenContentClosed?.Invoke();
        }));
    }

    /// <summary>The card's "get the game" button was pressed.</summary>
    public void Click() => _network.Raise(() => OnAdClicked?.Invoke());
}
