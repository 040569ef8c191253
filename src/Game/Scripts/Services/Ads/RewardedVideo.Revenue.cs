/*
 * Turns one paid report from the network into one analytics event. LogAdRevenue cleans up the
 * currency, precision and format, reads what it can about the source of the advert, then logs the
 * amount both in micros and in currency units. The handlers hooked to each advert call it
 * directly, without the main-thread queue, so it must not touch the caches or retry state.
 */
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Paid-revenue events, logged as the network reports them (on its own thread).</summary>
public sealed partial class RewardedVideo
{
    public void LogAdRevenue(AdValue? value, string? format, string? adUnit, AdResponseInfo? info, string? rewardContext)
    {
        if (value is null) return;
        var micros = value.Micros;
        var (currency, missing) = NormalizeCurrencyCode(value.CurrencyCode);
        var precision = GetPrecisionName(value.Precision);
        format = string.IsNullOrEmpty(format) ? "unknown" : format;
        // Only amounts below zero are turned away, with an event of their own; zero is logged as
        // revenue.
        if (micros < 0)
        {
            Log("ad_revenue_skipped",
                new AnalyticsParameter("reason", "negative_value"),
                new AnalyticsParameter("ad_format", format),
                new AnalyticsParameter("value_micros", micros));
            return;
        }
        var parts = ReadResponse(info);
        // Room for the 14 fixed parameters and the optional reward_type. The value is a double
        // division, so 1250000 micros gives 1.25. The indexes into parts follow the order set in
        // ReadResponse.
        var parameters = new List<AnalyticsParameter>(15)
        {
            new("ad_platform", RevenuePlatform),
            new("ad_source", string.IsNullOrEmpty(parts[1]) ? "unknown" : parts[1]),
            new("ad_unit_name", adUnit ?? ""),
            new("ad_format", format),
            new("currency", currency),
            new("value", micros / MicrosToCurrencyUnit),
            new("value_micros", micros),
            new("precision", precision),
            new("currency_was_missing", missing ? "1" : "0"),
            new("response_id", parts[0]),
            new("ad_source_id", parts[2]),
            new("ad_source_instance_name", parts[3]),
            new("ad_source_instance_id", parts[4]),
            new("adapter_class_name", parts[5]),
        };
        // Interstitials pass null here, so their events carry no reward_type.
        if (!string.IsNullOrEmpty(rewardContext)) parameters.Add(new AnalyticsParameter("reward_type", rewardContext));
        Log(RevenueEventName, parameters.ToArray());
    }

    /// <summary>Response id, then the loaded adapter's source name, id, instance name, instance id and class; what cannot be read is empty.</summary>
    private static string[] ReadResponse(AdResponseInfo? info)
    {
        // Filled with empty strings first, so that an exception half-way still leaves six usable
        // entries.
        var parts = new[] { "", "", "", "", "", "" };
        try
        {
            if (info is null) return parts;
            parts[0] = info.ResponseId ?? "";
            if (info.LoadedAdapter is not { } a) return parts;
            parts[1] = a.AdSourceName ?? "";
            parts[2] = a.AdSourceId ?? "";
            parts[3] = a.AdSourceInstanceName ?? "";
            parts[4] = a.AdSourceInstanceId ?? "";
            parts[5] = a.AdapterClassName ?? "";
        }
        catch (Exception)
        {
            // What was read so far stands; the rest stays empty.
        }
        return parts;
    }

    /// <summary>The code trimmed and upper-cased (culture-independent); "USD" when missing (then flagged) or not three letters long.</summary>
    public static (string Code, bool Missing) NormalizeCurrencyCode(string? code)
    {
        // The flag covers only null or empty codes: " eur " gives EUR unflagged, "" gives USD
        // flagged, and "EURO" or a blank string gives USD unflagged.
        if (string.IsNullOrEmpty(code)) return ("USD", true);
        var normal = code.Trim().ToUpperInvariant();
        return (normal.Length == 3 ? normal : "USD", false);
    }

    /// <summary>
    /// An undefined enum value would print as its number, so it is reported as "unknown" instead.
    /// </summary>
    public static string GetPrecisionName(AdPrecision precision) => Enum.IsDefined(precision) ? precision.ToString() : "unknown";
}
