/*
 * Pins down which device cultures get language 0, Spanish, and which get 1, English.
 */
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

public class LanguageTests
{
    /// <summary>
    /// The rows cover upper case, regions, variants and POSIX names with underscore and encoding.
    /// "et" and "eo" share a first letter with Basque yet give 1, as do empty and null.
    /// </summary>
    [Theory]
    [InlineData("es", 0)]
    [InlineData("es-ES", 0)]
    [InlineData("es-MX", 0)]
    [InlineData("ES-es", 0)]
    [InlineData("ca", 0)]
    [InlineData("ca-ES", 0)]
    [InlineData("ca-ES-valencia", 0)]
    [InlineData("eu", 0)]
    [InlineData("eu-ES", 0)]
    [InlineData("eu_ES.UTF-8", 0)]
    [InlineData("es_AR.UTF-8@euro", 0)]
    [InlineData("gl-ES", 1)]
    [InlineData("pt-PT", 1)]
    [InlineData("pt-BR", 1)]
    [InlineData("fr-FR", 1)]
    [InlineData("en-US", 1)]
    [InlineData("et-EE", 1)]
    [InlineData("eo", 1)]
    [InlineData("", 1)]
    [InlineData(null, 1)]
    public void Spanish_Catalan_and_Basque_devices_get_Spanish_texts_every_other_language_English(string? culture, int expected)
    {
        Assert.Equal(expected, EstadoJuego.LanguageFor(culture));
    }
}
