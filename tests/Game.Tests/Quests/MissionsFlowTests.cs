/*
 * Plays one continuous run through the real scenes, with a quest record saved beforehand so that
 * slot 3 is ready to collect. The test taps through the home menu, the missions screen and the
 * shop guide, lets an automatic player finish a flight, then reads the quest file back and waits
 * for the results. Static instances such as EstadoQuest.estadoQuest carry state between the steps,
 * so they are cleared where a fresh load is wanted, and Dispose resets what would leak into later
 * tests.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>Missions across the real scenes: home menu, loading screen, the missions screen over the flight, the results.</summary>
public sealed class MissionsFlowTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose()
    {
        // Time scale and the coins controller are static and would outlive this test, so they are
        // reset before the scope goes.
        Engine.Timing.Time.TimeScale = 1f;
        CoinsSceneController.Instance = null;
        _scope.Dispose();
    }

    private SceneManager Scenes => _scope.Host.World.Scenes;

    private T Find<T>() where T : class => _scope.Host.World.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    private void Tap(Button button)
    {
        // The tap is sent as input at the image's centre rather than by invoking the button, and
        // two steps cover the press and its release.
        _scope.Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        _scope.Host.Step(2);
    }

    /// <summary>
    /// The limit is game time turned into whole frames: at a frame of 0.02 s, 5 seconds allow about
    /// 250 frames.
    /// </summary>
    private void RunUntil(Func<bool> condition, double seconds, string what) =>
        _scope.Host.RunUntil(condition, (int)(seconds / _scope.Host.FrameDelta), what);

    /// <summary>The quest file as a new run reads it.</summary>
    private static EstadoQuest OnDisk()
    {
        // The static reference is cleared while the copy is created, so the copy loads by itself,
        // and then put back so the game goes on with its live record.
        var live = EstadoQuest.estadoQuest;
        EstadoQuest.estadoQuest = null;
        var copy = new GameObject("OnDisk").AddComponent<EstadoQuest>();
        EstadoQuest.estadoQuest = live;
        return copy;
    }

    [Fact]
    public void A_mission_confirmed_before_the_flight_hands_its_slot_to_a_successor_that_counts_from_0_and_the_file_keeps_what_was_shown()
    {
        // After a first flight: "Learn how to fly" done in slot 3, a dip and a box already counted.
        var before = _scope.NewEstadoQuest();
        (before.quest3Completed, before.partidasJugadas, before.choquesAgua, before.choquesCaja, before.choquesSeta) = (true, 1, 1, 2, 0);
        // Saved and then dropped from the static, so the flow has to take these values from the
        // file when its own record is created.
        before.Guardar();
        EstadoQuest.estadoQuest = null;

        GameScenes.RegisterAll(Scenes);
        Scenes.LoadScene(GameScenes.FirstScene);
        RunUntil(() => Scenes.IsLoaded(SceneNames.HomeScene), 5, "the home menu");
        _scope.Host.Step();
        EstadoJuego.estadoJuego!.firstTimeShow = false;
        Tap(Find<HomeSceneController>().playButton!);
        RunUntil(() => Scenes.IsLoaded(SceneNames.CanvasStartFlyScene), 15, "the missions screen over the flight");
        _scope.Host.Step(2);
        Assert.True(Scenes.IsLoaded(SceneNames.GameScene) && Scenes.IsLoaded(SceneNames.CanvasCoinsScene));

        var screen = Find<QuestsController>();
        var quests = CtrlQuests.Instance!;
        Assert.Equal("Learn how to fly \n", screen.textQuest3!.Value);
        Assert.Same(screen.buttonCompleted3, EventSystem.Focused);
        Tap(screen.buttonCompleted3!);
        // The first collection of slot 3 introduces the shop.
        RunUntil(() => Scenes.IsLoaded(SceneNames.CanvasGuideScene), 1, "the first-shop guide");
        Tap(Find<GuideSceneController>().endHowToFirstShopButton!);
        RunUntil(() => !Scenes.IsLoaded(SceneNames.CanvasGuideScene), 1, "the guide closes");

        var shown = (screen.textQuest1!.Value, screen.textQuest2!.Value, screen.textQuest3!.Value);
        Assert.Equal(("Take a dip \n 5 times \n1/5", "Break 5 boxes \n2/5", "Bounce on 15 \n  mushrooms \n 0/15"), shown);
        // Slot 3 takes point 4, one past the highest of 1, 2 and 3; its mushroom count starts at 0
        // while the 1 and 2 of the other slots carry over.
        Assert.Equal((1, 2, 4), (quests.currentQuestPoint1, quests.currentQuestPoint2, quests.currentQuestPoint3));
        Tap(screen.playButton!);
        RunUntil(() => !Scenes.IsLoaded(SceneNames.CanvasStartFlyScene), 1, "the screen closes");
        Assert.False(Scenes.IsLoaded(SceneNames.CanvasCoinsScene));

        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        var game = Find<GameCtrl>();
        RunUntil(() => game.jugando, 10, "the shot");
        // The confirmed mission no longer counts its flights; its successor counts mushrooms from 0.
        Assert.Equal(0, quests.partidasJugadas);
        NotificationCenter.Default.PostNotification(null, NotificationNames.ChoqueEnSeta);
        NotificationCenter.Default.PostNotification(null, NotificationNames.ChoqueEnSeta);
        Assert.Equal(2, quests.choquesSeta);
        RunUntil(() => player.FlightsDone == 1, 300, "the flight is booked");
        GameObject.Destroy(player.GameObject);

        var saved = OnDisk();
        Assert.Equal((1, 2, 4), (saved.currentQuestPoint1, saved.currentQuestPoint2, saved.currentQuestPoint3));
        Assert.False(saved.quest3Completed);
        Assert.Equal(0, saved.partidasJugadas);
        // The flight may hit more things on its way, so the file is compared with the working
        // counters, and the lower bounds below come from the 2 posted mushrooms and the 1 dip and
        // 2 boxes saved at the start.
        Assert.Equal((quests.choquesAgua, quests.choquesCaja, quests.choquesSeta), (saved.choquesAgua, saved.choquesCaja, saved.choquesSeta));
        Assert.True(saved.choquesSeta >= 2 && saved.choquesAgua >= 1 && saved.choquesCaja >= 2, "counted on from what the screen showed");

        // Slot 3 has moved on: the results no longer introduce the missions.
        var results = Find<EndFlySceneController>();
        RunUntil(() => results.menuButton!.GameObject.ActiveInHierarchy, 60, "the results' buttons");
        _scope.Host.Step(30);
        Assert.False(Scenes.IsLoaded(SceneNames.CanvasGuideScene));
    }
}
