/*
 * Checks that LanguageChanger shows the text object for the device language and hides the other,
 * and how it reacts when the English one is missing. Each test sets the culture through
 * SaveTestScope, creates the game state, builds the title and then steps the host so that the
 * component can act.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Utils;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Utils;

public class LanguageChangerTests
{
    private static (LanguageChanger Changer, GameObject Es, GameObject? En) Text(bool withEnglish)
    {
        var go = new GameObject("Title");
        var es = new GameObject("TextEs", go.Transform);
        var en = withEnglish ? new GameObject("TextEn", go.Transform) : null;
        var changer = go.AddComponent<LanguageChanger>();
        // The texts are assigned after AddComponent, so the component can use them just from a
        // later point, such as the first frame.
        changer.textEs = es;
        changer.textEn = en;
        return (changer, es, en);
    }

    [Theory]
    [InlineData("es-ES", true, false)]
    [InlineData("en-GB", false, true)]
    public void The_text_of_the_detected_language_is_shown_and_the_other_hidden(string culture, bool spanishShown, bool englishShown)
    {
        using var scope = new SaveTestScope(deviceCulture: culture);
        scope.NewEstadoJuego();
        var (changer, es, en) = Text(withEnglish: true);

        scope.Host.Step();

        Assert.Equal((spanishShown, englishShown), (es.ActiveSelf, en!.ActiveSelf));
        Assert.Equal("Title", changer.GameObject.Name);
        Assert.DoesNotContain(scope.LogRecorder.Records, r => r.Level == LogLevel.Error);
    }

    [Fact]
    public void A_Spanish_device_with_no_English_text_logs_once_and_renames_the_object()
    {
        using var scope = new SaveTestScope(deviceCulture: "ca-ES");
        scope.NewEstadoJuego();
        var (changer, es, _) = Text(withEnglish: false);
        // Hidden first, so that finding it active later proves the component showed it.
        es.SetActive(false);

        // Three frames with a single error show that the message is not repeated per frame.
        scope.Host.Step(3);

        Assert.True(es.ActiveSelf);
        Assert.Equal(LanguageChanger.MissingEnglishName, changer.GameObject.Name);
        var error = Assert.Single(scope.LogRecorder.Records, r => r.Level == LogLevel.Error);
        Assert.Equal("ENGLISH TEXT NOT ASIGNED IN", error.Message);
    }
}
