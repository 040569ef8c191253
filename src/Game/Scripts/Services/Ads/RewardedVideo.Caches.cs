/*
 * Keeps two queues of loaded adverts, rewarded and interstitial, topped up and cleared of entries
 * that have expired or cannot be shown. An Ensure call counts the valid entries, which also purges
 * the queue, and starts a load when there are too few and none is in flight. The network's answer
 * is queued for the main thread, where it adds the advert or sets a retry time that Update
 * watches. Queues, counters and retry fields have no lock, so they belong to the main thread.
 * After a queue changes, UpdatePublicCurrentRefs brings the public fields back in line with its
 * head.
 */
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>The two caches: walks that drop stale adverts, loads one at a time per kind, retries.</summary>
public sealed partial class RewardedVideo
{
    public void MaintainCaches()
    {
        if (!initialized || shuttingDown) return;
        // Goes first because a changed unit empties the interstitial queue; the purge and refill
        // below then work on the new unit.
        UpdateRemoteConfigInterstitialSelection(force: false);
        PurgeExpiredRewarded();
        PurgeExpiredInterstitial();
        EnsureRewardedCacheFilled();
        EnsureInterstitialCacheFilled();
        UpdatePublicCurrentRefs();
    }

    public void PrimeCaches()
    {
        EnsureRewardedCacheFilled();
        EnsureInterstitialCacheFilled();
    }

    public void CreateRewarded()
    {
        EnsureRewardedCacheFilled();
        UpdatePublicCurrentRefs();
    }

    public void CreateInterestitial()
    {
        EnsureInterstitialCacheFilled();
        UpdatePublicCurrentRefs();
    }

    /// <summary>
    /// Starts at most one load per call. A successful answer does not start the next, so with a
    /// size of 2 the second advert waits for a later call, such as the next maintenance pass.
    /// </summary>
    public void EnsureRewardedCacheFilled()
    {
        if (!initialized || shuttingDown) return;
        if (rewardedCacheSize <= 0) rewardedCacheSize = 1;
        // Counting is not read-only: it destroys stale entries, so the comparison sees only
        // adverts that can still be shown.
        if (CountValidRewarded() < rewardedCacheSize && rewardedLoadsInFlight == 0) LoadRewardedIntoCache();
    }

    public void EnsureInterstitialCacheFilled()
    {
        if (!initialized || shuttingDown) return;
        if (interstitialCacheSize <= 0) interstitialCacheSize = 1;
        if (CountValidInterstitial() < interstitialCacheSize && interstitialLoadsInFlight == 0) LoadInterstitialIntoCache();
    }

    public void LoadRewardedIntoCache()
    {
        if (!initialized || shuttingDown || adService is null) return;
        rewardedLoadsInFlight++;
        // The answer may come on a network thread, or even before LoadRewarded returns; queuing it
        // keeps the counter and the queue on the main thread in both cases.
        adService.LoadRewarded(idRewarded, BuildRequest(), (ad, error) => EnqueueMainThread(() =>
        {
            rewardedLoadsInFlight = Math.Max(0, rewardedLoadsInFlight - 1);
            if (shuttingDown)
            {
                TryDestroy(ad);
                return;
            }
            if (error is null && ad is not null)
            {
                // Hooked before it is queued, so no advert can be taken and shown without its
                // handlers.
                HookRewardedCallbacks(ad);
                rewardedCache.Enqueue(new CachedAd<IRewardedAd>(ad, Now));
                UpdatePublicCurrentRefs();
                return;
            }
            LogLoadFailure("rewarded", error);
            ScheduleRewardedRetry();
        }));
    }

    public void LoadInterstitialIntoCache()
    {
        if (!initialized || shuttingDown || adService is null) return;
        interstitialLoadsInFlight++;
        // Held in a local so that the advert's revenue is reported under the unit it was loaded
        // from, even if the selection changes before it is paid.
        var unit = string.IsNullOrEmpty(currentInterstitialAdUnitId) ? GetSelectedInterstitialAdUnitId() : currentInterstitialAdUnitId;
        adService.LoadInterstitial(unit, BuildRequest(), (ad, error) => EnqueueMainThread(() =>
        {
            // ClearInterstitialCache can zero the counter while a load is unanswered. Without the
            // clamp the late answer could leave -1, and the fill check, which wants exactly 0,
            // would stop loading.
            interstitialLoadsInFlight = Math.Max(0, interstitialLoadsInFlight - 1);
            if (shuttingDown)
            {
                TryDestroy(ad);
                return;
            }
            if (error is null && ad is not null)
            {
                HookInterstitialCallbacks(ad, unit);
                interstitialCache.Enqueue(new CachedAd<IInterstitialAd>(ad, Now));
                UpdatePublicCurrentRefs();
                return;
            }
            LogLoadFailure("interstitial", error);
            ScheduleInterstitialRetry();
        }));
    }

    /// <summary>A plain request; non-personalised ("npa" = "1") when consent asks for it.</summary>
    public static AdRequest BuildRequest() => ConsentBootstrap.RequestNPA
        ? new AdRequest(new Dictionary<string, string>(StringComparer.Ordinal) { ["npa"] = "1" })
        : new AdRequest();

    /// <summary>
    /// One flag and one time per kind, so a further failure moves the retry instead of adding
    /// another: a failure at 20 s sets 28 s, and the first Update at or after that loads again.
    /// </summary>
    public void ScheduleRewardedRetry()
    {
        rewardedRetryScheduled = true;
        rewardedRetryAt = Now + LOAD_RETRY_SECONDS;
    }

    public void ScheduleInterstitialRetry()
    {
        interstitialRetryScheduled = true;
        interstitialRetryAt = Now + LOAD_RETRY_SECONDS;
    }

    /// <summary>
    /// The limit itself counts as expired: an advert loaded at 100 s is stale from 3400 s on.
    /// </summary>
    public static bool IsExpired(float loadedAt) => Now - loadedAt >= AD_REFRESH_SECONDS;

    private static bool IsValid<T>(CachedAd<T> entry) where T : class, IFullScreenAd =>
        entry.ad is not null && !IsExpired(entry.loadedAtRealtime) && CanShow(entry.ad);

    /// <summary>
    /// A network that throws here is taken as "cannot show", so the walks drop the advert instead
    /// of failing.
    /// </summary>
    private static bool CanShow(IFullScreenAd ad)
    {
        try
        {
            return ad.CanShowAd();
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Walks the entries present when it starts: invalid ones are destroyed and dropped, valid ones kept in order.</summary>
    private static int Purge<T>(Queue<CachedAd<T>> cache) where T : class, IFullScreenAd
    {
        // The count is fixed before the loop because kept entries go back in at the tail. With A
        // valid, B expired and C valid, three steps leave A, C and return 2; testing the live
        // count would go round for ever.
        var count = cache.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = cache.Dequeue();
            if (entry.ad is null) continue;
            if (!IsValid(entry))
            {
                TryDestroy(entry.ad);
                continue;
            }
            cache.Enqueue(entry);
            kept++;
        }
        return kept;
    }

    /// <summary>The first valid advert, left in place; invalid ones before it are destroyed and dropped.</summary>
    private static T? Peek<T>(Queue<CachedAd<T>> cache) where T : class, IFullScreenAd
    {
        // Stops at the first valid head, so stale entries behind it stay until a purge or until
        // they reach the front.
        while (cache.Count > 0)
        {
            var head = cache.Peek();
            if (head.ad is not null && IsValid(head)) return head.ad;
            cache.Dequeue();
            TryDestroy(head.ad);
        }
        return null;
    }

    /// <summary>
    /// The advert leaves the queue, so the cache will no longer destroy it. Validity is tested
    /// again after the purge, since CanShowAd may answer differently the second time.
    /// </summary>
    private static T? Dequeue<T>(Queue<CachedAd<T>> cache) where T : class, IFullScreenAd
    {
        Purge(cache);
        while (cache.Count > 0)
        {
            var head = cache.Dequeue();
            if (head.ad is not null && IsValid(head)) return head.ad;
            TryDestroy(head.ad);
        }
        return null;
    }

    public void PurgeExpiredRewarded() => Purge(rewardedCache);
    public void PurgeExpiredInterstitial() => Purge(interstitialCache);
    public int CountValidRewarded() => Purge(rewardedCache);
    public int CountValidInterstitial() => Purge(interstitialCache);
    public IRewardedAd? PeekValidRewarded() => Peek(rewardedCache);
    public IInterstitialAd? PeekValidInterstitial() => Peek(interstitialCache);

    public IRewardedAd? DequeueValidRewarded()
    {
        var ad = Dequeue(rewardedCache);
        // The freed slot is refilled now, before the caller has shown the advert, so the next one
        // is already loading.
        EnsureRewardedCacheFilled();
        UpdatePublicCurrentRefs();
        return ad;
    }

    public IInterstitialAd? DequeueValidInterstitial()
    {
        var ad = Dequeue(interstitialCache);
        EnsureInterstitialCacheFilled();
        UpdatePublicCurrentRefs();
        return ad;
    }

    public void UpdatePublicCurrentRefs()
    {
        rewardedAd = PeekValidRewarded();
        interstitialAd = PeekValidInterstitial();
    }

    public void ClearInterstitialCache()
    {
        while (interstitialCache.Count > 0) TryDestroy(interstitialCache.Dequeue().ad);
        interstitialAd = null;
        // Lets the fill that follows a change of unit start at once, without waiting for the old
        // unit's load to answer.
        interstitialLoadsInFlight = 0;
        interstitialRetryScheduled = false;
        interstitialRetryAt = -1f;
    }

    /// <summary>
    /// OnDestroy sets shuttingDown before calling this, so nothing refills the queues afterwards.
    /// </summary>
    public void DestroyAllCachedAds()
    {
        while (rewardedCache.Count > 0) TryDestroy(rewardedCache.Dequeue().ad);
        ClearInterstitialCache();
        rewardedAd = null;
    }

    private static void TryDestroy(IFullScreenAd? ad)
    {
        try
        {
            ad?.Destroy();
        }
        catch (Exception)
        {
            // The network could not free it; the cache forgets it either way.
        }
    }

    /// <summary>
    /// A failed answer may carry no error object; it is then logged with code -1 and the message
    /// "unknown".
    /// </summary>
    private void LogLoadFailure(string kind, AdError? error) => Log("ad_error",
        new AnalyticsParameter("ad_type", kind),
        new AnalyticsParameter("error_reason", "load_failed"),
        new AnalyticsParameter("error_code", (long)(error?.Code ?? -1)),
        new AnalyticsParameter("error_message", error?.Message ?? "unknown"));

    private void Log(string name, params AnalyticsParameter[] parameters) => (_analytics ?? Analytics.Analytics.Service).LogEvent(name, parameters);
}
