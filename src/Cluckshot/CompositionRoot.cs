using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Services.Review;

namespace Cluckshot;

/// <summary>
/// The one place the program chooses the game's services. They go into the host's own context, so
/// they live and end with the host; the log, data folder and language were settled on the command
/// line before the host was built, and the host took them over.
/// </summary>
internal static class CompositionRoot
{
    /// <param name="promoHost">The cross-promotion host given on the command line; null takes the one in the settings file.</param>
    /// <param name="askConsent">Whether the advert choice may be asked; null asks in a window only (a replay says as its recording did).</param>
    public static void Install(GameHost host, bool headless, string? promoHost = null, bool? askConsent = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (HostContext.Current != host.Context) throw new InvalidOperationException("Services are installed from the host's own flow.");
        var folder = DataFolder.Current;
        Analytics.Service = new DesktopAnalyticsService(folder);
        InAppReview.Manager = new DesktopReviewManager(folder);
        GPlayServicesManager.LeaderboardService = new LocalLeaderboardService(folder);
        var settings = ServiceSettings.Load(folder);
        CrossPromotionController.CatalogueSource = new PromoCatalogueSource(promoHost ?? settings.PromoHost);
        RewardedVideo.Network = new HouseAdNetwork(settings.Ads, new SceneAdPresenter());
        RewardedVideo.RemoteConfig = new JsonRemoteConfig(settings.RemoteConfigUrl, folder, settings.RemoteConfigFile);
        ConsentBootstrap.Service = new DesktopConsentService(folder, canAsk: askConsent ?? !headless);
        // The advert cache takes the flight's advert slot when it is created; the quest controller and the
        // reactor display are the game scene's own.
        FlightServices.Ads = null;
        FlightServices.Quests = null;
        FlightServices.Reactor = null;
    }
}
