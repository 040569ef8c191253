using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The eggs screen: the four egg meters (metres still to fly for an egg of each colour), the three
/// warmers that incubate earned eggs on the device's wall clock, and opening a hatched egg (eight
/// touches, a burst, a chest of coins). Meters and warmers live in the game state; this screen puts
/// waiting eggs into free warmers and pays for opened ones.
/// </summary>
public sealed partial class EggsSceneController : Component
{
    public const int Colours = 4;
    public const int Warmers = 3;
    public const int TouchesToOpen = 8;

    /// <summary>Colour names as the animation states spell them.</summary>
    public static readonly string[] ColourNames = ["Blue", "Yellow", "Purple", "Burgundy"];

    public readonly int[] eggsInitialValues = [2500, 12500, 25000, 50000];
    public readonly int[] eggWarmerTimeNeeded = [3600, 7200, 10800, 14400];
    public readonly int[] eggsPrizesValues = [500, 3000, 7000, 15000];

    public readonly int[] eggsTargets = [-1, -1, -1, -1];
    public bool addingEggsToWarmers;
    public int requestedEgg;
    public int eggCoins;
    public int numberOfTouchs = TouchesToOpen;
    public bool shouldShowReview;

    public Canvas? myCanvas;
    public GameObject? eggCanvas;
    public Text?[] eggsMetersTexts = new Text?[Colours];
    public Animator?[] eggsAnimators = new Animator?[Colours];
    public Sprite?[] eggsSprites = new Sprite?[Colours];
    public Image?[] eggWarmersImages = new Image?[Warmers];
    public GameObject?[] eggWarmersEmptyTexts = new GameObject?[Warmers];
    public Text?[] eggWarmerTimesLeft = new Text?[Warmers];
    public GameObject?[] eggWarmerTimesLeftParents = new GameObject?[Warmers];
    public GameObject?[] eggWarmersOpenButtons = new GameObject?[Warmers];
    public GameObject?[] eggWarmersOpenNowButtons = new GameObject?[Warmers];
    public GameObject?[] eggWarmersReadyMarks = new GameObject?[Warmers];

    private bool _warnedBadWarmer;

    private static EstadoJuego Estado => EstadoJuego.estadoJuego ?? throw new InvalidOperationException("The game state does not exist yet.");

    /// <summary>The wall clock the warmers incubate by.</summary>
    public static DateTime Now => RealClock.Current.LocalNow;

    protected override void Awake()
    {
        SanitizeWarmers();
        SetEggWarmersSpritesAndTime(-1);
        UpdateEggMeters();
    }

    protected override void Start()
    {
        OverlayCamera.Attach(myCanvas);
        NotificationCenter.Default.AddObserver(this, NotificationNames.OpenEggNow, OpenEggNow);
        StartSequence(CheckEggWarmerTime());
        CheckGuide();
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.OpenEggNow);

    /// <summary>Bound to nothing in code; a scene may bind it.</summary>
    public void SetEggsStatus() => UpdateEggMeters();

    public void UpdateEggMeters()
    {
        var ready = Estado.languageDetected == 1 ? "Ready" : "Listo";
        var toAdd = false;
        for (var colour = 0; colour < Colours; colour++) toAdd |= UpdateEggMeterIfNeeded(colour, ready);
        if (toAdd) StartSequence(AddEggsToWarmers());
        else SetEggWarmersSpritesAndTime(-1);
    }

    /// <summary>Shows one colour's meter; an earned egg reserves the first empty warmer. True when an egg is to be put in.</summary>
    public bool UpdateEggMeterIfNeeded(int colour, string ready)
    {
        var estado = Estado;
        var meter = Meter(estado, colour);
        if (meter >= 0)
        {
            SetText(eggsMetersTexts[colour], meter + " m");
            return false;
        }
        SetText(eggsMetersTexts[colour], ready);
        for (var warmer = 0; warmer < Warmers; warmer++)
        {
            if (estado.eggWarmersEgg[warmer] != -1) continue;
            // Reserved at once, so a later colour in the same pass cannot take the same warmer.
            estado.eggWarmersEgg[warmer] = colour;
            eggsTargets[colour] = warmer;
            return true;
        }
        return false;
    }

    public IEnumerator AddEggsToWarmers()
    {
        addingEggsToWarmers = true;
        for (var colour = 0; colour < Colours; colour++)
        {
            if (eggsTargets[colour] != -1) yield return StartSequence(AddEggToWarmer(eggsTargets[colour], colour));
        }
        addingEggsToWarmers = false;
        SetEggWarmersSpritesAndTime(-1);
    }

    public IEnumerator AddEggToWarmer(int target, int colour)
    {
        var flying = eggsAnimators[colour];
        flying?.GameObject.SetActive(true);
        flying?.Play(GetEggAnimationName(colour, target));
        eggWarmersEmptyTexts[target]?.SetActive(false);
        yield return Wait.Seconds(1.5f);
        var estado = Estado;
        SetMeter(estado, colour, eggsInitialValues[colour]);
        eggsTargets[colour] = -1;
        SetText(eggsMetersTexts[colour], eggsInitialValues[colour] + " m");
        flying?.GameObject.SetActive(false);
        estado.eggWarmersEgg[target] = colour;
        estado.eggWarmersTimes[target] = Now;
        SetEggWarmersSpritesAndTime(target);
    }

    public static string GetEggAnimationName(int colour, int warmer) => string.Format("{0}EggTo{1}", ColourNames[colour], warmer);

    public void SetEggWarmersSpritesAndTime(int warmer)
    {
        if (warmer != -1)
        {
            ShowOccupied(warmer);
            return;
        }
        var eggs = Estado.eggWarmersEgg;
        for (var i = 0; i < Warmers; i++)
        {
            if (eggs[i] == -1)
            {
                SetActive(eggWarmersImages[i]?.GameObject, false);
                eggWarmerTimesLeftParents[i]?.SetActive(false);
                eggWarmersOpenButtons[i]?.SetActive(false);
                eggWarmersOpenNowButtons[i]?.SetActive(false);
                eggWarmersReadyMarks[i]?.SetActive(false);
                eggWarmersEmptyTexts[i]?.SetActive(true);
            }
            else ShowOccupied(i);
        }
    }

    private void ShowOccupied(int warmer)
    {
        var colour = Estado.eggWarmersEgg[warmer];
        if (eggWarmersImages[warmer] is { } image)
        {
            image.Sprite = eggsSprites[colour];
            image.GameObject.SetActive(true);
        }
        eggWarmersEmptyTexts[warmer]?.SetActive(false);
        SetEggWarmerTime(warmer);
    }

    public void SetEggWarmerTime(int warmer)
    {
        if (addingEggsToWarmers) return;
        var estado = Estado;
        var colour = estado.eggWarmersEgg[warmer];
        if (colour < 0) return;
        var hatched = Now >= estado.eggWarmersTimes[warmer].AddSeconds(eggWarmerTimeNeeded[colour]);
        eggWarmerTimesLeftParents[warmer]?.SetActive(!hatched);
        eggWarmersOpenButtons[warmer]?.SetActive(hatched);
        eggWarmersOpenNowButtons[warmer]?.SetActive(!hatched);
        eggWarmersReadyMarks[warmer]?.SetActive(hatched);
        if (!hatched) SetText(eggWarmerTimesLeft[warmer], TimeLeftToString(GetTimeLeft(warmer)));
    }

    /// <summary>Whole seconds of incubation left in <paramref name="warmer"/>; 0 once hatched. A clock set back shows more than the full time.</summary>
    public int GetTimeLeft(int warmer)
    {
        var estado = Estado;
        var colour = estado.eggWarmersEgg[warmer];
        if (colour < 0) return 0;
        var elapsed = (long)(Now - estado.eggWarmersTimes[warmer]).TotalSeconds;
        var left = eggWarmerTimeNeeded[colour] - elapsed;
        return left < 0 ? 0 : (int)Math.Min(left, int.MaxValue);
    }

    public static string TimeLeftToString(int seconds) => string.Format("{0:00}:{1:00}:{2:00}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public IEnumerator CheckEggWarmerTime()
    {
        while (eggCanvas is null || eggCanvas.ActiveInHierarchy)
        {
            var eggs = Estado.eggWarmersEgg;
            for (var i = 0; i < Warmers; i++) if (eggs[i] != -1) SetEggWarmerTime(i);
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>
    /// Warmer data that cannot be right (a colour outside -1..3, an egg placed at the minimum date-time)
    /// would index past the tables or hatch an egg nobody placed: such a warmer is shown empty or ready,
    /// with one warning, and the other warmers keep their eggs.
    /// </summary>
    private void SanitizeWarmers()
    {
        var estado = Estado;
        for (var i = 0; i < Warmers; i++)
        {
            var colour = estado.eggWarmersEgg[i];
            if (colour < -1 || colour >= Colours)
            {
                Warn($"egg warmer {i} holds colour {colour}, which is not an egg colour; it is shown empty");
                estado.eggWarmersEgg[i] = -1;
            }
            else if (colour >= 0 && estado.eggWarmersTimes[i] == DateTime.MinValue)
            {
                Warn($"egg warmer {i} holds an egg with no placement time; it is shown ready to open");
                estado.eggWarmersTimes[i] = Now.AddSeconds(-eggWarmerTimeNeeded[colour]);
            }
        }
    }

    private void Warn(string message)
    {
        if (_warnedBadWarmer) return;
        _warnedBadWarmer = true;
        Log.Warn(nameof(EggsSceneController), message);
    }

    public static int Meter(EstadoJuego estado, int colour) => colour switch
    {
        0 => estado.blueEggMeters,
        1 => estado.yellowEggMeters,
        2 => estado.purpleEggMeters,
        _ => estado.burgundyEggMeters,
    };

    private static void SetMeter(EstadoJuego estado, int colour, int value)
    {
        switch (colour)
        {
            case 0: estado.blueEggMeters = value; break;
            case 1: estado.yellowEggMeters = value; break;
            case 2: estado.purpleEggMeters = value; break;
            default: estado.burgundyEggMeters = value; break;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    private static void SetActive(GameObject? go, bool value) => go?.SetActive(value);
}
