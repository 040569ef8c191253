using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The coins display: coins and eggs owned, the player level and the level bar. It redraws when
/// "RefreshCoins" or "RefreshDistanceAndLevel" is posted, counts the coins and fills the bar on the
/// results screen, and pays a confirmed mission. It holds no data of its own: every drawing reads the
/// game state. <see cref="Instance"/> is the live display while its overlay is open.
/// </summary>
public sealed class CoinsSceneController : Component
{
    public const int QuestCoinsReward = 250;
    public const int QuestEggsReward = 50;

    /// <summary>The live display; set when created, cleared when destroyed.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<CoinsSceneController> Live = new();

    public static CoinsSceneController? Instance
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    public Canvas? myCanvas;
    public Text? coinsGeneralText;
    public Text? huevosGeneralText;
    public Text? distanceLevelObjetive;
    public Text? playerLevelText;
    public Slider? distanceBar;
    public GameObject? efectoFillingBar;
    public UiEffectTemplate? efectoCompletada;

    private static EstadoJuego Estado => EstadoJuego.estadoJuego ?? throw new InvalidOperationException("The game state does not exist yet.");

    /// <summary>The level caption for <paramref name="level"/> in <paramref name="languageDetected"/> (0 Spanish, 1 English).</summary>
    public static string LevelCaption(int languageDetected, int level) =>
        (languageDetected == 1 ? "Level - <size=30>" : "Nivel - <size=30>") + level + "</size>";

    /// <summary>The bar text: amount, "/", objective and "m" with nothing between them.</summary>
    public static string BarText(int amount, int objective) => $"{amount}/{objective}m";

    /// <summary>Count-up step for a number of coins: 2 below 50, 5 below 200, 10 below 1000, else 20.</summary>
    public static int CoinStep(int coins) => coins < 50 ? 2 : coins < 200 ? 5 : coins < 1000 ? 10 : 20;

    public GameObject? GetDistanceBar() => distanceBar?.GameObject;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        var estado = EstadoJuego.estadoJuego;
        if (estado is null) return;
        var scenes = SceneManager.Current;
        if (scenes.ActiveScene.Name == SceneNames.GameScene && estado.endFly)
        {
            // Start from the values before the flight so the results screen can animate to the new ones.
            RefreshCoinsPrev_EndFly();
            RefreshDistanceAndLevelPrev_EndFly();
        }
        else
        {
            RefreshCoins();
            RefreshDistance();
            RefreshLevel();
        }
    }

    protected override void Start()
    {
        if (myCanvas is not null) myCanvas.WorldCamera = EstadoJuego.estadoJuego?.mainCamera;
        var bus = NotificationCenter.Default;
        bus.AddObserver(this, NotificationNames.RefreshCoins, RefreshCoins);
        bus.AddObserver(this, NotificationNames.RefreshDistanceAndLevel, RefreshDistanceAndLevel);
    }

    protected override void OnDestroy()
    {
        if (NotificationCenter.DefaultCenter(false) is { } bus)
        {
            bus.RemoveObserver(this, NotificationNames.RefreshCoins);
            bus.RemoveObserver(this, NotificationNames.RefreshDistanceAndLevel);
        }
        if (Instance == this) Instance = null;
    }

    public void RefreshCoins()
    {
        var estado = Estado;
        SetCoins(estado.coinsActual);
        if (huevosGeneralText is not null) huevosGeneralText.Value = estado.huevosActual.ToString();
    }

    public void RefreshDistanceAndLevel()
    {
        RefreshDistance();
        RefreshLevel();
    }

    public void RefreshDistance() => RefreshDistance_EndFly(Estado.distanceAmountActual, Utils.Utils.GetDistanceObjetive());

    public void RefreshLevel() => RefreshLevel_EndFly(Estado.playerLevel);

    public void RefreshCoinsPrev_EndFly()
    {
        var estado = Estado;
        SetCoins(estado.coinsActual - FlightCoins(estado));
        if (huevosGeneralText is not null) huevosGeneralText.Value = estado.huevosActual.ToString();
    }

    public void RefreshDistanceAndLevelPrev_EndFly()
    {
        var estado = Estado;
        RefreshDistance_EndFly(estado.prevDistanceAmountActual, estado.prevDistanceObjective);
        RefreshLevel_EndFly(estado.levelUp ? estado.playerLevel - 1 : estado.playerLevel);
    }

    public void RefreshDistance_EndFly(int amount, int objective)
    {
        if (distanceLevelObjetive is not null) distanceLevelObjetive.Value = BarText(amount, objective);
        if (distanceBar is null) return;
        distanceBar.MaxValue = objective;
        distanceBar.Value = amount;
    }

    public void RefreshLevel_EndFly(int level)
    {
        if (playerLevelText is not null) playerLevelText.Value = LevelCaption(Estado.languageDetected, level);
    }

    /// <summary>Counts the coins total up, one step per frame, from before the flight to <c>coinsActual</c>.</summary>
    public IEnumerator RefreshCoins_EndFly()
    {
        var estado = Estado;
        var added = FlightCoins(estado);
        var step = CoinStep(added);
        var i = estado.coinsActual - added;
        while (i <= estado.coinsActual)
        {
            SetCoins(i);
            yield return null;
            i += step;
        }
        SetCoins(estado.coinsActual);
    }

    /// <summary>
    /// Fills the level bar ten metres per frame. After a level-up the first call fills the old level's
    /// bar and ends on 0 over the new objective with the new level (the effect still shown); the second
    /// call fills the new level's bar from 0.
    /// </summary>
    public IEnumerator UpdateDistanceBarAnimation_EndFly(bool firstCall)
    {
        var estado = Estado;
        var completing = estado.levelUp && firstCall;
        var target = completing ? estado.prevDistanceObjective : estado.distanceAmountActual;
        var objective = completing ? estado.prevDistanceObjective : Utils.Utils.GetDistanceObjetive();
        var amount = estado.levelUp && !firstCall ? 0 : estado.prevDistanceAmountActual;
        var k = 0;
        while (k < (target + 1) / 10)
        {
            efectoFillingBar?.SetActive(true);
            amount += 10;
            if (distanceBar is not null) distanceBar.Value = Math.Min(amount, objective);
            if (distanceLevelObjetive is not null) distanceLevelObjetive.Value = BarText(amount, objective);
            yield return null;
            if (amount >= target) break;
            k++;
        }
        RefreshDistance_EndFly(completing ? 0 : estado.distanceAmountActual, Utils.Utils.GetDistanceObjetive());
        RefreshLevel_EndFly(estado.playerLevel);
        if (!completing) efectoFillingBar?.SetActive(false);
    }

    /// <summary>Pays a confirmed mission: 250 coins and 50 eggs, saved at once.</summary>
    public void CompletedQuest()
    {
        if (efectoCompletada is not null)
        {
            if (coinsGeneralText is not null) efectoCompletada.Instantiate(coinsGeneralText.RectTransform.WorldRect.Center);
            if (huevosGeneralText is not null) efectoCompletada.Instantiate(huevosGeneralText.RectTransform.WorldRect.Center);
        }
        var estado = Estado;
        estado.coinsActual = NumberRules.SaturatingAdd(estado.coinsActual, QuestCoinsReward);
        estado.huevosActual = NumberRules.SaturatingAdd(estado.huevosActual, QuestEggsReward);
        estado.Guardar();
        RefreshCoins();
    }

    private static int FlightCoins(EstadoJuego estado) => estado.doubleCoinsTemp ? estado.coinsCollected * 2 : estado.coinsCollected;

    private void SetCoins(int value)
    {
        if (coinsGeneralText is not null) coinsGeneralText.Value = value.ToString();
    }
}
