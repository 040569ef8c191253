/*
 * Plays one whole egg cycle with the game's own scenes: a flight runs the blue meter below zero,
 * the results screen leads to the eggs screen, the egg incubates on a manual clock, and eight taps
 * turn it into coins. The state in memory is checked along the way and the save file at the end.
 * The steps depend on one another, since a later screen exists only once the earlier one has been
 * left through its button.
 */
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Eggs;

/// <summary>From a real flight over the shipped world to coins in the save file, through the screens the game builds.</summary>
public class EggsEndToEndTests
{
    [Fact]
    public void A_flight_earns_an_egg_it_goes_into_a_warmer_hatches_on_the_clock_and_its_coins_reach_the_save_file()
    {
        // Blue needs only 10 m, so a short flight earns it, while yellow at 12500 should stay
        // above zero and leave the other warmers empty. The eggs guide is switched off so that it
        // does not cover the screen.
        using var f = new FlightScope(e =>
        {
            e.blueEggMeters = 10;
            e.yellowEggMeters = 12500;
            e.firstTimeEggs = false;
            e.coinsActual = 0;
        }, worldFile: WorldLoader.DefaultWorldFile);
        GameScenes.RegisterAll(f.Host.World.Scenes);
        var clock = Assert.IsType<ManualRealClock>(RealClock.Current);
        clock.SetLocalNow(new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Local));

        f.Launch(g => g.powerBar!.Value >= g.powerBar.MaxValue * 0.5f);
        f.FlyToTheEnd();
        var metres = f.State.distanciaForQuest;
        // Beyond 10 m the blue meter is negative, which is the condition for an egg; a flight of
        // 300 m, for instance, leaves it at -290.
        Assert.True(metres > 10, $"flew {metres} m");
        Assert.Equal(10 - metres, f.State.blueEggMeters);
        Assert.Equal(12500 - metres, f.State.yellowEggMeters);

        f.Host.RunUntil(() => f.Host.World.FindFirst<EndFlySceneController>() is not null, 200, "the results screen");
        var results = f.Host.World.FindFirst<EndFlySceneController>()!;
        // Visible exits are not enough: the group must also accept input, or the tap on the eggs
        // button would do nothing.
        f.Host.RunUntil(() => results.menuButton!.GameObject.ActiveInHierarchy && results.buttonsGroup!.Interactable, 3000, "the exits");
        f.Host.Step(5);
        Assert.True(results.buttonEggAdvice!.ActiveSelf, "the eggs button is marked: an egg waits");
        // The first flight's missions bring up their guide over the results: closed as a player would.
        if (f.Host.World.Scenes.IsLoaded(SceneNames.CanvasGuideScene))
        {
            f.Host.Input.Press(Engine.Input.Key.Space);
            f.Host.RunUntil(() => !f.Host.World.Scenes.IsLoaded(SceneNames.CanvasGuideScene), 100, "the guide closes");
            f.Host.Step(2);
        }
        // The flight itself may earn coins, so the prize is measured as a difference from this
        // amount.
        var coinsAfterFlight = f.State.coinsActual;
        Tap(f, results.eggsButton!);

        f.Host.RunUntil(() => f.Host.World.FindFirst<EggsSceneController>() is not null, 50, "the eggs screen");
        var eggs = f.Host.World.FindFirst<EggsSceneController>()!;
        // Two seconds let the egg land in the warmer, which is when its incubation starts.
        f.Host.StepSeconds(2);
        Assert.Equal(0, f.State.eggWarmersEgg[0]);
        Assert.Equal(2500, f.State.blueEggMeters);
        Assert.True(eggs.eggWarmersOpenNowButtons[0]!.ActiveInHierarchy, "incubating");

        // A blue egg takes 3600 s, so an hour from now is past its end whatever moment it landed
        // at.
        clock.SetLocalNow(clock.LocalNow.AddHours(1));
        f.Host.StepSeconds(1);
        Assert.True(eggs.eggWarmersOpenButtons[0]!.ActiveInHierarchy, "hatched");
        Tap(f, eggs.eggWarmersOpenButtons[0]!.GetComponent<Button>()!);
        Assert.True(eggs.Opening, "open: " + string.Join(",", f.Host.World.Scenes.LoadedScenes.Select(s => s.Name)));
        var egg = eggs.eggToOpenImage!.GetComponent<Button>()!;
        for (var i = 0; i < 8; i++) Tap(f, egg);
        f.Host.RunUntil(() => !eggs.Opening, 400, "the burst and the chest");

        Assert.Equal(coinsAfterFlight + 500, f.State.coinsActual);
        // Read back from disk, so that a prize paid only in memory would fail the test.
        var saved = SaveFile.Load(f.Save.GamePath, SaveSchema.GameState, "test")!;
        Assert.Equal(coinsAfterFlight + 500, saved.GetInt32("coinsActual"));
        Assert.Equal([-1, -1, -1], saved.GetInt32Array("eggWarmersEgg"));
        Assert.Equal(2500, saved.GetInt32("blueEggMeters"));
    }

    /// <summary>
    /// Taps at the centre of the button's image through the canvas input, so whatever covers or
    /// disables the button affects the test as it would a player. The two frames let the press be
    /// handled.
    /// </summary>
    private static void Tap(FlightScope f, Button button)
    {
        f.Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        f.Host.Step(2);
    }
}
