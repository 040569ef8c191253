/*
 * Chooses one tutorial in Awake from the game state's nextGuide, which the opener must set before
 * loading the scene. The matching HowTo method shows its panel and hints and binds one End method
 * to the closing buttons. Most End methods write that guide's flag and then call EndButtonClick,
 * which saves, restores the time scale and unloads the scene. The flag has to be written before
 * that call, or the save would miss it.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using GuideType = Cluckshot.Game.Scripts.Managers.EstadoJuego.GuideType;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// Shows the one tutorial the game state asks for and, when it is closed, records that it has been
/// seen, saves, and gives game time back (openers in a flight freeze it).
/// </summary>
public sealed class GuideSceneController : Component
{
    public Canvas? myCanvas;
    public GameObject? baseMaderaGuide;
    /// <summary>
    /// Guides with a Spanish and an English panel also have a closing button for each; the egg,
    /// shop and quest guides have a single panel and button.
    /// </summary>
    public GameObject? howToPlayEs, howToPlayEn;
    public Button? endHowToPlayButtonEs, endHowToPlayButtonEn;
    public GameObject? howToDriveEs, howToDriveEn, manoLeftButtonTuto, gasBarTuto;
    public Button? endHowToDriveButtonEs, endHowToDriveButtonEn;
    public GameObject? howToFlyEs, howToFlyEn, manoRightButtonTuto;
    public Button? endHowToFlyButtonEs, endHowToFlyButtonEn;
    public GameObject? howToArmaXEs, howToArmaXEn, buttonArmaXTuto, buttonArmaXTuto2;
    public Button? endHowToArmaXButtonEs, endHowToArmaXButtonEn;
    public GameObject? howToFinalEs, howToFinalEn;
    public Button? endHowToFinalButtonEs, endHowToFinalButtonEn;
    public GameObject? howToEggs;
    public Button? endHowToEggsButton;
    public GameObject? howToFirstShop;
    public Button? endHowToFirstShopButton;
    public GameObject? howToFirstQuest;
    public Button? endHowToFirstQuestButton;

    /// <summary>The guide this screen shows.</summary>
    public GuideType Shown { get; private set; }

    /// <summary>
    /// May be null: the guide then still opens and closes, but nothing is recorded or saved.
    /// </summary>
    private static EstadoJuego? Estado => EstadoJuego.estadoJuego;

    protected override void Awake()
    {
        Shown = Estado?.nextGuide ?? GuideType.HOW_TO_PLAY;
        switch (Shown)
        {
            case GuideType.HOW_TO_DRIVE: HowToDriveGuide(); break;
            case GuideType.HOW_TO_FLY: HowToFlyGuide(); break;
            case GuideType.HOW_TO_ARMAX: HowToArmaXGuide(); break;
            case GuideType.HOW_TO_FINAL: HowToFinalGuide(); break;
            case GuideType.HOW_TO_EGGS: HowToEggsGuide(); break;
            case GuideType.HOW_TO_FIRST_SHOP: HowToFirstShopGuide(); break;
            case GuideType.HOW_TO_FIRST_QUEST: HowToFirstQuestGuide(); break;
            // Catches HOW_TO_PLAY itself and any value without a case above; Shown is rewritten so
            // that it agrees with the panel on screen.
            default: Shown = GuideType.HOW_TO_PLAY; HowToPlayGuide(); break;
        }
    }

    protected override void OnEnable() => OverlayCamera.Attach(myCanvas);

    public void HowToPlayGuide()
    {
        ActivatePanelEsEn(howToPlayEs, howToPlayEn);
        // The hint objects are shared between guides and only ever switched on here, so they need
        // to start hidden in the scene.
        manoRightButtonTuto?.SetActive(true);
        Bind(EndHowToPlayButtonClick, endHowToPlayButtonEs, endHowToPlayButtonEn);
    }

    public void HowToDriveGuide()
    {
        ActivatePanelEsEn(howToDriveEs, howToDriveEn);
        gasBarTuto?.SetActive(true);
        manoLeftButtonTuto?.SetActive(true);
        Bind(EndHowToDriveButtonClick, endHowToDriveButtonEs, endHowToDriveButtonEn);
    }

    public void HowToFlyGuide()
    {
        ActivatePanelEsEn(howToFlyEs, howToFlyEn);
        gasBarTuto?.SetActive(true);
        manoRightButtonTuto?.SetActive(true);
        Bind(EndHowToFlyButtonClick, endHowToFlyButtonEs, endHowToFlyButtonEn);
    }

    public void HowToArmaXGuide()
    {
        ActivatePanelEsEn(howToArmaXEs, howToArmaXEn);
        manoRightButtonTuto?.SetActive(true);
        buttonArmaXTuto?.SetActive(true);
        buttonArmaXTuto2?.SetActive(true);
        Bind(EndHowToArmaXButtonClick, endHowToArmaXButtonEs, endHowToArmaXButtonEn);
    }

    public void HowToFinalGuide()
    {
        ActivatePanelEsEn(howToFinalEs, howToFinalEn);
        Bind(EndHowToFinalButtonClick, endHowToFinalButtonEs, endHowToFinalButtonEn);
    }

    public void HowToEggsGuide()
    {
        howToEggs?.SetActive(true);
        Bind(EndHowToEggsButtonClick, endHowToEggsButton);
    }

    public void HowToFirstShopGuide()
    {
        // The shop and quest guides hide this shared base before showing their own panel; the
        // other guides leave it alone.
        baseMaderaGuide?.SetActive(false);
        howToFirstShop?.SetActive(true);
        Bind(EndHowToFirstShopButtonClick, endHowToFirstShopButton);
    }

    public void HowToFirstQuestGuide()
    {
        baseMaderaGuide?.SetActive(false);
        howToFirstQuest?.SetActive(true);
        Bind(EndHowToFirstQuestButtonClick, endHowToFirstQuestButton);
    }

    /// <summary>English unless the language is Spanish (0); the other panel stays hidden.</summary>
    public void ActivatePanelEsEn(GameObject? spanish, GameObject? english)
    {
        // A missing game state counts as 1, so English shows; a value of 2 would give English as
        // well.
        var english_ = (Estado?.languageDetected ?? 1) != 0;
        english?.SetActive(english_);
        spanish?.SetActive(!english_);
    }

    private static void Bind(Action end, params Button?[] buttons)
    {
        // Both language buttons get the same action, since only one of the two panels is visible.
        // Missing buttons are skipped.
        foreach (var button in buttons) button?.OnClick.AddListener(end);
    }

    public void EndHowToPlayButtonClick()
    {
        // False means the guide has been seen; the drive, fly, ArmaX and egg flags read the same
        // way.
        if (Estado is { } estado) estado.firstTimeShow = false;
        EndButtonClick();
        // This is the only guide whose end starts the in-game music.
        SoundManager.soundManager?.PlayMusicInGame(MenuSound.MusicVolume);
    }

    public void EndHowToDriveButtonClick()
    {
        if (Estado is { } estado) estado.firstTimeVan = false;
        EndButtonClick();
    }

    public void EndHowToFlyButtonClick()
    {
        if (Estado is { } estado) estado.firstTimePlane = false;
        EndButtonClick();
    }

    public void EndHowToArmaXButtonClick()
    {
        if (Estado is { } estado) estado.firstTimeArmaX = false;
        EndButtonClick();
    }

    /// <summary>This flag reads the other way round: true once the guide has been seen.</summary>
    public void EndHowToFinalButtonClick()
    {
        if (Estado is { } estado) estado.firstTimeFinalAtack = true;
        EndButtonClick();
    }

    public void EndHowToEggsButtonClick()
    {
        if (Estado is { } estado) estado.firstTimeEggs = false;
        EndButtonClick();
    }

    /// <summary>Seen-flag (true once seen); it also retires the first-quest guide.</summary>
    public void EndHowToFirstShopButtonClick()
    {
        // The results screen reads this flag too: it holds the surprise egg back until the flag is
        // true.
        if (Estado is { } estado) estado.firstTimePresent = true;
        EndButtonClick();
    }

    /// <summary>
    /// Sets no flag of its own, so the results screen can open this guide again while its
    /// conditions still hold.
    /// </summary>
    public void EndHowToFirstQuestButtonClick() => EndButtonClick();

    /// <summary>
    /// The shared last step of every guide. Callers set their flag first, because the save here is
    /// what makes it last.
    /// </summary>
    public void EndButtonClick()
    {
        MenuSound.Click();
        Estado?.Guardar();
        // Set to 1 whatever it was before, so a guide opened without freezing time is unaffected,
        // but a different speed would not be restored.
        Time.TimeScale = 1f;
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasGuideScene);
    }
}
