/*
 * Drives the game's scene changes step by step on a headless host and checks which scenes, music
 * and flags each change leaves behind. The tests follow the routes from the intro to the home
 * menu, from play through the loading screen to the flight, and through the story and guide of a
 * first run. Each test has its own MenuRig, disposed when it ends. Loads finish on later steps, so
 * a test runs until a scene is loaded before it looks up that scene's controller.
 */
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class SceneFlowTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_intro_stays_at_least_one_and_a_half_seconds_then_the_home_menu_replaces_it_with_the_long_lived_objects_kept()
    {
        _rig.Scenes.LoadScene(SceneNames.StartScene);
        _rig.H.Step();
        var start = Time.Elapsed;
        Assert.True(_rig.Scenes.IsLoaded(SceneNames.StartScene));
        // These references are taken while the intro is showing. Comparing them with the static
        // instances later proves that the same objects survived the scene change, not just that
        // some instance exists.
        var estado = _rig.Estado;
        var sound = _rig.Sound;

        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.HomeScene), 600, "home menu");

        // The lower bound proves the minimum wait is kept; the upper one, 0.2 s later, catches an
        // intro that lingers after the wait is over.
        Assert.InRange(Time.Elapsed - start, IntroSceneController.MIN_LOADING_TIME, IntroSceneController.MIN_LOADING_TIME + 0.2);
        Assert.False(_rig.Scenes.IsLoaded(SceneNames.StartScene));
        Assert.Same(estado, EstadoJuego.estadoJuego);
        Assert.Same(sound, SoundManager.soundManager);
        Assert.NotNull(EstadoQuest.estadoQuest);
        // One more step lets the new menu start up before its camera is compared with the one the
        // game state holds.
        _rig.H.Step();
        Assert.Same(_rig.Find<HomeSceneController>().mainCamera, estado.mainCamera);
        Assert.True(sound.sourceMusic2!.IsPlaying && sound.sourceMusic2.Clip == _rig.InMenu, "menu song on");
    }

    [Fact]
    public void Play_goes_through_the_loading_screen_which_waits_five_seconds_then_opens_the_flight_with_coins_and_missions_on_top()
    {
        _rig.StartAtHome();
        var home = _rig.Find<HomeSceneController>();
        _rig.Tap(home.playButton!);
        // The tap raises this flag, and it must be down again once the flight has opened. It tells
        // a flight started from the menu from one started elsewhere.
        Assert.True(_rig.Estado.playFromHomeScene);
        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.LoadingScene), 30, "loading screen");
        var loading = _rig.Find<LoadingSceneController>();
        var shownAt = Time.Elapsed;
        Assert.Contains(loading.tipText!.Value, loading.tipsEng);
        Assert.Contains(loading.funFactText!.Value, loading.curiosidadesEng);

        // Stops 0.1 s short of the wait. A null GameSceneLoad then shows that the load has not
        // even been requested, rather than being merely unfinished.
        _rig.H.StepSeconds(LoadingSceneController.WaitBeforeLoad - 0.1);
        Assert.Null(loading.GameSceneLoad);
        Assert.False(_rig.InGameMusicPlaying);

        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.GameScene), 600, "game scene");
        // Only a lower bound is checked, because loading the game scene takes its own time on top
        // of the wait.
        Assert.True(Time.Elapsed - shownAt >= LoadingSceneController.WaitBeforeLoad);
        _rig.H.Step();
        Assert.False(_rig.Scenes.IsLoaded(SceneNames.LoadingScene));
        // The overlays were queued behind the held load, so they open right over the new scene.
        var tail = _rig.LoadOrder.SkipWhile(n => n != SceneNames.GameScene).ToList();
        // Comparing the whole tail fixes the order, coins before missions, and also fails if any
        // further scene was loaded after these.
        Assert.Equal([SceneNames.GameScene, SceneNames.CanvasCoinsScene, SceneNames.CanvasStartFlyScene], tail);
        Assert.False(_rig.Estado.playFromHomeScene);
        Assert.True(_rig.InGameMusicPlaying);
        Assert.False(_rig.Scenes.IsLoaded(SceneNames.CanvasHistoryScene));
    }

    [Fact]
    public void A_flight_started_again_from_the_results_opens_no_missions_screen()
    {
        _rig.StartAtHome();
        // Loading this scene directly skips the play button, so playFromHomeScene is not raised
        // and the flight must open without its overlays.
        _rig.Scenes.LoadSceneAsync(SceneNames.LoadingScene);
        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.GameScene), 900, "game scene");
        _rig.H.Step(3);
        // Builds counts each time the scene was built, so zero also rules out an overlay that
        // opened and closed again, which IsLoaded would miss.
        Assert.Equal(0, _rig.StandIns[SceneNames.CanvasStartFlyScene].Builds);
        Assert.Equal(0, _rig.StandIns[SceneNames.CanvasCoinsScene].Builds);
        Assert.True(_rig.InGameMusicPlaying);
    }

    [Fact]
    public void The_first_run_shows_the_story_then_how_to_play_and_the_flight_song_starts_only_when_that_guide_closes()
    {
        _rig.StartAtHome(firstRun: true);
        Assert.True(_rig.Estado.firstTimeShow);
        _rig.Tap(_rig.Find<HomeSceneController>().playButton!);
        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.CanvasHistoryScene), 900, "story");
        _rig.H.Step();
        Assert.True(_rig.Scenes.IsLoaded(SceneNames.GameScene));
        // On a first run the story takes the place of the missions overlay, and the flight song is
        // held back although the game scene is already loaded.
        Assert.Equal(0, _rig.StandIns[SceneNames.CanvasStartFlyScene].Builds);
        Assert.False(_rig.InGameMusicPlaying);

        var story = _rig.Find<HistorySceneController>();
        Assert.True(story.firstShowEn!.ActiveSelf);
        Assert.False(story.firstShowEs!.ActiveSelf);
        _rig.Tap(story.endHistoryButtonEn!);
        _rig.H.Step();
        Assert.False(_rig.Scenes.IsLoaded(SceneNames.CanvasHistoryScene));
        // The story is told once: its three pictures are let go as it closes.
        var released = new List<IImage>();
        while (PictureRelease.TryTake(out var image)) released.Add(image);
        IImage[] pictures = [StoryArt.FarmDream.Image, StoryArt.Abduction.Image, StoryArt.ToTheCannon.Image];
        // Equal counts together with each picture being found mean that exactly these three were
        // released, none twice and no other image with them.
        Assert.Equal(pictures.Length, released.Count);
        Assert.All(pictures, p => Assert.Contains(p, released));
        var guide = _rig.Find<GuideSceneController>();
        Assert.Equal(EstadoJuego.GuideType.HOW_TO_PLAY, guide.Shown);
        Assert.True(guide.howToPlayEn!.ActiveSelf);
        Assert.False(_rig.InGameMusicPlaying);

        _rig.Tap(guide.endHowToPlayButtonEn!);
        _rig.H.Step();
        Assert.False(_rig.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        Assert.True(_rig.InGameMusicPlaying);
        // Raising the flag in memory and then loading the save makes the file decide: it reads
        // false only if the finished first run was really written to disk.
        _rig.Estado.firstTimeShow = true;
        _rig.Estado.Cargar();
        Assert.False(_rig.Estado.firstTimeShow);
    }
}
