namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// Our own advert network for the desktop: adverts are cards promoting the maker's other games. Loads
/// take a while and sometimes fail (both settings), and every answer and event comes on a worker
/// thread, so the advert cache meets what it would meet with a real network.
/// </summary>
public sealed class HouseAdNetwork : IAdvertisingService
{
    private readonly Random _random;
    private readonly object _randomLock = new();
    private int _pending;
    private long _served;

    public HouseAdNetwork(HouseAdSettings settings, IAdPresenter presenter)
    {
        Settings = (settings ?? throw new ArgumentNullException(nameof(settings))).Checked();
        Presenter = presenter ?? throw new ArgumentNullException(nameof(presenter));
        _random = Settings.Seed is { } seed ? new Random(seed) : Engine.Recording.RunSeed.NewRandom(nameof(HouseAdNetwork));
    }

    public HouseAdSettings Settings { get; }
    public IAdPresenter Presenter { get; }

    /// <summary>Loads and events not delivered yet.</summary>
    public int Pending => Volatile.Read(ref _pending);

    public void Initialize(Action onComplete) => Raise(onComplete);

    public void LoadRewarded(string adUnit, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        Load(adUnit, rewarded: true, (ad, error) => onLoaded(ad, error));

    public void LoadInterstitial(string adUnit, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        Load(adUnit, rewarded: false, (ad, error) => onLoaded(ad, error));

    private void Load(string adUnit, bool rewarded, Action<HouseAd?, AdError?> onLoaded)
    {
        double delay, roll;
        int promotion;
        long micros;
        lock (_randomLock)
        {
            delay = Settings.MinLoadDelaySeconds + _random.NextDouble() * (Settings.MaxLoadDelaySeconds - Settings.MinLoadDelaySeconds);
            roll = _random.NextDouble();
            promotion = _random.Next(HousePromotions.Count);
            micros = rewarded ? _random.Next(4000, 12000) : _random.Next(1500, 6000);
        }
        var fails = roll < Settings.FailureRate;
        Raise(() =>
        {
            if (fails)
            {
                onLoaded(null, new AdError(3, "no fill"));
                return;
            }
            var id = Interlocked.Increment(ref _served);
            var info = new AdResponseInfo($"house-{id}", new AdapterResponseInfo("House cards", "house", $"Promotion {promotion}", $"house-card-{promotion}", typeof(HouseAdNetwork).FullName));
            onLoaded(new HouseAd(this, adUnit, rewarded, promotion, micros, info), null);
        }, delay);
    }

    /// <summary>Runs <paramref name="action"/> on a worker thread after <paramref name="delaySeconds"/>.</summary>
    internal void Raise(Action action, double delaySeconds = 0)
    {
        Interlocked.Increment(ref _pending);
        var wait = delaySeconds > 0 ? Task.Delay(TimeSpan.FromSeconds(delaySeconds)) : Task.CompletedTask;
        wait.ContinueWith(_ =>
        {
            try
            {
                action();
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        }, TaskScheduler.Default);
    }
}
