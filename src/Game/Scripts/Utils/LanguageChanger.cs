using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>Shows the Spanish or the English version of one text, by the language the game state detected.</summary>
public sealed class LanguageChanger : Component
{
    /// <summary>Name given to an object whose English text is missing, so it stands out among the scene's objects.</summary>
    public const string MissingEnglishName = "COCONUT";

    public GameObject? textEs;
    public GameObject? textEn;

    protected override void Start()
    {
        // Without a game state (a screen tried on its own) the texts fall back to English, the default language.
        var language = EstadoJuego.estadoJuego?.languageDetected ?? 1;
        if (language != 0)
        {
            textEs?.SetActive(false);
            textEn?.SetActive(true);
            return;
        }
        textEs?.SetActive(true);
        if (textEn is not null)
        {
            textEn.SetActive(false);
            return;
        }
        Log.Error(nameof(LanguageChanger), "ENGLISH TEXT NOT ASIGNED IN");
        GameObject.Name = MissingEnglishName;
    }
}
