/*
 * Checks what is logged when the network reports that an advert has earned money. Shown prepares a
 * rewarded advert that is on screen, Pay then raises the paid event from a second thread, and the
 * tests read the recorded analytics events. No frame is run after Pay, because the event is logged
 * inside the callback.
 */
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Tests.Ads;

public class RevenueTests
{
    /// <summary>
    /// Loads an advert, lets a frame put it in the cache and requests a reward, so the payment has
    /// a reward type to report. The caller owns the rig and must dispose it.
    /// </summary>
    private static (AdRig Rig, FakeAd Ad) Shown()
    {
        var rig = new AdRig();
        var ad = rig.Network.AnswerRewarded();
        rig.Host.Step();
        rig.RequestReward(NotificationNames.OpenEggNow);
        return (rig, ad);
    }

    /// <summary>
    /// Single makes a missing or repeated parameter fail the test.
    /// </summary>
    private static string Text(AnalyticsEvent e, string name) => e.Parameters.Single(p => p.Name == name).StringValue;

    /// <summary>
    /// " eur " becomes EUR, and the four-letter code falls back to USD without being flagged. Null
    /// and empty also give USD, but with the missing flag at 1.
    /// </summary>
    [Theory]
    [InlineData(" eur ", "EUR", "0")]
    [InlineData("usdx", "USD", "0")]
    [InlineData(null, "USD", "1")]
    [InlineData("", "USD", "1")]
    public void Currency_codes_are_trimmed_and_upper_cased_and_missing_ones_flagged(string? code, string logged, string missing)
    {
        var (rig, ad) = Shown();
        using var _ = rig;
        ad.Pay(new AdValue(2_500_000, code, AdPrecision.Precise));
        var e = Assert.Single(rig.Events.EventsNamed(RewardedVideo.RevenueEventName));
        Assert.Equal(logged, Text(e, "currency"));
        Assert.Equal(missing, Text(e, "currency_was_missing"));
    }

    [Fact]
    public void A_paid_event_is_logged_on_the_network_thread_with_every_parameter_in_order()
    {
        var (rig, ad) = Shown();
        using var _ = rig;
        ad.Pay(new AdValue(1_234_567, "usd", AdPrecision.Estimated));
        // Logged straight from the network's thread, without waiting for a frame.
        var e = Assert.Single(rig.Events.EventsNamed(RewardedVideo.RevenueEventName));
        // Compares sequences, so moving, adding or dropping a parameter fails here.
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value", "value_micros", "precision", "currency_was_missing",
             "response_id", "ad_source_id", "ad_source_instance_name", "ad_source_instance_id", "adapter_class_name", "reward_type"],
            e.Parameters.Select(p => p.Name));
        // The value is the micros divided by a million: 1,234,567 becomes 1.234567, compared to
        // nine decimals.
        Assert.Equal(1.234567, e.Parameters.Single(p => p.Name == "value").DoubleValue, 9);
        Assert.Equal(1_234_567, e.Parameters.Single(p => p.Name == "value_micros").IntegerValue);
        Assert.Equal("Estimated", Text(e, "precision"));
        Assert.Equal("House cards", Text(e, "ad_source"));
        Assert.Equal(NotificationNames.OpenEggNow, Text(e, "reward_type"));
    }

    [Fact]
    public void A_negative_amount_is_skipped_never_logged_as_paid()
    {
        var (rig, ad) = Shown();
        using var _ = rig;
        ad.Pay(new AdValue(-5, "USD", AdPrecision.Precise));
        Assert.Empty(rig.Events.EventsNamed(RewardedVideo.RevenueEventName));
        // The skipped payment still leaves a trace, under another event name and with its reason.
        var skipped = Assert.Single(rig.Events.EventsNamed("ad_revenue_skipped"));
        Assert.Equal("negative_value", Text(skipped, "reason"));
    }

    [Fact]
    public void Missing_response_information_gives_empty_values_and_an_unknown_source()
    {
        var (rig, ad) = Shown();
        using var _ = rig;
        // Cleared after the advert was shown, which works because the response details are read
        // when the payment arrives.
        ad.Info = null;
        ad.Pay(new AdValue(10, "USD", AdPrecision.Unknown));
        var e = Assert.Single(rig.Events.EventsNamed(RewardedVideo.RevenueEventName));
        Assert.Equal("unknown", Text(e, "ad_source"));
        Assert.Equal("", Text(e, "response_id"));
        Assert.Equal("", Text(e, "adapter_class_name"));
    }
}
