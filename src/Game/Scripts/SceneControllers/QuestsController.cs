using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The missions screen shown over the game scene before a flight started from the home menu: the
/// three slots' missions, a confirm button per slot that pays a completed mission and moves the slot
/// on, a skip button per slot that asks for a rewarded advert (one skip per screen), and the play
/// button that closes it and the coins display.
/// </summary>
public sealed class QuestsController : Component
{
    public const string NoMoreMissionsSpanish = "No hay más \n misiones \n por ahora";
    public const string NoMoreMissionsEnglish = "No more missions \n for now";
    public const string MissionCompletedEvent = "mision_cumplida";
    public const string MissionSkippedEvent = "mission_skipped";
    public const string MissionNumberParameter = "mission_number";
    public const string SkipRequestPrefix = "SkipQuest";

    /// <summary>The index of a confirm button's child that lights up while the button is enabled.</summary>
    public const int HighlightChild = 2;

    private static readonly string[] SkipNames = [NotificationNames.SkipQuest1, NotificationNames.SkipQuest2, NotificationNames.SkipQuest3];

    public Canvas? myCanvas;
    public Text? textQuest1, textQuest2, textQuest3;
    public Button? buttonCompleted1, buttonCompleted2, buttonCompleted3;
    public GameObject? buttonSkip1, buttonSkip2, buttonSkip3;
    public UiEffectTemplate? efectoCompletada;
    public AudioClip? completadaSFX, coinsSfx;

    /// <summary>The play button: focused when no mission waits to be collected.</summary>
    public Button? playButton;

    private static EstadoQuest? Record => IsAlive(EstadoQuest.estadoQuest) ? EstadoQuest.estadoQuest : null;

    private static CtrlQuests? Quests => IsAlive(CtrlQuests.Instance) ? CtrlQuests.Instance : null;

    protected override void Start()
    {
        OverlayCamera.Attach(myCanvas);
        RefreshQuests();
        FocusNext();
        var bus = NotificationCenter.Default;
        bus.AddObserver(this, NotificationNames.SkipQuest1, SkipQuest1);
        bus.AddObserver(this, NotificationNames.SkipQuest2, SkipQuest2);
        bus.AddObserver(this, NotificationNames.SkipQuest3, SkipQuest3);
    }

    protected override void OnDestroy()
    {
        if (NotificationCenter.DefaultCenter(false) is not { } bus) return;
        foreach (var name in SkipNames) bus.RemoveObserver(this, name);
    }

    public void RefreshQuests()
    {
        Quests?.RefreshQuestsTexts();
        ShowQuestsButtons();
    }

    public void ShowQuestsButtons()
    {
        var record = Record;
        if (record is null) return;
        ShowQuestsButton(record.currentQuestPoint1, textQuest1);
        ShowQuestsButton(record.currentQuestPoint2, textQuest2);
        ShowQuestsButton(record.currentQuestPoint3, textQuest3);
        CheckCompletedQuests();
    }

    /// <summary>The mission text of <paramref name="point"/> in the game's language, or the no-more-missions text past the catalogue.</summary>
    public void ShowQuestsButton(int point, Text? text)
    {
        if (text is null) return;
        var spanish = EstadoJuego.estadoJuego?.languageDetected == 0;
        if (Texts(point) is { } texts) text.Value = spanish ? texts.Spanish : texts.English;
        else text.Value = spanish ? NoMoreMissionsSpanish : NoMoreMissionsEnglish;
    }

    public void CheckCompletedQuests()
    {
        var record = Record;
        if (record is null) return;
        if (record.quest1Completed) EnableCompletedQuest(buttonCompleted1);
        if (record.quest2Completed) EnableCompletedQuest(buttonCompleted2);
        if (record.quest3Completed) EnableCompletedQuest(buttonCompleted3);
    }

    public static void EnableCompletedQuest(Button? button) => SetCompleted(button, true);

    public static void DisableCompletedQuest(Button? button) => SetCompleted(button, false);

    // Bound to the confirm buttons.
    public void ConfirmaCompletada1() => Confirm(1);

    public void ConfirmaCompletada2() => Confirm(2);

    public void ConfirmaCompletada3() => Confirm(3);

    /// <summary>Bound to the pointer-down of each skip button, with its slot: asks for a rewarded advert that pays out as "SkipQuest" + slot.</summary>
    public void ShowAdAndSkip_PointerDownEvent(int slot)
    {
        var bus = NotificationCenter.Default;
        var reward = SkipRequestPrefix + slot;
        // With no advert layer listening the request is answered as an advert that cannot be shown.
        if (bus.ObserverCount(NotificationNames.RewardRequest) is null or 0)
        {
            Log.Info(nameof(QuestsController), $"No rewarded advert available for {reward}.");
            bus.PostNotification(this, NotificationNames.AdError);
            return;
        }
        bus.PostNotification(this, NotificationNames.RewardRequest, reward);
    }

    public void SkipQuest1() => SkipQuest(buttonCompleted1, Record?.currentQuestPoint1 ?? 0);

    public void SkipQuest2() => SkipQuest(buttonCompleted2, Record?.currentQuestPoint2 ?? 0);

    public void SkipQuest3() => SkipQuest(buttonCompleted3, Record?.currentQuestPoint3 ?? 0);

    /// <summary>An advert watched: the slot's confirm button is enabled (its flag stays as it was) and no other skip is offered.</summary>
    public void SkipQuest(Button? button, int point)
    {
        EnableCompletedQuest(button);
        foreach (var skip in new[] { buttonSkip1, buttonSkip2, buttonSkip3 }) skip?.SetActive(false);
        Analytics.LogEvent(MissionSkippedEvent, new AnalyticsParameter(MissionNumberParameter, point));
        if (button is not null && button.GameObject.ActiveInHierarchy) EventSystem.SetFocus(button);
    }

    /// <summary>Pays the mission of <paramref name="slot"/> and moves the slot to the next point.</summary>
    public void ConfirmaCompletada(Button? button, Text? text, int slot)
    {
        var record = Record;
        if (record is null) return;
        DisableCompletedQuest(button);
        if (efectoCompletada is not null && text is not null) efectoCompletada.Instantiate(text.RectTransform.WorldRect.Center);
        PayReward();
        SoundManager.soundManager?.PlaySfx(completadaSFX, 0.5f);
        SoundManager.soundManager?.PlaySfx(coinsSfx, 0.3f);
        var confirmed = SlotPoint(record, slot);
        if (Quests is { } quests) quests.ResetCounter(confirmed);
        else CtrlQuests.ResetCounterIn(record, confirmed);
        SetSlotPoint(record, slot, NextQuest());
        record.Guardar();
        // The flight below counts on its working copy: it follows the slot to its next mission,
        // whose text is then built from that copy.
        if (Quests is { } live)
        {
            live.FollowConfirmation(slot, confirmed);
            live.RefreshQuestsTexts();
        }
        ShowQuestsButtons();
        Analytics.LogEvent(MissionCompletedEvent);
    }

    /// <summary>One more than the largest of the three slots' points.</summary>
    public int NextQuest()
    {
        var record = Record;
        if (record is null) return 1;
        var largest = Math.Max(record.currentQuestPoint1, Math.Max(record.currentQuestPoint2, record.currentQuestPoint3));
        return largest == int.MaxValue ? largest : largest + 1;
    }

    public void PlayButtonClick()
    {
        SoundManager.soundManager?.PlayMenuButton(MenuSound.ButtonVolume);
        var scenes = SceneManager.Current;
        scenes.UnloadSceneAsync(SceneNames.CanvasCoinsScene);
        scenes.UnloadSceneAsync(SceneNames.CanvasStartFlyScene);
    }

    /// <summary>The catalogue texts of <paramref name="point"/>: the flight's own when one is under this screen, else built from the quest record.</summary>
    public static (string Spanish, string English)? Texts(int point)
    {
        if (Quests is { } quests) return quests.BankQuests.TryGetValue(point, out var texts) ? texts : null;
        if (QuestCatalogue.Find(point) is not { } entry) return null;
        var progress = Progress(entry);
        return (QuestCatalogue.ShownText(entry.Spanish, entry.Suffix, progress), QuestCatalogue.ShownText(entry.English, entry.Suffix, progress));
    }

    /// <summary>Progress of <paramref name="entry"/> as the counting sees it: the flight's working copy, else the quest record.</summary>
    public static int Progress(QuestEntry entry)
    {
        if (Quests is { } quests) return quests.Progress(entry);
        var record = Record;
        if (record is null) return 0;
        return entry.Check switch
        {
            QuestCheck.Counter when entry.Counter is { } counter => record.Counter(counter),
            QuestCheck.TotalDistance => NumberRules.RoundHalfEven(record.metrosQuest),
            _ => 0,
        };
    }

    private void Confirm(int slot)
    {
        var record = Record;
        if (record is null) return;
        switch (slot)
        {
            case 1: record.quest1Completed = false; ConfirmaCompletada(buttonCompleted1, textQuest1, 1); break;
            case 2: record.quest2Completed = false; ConfirmaCompletada(buttonCompleted2, textQuest2, 2); break;
            default:
                record.quest3Completed = false;
                ConfirmaCompletada(buttonCompleted3, textQuest3, 3);
                if (OpenFirstShopGuide()) return;
                break;
        }
        FocusNext();
    }

    /// <summary>Enter collects the next mission waiting, or else starts the flight.</summary>
    private void FocusNext()
    {
        var waiting = new[] { buttonCompleted1, buttonCompleted2, buttonCompleted3 }.FirstOrDefault(static b => b is not null && b.Interactable);
        EventSystem.SetFocus(waiting ?? playButton);
    }

    private static bool OpenFirstShopGuide()
    {
        if (EstadoJuego.estadoJuego is not { firstTimePresent: false } estado) return false;
        estado.nextGuide = EstadoJuego.GuideType.HOW_TO_FIRST_SHOP;
        SceneManager.Current.LoadScene(SceneNames.CanvasGuideScene, LoadSceneMode.Additive);
        // The guide over this screen takes Enter for its own button, not a button of this screen.
        EventSystem.SetFocus(null);
        return true;
    }

    private static void PayReward()
    {
        if (CoinsSceneController.Instance is { } coins && IsAlive(coins))
        {
            coins.CompletedQuest();
            return;
        }
        // Without the coins display (never in play) the reward is still paid and saved.
        if (EstadoJuego.estadoJuego is not { } estado) return;
        estado.coinsActual = NumberRules.SaturatingAdd(estado.coinsActual, CoinsSceneController.QuestCoinsReward);
        estado.huevosActual = NumberRules.SaturatingAdd(estado.huevosActual, CoinsSceneController.QuestEggsReward);
        estado.Guardar();
    }

    private static void SetCompleted(Button? button, bool enabled)
    {
        if (button is null) return;
        button.Interactable = enabled;
        if (button.Transform.ChildCount > HighlightChild) button.Transform.GetChild(HighlightChild).GameObject.SetActive(enabled);
    }

    private static int SlotPoint(EstadoQuest record, int slot) => slot switch
    {
        1 => record.currentQuestPoint1,
        2 => record.currentQuestPoint2,
        _ => record.currentQuestPoint3,
    };

    private static void SetSlotPoint(EstadoQuest record, int slot, int point)
    {
        switch (slot)
        {
            case 1: record.currentQuestPoint1 = point; break;
            case 2: record.currentQuestPoint2 = point; break;
            default: record.currentQuestPoint3 = point; break;
        }
    }
}
