/*
 * Checks that the distance, ratio and whole-number texts of NumberText read as FormatF0 would
 * write them, and that an unchanged number gives back the same string object.
 */
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Utils;

public class NumberTextTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.3f)]
    [InlineData(2.5f)]
    [InlineData(-2.5f)]
    [InlineData(1234.4996f)]
    [InlineData(19999.5f)]
    [InlineData(20000.7f)]
    [InlineData(-15.5f)]
    [InlineData(1e9f)]
    [InlineData(float.NaN)]
    public void Texts_built_without_strings_read_exactly_as_the_display_format(float value)
    {
        var text = new NumberText();
        Assert.Equal(NumberRules.FormatF0(value) + " m", text.Distance(value));
        Assert.Equal(NumberRules.FormatF0(value) + "/45", new NumberText().Ratio(value, 45f));
    }

    [Fact]
    public void The_same_shown_number_gives_back_the_same_string()
    {
        var text = new NumberText();
        var first = text.Distance(10.2f);
        // 10.2 and 10.4 both show as 10, so the string is reused; 10.6 shows as 11 and needs
        // another.
        Assert.Same(first, text.Distance(10.4f));
        Assert.NotSame(first, text.Distance(10.6f));
        Assert.Equal("11 m", text.Distance(10.6f));
        Assert.Same(text.Ratio(3.1f, 45f), text.Ratio(3.2f, 45f));
        Assert.Equal("7", text.Whole(7));
    }
}
