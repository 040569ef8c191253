/*
 * Shows the story panel in the player's language and, when either closing button is pressed, swaps
 * this scene for the guide scene with the how-to-play guide selected.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>The opening story on the very first run; its end leads straight into the how-to-play guide.</summary>
public sealed class HistorySceneController : Component
{
    public Canvas? myCanvas;
    public GameObject? firstShowEs;
    public GameObject? firstShowEn;
    public Button? endHistoryButtonEs;
    public Button? endHistoryButtonEn;

    protected override void Awake()
    {
        // Both buttons share one handler, as only one language panel is visible at a time.
        endHistoryButtonEs?.OnClick.AddListener(EndHistoryButtonClick);
        endHistoryButtonEn?.OnClick.AddListener(EndHistoryButtonClick);
    }

    protected override void OnEnable()
    {
        OverlayCamera.Attach(myCanvas);
        // A missing game state counts as 1, English; any other value shows the Spanish panel.
        var english = (EstadoJuego.estadoJuego?.languageDetected ?? 1) == 1;
        firstShowEn?.SetActive(english);
        firstShowEs?.SetActive(!english);
    }

    public void EndHistoryButtonClick()
    {
        MenuSound.Click();
        var scenes = SceneManager.Current;
        scenes.UnloadSceneAsync(SceneNames.CanvasHistoryScene);
        // Set before the guide scene loads, because its controller reads the value on waking.
        if (EstadoJuego.estadoJuego is { } estado) estado.nextGuide = EstadoJuego.GuideType.HOW_TO_PLAY;
        scenes.LoadScene(SceneNames.CanvasGuideScene, LoadSceneMode.Additive);
    }
}
