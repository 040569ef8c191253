using Cluckshot.Engine.Recording;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Services.Leaderboard;

/// <summary>
/// Publishes the player's total distance on the leaderboard service: signs in on its first frame,
/// reports the total after each flight and opens the service's view from the home menu. One live
/// instance for the whole run, reached through <see cref="gPlayServiceManager"/>. Failures are never
/// shown to the player: a failed sign-in is silent and not retried, a failed report is only logged.
/// </summary>
public sealed class GPlayServicesManager : Component
{
    public const string ReportSuccessEvent = "report_total_score_success";
    public const string ReportErrorEvent = "report_total_score_error";
    public const string TotalScoreParameter = "total_score";

    /// <summary>The live instance; empty before the first manager is created and after it is destroyed.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<GPlayServicesManager> Live = new();

    public static GPlayServicesManager? gPlayServiceManager
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    /// <summary>The total-distance board's identifier; empty until the first frame.</summary>
    public string leaderboardTotalScoresID = "";

    // Service callbacks may arrive on the service's threads; what must touch scenes runs here, on the main thread.
    // A recording keeps the frame each answer ran in, so a replay runs it there too.
    private readonly MainThreadInbox _mainThread = new(MainThreadChannel);

    /// <summary>The name a recording keeps the service's answers under.</summary>
    public const string MainThreadChannel = "leaderboard";

    private static readonly HostLocal<ILeaderboardService> ServiceSlot = new(() => new LocalLeaderboardService(DataFolder.Current));

    /// <summary>
    /// The running host's leaderboard service, chosen by the program at start-up; a host without one
    /// gets the desktop's local board in its data folder. Setting null puts that default back.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static ILeaderboardService LeaderboardService
    {
        get => ServiceSlot.Value!;
        set => ServiceSlot.Value = value;
    }

    /// <summary>The service this manager uses: the one given when the object is built, else <see cref="LeaderboardService"/>.</summary>
    public ILeaderboardService? Service { get; set; }

    /// <summary>Whether the last sign-in succeeded (null while none has answered).</summary>
    public bool? SignedIn { get; private set; }

    /// <summary>Builds the manager's object; a second one while a live manager exists removes itself.</summary>
    public static GPlayServicesManager CreateObject(ILeaderboardService? service = null)
    {
        var go = new GameObject(nameof(GPlayServicesManager));
        return go.AddComponent(new GPlayServicesManager { Service = service });
    }

    protected override void Awake()
    {
        if (!IsAlive(gPlayServiceManager))
        {
            gPlayServiceManager = this;
            GameObject.DontDestroyOnLoad(GameObject);
            Service ??= LeaderboardService;
        }
        else if (gPlayServiceManager != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        if (gPlayServiceManager != this) return;
        leaderboardTotalScoresID = ConstantsVellumoor.ID_LEADERBOARD_BEST_SCORES_ANDROID;
        Service?.Activate();
        SingInSocial(false);
    }

    protected override void Update()
    {
        _mainThread.Drain();
    }

    protected override void OnDestroy()
    {
        if (gPlayServiceManager == this) gPlayServiceManager = null;
    }

    /// <summary>Signs the player in; on success, opens the leaderboard view when <paramref name="fromLeaderboardButton"/>.</summary>
    public void SingInSocial(bool fromLeaderboardButton)
    {
        if (Service is not { } service) return;
        service.Authenticate(success => _mainThread.Post(() =>
        {
            SignedIn = success;
            if (!success)
            {
                Log.Info(nameof(GPlayServicesManager), "Leaderboard sign-in failed.");
                return;
            }
            if (fromLeaderboardButton) GetFullLeaderboardData();
        }));
    }

    /// <summary>Submits the total distance; the answer is logged as an analytics event with the score.</summary>
    public void ReportTotalScore(long score)
    {
        if (Service is not { } service)
        {
            Log.Warn(nameof(GPlayServicesManager), "No leaderboard service; the total score was not reported.");
            Analytics.Analytics.LogEvent(ReportErrorEvent, new AnalyticsParameter(TotalScoreParameter, score));
            return;
        }
        service.ReportScore(score, leaderboardTotalScoresID, success =>
            Analytics.Analytics.LogEvent(success ? ReportSuccessEvent : ReportErrorEvent, new AnalyticsParameter(TotalScoreParameter, score)));
    }

    /// <summary>Opens the service's view of the total-distance board, signed in or not.</summary>
    public void GetFullLeaderboardData() => Service?.ShowLeaderboardUI(leaderboardTotalScoresID);
}
