/*
 * Takes one egg from its warmer to its coins. ShowOpenEggPanel empties the warmer, sets the prize
 * in eggCoins and shows the panel; TouchTheEgg counts numberOfTouchs down, and the touch that
 * reaches zero starts StartExploding, which plays the burst, pays, saves and hides the panel.
 * Opening an egg early takes a detour through notifications and ends in the same ShowOpenEggPanel.
 * The panel's own active flag is what marks an opening as in progress.
 */
using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>Opening an egg (the panel, eight touches, the burst and the chest), the guide and leaving the screen.</summary>
public sealed partial class EggsSceneController
{
    /// <summary>
    /// Animation state names passed to Play: the first three go to huevoAnim, the two chest states
    /// to cofreAnim.
    /// </summary>
    public const string EggToOpenIdle = "EggToOpenIdle";
    public const string EggToOpenTouch = "EggToOpenTouch";
    public const string EggToOpenExplode = "EggToOpenExplode";
    public const string CofreBlueOpening = "CofreBlueOpening";
    public const string CofreClosed = "CofreClosed";

    public GameObject? panelOpenEgg;
    public Image? eggToOpenImage;
    public Text? coinsPrizeText;
    public Animator? huevoAnim;
    public Animator? cofreAnim;
    public GameObject? coinPrize;
    /// <summary>
    /// TouchTheEgg picks among indexes 0 to 3, so a scene must supply at least four positions.
    /// </summary>
    public Vector2[] touchEffectsPositions = new Vector2[4];
    public UiEffectTemplate? efectoToque;
    public UiEffectTemplate? efectoExplota;
    public AudioClip? toqueSfx;
    public AudioClip? previoSfx;
    public AudioClip? explotaSfx;
    public AudioClip? successSfx;

    /// <summary>Chooses where each touch's sparkle appears; a scene or test may seed it.</summary>
    public Random random = Engine.Recording.RunSeed.NewRandom(nameof(EggsSceneController));

    /// <summary>The colour of the egg in the open panel, for its crack pictures.</summary>
    public int OpeningColour { get; private set; }

    /// <summary>True from the panel opening until the prize has been paid.</summary>
    public bool Opening => panelOpenEgg is { ActiveSelf: true };

    protected override void Update()
    {
        // Escape (pad B) leaves the screen like its close button, but never in the middle of an opening.
        if (!Opening && Input.GetActionDown("Cancel", this)) CloseEggCanvas();
    }

    /// <summary>
    /// Does not check the incubation time, which lets hatched eggs and eggs opened early share it;
    /// callers decide whether the egg may be opened.
    /// </summary>
    public void ShowOpenEggPanel(int warmer)
    {
        // Refused while eggs are flying in, because a reserved warmer already holds its colour
        // before the egg has landed.
        if (addingEggsToWarmers || warmer < 0 || warmer >= Warmers) return;
        var estado = Estado;
        var colour = estado.eggWarmersEgg[warmer];
        if (colour < 0) return;
        OpeningColour = colour;
        if (eggToOpenImage is not null) eggToOpenImage.Sprite = eggsSprites[colour];
        eggCoins = eggsPrizesValues[colour];
        if (coinsPrizeText is not null) coinsPrizeText.Value = eggCoins.ToString();
        panelOpenEgg?.SetActive(true);
        huevoAnim?.Play(EggToOpenIdle);
        cofreAnim?.Play(CofreClosed);
        // Only remembered here; CloseEggCanvas posts the review notification when the player
        // leaves, so it does not interrupt the opening.
        if (colour == 1) shouldShowReview = true;
        // Emptied before the redraw below, which would otherwise draw the egg as still there. It
        // also means a second call for this warmer returns early.
        estado.eggWarmersEgg[warmer] = -1;
        SetActive(eggWarmersImages[warmer]?.GameObject, false);
        SetEggWarmersSpritesAndTime(-1);
        if (eggToOpenImage?.GetComponent<Button>() is { } egg) EventSystem.SetFocus(egg);
    }

    /// <summary>
    /// The warmer is kept in requestedEgg because the OpenEggNow notification, observed since
    /// Start, calls a method that takes no index.
    /// </summary>
    public void RequestOpenNow(int warmer)
    {
        MenuSound.Click();
        requestedEgg = warmer;
        NotificationCenter.Default.PostNotification(this, NotificationNames.RewardRequest, NotificationNames.OpenEggNow);
    }

    public void OpenEggNow() => ShowOpenEggPanel(requestedEgg);

    /// <summary>Touches the egg has taken so far on its way to bursting (0 to 8).</summary>
    public int TouchesTaken => TouchesToOpen - Math.Max(0, numberOfTouchs);

    public void TouchTheEgg()
    {
        // Touches during the burst are ignored until the counter is reset, so the sequence starts
        // once per egg.
        if (numberOfTouchs <= 0) return;
        numberOfTouchs--;
        SoundManager.soundManager?.PlaySfx(toqueSfx, 0.5f);
        var at = touchEffectsPositions[random.Next(4)];
        efectoToque?.Instantiate(at);
        huevoAnim?.Play(EggToOpenTouch);
        if (numberOfTouchs == 0)
        {
            huevoAnim?.Play(EggToOpenExplode);
            StartSequence(StartExploding());
        }
    }

    /// <summary>
    /// Runs about 5.7 seconds in all: the burst at 2, the prize and chest at 2.2, the payment at
    /// the end.
    /// </summary>
    public IEnumerator StartExploding()
    {
        SoundManager.soundManager?.PlaySfx(previoSfx, 0.5f);
        yield return Wait.Seconds(2f);
        if (cofreAnim?.GetComponent<RectTransform>() is { } chest) efectoExplota?.Instantiate(chest.WorldRect.Center);
        SoundManager.soundManager?.PlaySfx(explotaSfx, 0.6f);
        yield return Wait.Seconds(0.1f);
        huevoAnim?.GameObject.SetActive(false);
        // Reset only once the egg is hidden, ready for the next opening.
        numberOfTouchs = TouchesToOpen;
        yield return Wait.Seconds(0.1f);
        SoundManager.soundManager?.PlaySfx(successSfx, 0.3f);
        coinPrize?.SetActive(true);
        cofreAnim?.Play(CofreBlueOpening);
        yield return Wait.Seconds(3.5f);
        var estado = Estado;
        estado.coinsActual = NumberRules.SaturatingAdd(estado.coinsActual, eggCoins);
        // The opened egg left a free warmer, so this pass can move a waiting egg into it, or else
        // just redraws the warmers.
        UpdateEggMeters();
        panelOpenEgg?.SetActive(false);
        // Switched back on under the hidden panel, so the next opening finds the egg visible and
        // the prize hidden.
        huevoAnim?.GameObject.SetActive(true);
        coinPrize?.SetActive(false);
        estado.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
        FocusFirstWarmerButton();
    }

    public void CloseEggCanvas()
    {
        MenuSound.Click();
        Estado.Guardar();
        if (shouldShowReview)
        {
            // Cleared before posting, so one yellow egg asks once.
            shouldShowReview = false;
            NotificationCenter.Default.PostNotification(this, NotificationNames.InAppReview);
        }
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasEggsScene);
    }

    public void InfoButtonClick()
    {
        MenuSound.Click();
        OpenGuideScene();
    }

    public void ButtonSound() => MenuSound.Click();

    /// <summary>
    /// Called from Start. It only reads the flag and does not clear it.
    /// </summary>
    public void CheckGuide()
    {
        if (Estado.firstTimeEggs) OpenGuideScene();
    }

    public void OpenGuideScene()
    {
        // Set before the load, so the choice of guide is in the game state when the guide scene
        // starts. The additive load keeps the eggs screen underneath.
        Estado.nextGuide = EstadoJuego.GuideType.HOW_TO_EGGS;
        SceneManager.Current.LoadScene(SceneNames.CanvasGuideScene, LoadSceneMode.Additive);
    }

    /// <summary>
    /// Goes through the warmers in order, trying the open button before the open-now one and
    /// skipping hidden buttons. With all warmers empty the focus stays where it was.
    /// </summary>
    private void FocusFirstWarmerButton()
    {
        for (var i = 0; i < Warmers; i++)
        {
            foreach (var go in new[] { eggWarmersOpenButtons[i], eggWarmersOpenNowButtons[i] })
            {
                if (go is { ActiveInHierarchy: true } && go.GetComponent<Button>() is { } b)
                {
                    EventSystem.SetFocus(b);
                    return;
                }
            }
        }
    }
}
