using Cluckshot.Engine.Core;
using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// The game's one advertising component: a small cache of loaded rewarded and interstitial adverts,
/// kept fresh in the background, shown when the flight asks for an interstitial or a screen posts a
/// reward request; the reward goes back to the screen as the notification it named. The network
/// answers on its own threads; every answer is queued and run here on the main thread.
/// </summary>
public sealed partial class RewardedVideo : Component, IAdLayer
{
    public const float AD_REFRESH_SECONDS = 3300f;
    public const float CACHE_MAINTENANCE_INTERVAL = 120f;
    public const float INITIAL_MAINTENANCE_DELAY_SECONDS = 5f;
    public const float LOAD_RETRY_SECONDS = 8f;
    public const float RemoteConfigRefetchSeconds = 21600f;
    public const string RemoteConfigUseHighValueInterstitialKey = "use_high_value_interstitial";
    public const double MicrosToCurrencyUnit = 1000000.0;
    public const string RevenueEventName = "ad_revenue_paid";

    /// <summary>The "ad_platform" of revenue events: our own network's short name.</summary>
    public const string RevenuePlatform = "house";

    // One per running host, kept in its context.
    private static readonly HostLocal<RewardedVideo> Live = new();
    private static readonly HostLocal<IAdvertisingService> NetworkSlot = new(() => new NoAdNetwork());
    private static readonly HostLocal<IRemoteConfigService> RemoteSlot = new(() => new NoRemoteConfig());

    /// <summary>The live instance; empty before the first is created and after it is destroyed.</summary>
    public static RewardedVideo? rewardedVideoInstance
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    /// <summary>The running host's advertising network, chosen by the program; by default one that has no adverts.</summary>
    [AllowNull]
    public static IAdvertisingService Network
    {
        get => NetworkSlot.Value!;
        set => NetworkSlot.Value = value;
    }

    /// <summary>The running host's remote configuration; by default one that reads every key as false.</summary>
    [AllowNull]
    public static IRemoteConfigService RemoteConfig
    {
        get => RemoteSlot.Value!;
        set => RemoteSlot.Value = value;
    }

    public IRewardedAd? rewardedAd;
    public IInterstitialAd? interstitialAd;
    public string? pendingRewardType;
    public string? inFlightRewardType;
    public string idRewarded = "";
    public string idInterestitial = "";
    public string idInterestitialHighValue = "";
    public bool useHighValueInterstitial;
    public string currentInterstitialAdUnitId = "";
    public float lastRemoteConfigFetchRealtime = -999999f;
    private volatile bool _remoteConfigFetchInFlight;
    public int rewardedCacheSize = 2;
    public int interstitialCacheSize = 1;
    public int rewardedLoadsInFlight;
    public int interstitialLoadsInFlight;
    public bool initialized;
    public bool initializationStarted;
    public bool shuttingDown;
    public bool cacheMaintenanceEnabled;
    public float nextCacheMaintenanceAt = -1f;
    public bool rewardedRetryScheduled;
    public float rewardedRetryAt = -1f;
    public bool interstitialRetryScheduled;
    public float interstitialRetryAt = -1f;
    // Answers from the network's threads wait here for the main thread; a recording keeps the frame each ran in.
    private readonly Engine.Recording.MainThreadInbox _mainThreadActions = new(MainThreadChannel);

    /// <summary>The name a recording keeps the network's answers under.</summary>
    public const string MainThreadChannel = "adverts";
    public readonly Queue<CachedAd<IRewardedAd>> rewardedCache = new();
    public readonly Queue<CachedAd<IInterstitialAd>> interstitialCache = new();

    /// <summary>The network adverts come from: the one given when the object is built, else <see cref="Network"/>.</summary>
    public IAdvertisingService? adService;

    /// <summary>The remote switch of the interstitial unit: the one given when built, else <see cref="RemoteConfig"/>.</summary>
    public IRemoteConfigService? remoteConfig;

    /// <summary>Whether the game has the input focus; a test may stand in for the window.</summary>
    public Func<bool> hasFocus = static () => Application.IsFocused;

    // Revenue is logged on the network's thread: the analytics service of this host, taken on the main thread.
    private IAnalyticsService? _analytics;

    public bool remoteConfigFetchInFlight => _remoteConfigFetchInFlight;

    /// <summary>Seconds of real time since start-up, the clock every advert time is kept in.</summary>
    public static float Now => (float)Time.RealtimeSinceStartup;

    /// <summary>Builds the component's object; a second one while a live one exists removes itself.</summary>
    public static RewardedVideo CreateObject(IAdvertisingService? service = null, IRemoteConfigService? remote = null)
    {
        var go = new GameObject(nameof(RewardedVideo));
        return go.AddComponent(new RewardedVideo { adService = service, remoteConfig = remote });
    }

    protected override void Awake()
    {
        if (IsAlive(rewardedVideoInstance) && rewardedVideoInstance != this)
        {
            _duplicate = true;
            GameObject.Destroy(GameObject);
            return;
        }
        rewardedVideoInstance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        adService ??= Network;
        remoteConfig ??= RemoteConfig;
        _analytics = Analytics.Analytics.Service;
    }

    private bool _duplicate;

    protected override void OnEnable()
    {
        if (!_duplicate) ConsentBootstrap.OnCanRequestAds += InitializeAds;
    }

    protected override void OnDisable() => ConsentBootstrap.OnCanRequestAds -= InitializeAds;

    protected override void Start()
    {
        idRewarded = ConstantsVellumoor.ID_REWARDED_ANDROID;
        idInterestitial = ConstantsVellumoor.ID_INTERSTITIAL_ANDROID;
        idInterestitialHighValue = ConstantsVellumoor.ID_INTERSTITIAL_ANDROID_HIGH_VALUE;
        currentInterstitialAdUnitId = idInterestitial;
        NotificationCenter.Default.AddObserver(this, NotificationNames.RewardRequest, RewardRequest);
    }

    public void InitializeAds()
    {
        if (initializationStarted || initialized || shuttingDown || adService is null) return;
        initializationStarted = true;
        adService.Initialize(() => EnqueueMainThread(() =>
        {
            if (shuttingDown) return;
            initialized = true;
            UpdateRemoteConfigInterstitialSelection(force: true);
            EnsureRewardedCacheFilled();
            EnsureInterstitialCacheFilled();
            StartCacheMaintenance();
        }));
    }

    protected override void Update()
    {
        DrainMainThreadActions();
        if (shuttingDown) return;
        var now = Now;
        if (cacheMaintenanceEnabled && now >= nextCacheMaintenanceAt)
        {
            nextCacheMaintenanceAt = now + CACHE_MAINTENANCE_INTERVAL;
            MaintainCaches();
        }
        if (rewardedRetryScheduled && now >= rewardedRetryAt)
        {
            rewardedRetryScheduled = false;
            rewardedRetryAt = -1f;
            LoadRewardedIntoCache();
        }
        if (interstitialRetryScheduled && now >= interstitialRetryAt)
        {
            interstitialRetryScheduled = false;
            interstitialRetryAt = -1f;
            LoadInterstitialIntoCache();
        }
    }

    public void StartCacheMaintenance()
    {
        cacheMaintenanceEnabled = true;
        nextCacheMaintenanceAt = Now + INITIAL_MAINTENANCE_DELAY_SECONDS;
    }

    public void StopCacheMaintenance()
    {
        cacheMaintenanceEnabled = false;
        nextCacheMaintenanceAt = -1f;
    }

    /// <summary>Hands <paramref name="action"/> from any thread to the start of the main thread's next frame.</summary>
    public void EnqueueMainThread(Action? action)
    {
        if (action is null || shuttingDown) return;
        _mainThreadActions.Post(action);
    }

    /// <summary>Runs the queued actions in arrival order (all waiting, or in a replay those the recording ran now); one that throws is logged and skipped.</summary>
    public void DrainMainThreadActions() => _mainThreadActions.Drain();

    /// <summary>Actions waiting for the main thread.</summary>
    public int QueuedActions
    {
        get
        {
            return _mainThreadActions.Count;
        }
    }

    protected override void OnDestroy()
    {
        if (_duplicate) return;
        rewardedRetryScheduled = interstitialRetryScheduled = false;
        rewardedRetryAt = interstitialRetryAt = -1f;
        shuttingDown = true;
        StopCacheMaintenance();
        _mainThreadActions.Clear();
        NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.RewardRequest);
        DestroyAllCachedAds();
        if (rewardedVideoInstance == this) rewardedVideoInstance = null;
    }
}
