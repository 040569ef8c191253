/*
 * Builds the shared test bed for the menu tests on top of SaveTestScope, which owns the host, the
 * save paths and the recorded warnings. The constructor first replaces the static audio device and
 * analytics service, then registers the scenes, so everything is in place before a scene loads.
 * Tests normally call StartAtHome, fetch a controller with Find and press buttons with Tap. Estado
 * and Sound read static instances on each use, so they follow the game when it replaces them.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

/// <summary>
/// A headless run of the game's menus from the start scene, with silent sounds, recorded analytics
/// and stand-ins for the scenes other parts provide.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    private readonly SaveTestScope _scope;

    public MenuRig(string culture = "en-US")
    {
        // Comes first because Scenes and H reach through the scope. The clips and recorders used
        // below already exist, since property initialisers run before the constructor body.
        _scope = new SaveTestScope(culture);
        AudioSystem.Device = Audio;
        Analytics.Service = AnalyticsLog;
        Time.TimeScale = 1f;
        GameScenes.RegisterAll(Scenes);
        Scenes.Register(new StartScene { CreateSoundManager = () => SoundManager.CreateObject(InGame, InMenu, Button, Coin) });
        // Both lambdas run when the scene calls them, so a test can change GiftSeed after the rig
        // is built and the next draw uses the new seed.
        Scenes.Register(new CanvasGiftScene { BanjoWin = () => Banjo, RandomSource = () => new Random(GiftSeed) });
        foreach (var name in new[] { SceneNames.CanvasCoinsScene, SceneNames.CanvasStartFlyScene, SceneNames.CanvasLeaderboardScene })
            Scenes.Register(StandIns[name] = new StandInScene(name));
        Scenes.Register(StandIns[SceneNames.GameScene] = new StandInScene(SceneNames.GameScene, withCamera: true));
        // Hooked up before the first load, so LoadOrder starts with the first scene of the run.
        Scenes.SceneLoaded += (scene, _) => LoadOrder.Add(scene.Name);
    }

    public Engine.Hosting.HeadlessHost H => _scope.Host;
    public SceneManager Scenes => _scope.Host.World.Scenes;
    public RecordingAudioDevice Audio { get; } = new();
    public RecordingAnalyticsService AnalyticsLog { get; } = new();
    public Dictionary<string, StandInScene> StandIns { get; } = new();
    public List<string> LoadOrder { get; } = new();
    public string GamePath => _scope.GamePath;
    public IReadOnlyList<Engine.Diagnostics.LogRecord> Warnings() => _scope.Warnings;
    public string QuestPath => _scope.QuestPath;
    public int GiftSeed { get; set; }

    public AudioClip InGame { get; } = Silence("inGame", 5f);
    public AudioClip InMenu { get; } = Silence("inMenu", 5f);
    public AudioClip Button { get; } = Silence("button", 0.05f);
    public AudioClip Coin { get; } = Silence("coin", 0.05f);
    public AudioClip Banjo { get; } = Silence("banjo", 0.05f);

    /// <summary>
    /// Exists only after the start of a game state; reading it earlier throws with a clear message
    /// instead of handing a null to the test.
    /// </summary>
    public EstadoJuego Estado => EstadoJuego.estadoJuego ?? throw new InvalidOperationException("No game state.");
    public SoundManager Sound => SoundManager.soundManager ?? throw new InvalidOperationException("No sound manager.");

    /// <summary>True while the in-game song is the one playing.</summary>
    public bool InGameMusicPlaying => Sound.sourceMusic is { } s && s.Clip == InGame && s.IsPlaying;

    /// <summary>
    /// Samples are all zero at 8000 per second: 5 seconds give 40000 samples and 0.05 seconds give
    /// 400. The Max keeps at least one sample for a very short length.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) => new(name, new float[Math.Max(1, (int)(seconds * 8000))], 8000);

    /// <summary>From launch to the home menu.</summary>
    public void StartAtHome(bool firstRun = false)
    {
        Scenes.LoadScene(SceneNames.StartScene);
        H.RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 600, "home menu");
        // Cleared in memory only, so the run goes on as one where the first-time guide has been
        // seen. Pass firstRun to keep the flag as the game set it.
        if (!firstRun) Estado.firstTimeShow = false;
        H.Step();
    }

    public T Find<T>() where T : Engine.Core.Component =>
        H.World.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    /// <summary>A real tap in the middle of the button, then a frame for it to land.</summary>
    public void Tap(Button button)
    {
        // The tap goes in at a canvas position and not to the button object, so a button that is
        // hidden or covered doesn't get it. The button needs an Image, whose rectangle gives the
        // centre.
        H.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        H.Step(2);
    }

    public void Dispose() => _scope.Dispose();
}
