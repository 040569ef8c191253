/*
 * Checks the bonus panel that covers the results screen after a surprise egg: touches count down
 * from 8, the egg bursts, two chests appear, and the second one opened pays both prizes and saves.
 * The prizes are drawn at random, so the tests compare against the values the panel holds instead
 * of fixed numbers. Input goes through the host as taps and keys, and the tests step frames
 * between presses so that they are counted separately.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Results;

namespace Cluckshot.Game.Tests.Eggs;

/// <summary>The surprise-egg panel on the results screen the game builds, after a flight that took a surprise egg.</summary>
public class SurpriseEggTests
{
    /// <summary>
    /// Prepares a finished flight of 120 m with the surprise egg taken, the flag that brings up the
    /// panel, and a known number of eggs to add the prizes to. Two frames let the screen build
    /// itself before it is used.
    /// </summary>
    private static ResultsScreen AfterSurpriseEgg(int eggs = 50)
    {
        var screen = new ResultsScreen(e =>
        {
            e.firstTimePresent = true;
            e.gotHuevoSorpresa = true;
            e.huevosActual = eggs;
            e.distanciaFinalValue = 120;
            e.distanciaForAmount = 120;
            e.distanciaAcumulada = 500;
        });
        screen.Host.Step(2);
        return screen;
    }

    private static CtrlHuevoSorpresa Egg(ResultsScreen screen) => screen.Host.World.FindFirst<CtrlHuevoSorpresa>()!;

    /// <summary>
    /// The chests are found by their order under the group: 0 is the first and 1 the second.
    /// </summary>
    private static Button Chest(CtrlHuevoSorpresa egg, int n) => egg.grupoCofres!.Transform.GetChild(n).GameObject.GetComponent<Button>()!;

    [Fact]
    public void The_panel_shows_after_a_surprise_egg_and_draws_a_prize_row_from_the_table()
    {
        using var screen = AfterSurpriseEgg();
        Assert.True(screen.Results.panelHuevoSorpresa!.ActiveSelf);
        Assert.False(screen.Results.pollitoBailon!.ActiveSelf);
        var egg = Egg(screen);
        // The two prizes must come from the same row of the table; two values that are valid alone
        // but belong to different rows would fail.
        Assert.Contains((egg.eggPrize1, egg.eggPrize2), CtrlHuevoSorpresa.PrizeTable);
        Assert.Equal(egg.eggPrize1.ToString(), egg.huevosCofre1Text!.Value);
        Assert.Equal(egg.eggPrize2.ToString(), egg.huevosCofre2Text!.Value);
    }

    [Fact]
    public void Eight_taps_burst_the_egg_a_click_counts_as_touch_and_fire_and_the_count_never_goes_below_zero()
    {
        using var screen = AfterSurpriseEgg();
        var egg = Egg(screen);
        // A mouse click is both a touch that began and "Fire1": two counts, each with its own guard.
        screen.Host.Input.TapCanvas(new System.Numerics.Vector2(960, 540));
        screen.Host.Step(2);
        Assert.Equal(6, egg.numberOfTouchs);
        // Six more clicks are worth twelve counts against the six left, so the last ones test the
        // floor at zero. Their positions differ because a click need not hit the egg to count.
        for (var i = 0; i < 6; i++)
        {
            screen.Host.Input.TapCanvas(new System.Numerics.Vector2(300 + i * 100, 400));
            screen.Host.Step(2);
        }
        Assert.Equal(0, egg.numberOfTouchs);
        // The chests stay hidden at zero until the burst has played.
        Assert.False(egg.grupoCofres!.ActiveSelf);
        screen.Host.RunUntil(() => egg.grupoCofres.ActiveSelf, 200, "the chests after the burst");
        Assert.Equal(0, egg.numberOfTouchs);
    }

    [Fact]
    public void The_eggs_are_paid_once_when_the_second_chest_opens_and_the_panel_ends_4_s_later()
    {
        using var screen = AfterSurpriseEgg(eggs: 50);
        var egg = Egg(screen);
        // A key press counts once, unlike a mouse click, so eight presses are needed here.
        for (var i = 0; i < 8; i++)
        {
            screen.Host.Input.Press(Key.Space);
            screen.Host.Step(2);
        }
        screen.Host.RunUntil(() => egg.grupoCofres!.ActiveSelf, 200, "the chests");
        screen.Tap(Chest(egg, 0));
        // The same chest tapped twice must not pass for two opened chests: nothing is paid and no
        // file is written yet.
        screen.Tap(Chest(egg, 0));
        Assert.Equal(50, screen.Estado.huevosActual);
        Assert.False(File.Exists(screen.Scope.GamePath), "one chest saves nothing");
        screen.Tap(Chest(egg, 1));
        var total = 50 + egg.eggPrize1 + egg.eggPrize2;
        Assert.Equal(total, screen.Estado.huevosActual);
        var saved = SaveFile.Load(screen.Scope.GamePath, SaveSchema.GameState, "test")!;
        Assert.Equal(total, saved.GetInt32("huevosActual"));
        // A tap on a chest already opened after the payment must not pay again.
        screen.Tap(Chest(egg, 1));
        Assert.Equal(total, screen.Estado.huevosActual);
        // At 50 frames a second these 190 frames, with the four of the last two taps, make about
        // 3.9 s, and the next 20 pass 4 s. The two checks bracket the delay.
        screen.Host.Step(190);
        Assert.True(screen.Results.panelHuevoSorpresa!.ActiveSelf);
        screen.Host.Step(20);
        Assert.False(screen.Results.panelHuevoSorpresa.ActiveSelf);
        Assert.Single(screen.Events.EventsNamed("huevo_sorpresa_abierto"));
    }

    /// <summary>
    /// Enter would press a focused button on the results screen as well. The exits do become active
    /// behind the panel, so it is their group being non-interactable that keeps the keys for the
    /// egg.
    /// </summary>
    [Fact]
    public void Keys_tapping_the_egg_never_press_the_exits_behind_the_panel()
    {
        using var screen = AfterSurpriseEgg();
        // Waits until the exits are there, since keys pressed earlier would prove nothing about
        // them.
        screen.Host.RunUntil(() => screen.Results.playButton!.GameObject.ActiveSelf, 2000, "the exits appear");
        Assert.False(screen.Results.buttonsGroup!.Interactable);
        for (var i = 0; i < 8; i++)
        {
            screen.Host.Input.Press(Key.Enter);
            screen.Host.Step(2);
        }
        Assert.True(screen.Host.World.Scenes.IsLoaded("GameScene"));
        Assert.Equal(0, Egg(screen).numberOfTouchs);
    }
}
