using System.Globalization;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// The two ways the game turns a float distance into a whole number. They differ on purpose and
/// can disagree by one near a half (2.5 rounds to 2 but displays as "3"), so every caller goes
/// through one of these two and never through an ad-hoc cast or format string.
/// </summary>
public static class NumberRules
{
    /// <summary>
    /// Nearest integer with halves to the even neighbour, on the float itself (2.5 → 2, 3.5 → 4,
    /// -0.5 → 0). Values beyond the int range saturate, and NaN gives 0, so a runaway float never
    /// throws in the middle of a flight.
    /// </summary>
    public static int RoundHalfEven(float value)
    {
        if (float.IsNaN(value)) return 0;
        var rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (rounded >= int.MaxValue) return int.MaxValue;
        if (rounded <= int.MinValue) return int.MinValue;
        return (int)rounded;
    }

    /// <summary>
    /// The no-decimals display format: the float's decimal form taken to 7 significant digits
    /// (correctly rounded), then that decimal rounded to a whole number with halves away from
    /// zero (1234.4996 → "1234.500" → "1235"). Zero is always "0", never "-0".
    /// </summary>
    public static string FormatF0(float value)
    {
        if (float.IsNaN(value)) return "NaN";
        if (float.IsPositiveInfinity(value)) return "∞";
        if (float.IsNegativeInfinity(value)) return "-∞";
        var sevenDigits = value.ToString("E6", CultureInfo.InvariantCulture);
        var parsed = decimal.TryParse(sevenDigits, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
            ? Math.Round(exact, MidpointRounding.AwayFromZero)
            : (decimal?)null;
        if (parsed is { } whole)
        {
            return whole == 0 ? "0" : whole.ToString("0", CultureInfo.InvariantCulture);
        }
        // Beyond decimal's range (|x| > 7.9e28) the value has no fractional part left to round.
        var big = double.Parse(sevenDigits, NumberStyles.Float, CultureInfo.InvariantCulture);
        return big.ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The whole number <see cref="FormatF0"/> writes, without building any string: for texts rebuilt
    /// every physics step. False for NaN, infinities and values beyond the long range.
    /// </summary>
    public static bool TryRoundF0(float value, out long whole)
    {
        whole = 0;
        if (!float.IsFinite(value)) return false;
        // Away from a half the answer is the float's own rounding: the seven-digit form is within half a
        // unit of its seventh digit (at most |value| * 5e-7) of the float, so when the float lies further
        // than twice that from the nearest half both fall on the same side of it. Above a million the
        // margin exceeds any distance to a half and every value takes the exact path below.
        var magnitude = Math.Abs((double)value);
        var fraction = magnitude - Math.Floor(magnitude);
        if (Math.Abs(fraction - 0.5) > magnitude * 1e-6)
        {
            var rounded = (long)Math.Floor(magnitude) + (fraction > 0.5 ? 1 : 0);
            whole = value < 0 ? -rounded : rounded;
            return true;
        }
        Span<char> digits = stackalloc char[32];
        if (!value.TryFormat(digits, out var written, "E6", CultureInfo.InvariantCulture)) return false;
        if (!decimal.TryParse(digits[..written], NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)) return false;
        var exactWhole = Math.Round(exact, MidpointRounding.AwayFromZero);
        if (exactWhole > long.MaxValue || exactWhole < long.MinValue) return false;
        whole = (long)exactWhole;
        return true;
    }

    /// <summary>The display form read back as an integer, as the results booking needs it.</summary>
    public static int ParseF0(float value)
    {
        var text = FormatF0(value);
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : value > 0 ? int.MaxValue : int.MinValue;
    }

    /// <summary>
    /// <paramref name="a"/> + <paramref name="b"/>, held at the int range instead of wrapping: a prize
    /// paid to a player who is near the limit (or whose save was edited there) never turns negative.
    /// </summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
