using Cluckshot.Game.Scripts.Services.Ads;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>
/// An advertising network the test drives: it keeps every load until the test answers it, and answers
/// (and advert events) come from another thread, as a real network's do.
/// </summary>
internal sealed class FakeAdNetwork : IAdvertisingService
{
    public readonly List<(string Unit, AdRequest Request, Action<IRewardedAd?, AdError?> Done)> RewardedLoads = new();
    public readonly List<(string Unit, AdRequest Request, Action<IInterstitialAd?, AdError?> Done)> InterstitialLoads = new();
    private Action? _init;

    public int Initializations { get; private set; }

    public void Initialize(Action onComplete)
    {
        Initializations++;
        _init = onComplete;
    }

    public void CompleteInitialization() => OnOtherThread(_init!);

    public void LoadRewarded(string adUnit, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) => RewardedLoads.Add((adUnit, request, onLoaded));

    public void LoadInterstitial(string adUnit, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) => InterstitialLoads.Add((adUnit, request, onLoaded));

    /// <summary>Answers the oldest unanswered rewarded load with a new advert (or <paramref name="error"/>); returns the advert.</summary>
    public FakeAd AnswerRewarded(AdError? error = null)
    {
        var load = RewardedLoads[0];
        RewardedLoads.RemoveAt(0);
        var ad = new FakeAd(load.Unit);
        OnOtherThread(() => load.Done(error is null ? ad : null, error));
        return ad;
    }

    public FakeAd AnswerInterstitial(AdError? error = null)
    {
        var load = InterstitialLoads[0];
        InterstitialLoads.RemoveAt(0);
        var ad = new FakeAd(load.Unit);
        OnOtherThread(() => load.Done(error is null ? ad : null, error));
        return ad;
    }

    public static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }
}
