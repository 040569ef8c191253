/*
 * Walks the game from its first scene through menu, loading screen, flight and results, using taps
 * on the canvas where a player would tap. One test flies twice, to show that a new flight clears
 * the last one's distance while the accumulated total grows; the other checks that a first run
 * brings up the story with the music silent. The flights themselves are left to an AutoPlayer, and
 * the test takes over again once a flight is booked. Each wait has a time limit in game seconds,
 * and the scenes belong to the world of one SaveTestScope.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Flow;

/// <summary>
/// The whole game as a player meets it, on the real scenes: intro, home menu, loading screen, a
/// flight flown by the built-in player, the coins display and results, then play again and menu.
/// </summary>
public sealed class GameFlowTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose()
    {
        Engine.Timing.Time.TimeScale = 1f;
        _scope.Dispose();
    }

    private SceneManager Scenes => _scope.Host.World.Scenes;

    private T Find<T>() where T : class => _scope.Host.World.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// Sends a tap to the centre of the button's image instead of calling its handler, so the tap
    /// passes through the input like a player's and an overlay lying on top can take it. The two
    /// steps give the scenes time to react before the caller checks anything.
    /// </summary>
    private void Tap(Button button)
    {
        _scope.Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        _scope.Host.Step(2);
    }

    private void RunUntil(Func<bool> condition, double seconds, string what) =>
        _scope.Host.RunUntil(condition, (int)(seconds / _scope.Host.FrameDelta), what);

    /// <summary>
    /// Adds a player limited to one flight and waits until it has counted that flight as done.
    /// Destroying it afterwards leaves the results screen's buttons to the test. The returned
    /// object still holds its count, which the long test reads at its end.
    /// </summary>
    private AutoPlayer FlyOnce()
    {
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Flights = 1;
        RunUntil(() => player.FlightsDone == 1, 300, "the flight is booked");
        GameObject.Destroy(player.GameObject);
        return player;
    }

    /// <summary>
    /// The buttons become active some time after the overlays load, so a tap made as soon as the
    /// scenes are there could come too early.
    /// </summary>
    private EndFlySceneController WaitForResults()
    {
        RunUntil(() => Scenes.IsLoaded(SceneNames.CanvasCoinsScene) && Scenes.IsLoaded(SceneNames.CanvasEndFlyScene), 10, "the results overlays");
        var results = Find<EndFlySceneController>();
        RunUntil(() => results.menuButton!.GameObject.ActiveInHierarchy, 60, "the results' buttons");
        return results;
    }

    /// <summary>Results introduce the missions with their guide, which sits over everything until closed.</summary>
    private void CloseTheMissionsGuide()
    {
        Assert.True(Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        Assert.Equal(EstadoJuego.GuideType.HOW_TO_FIRST_QUEST, EstadoJuego.estadoJuego!.nextGuide);
        Tap(Find<GuideSceneController>().endHowToFirstQuestButton!);
        RunUntil(() => !Scenes.IsLoaded(SceneNames.CanvasGuideScene), 1, "the guide closes");
    }

    [Fact]
    public void From_the_intro_to_a_flight_its_results_play_again_and_back_to_the_menu()
    {
        GameScenes.RegisterAll(Scenes);
        Scenes.LoadScene(GameScenes.FirstScene);
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 5, "the home menu");
        _scope.Host.Step();
        var estado = EstadoJuego.estadoJuego!;
        estado.firstTimeShow = false; // a returning player: no opening story

        Tap(Find<HomeSceneController>().playButton!);
        RunUntil(() => Scenes.IsLoaded(SceneNames.LoadingScene), 2, "the loading screen");
        RunUntil(() => Scenes.IsLoaded(SceneNames.GameScene), 10, "the game scene");
        Assert.False(Scenes.IsLoaded(SceneNames.HomeScene));
        Assert.True(SoundManager.soundManager!.sourceMusic!.IsPlaying, "in-game song");

        var first = FlyOnce();
        var results = WaitForResults();
        // Kept in a local because the next flight resets distanciaForAmount. The save began empty,
        // so the first flight's distance is also the whole total.
        var flown = estado.distanciaForAmount;
        Assert.True(flown > 20, $"a real flight: {flown} m");
        Assert.Equal(flown, estado.distanciaAcumulada);
        Assert.True(File.Exists(_scope.GamePath), "results saved");

        CloseTheMissionsGuide();
        Tap(results.playButton!);
        RunUntil(() => Scenes.IsLoaded(SceneNames.LoadingScene), 2, "the loading screen again");
        Assert.False(Scenes.IsLoaded(SceneNames.CanvasEndFlyScene));
        // The game scene may already be loaded while the loading screen is still up, so both
        // conditions are needed before the flight's state is read.
        RunUntil(() => Scenes.IsLoaded(SceneNames.GameScene) && !Scenes.IsLoaded(SceneNames.LoadingScene), 10, "the second flight");
        _scope.Host.Step();
        Assert.Equal(0, estado.distanciaForAmount); // the last flight's results were cleared for the new one

        FlyOnce();
        results = WaitForResults();
        Assert.True(estado.distanciaAcumulada > flown, "the second flight adds to the total");
        CloseTheMissionsGuide(); // shown at every result until the first shop visit retires it
        Tap(results.menuButton!);
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 3, "back at the home menu");
        Assert.False(Scenes.IsLoaded(SceneNames.GameScene));
        Assert.Equal(1, first.FlightsDone);
    }

    [Fact]
    public void The_first_run_shows_the_story_then_the_how_to_play_guide_before_any_in_game_music()
    {
        GameScenes.RegisterAll(Scenes);
        Scenes.LoadScene(GameScenes.FirstScene);
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 5, "the home menu");
        _scope.Host.Step();
        Assert.True(EstadoJuego.estadoJuego!.firstTimeShow);

        Tap(Find<HomeSceneController>().playButton!);
        RunUntil(() => Scenes.IsLoaded(SceneNames.CanvasHistoryScene), 12, "the opening story");
        Assert.True(Scenes.IsLoaded(SceneNames.GameScene));
        // The game scene is already loaded under the story, so silence here means that its song is
        // being held back, not that the flight has yet to load.
        Assert.False(SoundManager.soundManager!.sourceMusic!.IsPlaying);
    }
}
