using System.Globalization;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Texts of numbers that are rebuilt every physics step (distance, speed, coins). The string is made
/// again only when the shown number changes, and whole numbers up to <see cref="CachedLimit"/> come
/// from a process-wide table, so a flight over ground already covered builds no strings at all.
/// Numbers follow <see cref="NumberRules.FormatF0"/>.
/// </summary>
public sealed class NumberText
{
    /// <summary>Whole numbers from 0 to this limit are kept once built.</summary>
    public const int CachedLimit = 20000;

    private static readonly string?[] Wholes = new string?[CachedLimit + 1];
    private static readonly string?[] Metres = new string?[CachedLimit + 1];

    // Speeds and their limits are few (a few hundred shown values over a handful of limits); bounded anyway.
    private const int MaxCachedRatios = 8192;
    private static readonly Dictionary<(long, long), string> Ratios = new();

    private long _a = long.MinValue, _b = long.MinValue;
    private int _kind = -1;
    private string _last = "";

    /// <summary>The whole number as the display writes it.</summary>
    public string Whole(long value)
    {
        if (_kind == 0 && value == _a) return _last;
        _kind = 0;
        _a = value;
        return _last = Cached(Wholes, value, "");
    }

    /// <summary><paramref name="value"/> with no decimals followed by " m".</summary>
    public string Distance(float value)
    {
        if (!NumberRules.TryRoundF0(value, out var whole)) return NumberRules.FormatF0(value) + " m";
        if (_kind == 1 && whole == _a) return _last;
        _kind = 1;
        _a = whole;
        return _last = Cached(Metres, whole, " m");
    }

    /// <summary>"shown/limit", both with no decimals.</summary>
    public string Ratio(float shown, float limit)
    {
        if (!NumberRules.TryRoundF0(shown, out var a) || !NumberRules.TryRoundF0(limit, out var b))
        {
            return NumberRules.FormatF0(shown) + "/" + NumberRules.FormatF0(limit);
        }
        if (_kind == 2 && a == _a && b == _b) return _last;
        _kind = 2;
        _a = a;
        _b = b;
        // Shared by every host, which may run on several threads.
        lock (Ratios)
        {
            if (Ratios.TryGetValue((a, b), out var known)) return _last = known;
        }
        var text = string.Concat(Cached(Wholes, a, ""), "/", Cached(Wholes, b, ""));
        lock (Ratios)
        {
            if (Ratios.Count < MaxCachedRatios) Ratios[(a, b)] = text;
        }
        return _last = text;
    }

    private static string Cached(string?[] table, long value, string suffix)
    {
        if (value < 0 || value > CachedLimit) return value.ToString(CultureInfo.InvariantCulture) + suffix;
        return table[value] ??= value.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
