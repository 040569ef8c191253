/*
 * Takes adverts out of the caches, shows them and turns their callbacks into notifications,
 * refills and analytics events. A reward request stores the name of the notification to post,
 * which becomes the in-flight name when an advert is about to show and is posted once the reward
 * is earned. Advert callbacks go through the main-thread queue, except the paid one, which logs
 * where it is raised. Queued handlers test shuttingDown again because the component may have begun
 * to close after they were posted.
 */
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Showing adverts, routing rewards back by name, and the events each advert raises.</summary>
public sealed partial class RewardedVideo
{
    /// <summary>Handler of "RewardRequest": the data names the notification to post once the reward is earned.</summary>
    public void RewardRequest(Notification notification)
    {
        // Data that is not a string becomes null: the advert is still shown, but no reward
        // notification is posted and the events say "unknown".
        pendingRewardType = notification.data as string;
        Log("rewarded_requested", new AnalyticsParameter("reward_type", OrUnknown(pendingRewardType)));
        ShowRewardedVideo();
    }

    /// <summary>
    /// Focus is asked for only here, not in the cache checks, so losing the window does not make
    /// cached adverts invalid.
    /// </summary>
    public bool CanShowNow(IFullScreenAd? ad) => ad is not null && CanShow(ad) && hasFocus();

    public void ShowRewardedVideo()
    {
        var ad = DequeueValidRewarded();
        if (ad is not null && CanShowNow(ad))
        {
            // Set before Show because the reward callback reads it. A later request changes only
            // pendingRewardType until an advert is ready for it, so it cannot redirect a reward
            // still on its way.
            inFlightRewardType = pendingRewardType;
            try
            {
                // Returning here means only that Show did not throw; a failure reported later
                // arrives through OnAdFullScreenContentFailed.
                ad.Show(() => EnqueueMainThread(RewardEarned));
                return;
            }
            catch (Exception e)
            {
                LogShowFailure("rewarded", e.Message);
            }
        }
        else Log("ad_error", new AnalyticsParameter("ad_type", "rewarded"), new AnalyticsParameter("error_reason", "not_ready"), new AnalyticsParameter("error_message", "not_ready"));
        // Reached both when no advert was ready and when Show threw, so the screen that asked gets
        // an answer either way.
        NotificationCenter.Default.PostNotification(this, NotificationNames.AdError);
        EnsureRewardedCacheFilled();
        UpdatePublicCurrentRefs();
    }

    private void RewardEarned()
    {
        if (shuttingDown) return;
        // A rewarded advert postpones the next interstitial; the counter is reset before the reward is handed out.
        if (EstadoJuego.estadoJuego is { } estado) estado.gamesCounterToInterstitial = 0;
        // The stored name is itself the notification posted, which is how the reward finds its way
        // back to the screen that asked.
        if (!string.IsNullOrEmpty(inFlightRewardType)) NotificationCenter.Default.PostNotification(this, inFlightRewardType);
        Log("rewarded_ad_completed", new AnalyticsParameter("reward_type", OrUnknown(inFlightRewardType)));
    }

    /// <summary>
    /// Unlike the rewarded path, a failure here is only logged and posts no AdError notification.
    /// </summary>
    public void ShowInterestitial()
    {
        var ad = DequeueValidInterstitial();
        if (ad is not null && CanShowNow(ad))
        {
            try
            {
                ad.Show();
                return;
            }
            catch (Exception e)
            {
                LogShowFailure("interstitial", e.Message);
            }
        }
        else Log("ad_error", new AnalyticsParameter("ad_type", "interstitial"), new AnalyticsParameter("error_reason", "not_ready"), new AnalyticsParameter("error_message", "not_ready"));
        EnsureInterstitialCacheFilled();
        UpdatePublicCurrentRefs();
    }

    public void HookRewardedCallbacks(IRewardedAd ad)
    {
        // Closing refills the cache but gives no reward; that comes only from the callback passed
        // to Show.
        ad.OnAdFullScreenContentClosed += () => EnqueueMainThread(() =>
        {
            if (shuttingDown) return;
            EnsureRewardedCacheFilled();
            UpdatePublicCurrentRefs();
        });
        // Covers failures after Show has returned, and posts the same AdError as a failure inside
        // ShowRewardedVideo.
        ad.OnAdFullScreenContentFailed += error => EnqueueMainThread(() =>
        {
            if (shuttingDown) return;
            LogShowFailure("rewarded", error.ToString());
            NotificationCenter.Default.PostNotification(this, NotificationNames.AdError);
            EnsureRewardedCacheFilled();
            UpdatePublicCurrentRefs();
        });
        // Runs on the network's thread: the reward fields are read without a lock, as they stand.
        ad.OnAdPaid += value => LogAdRevenue(value, "rewarded", idRewarded, SafeResponseInfo(ad), string.IsNullOrEmpty(inFlightRewardType) ? pendingRewardType : inFlightRewardType);
        try
        {
            ad.OnAdImpressionRecorded += () => EnqueueMainThread(() => LogRewardedEvent("ad_impression_recorded"));
            ad.OnAdClicked += () => EnqueueMainThread(() => LogRewardedEvent("ad_clicked"));
        }
        catch (Exception)
        {
            // Impressions and clicks are only counted; an advert that cannot report them still plays.
        }
    }

    /// <summary>
    /// The unit is passed in, not read from the current selection, which may have changed since
    /// this advert was loaded.
    /// </summary>
    public void HookInterstitialCallbacks(IInterstitialAd ad, string adUnit)
    {
        ad.OnAdFullScreenContentClosed += () => EnqueueMainThread(() =>
        {
            if (shuttingDown) return;
            EnsureInterstitialCacheFilled();
            UpdatePublicCurrentRefs();
        });
        ad.OnAdFullScreenContentFailed += error => EnqueueMainThread(() =>
        {
            if (shuttingDown) return;
            LogShowFailure("interstitial", error.ToString());
            EnsureInterstitialCacheFilled();
            UpdatePublicCurrentRefs();
        });
        ad.OnAdPaid += value => LogAdRevenue(value, "interstitial", adUnit, SafeResponseInfo(ad), null);
        // Subscribed last and guarded, so a network that refuses these two events leaves the
        // close, failure and revenue handlers in place.
        try
        {
            ad.OnAdImpressionRecorded += () => EnqueueMainThread(() => LogInterstitialEvent("ad_impression_recorded"));
            ad.OnAdClicked += () => EnqueueMainThread(() => LogInterstitialEvent("ad_clicked"));
        }
        catch (Exception)
        {
            // As for rewarded adverts.
        }
    }

    /// <summary>
    /// Uses the in-flight name, since impressions and clicks belong to the advert on show and not
    /// to the latest request.
    /// </summary>
    private void LogRewardedEvent(string name)
    {
        if (shuttingDown) return;
        Log(name, new AnalyticsParameter("ad_type", "rewarded"), new AnalyticsParameter("reward_type", OrUnknown(inFlightRewardType)));
    }

    private void LogInterstitialEvent(string name)
    {
        if (shuttingDown) return;
        Log(name, new AnalyticsParameter("ad_type", "interstitial"));
    }

    private void LogShowFailure(string kind, string? message) => Log("ad_error",
        new AnalyticsParameter("ad_type", kind),
        new AnalyticsParameter("error_reason", "show_failed"),
        new AnalyticsParameter("error_message", string.IsNullOrEmpty(message) ? "unknown" : message));

    /// <summary>
    /// Response details are extra: on an exception null is returned, and the revenue event is still
    /// logged with those fields empty or "unknown".
    /// </summary>
    private static AdResponseInfo? SafeResponseInfo(IFullScreenAd ad)
    {
        try
        {
            return ad.GetResponseInfo();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static string OrUnknown(string? value) => string.IsNullOrEmpty(value) ? "unknown" : value;
}
