using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The loading screen: a tip and a fun fact while the game scene loads behind it; the overlays the
/// flight opens with are queued to come up right over the scene as it activates.
/// </summary>
public sealed partial class LoadingSceneController : Component
{
    /// <summary>Seconds the tip stays readable before the game scene starts loading.</summary>
    public const float WaitBeforeLoad = 5f;

    public Text? tipText;
    public Text? funFactText;

    /// <summary>Picks the tip and the fun fact; a scene may pass a seeded one.</summary>
    public Random random = Engine.Recording.RunSeed.NewRandom(nameof(LoadingSceneController));

    private SceneOperation? _load;

    /// <summary>The game scene's load once it has begun (held at 0.9 until the overlays are queued).</summary>
    public SceneOperation? GameSceneLoad => _load;

    protected override void OnEnable()
    {
        RotateTip();
        GetFunFact();
    }

    protected override void Start()
    {
        // The story opens over the first flight once the game scene is loaded; its pictures are drawn meanwhile.
        if (EstadoJuego.estadoJuego is { firstTimeShow: true }) Scenes.FlightWarmUp.DrawAhead(Scenes.FlightWarmUp.StoryPictures);
        AsyncLoad();
    }

    public void AsyncLoad() => StartSequence(LoadGameScene());

    private IEnumerator LoadGameScene()
    {
        yield return Wait.Seconds(WaitBeforeLoad);
        var load = SceneManager.Current.LoadSceneAsync(SceneNames.GameScene);
        _load = load;
        load.AllowSceneActivation = false;
        var activated = false;
        while (!load.IsDone)
        {
            if (!activated && load.Progress >= 0.9f)
            {
                activated = true;
                CheckActivateHistory();
                load.AllowSceneActivation = true;
                if (EstadoJuego.estadoJuego is not { firstTimeShow: true }) SoundManager.soundManager?.PlayMusicInGame(MenuSound.MusicVolume);
            }
            yield return null;
        }
    }

    public void RotateTip()
    {
        if (Pick(tipsEsp, tipsEng) is { } tip && tipText is not null) tipText.Value = tip;
    }

    public void GetFunFact()
    {
        if (Pick(curiosidadesEsp, curiosidadesEng) is { } fact && funFactText is not null) funFactText.Value = fact;
    }

    private string? Pick(string[] spanish, string[] english) => (EstadoJuego.estadoJuego?.languageDetected ?? 1) switch
    {
        0 => spanish[random.Next(spanish.Length)],
        1 => english[random.Next(english.Length)],
        _ => null,
    };

    /// <summary>The first run opens the story; a flight started from the home menu opens the coins and missions overlays.</summary>
    public void CheckActivateHistory()
    {
        var estado = EstadoJuego.estadoJuego;
        if (estado is null) return;
        var scenes = SceneManager.Current;
        if (estado.firstTimeShow)
        {
            scenes.LoadScene(SceneNames.CanvasHistoryScene, LoadSceneMode.Additive);
        }
        else if (estado.playFromHomeScene)
        {
            scenes.LoadScene(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
            scenes.LoadScene(SceneNames.CanvasStartFlyScene, LoadSceneMode.Additive);
        }
        estado.playFromHomeScene = false;
    }
}
