/*
 * Plays the results of a flight as one long sequence over the shared game state. Awake fills in
 * the fixed texts and wires the exits, then Start launches Main, which yields on each step so that
 * one count-up ends before the next begins. Update works beside it, shutting off the exits while a
 * panel covers them. Chest clicks and the end-of-egg notification arrive from outside Main and run
 * alongside it. The screen writes back little: the egg flag, the next guide and, once two chests
 * are open, the prize.
 */
using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The results screen after a flight: the distance and best flight, the coins collected (counted up,
/// then doubled), the total distance (counted up, then reported to the leaderboard), the coins total
/// and the level bar through the coins display, a level-up with its two-chest prize, the surprise-egg
/// panel, and then the exits. Every value comes from the game state, already booked by the flight.
/// </summary>
public sealed class EndFlySceneController : Component
{
    public const string PollitoLevelUpState = "PollitoLevelUp";
    public const string LevelUpEvent = "level_up";
    public const string LevelReachedParameter = "level_reached";
    public const string HuevoSorpresaAbiertoEvent = "huevo_sorpresa_abierto";

    /// <summary>
    /// Counts chests whose one-second opening has finished; the prize is paid when it reaches
    /// exactly 2.
    /// </summary>
    public int cofresLevelUpAbiertos;
    public int levelUpCoinsPrize = 500;
    /// <summary>
    /// Overwritten with ten times the player level on a level-up, before the chests can be clicked;
    /// the second chest pays out whatever it holds.
    /// </summary>
    public int levelUpEgsPrize;
    public Text? distanciaAcumuladaText;
    public Text? distanciaFinalText;
    public Text? mejorVueloText;
    public Text? monedasRecogidasText;
    public Text? coinsLevelUpPrizeText;
    public Text? egssLevelUpPrizeText;
    public Button? playButton;
    public Button? shopButton;
    public Button? eggsButton;
    public Button? menuButton;
    public AudioClip? coinJackpotSfx;
    public AudioClip? chestOpenning;
    public AudioClip? banjoWin;
    public AudioClip? levelUpSfx;
    public GameObject? panelHuevoSorpresa;
    public GameObject? pollitoBailon;
    public GameObject? buttonEggAdvice;
    public GameObject? panelLevelUp;
    public UiEffectTemplate? efectoLevelUp;

    /// <summary>The group holding the four exits: it takes no input while the level-up panel is open over them.</summary>
    public CanvasGroup? buttonsGroup;

    /// <summary>
    /// Throws rather than returning null, so the game state must exist before this component wakes:
    /// Awake reads it straight away.
    /// </summary>
    private static EstadoJuego Estado => EstadoJuego.estadoJuego ?? throw new InvalidOperationException("The game state does not exist yet.");

    /// <summary>The main sequence, started on the first frame.</summary>
    public Sequence? MainSequence { get; private set; }

    /// <summary>Count-up step for the total distance, by this flight's metres: 20 below 500, 50 below 2000, else 100.</summary>
    public static int DistanceStep(int metres) => metres < 500 ? 20 : metres < 2000 ? 50 : 100;

    protected override void Awake()
    {
        SetDistance();
        SetBestFly();
        SetEggsAdvice();
        playButton?.OnClick.AddListener(PlayButtonClick);
        shopButton?.OnClick.AddListener(ShopButtonClick);
        eggsButton?.OnClick.AddListener(EggsButtonClick);
        menuButton?.OnClick.AddListener(MenuButtonClick);
    }

    protected override void Start() => MainSequence = StartSequence(Main());

    protected override void Update()
    {
        // Without a group there is nothing to switch, and the exits stay usable under the panels.
        if (buttonsGroup is null) return;
        // The exits wait under the level-up and surprise-egg panels: a key meant for a chest or the egg
        // must not press "play" behind them.
        var covered = panelLevelUp is { ActiveSelf: true } || panelHuevoSorpresa is { ActiveSelf: true };
        // Set again each frame from the panels' own state, so code that shows or hides a panel
        // need not touch the exits.
        buttonsGroup.Interactable = !covered;
        buttonsGroup.BlocksRaycasts = !covered;
    }

    /// <summary>
    /// Undoes the registration made in Main. The lookup can yield null, and then there is nothing
    /// to remove.
    /// </summary>
    protected override void OnDestroy() => NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.FinHuevoSorpresa);

    private IEnumerator Main()
    {
        // Registered before the egg panel can open, so its closing notification cannot be missed.
        NotificationCenter.Default.AddObserver(this, NotificationNames.FinHuevoSorpresa, FinHuevoSorpresa);
        SetHuevoSorpresa();
        yield return SetCollectedCoins();
        yield return SetDoubleCollectedCoins();
        yield return SetDistanciaAcumulada();
        // The coins display runs this sequence itself while Main waits on it; with no display the
        // step is skipped.
        if (CoinsSceneController.Instance is { } coins) yield return coins.StartSequence(coins.RefreshCoins_EndFly());
        yield return UpdateDistanceBar();
    }

    public void SetDistance()
    {
        var estado = Estado;
        // The stored total already includes this flight, so the flight is taken off again: a total
        // of 12000 with 800 flown shows 11200 m, the value SetDistanciaAcumulada later counts up
        // from.
        SetText(distanciaAcumuladaText, (estado.distanciaAcumulada - estado.distanciaForAmount) + " m");
        SetText(distanciaFinalText, NumberRules.FormatF0(estado.distanciaFinalValue) + " m");
    }

    public void SetBestFly()
    {
        var estado = Estado;
        // The animator is only switched on here, for a best flight; otherwise it keeps the state
        // the scene gave it.
        if (estado.bestFly && mejorVueloText?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        SetText(mejorVueloText, NumberRules.FormatF0(estado.mejorVuelo) + " m");
    }

    public void SetEggsAdvice()
    {
        var e = Estado;
        // One counter below zero is enough to show the advice, while exactly 0 is not. The badge
        // is only turned on here; EggsButtonClick hides it.
        if (e.blueEggMeters < 0 || e.yellowEggMeters < 0 || e.purpleEggMeters < 0 || e.burgundyEggMeters < 0) buttonEggAdvice?.SetActive(true);
    }

    public void SetHuevoSorpresa()
    {
        var estado = Estado;
        // Closing the first-shop guide sets firstTimePresent. Until then the egg panel is held
        // back and gotHuevoSorpresa is left set, so the egg is not used up unseen.
        if (!estado.firstTimePresent || !estado.gotHuevoSorpresa) return;
        // Cleared before the panel opens so that the same egg is not offered twice; this method
        // does not save the change.
        estado.gotHuevoSorpresa = false;
        pollitoBailon?.SetActive(false);
        panelHuevoSorpresa?.SetActive(true);
    }

    /// <summary>This flight's coins counted up one step per frame, then the exact number.</summary>
    public IEnumerator SetCollectedCoins()
    {
        var collected = Estado.coinsCollected;
        // The step must be above zero, or the loop below would never end.
        var step = CoinsSceneController.CoinStep(collected);
        for (var i = 0; i <= collected; i += step)
        {
            SetText(monedasRecogidasText, i.ToString());
            yield return null;
        }
        // The loop stops at the last whole step, which can fall short of the real number. With no
        // coins it still runs once and shows 0.
        SetText(monedasRecogidasText, collected.ToString());
    }

    /// <summary>With the doubler: the badge, the jackpot sound, then twice the coins.</summary>
    public IEnumerator SetDoubleCollectedCoins()
    {
        var estado = Estado;
        if (!estado.doubleCoinsTemp) yield break;
        yield return Wait.Seconds(0.1f);
        // The badge is found by position, as the text's second child, so reordering the children
        // in the scene would light up something else.
        if (monedasRecogidasText is { } text && text.Transform.ChildCount > 1) text.Transform.GetChild(1).GameObject.SetActive(true);
        yield return Wait.Seconds(0.5f);
        SoundManager.soundManager?.PlaySfx(coinJackpotSfx, 0.3f);
        yield return Wait.Seconds(0.3f);
        // Only the displayed number is doubled; no balance changes here.
        SetText(monedasRecogidasText, (estado.coinsCollected * 2).ToString());
    }

    /// <summary>The total distance counted up from before this flight, then reported to the leaderboard.</summary>
    public IEnumerator SetDistanciaAcumulada()
    {
        var estado = Estado;
        var step = DistanceStep(estado.distanciaForAmount);
        // With a total of 12000 and 800 flown the step is 50, so the text goes from 11200 to 12000
        // in 17 frames.
        for (var i = estado.distanciaAcumulada - estado.distanciaForAmount; i <= estado.distanciaAcumulada; i += step)
        {
            SetText(distanciaAcumuladaText, i + " m");
            yield return null;
        }
        // Needed when the flight is not a multiple of the step: 830 flown starts at 11170 and the
        // loop ends on 11970, 30 short of the total.
        SetText(distanciaAcumuladaText, estado.distanciaAcumulada + " m");
        GPlayServicesManager.gPlayServiceManager?.ReportTotalScore(estado.distanciaAcumulada);
    }

    /// <summary>
    /// Animates the level bar once, and a second time after the effect if the flight gained a
    /// level. The prize panel, the exits and possibly the first-quest guide follow in that order.
    /// </summary>
    public IEnumerator UpdateDistanceBar()
    {
        var estado = Estado;
        yield return Wait.Seconds(0.2f);
        var coins = CoinsSceneController.Instance;
        if (coins is not null) yield return coins.StartSequence(coins.UpdateDistanceBarAnimation_EndFly(true));
        if (estado.levelUp)
        {
            ShowLevelUpEffect();
            yield return Wait.Seconds(0.1f);
            // Looked up again because the display may have changed while the sequence was waiting.
            coins = CoinsSceneController.Instance;
            if (coins is not null) yield return coins.StartSequence(coins.UpdateDistanceBarAnimation_EndFly(false));
            // Level 7 gives 70 eggs. It is set before the panel opens because the chests pay from
            // this field.
            levelUpEgsPrize = estado.playerLevel * 10;
            SetText(coinsLevelUpPrizeText, levelUpCoinsPrize.ToString());
            SetText(egssLevelUpPrizeText, levelUpEgsPrize.ToString());
            panelLevelUp?.SetActive(true);
            // Moves the focus into the panel; ActivateButtons then finds something focused and
            // leaves it there.
            FocusFirstButtonIn(panelLevelUp);
            Analytics.LogEvent(LevelUpEvent, new AnalyticsParameter(LevelReachedParameter, estado.playerLevel));
        }
        // Not held up by the chests: the exits appear under the open panel, and Update keeps their
        // group inert until it closes.
        yield return ActivateButtons();
        if (!estado.firstTimePresent && EstadoQuest.estadoQuest is { currentQuestPoint3: 3 })
        {
            pollitoBailon?.SetActive(false);
            // Must be set before the load, since the guide screen reads it in its Awake to choose
            // what to show.
            estado.nextGuide = EstadoJuego.GuideType.HOW_TO_FIRST_QUEST;
            SceneManager.Current.LoadScene(SceneNames.CanvasGuideScene, LoadSceneMode.Additive);
            SoundManager.soundManager?.PlaySfx(banjoWin, 0.5f);
        }
    }

    public void ShowLevelUpEffect()
    {
        // The effect needs both a template and a bar to sit on; the sound and the dance below play
        // without them.
        if (efectoLevelUp is not null && CoinsSceneController.Instance?.GetDistanceBar()?.GetComponent<RectTransform>() is { } bar)
        {
            efectoLevelUp.Instantiate(bar.WorldRect.Center);
        }
        SoundManager.soundManager?.PlaySfx(levelUpSfx, 0.2f);
        pollitoBailon?.GetComponent<Animator>()?.Play(PollitoLevelUpState);
    }

    /// <summary>The exits appear one by one: eggs, shop, play, menu, 0.2 s apart.</summary>
    public IEnumerator ActivateButtons()
    {
        yield return Wait.Seconds(0.2f);
        eggsButton?.GameObject.SetActive(true);
        yield return Wait.Seconds(0.2f);
        shopButton?.GameObject.SetActive(true);
        yield return Wait.Seconds(0.2f);
        playButton?.GameObject.SetActive(true);
        // Play takes the focus only if nothing holds it, so the keyboard stays on an open chest
        // panel.
        if (playButton is not null && EventSystem.Focused is null) EventSystem.SetFocus(playButton);
        yield return Wait.Seconds(0.2f);
        menuButton?.GameObject.SetActive(true);
    }

    /// <summary>Bound to each level-up chest's button, with that chest.</summary>
    public void AbreCofreLevelUp(GameObject cofre) => StartSequence(AbriendoCofreLevelUp(cofre));

    /// <summary>
    /// Each chest runs its own copy of this sequence, so two can overlap. The one that brings the
    /// counter to 2 pays the whole prize and closes the panel; the other ends early.
    /// </summary>
    public IEnumerator AbriendoCofreLevelUp(GameObject cofre)
    {
        if (efectoLevelUp is not null && cofre.GetComponent<RectTransform>() is { } rect) efectoLevelUp.Instantiate(rect.WorldRect.Center);
        if (cofre.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        // Disabled before the wait, so repeated clicks on one chest cannot count as two.
        if (cofre.GetComponent<Button>() is { } button) button.Interactable = false;
        SoundManager.soundManager?.PlaySfx(chestOpenning, 0.5f);
        yield return Wait.Seconds(1f);
        cofresLevelUpAbiertos++;
        if (cofresLevelUpAbiertos != 2) yield break;
        var estado = Estado;
        estado.coinsActual = NumberRules.SaturatingAdd(estado.coinsActual, levelUpCoinsPrize);
        estado.huevosActual = NumberRules.SaturatingAdd(estado.huevosActual, levelUpEgsPrize);
        // Saved after both additions and before the notification, so listeners that read the state
        // find the new balance.
        estado.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
        // The panel stays up for four more seconds, and the exits stay blocked for as long.
        yield return Wait.Seconds(4f);
        panelLevelUp?.SetActive(false);
    }

    /// <summary>The surprise-egg chest has been opened.</summary>
    public void FinHuevoSorpresa()
    {
        Analytics.LogEvent(HuevoSorpresaAbiertoEvent);
        panelHuevoSorpresa?.SetActive(false);
        pollitoBailon?.SetActive(true);
        // The dancer was hidden while the egg panel was open and may have missed the level-up
        // animation, so it is played again.
        if (Estado.levelUp) pollitoBailon?.GetComponent<Animator>()?.Play(PollitoLevelUpState);
        // If play has not been revealed yet, the focus is left for ActivateButtons to set.
        if (playButton is { GameObject.ActiveSelf: true }) EventSystem.SetFocus(playButton);
    }

    public void PlayButtonClick()
    {
        SoundManager.soundManager?.PlayMenuButton(0.7f);
        SceneManager.Current.LoadScene(SceneNames.LoadingScene);
    }

    public void ShopButtonClick()
    {
        SoundManager.soundManager?.PlayMenuButton(0.7f);
        // Loaded additively, so the results screen stays in place underneath.
        SceneManager.Current.LoadScene(SceneNames.CanvasShopScene, LoadSceneMode.Additive);
    }

    public void EggsButtonClick()
    {
        SoundManager.soundManager?.PlayMenuButton(0.7f);
        // Hidden for this visit only; SetEggsAdvice shows it again on a later results screen if a
        // counter is still below zero.
        buttonEggAdvice?.SetActive(false);
        SceneManager.Current.LoadScene(SceneNames.CanvasEggsScene, LoadSceneMode.Additive);
    }

    public void MenuButtonClick()
    {
        SoundManager.soundManager?.PlayMenuButton(0.7f);
        SceneManager.Current.LoadScene(SceneNames.HomeScene);
    }

    private static void FocusFirstButtonIn(GameObject? panel)
    {
        if (panel?.GetComponentInChildren<Button>() is { } first) EventSystem.SetFocus(first);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
