/*
 * Checks the opening panel of the eggs screen from a ready warmer to the paid prize. The warmer's
 * open button empties the warmer and shows the prize; a counter then falls from 8 to 0 with the
 * touches, the burst and the chest play, and only after that are the coins added and saved. Tests
 * therefore wait for Opening to turn false before they read the final coins. Closing the screen
 * afterwards may post a review request, depending on the egg's colour.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Eggs;

public class OpeningEggTests
{
    /// <summary>
    /// Five hours in the warmer is more than the longest incubation, four hours for colour 3, so
    /// the egg is ready whatever its colour. The check also steps 30 frames, after which the open
    /// button can be tapped.
    /// </summary>
    private static EggsScreen WithHatchedEgg(int colour, int coins = 1000)
    {
        var screen = new EggsScreen(e =>
        {
            e.coinsActual = coins;
            e.eggWarmersEgg = [colour, -1, -1];
            e.eggWarmersTimes = [EggsScreen.Noon.AddHours(-5), DateTime.MinValue, DateTime.MinValue];
        });
        Assert.Equal("ready", screen.WarmerState(0));
        return screen;
    }

    private static Button Egg(EggsScreen screen) => screen.Eggs.eggToOpenImage!.GetComponent<Button>()!;

    [Fact]
    public void Eight_touches_burst_the_egg_more_are_ignored_and_the_prize_is_paid_and_saved_at_the_end()
    {
        using var screen = WithHatchedEgg(colour: 2);
        screen.Tap(screen.ButtonOf(screen.Eggs.eggWarmersOpenButtons[0]));
        Assert.True(screen.Eggs.Opening);
        Assert.Equal("7000", screen.Eggs.coinsPrizeText!.Value);
        // The warmer is emptied as the panel opens; nothing is paid yet.
        Assert.Equal(-1, screen.Estado.eggWarmersEgg[0]);
        // Seven touches leave the counter at 1. The egg may still be playing its touch animation
        // or be back in idle, hence the two accepted states.
        for (var i = 0; i < 7; i++) screen.Tap(Egg(screen));
        Assert.Equal(1, screen.Eggs.numberOfTouchs);
        Assert.True(screen.Eggs.huevoAnim!.IsInState("EggToOpenTouch") || screen.Eggs.huevoAnim.IsInState("EggToOpenIdle"));
        screen.Tap(Egg(screen));
        Assert.True(screen.Eggs.huevoAnim!.IsInState("EggToOpenExplode"));
        // Touches during the burst must neither take the counter below zero nor pay early: the
        // coins are still 1000.
        screen.Tap(Egg(screen));
        screen.Tap(Egg(screen));
        Assert.Equal(0, screen.Eggs.numberOfTouchs);
        Assert.Equal(1000, screen.Estado.coinsActual);
        screen.Host.RunUntil(() => !screen.Eggs.Opening, 400, "the burst and the chest");
        // 1000 held plus the 7000 of colour 2. The counter is back at 8, ready for the next egg.
        Assert.Equal(8000, screen.Estado.coinsActual);
        Assert.Equal(8, screen.Eggs.numberOfTouchs);
        var saved = screen.Saved();
        Assert.Equal(8000, saved.GetInt32("coinsActual"));
        Assert.Equal(-1, saved.GetInt32Array("eggWarmersEgg")[0]);
        Assert.Equal("empty", screen.WarmerState(0));
    }

    [Fact]
    public void The_keyboard_alone_opens_an_egg()
    {
        using var screen = WithHatchedEgg(colour: 0);
        // The first ready warmer's open button takes the focus with Tab; Enter opens and taps.
        screen.Host.RunUntil(() => screen.Eggs.eggWarmersOpenButtons[0]!.ActiveInHierarchy, 50, "the open button");
        // Focus is put on the button directly; the test covers what Enter does from there, first
        // on the button and then on the egg.
        EventSystem.SetFocus(screen.ButtonOf(screen.Eggs.eggWarmersOpenButtons[0]));
        screen.Host.Input.Press(Key.Enter);
        screen.Host.Step(2);
        Assert.True(screen.Eggs.Opening);
        for (var i = 0; i < 8; i++)
        {
            screen.Host.Input.Press(Key.Enter);
            screen.Host.Step(2);
        }
        Assert.Equal(0, screen.Eggs.numberOfTouchs);
        screen.Host.RunUntil(() => !screen.Eggs.Opening, 400, "the burst");
        // 1000 held plus the 500 of a blue egg.
        Assert.Equal(1500, screen.Estado.coinsActual);
    }

    /// <summary>
    /// Only colour 1 triggers the request among the colours tried. Colour 3 has a larger prize, so
    /// the size of the prize is not what decides.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    public void Closing_after_opening_a_yellow_egg_asks_for_a_review_once(int colour, int reviews)
    {
        using var screen = WithHatchedEgg(colour);
        var asked = 0;
        new Engine.Core.GameObject("probe").AddComponent<NotificationProbe>().Listen(NotificationNames.InAppReview, _ => asked++);
        screen.Tap(screen.ButtonOf(screen.Eggs.eggWarmersOpenButtons[0]));
        // The egg must be opened to the end before Escape, because the request is expected on
        // closing after a finished opening.
        for (var i = 0; i < 8; i++) screen.Tap(Egg(screen));
        screen.Host.RunUntil(() => !screen.Eggs.Opening, 400, "the burst");
        screen.Host.Input.Press(Key.Escape);
        screen.Host.Step(3);
        Assert.False(screen.Host.World.Scenes.IsLoaded(SceneNames.CanvasEggsScene));
        Assert.Equal(reviews, asked);
    }

    /// <summary>
    /// Warmer 1 exists but holds no egg, and 7 is beyond the three warmers; both calls must return
    /// without opening the panel or throwing.
    /// </summary>
    [Fact]
    public void An_empty_warmer_opens_nothing()
    {
        using var screen = new EggsScreen();
        screen.Eggs.ShowOpenEggPanel(1);
        Assert.False(screen.Eggs.Opening);
        screen.Eggs.ShowOpenEggPanel(7);
        Assert.False(screen.Eggs.Opening);
    }
}
