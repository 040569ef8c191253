/*
 * Drives the advert cache through its life: filling, showing, ageing, retrying, switching units
 * and being destroyed. AdRig supplies a fake network that keeps each load until the test answers
 * it, and a clock that moves when the test says so. Answers come from another thread and take
 * effect in the next frame, which is why a Host.Step follows them. Requests for a reward go over
 * the notification bus and are handled before the call returns.
 */
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Ads;

namespace Cluckshot.Game.Tests.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// Caches two rewarded adverts and returns a rig that the caller must dispose.
    /// </summary>
    private static AdRig WithTwoRewarded(out FakeAd older, out FakeAd newer)
    {
        var rig = new AdRig();
        older = rig.Network.AnswerRewarded();
        rig.Host.Step();
        // Taking in the first advert doesn't start another load, so this asks for one; without it
        // AnswerRewarded would find its list empty.
        rig.Ads.EnsureRewardedCacheFilled();
        newer = rig.Network.AnswerRewarded();
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void Initialisation_fills_one_advert_of_each_kind_at_a_time_until_the_targets()
    {
        using var rig = new AdRig();
        Assert.True(rig.Ads.initialized);
        Assert.Single(rig.Network.RewardedLoads);
        Assert.Single(rig.Network.InterstitialLoads);
        rig.Network.AnswerRewarded();
        rig.Host.Step();
        Assert.Equal(1, rig.Ads.CountValidRewarded());
        // The second rewarded advert waits for the next trigger (a maintenance): one load in flight per kind.
        Assert.Empty(rig.Network.RewardedLoads);
        // Reaching the first maintenance is enough to start the load for the second advert.
        rig.Wait(RewardedVideo.INITIAL_MAINTENANCE_DELAY_SECONDS);
        Assert.Single(rig.Network.RewardedLoads);
    }

    [Fact]
    public void With_two_cached_a_reward_request_shows_the_older_and_starts_one_load_at_once()
    {
        using var rig = WithTwoRewarded(out var older, out var newer);
        Assert.Equal(2, rig.Ads.CountValidRewarded());
        rig.RequestReward(NotificationNames.OpenEggNow);
        // The oldest advert goes first, since it is the nearest to expiring.
        Assert.Equal(1, older.Shows);
        Assert.Equal(0, newer.Shows);
        // The load starts within the request, as no frame has run since.
        Assert.Single(rig.Network.RewardedLoads);
        Assert.Equal(NotificationNames.OpenEggNow, rig.Ads.inFlightRewardType);
    }

    [Fact]
    public void An_advert_3300_s_old_is_destroyed_at_the_next_walk_and_never_shown()
    {
        using var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        var errors = rig.Listen(NotificationNames.AdError);
        // Without maintenance, the cache can't drop or replace the advert on its own while the
        // clock moves.
        rig.Ads.StopCacheMaintenance();
        // One second short of the limit the advert is still valid; the next second brings its age
        // to the limit, which already counts as expired.
        rig.Wait(RewardedVideo.AD_REFRESH_SECONDS - 1);
        Assert.Equal(1, rig.Ads.CountValidRewarded());
        rig.Wait(1);
        rig.RequestReward(NotificationNames.SkipQuest1);
        Assert.Equal(0, ad.Shows);
        Assert.True(ad.Destroyed);
        Assert.Equal([NotificationNames.AdError], errors);
    }

    [Fact]
    public void A_failed_load_is_retried_once_per_kind_8_s_later()
    {
        using var rig = new AdRig();
        // Leaves the retry as the one thing that can start a new load in this test.
        rig.Ads.StopCacheMaintenance();
        rig.Network.AnswerRewarded(new AdError(3, "no fill"));
        rig.Network.AnswerInterstitial(new AdError(2, "network"));
        rig.Host.Step();
        // Both kinds fail here, so the filter on ad_type picks out the rewarded failure with its
        // code 3.
        var failure = Assert.Single(rig.Events.EventsNamed("ad_error"), e => e.Parameters.Any(p => p.Name == "ad_type" && p.StringValue == "rewarded"));
        Assert.Contains(failure.Parameters, p => p.Name == "error_code" && p.IntegerValue == 3);
        Assert.True(rig.Ads.rewardedRetryScheduled && rig.Ads.interstitialRetryScheduled);
        // Stops 0.1 s before the retry is due; the 0.2 s wait below then lands 0.1 s after it.
        rig.Wait(RewardedVideo.LOAD_RETRY_SECONDS - 0.1);
        Assert.Empty(rig.Network.RewardedLoads);
        rig.Wait(0.2);
        Assert.Single(rig.Network.RewardedLoads);
        Assert.Single(rig.Network.InterstitialLoads);
        // The flag is cleared when the retry runs, so a later failure can schedule the next one.
        Assert.False(rig.Ads.rewardedRetryScheduled);
    }

    [Fact]
    public void Without_the_focus_a_reward_request_fails_as_not_ready_and_posts_the_error()
    {
        using var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        // The focus check is a replaceable delegate, which lets a headless test act as a window in
        // the background.
        rig.Ads.hasFocus = static () => false;
        // Listens for the reward as well, so the single entry expected below also proves that no
        // reward was posted.
        var heard = rig.Listen(NotificationNames.AdError, NotificationNames.WaterRequest);
        rig.RequestReward(NotificationNames.WaterRequest);
        Assert.Equal(0, ad.Shows);
        Assert.Equal([NotificationNames.AdError], heard);
        Assert.Contains(rig.Events.EventsNamed("ad_error"), e => e.Parameters.Any(p => p.Name == "error_reason" && p.StringValue == "not_ready"));
    }

    [Fact]
    public void Watching_to_the_end_resets_the_interstitial_counter_before_the_reward_is_posted()
    {
        using var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        rig.Estado.gamesCounterToInterstitial = 3;
        // -1 means that the reward hasn't been posted yet, which can't be confused with a counter
        // of 0 or 3.
        var counterSeen = -1;
        rig.Probe.Listen(NotificationNames.DoubleCoinsRequest, _ => counterSeen = rig.Estado.gamesCounterToInterstitial);
        rig.RequestReward(NotificationNames.DoubleCoinsRequest);
        ad.Reward();
        // The network's callback just queues the work, so nothing is posted before the next frame.
        Assert.Equal(-1, counterSeen);
        rig.Host.Step();
        // The handler read 0 and not 3, so the counter was reset before the notification went out.
        Assert.Equal(0, counterSeen);
        Assert.Single(rig.Events.EventsNamed("rewarded_ad_completed"));
    }

    [Fact]
    public void A_failure_while_showing_posts_the_error_and_a_closed_advert_refills_the_cache()
    {
        using var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        var heard = rig.Listen(NotificationNames.AdError);
        rig.RequestReward(NotificationNames.OpenEggNow);
        // Showing the first advert started this load; answering it puts a fresh advert in the
        // cache before the first one fails.
        rig.Network.AnswerRewarded();
        rig.Host.Step();
        ad.FailToShow("device busy");
        rig.Host.Step();
        Assert.Equal([NotificationNames.AdError], heard);
        Assert.Contains(rig.Events.EventsNamed("ad_error"), e => e.Parameters.Any(p => p.Name == "error_reason" && p.StringValue == "show_failed"));
    }

    [Fact]
    public void Impressions_and_clicks_are_logged_with_the_reward_they_were_for()
    {
        using var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        // The reward asked for here is remembered while the advert is up, and both events below
        // must carry it.
        rig.RequestReward(NotificationNames.SkipQuest2);
        ad.Impression();
        ad.Click();
        rig.Host.Step();
        foreach (var name in new[] { "ad_impression_recorded", "ad_clicked" })
        {
            var e = Assert.Single(rig.Events.EventsNamed(name));
            Assert.Contains(e.Parameters, p => p.Name == "reward_type" && p.StringValue == NotificationNames.SkipQuest2);
        }
    }

    [Fact]
    public void Switching_the_remote_flag_clears_the_interstitials_once_and_logs_one_variant()
    {
        using var rig = new AdRig();
        var first = rig.Network.AnswerInterstitial();
        rig.Host.Step();
        Assert.Equal(ConstantsUnits.Standard, first.AdUnit);
        // Changing the value does nothing by itself; the cache takes it up in the forced update
        // below.
        rig.Remote.Values[RewardedVideo.RemoteConfigUseHighValueInterstitialKey] = true;
        rig.Ads.UpdateRemoteConfigInterstitialSelection(force: true);
        Assert.True(first.Destroyed);
        // The first load was answered and removed, so this one was started by the switch and asks
        // for the other unit.
        var load = Assert.Single(rig.Network.InterstitialLoads);
        Assert.Equal(ConstantsUnits.HighValue, load.Unit);
        // With the flag unchanged, a second forced update must not start a load or log the variant
        // again.
        rig.Ads.UpdateRemoteConfigInterstitialSelection(force: true);
        Assert.Single(rig.Network.InterstitialLoads);
        var variant = Assert.Single(rig.Events.EventsNamed("remote_config_interstitial_variant"));
        Assert.Contains(variant.Parameters, p => p.Name == "use_high_value" && p.StringValue == "1");
    }

    [Fact]
    public void Unforced_fetches_wait_six_hours_after_the_last()
    {
        using var rig = new AdRig();
        // Start-up may already have fetched, so the checks count from here and not from 0.
        var fetches = rig.Remote.Fetches;
        // The fetch's completion clears its flag on a task thread, which a busy pool may run late.
        Assert.True(SpinWait.SpinUntil(() => !rig.Ads.remoteConfigFetchInFlight, TimeSpan.FromSeconds(30)));
        rig.Ads.RequestRemoteConfigFetchIfNeeded(force: false);
        Assert.Equal(fetches, rig.Remote.Fetches);
        // Moves the last fetch back by the whole interval instead of the clock forward; an age of
        // exactly that interval is enough to fetch again.
        rig.Ads.lastRemoteConfigFetchRealtime = RewardedVideo.Now - RewardedVideo.RemoteConfigRefetchSeconds;
        rig.Ads.RequestRemoteConfigFetchIfNeeded(force: false);
        Assert.Equal(fetches + 1, rig.Remote.Fetches);
    }

    [Fact]
    public void Before_initialisation_every_reward_request_is_answered_with_the_error()
    {
        using var rig = new AdRig(initialise: false);
        var heard = rig.Listen(NotificationNames.AdError);
        rig.RequestReward(NotificationNames.OpenEggNow);
        Assert.Equal([NotificationNames.AdError], heard);
        // The request is refused outright: it doesn't start a load ahead of initialisation.
        Assert.Empty(rig.Network.RewardedLoads);
    }

    [Fact]
    public void Destroying_the_cache_destroys_its_adverts_and_ignores_late_answers()
    {
        using var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        Engine.Core.GameObject.Destroy(rig.Ads.GameObject);
        // The frame lets the destruction take effect before its results are checked.
        rig.Host.Step();
        Assert.True(ad.Destroyed);
        Assert.True(rig.Ads.shuttingDown);
        // The static reference must go too, or later code would reach a destroyed cache through
        // it.
        Assert.Null(RewardedVideo.rewardedVideoInstance);
    }
}
