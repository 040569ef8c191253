/*
 * Pins down two ways of rounding a float to a whole number. RoundHalfEven works on the float as it
 * is, while the F0 rule first cuts it to seven significant digits and then rounds halves away from
 * zero. FormatF0 gives the F0 result as text, and TryRoundF0 has to reach the same number without
 * a string.
 */
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Utils;

public class NumberRulesTests
{
    /// <summary>
    /// Out of range and undefined inputs have fixed results: 3e9 stops at int.MaxValue and NaN
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(0.51f, 1)]
    [InlineData(1234.4996f, 1234)]
    [InlineData(-7.2f, -7)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Rounds_halves_to_even_on_the_float(float value, int expected)
    {
        Assert.Equal(expected, NumberRules.RoundHalfEven(value));
    }

    [Theory]
    [InlineData(2.5f, "3")]
    [InlineData(-2.5f, "-3")]
    [InlineData(1234.4996f, "1235")]   // 7 digits first: 1234.500, then away from zero
    [InlineData(1234.4994f, "1234")]
    [InlineData(0.4f, "0")]
    [InlineData(-0.4f, "0")]           // never "-0"
    [InlineData(-0f, "0")]
    [InlineData(10999.5f, "11000")]
    [InlineData(12345678f, "12345680")] // only 7 significant digits survive
    [InlineData(-42.49f, "-42")]
    public void Formats_with_seven_digits_then_halves_away_from_zero(float value, string expected)
    {
        Assert.Equal(expected, NumberRules.FormatF0(value));
    }

    [Fact]
    public void The_two_rules_can_disagree_by_one_near_a_half()
    {
        Assert.Equal(2, NumberRules.RoundHalfEven(2.5f));
        Assert.Equal(3, NumberRules.ParseF0(2.5f));
        Assert.Equal(1234, NumberRules.RoundHalfEven(1234.4996f));
        Assert.Equal(1235, NumberRules.ParseF0(1234.4996f));
    }

    [Fact]
    public void The_whole_number_read_without_a_string_is_the_one_the_display_shows()
    {
        // Halves, the floats next to them, the seven-digit edge (1234.4996), large and tiny values, both signs.
        var values = new List<float> { 0f, -0f, 1e-30f, 2.5f, 1234.4996f, 999999.5f, 1e6f + 0.5f, 12345678f, 3e9f, 1e18f };
        for (var k = 0; k < 2000; k++)
        {
            // Runs from 0.5 to 1000 in steps of 0.5; the nearest float on either side of each is
            // added too, where a tie handled wrongly would show.
            var half = k * 0.5f + 0.5f;
            values.Add(half);
            values.Add(MathF.BitDecrement(half));
            values.Add(MathF.BitIncrement(half));
        }
        // The fixed seed repeats the same values in each run, with magnitudes below 1e8.
        var random = new Random(5);
        for (var k = 0; k < 20000; k++) values.Add((float)(random.NextDouble() * Math.Pow(10, random.Next(-3, 9))));
        foreach (var v in values.Concat(values.Select(x => -x)))
        {
            Assert.True(NumberRules.TryRoundF0(v, out var whole), $"{v:R}");
            Assert.Equal(long.Parse(NumberRules.FormatF0(v), System.Globalization.CultureInfo.InvariantCulture), whole);
        }
    }
}
