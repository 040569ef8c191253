/*
 * Checks how a two-letter language is picked from environment variables and a culture, both passed
 * in so the machine's own locale has no effect, and how a manual override replaces the detected
 * one.
 */
using System.Globalization;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Engine.Tests.Platform;

public class DeviceLanguageTests
{
    /// <summary>
    /// In a list such as "ca_ES:es" the first entry wins. Empty, "C" and "POSIX" values name no
    /// language and are passed over, and the nameless invariant culture ends in "en".
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", null, null, null, "en-US", "es")]
    [InlineData("ca_ES:es", "fr_FR.UTF-8", null, "de_DE", "en-US", "ca")]
    [InlineData(null, "eu_ES.UTF-8@euro", "fr_FR", "de_DE", "en-US", "eu")]
    [InlineData(null, null, "fr_FR", "de_DE", "en-US", "fr")]
    [InlineData(null, "C", "POSIX", "pt_BR.UTF-8", "en-US", "pt")]
    [InlineData("", "C.UTF-8", null, null, "es-MX", "es")]
    [InlineData(null, null, null, null, "", "en")]
    public void Language_comes_from_the_locale_variables_in_order_then_the_culture(
        string? language, string? lcAll, string? lcMessages, string? lang, string culture, string expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLanguage.Detect(k => env.GetValueOrDefault(k), CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void An_override_wins_and_a_bad_one_is_refused()
    {
        try
        {
            DeviceLanguage.Override = "ES";
            Assert.Equal("es", DeviceLanguage.Current);
            // The setter throws before the stored value changes, so "es" is still in force
            // afterwards.
            Assert.Throws<ArgumentException>(() => DeviceLanguage.Override = "../x");
            Assert.Equal("es", DeviceLanguage.Current);
        }
        finally
        {
            DeviceLanguage.Override = null;
        }
    }
}
