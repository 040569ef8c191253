/*
 * Opens the results screen on a prepared game state and checks the coin, egg, distance and level
 * display frame by frame. Each test sets the state before the screen is built, because the display
 * takes its starting texts as it opens; the host is then stepped and the texts sampled. With
 * endFly set to false the tests expect current values at once instead of a count-up. Shown reduces
 * the sampled frames to the sequence of texts that the asserts compare.
 */
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Results;

public class CoinsDisplayTests
{
    [Theory]
    // The step follows the coins the flight added: 120 doubled are 240, counted in tens.
    [InlineData(120, true, 10)]
    [InlineData(120, false, 5)]
    [InlineData(24, true, 2)]
    [InlineData(30, false, 2)]
    [InlineData(1000, false, 20)]
    public void The_coins_total_starts_before_the_flight_and_counts_up_to_the_coins_owned(int coins, bool doubled, int step)
    {
        using var screen = new ResultsScreen(Flights.Plain(coins: coins, doubled: doubled));
        var text = screen.Coins!.coinsGeneralText!;
        var owned = screen.Estado.coinsActual;
        var added = doubled ? coins * 2 : coins;
        // Read before any sampling, so this is the opening text: with 120 coins doubled it is 240
        // below the coins owned.
        Assert.Equal((owned - added).ToString(), text.Value);

        var frames = screen.Sample(() => text.Value, 600);
        var shown = ResultsScreen.Shown(frames);
        var expected = new List<string>();
        for (var i = owned - added; i <= owned; i += step) expected.Add(i.ToString());
        // In the rows above the step divides the added coins exactly, so the loop already ends on
        // the owned total: 240 in tens is 24 steps. This line covers a remainder.
        if (expected[^1] != owned.ToString()) expected.Add(owned.ToString());
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Without_a_level_up_the_bar_fills_ten_metres_a_frame_from_the_old_amount_to_the_new()
    {
        using var screen = new ResultsScreen(e =>
        {
            // Plain runs first so that the amounts below replace its own; they differ by the 934
            // metres flown.
            Flights.Plain(metres: 934, coins: 0)(e);
            e.prevDistanceAmountActual = 300;
            e.distanceAmountActual = 1234;
        });
        var coins = screen.Coins!;
        Assert.Equal("300/2000m", coins.distanceLevelObjetive!.Value);
        Assert.Equal(300f, coins.distanceBar!.Value);
        var filling = coins.efectoFillingBar!;
        var sawEffect = false;
        var texts = new List<string>();
        // The menu button appearing marks the end of the count-up; 600 frames is only a limit, so
        // a display that never finishes fails the asserts instead of hanging.
        for (var i = 0; i < 600 && !screen.Results.menuButton!.GameObject.ActiveSelf; i++)
        {
            screen.Host.Step();
            texts.Add(coins.distanceLevelObjetive.Value);
            // Gathered over all frames, because the effect is on during the fill and off again by
            // the end.
            sawEffect |= filling.ActiveSelf;
        }
        // Ten-metre steps do not land on 1234: the 94th shows 1240, and then the exact amount
        // replaces it. The old amount comes first because it is still on screen after the first
        // step.
        var expected = Enumerable.Range(1, 94).Select(k => $"{300 + 10 * k}/2000m").Append("1234/2000m").Prepend("300/2000m");
        Assert.Equal(expected, ResultsScreen.Shown(texts));
        Assert.Equal(1234f, coins.distanceBar.Value);
        Assert.True(sawEffect);
        Assert.False(filling.ActiveSelf, "the filling effect is hidden at the end");
        Assert.Equal("Level - <size=30>3</size>", coins.playerLevelText!.Value);
    }

    [Fact]
    public void A_level_up_fills_the_old_bar_to_its_objective_then_the_new_one_from_zero()
    {
        // The state starts at level 1 with 600 of 1000 metres and ends at level 2 with 350 of
        // 1500, so the two fills cover 400 and 350 metres.
        using var screen = new ResultsScreen(Flights.LevelUp(newLevel: 2));
        var coins = screen.Coins!;
        Assert.Equal("600/1000m", coins.distanceLevelObjetive!.Value);
        Assert.Equal("Level - <size=30>1</size>", coins.playerLevelText!.Value);

        var bars = new List<(string Text, float Value, float Max, string Level, bool Effect)>();
        // Sampling stops when the level-up panel opens, with 800 samples as the limit.
        while (!screen.Results.panelLevelUp!.ActiveSelf && bars.Count < 800)
        {
            screen.Host.Step();
            bars.Add((coins.distanceLevelObjetive.Value, coins.distanceBar!.Value, coins.distanceBar.MaxValue, coins.playerLevelText.Value, coins.efectoFillingBar!.ActiveSelf));
        }
        var shown = ResultsScreen.Shown(bars.Select(b => b.Text));
        // 41 texts, since both ends count: k = 0 gives 600 and k = 40 gives 1000. The second fill
        // starts at 10 because its zero is appended separately.
        var first = Enumerable.Range(0, 41).Select(k => $"{600 + 10 * k}/1000m");
        var second = Enumerable.Range(1, 35).Select(k => $"{10 * k}/1500m");
        Assert.Equal(first.Append("0/1500m").Concat(second), shown);

        // Between the two fills: 0 of the new objective, the new level, the effect still on.
        var between = bars.First(b => b.Text == "0/1500m");
        Assert.Equal((0f, 1500f, "Level - <size=30>2</size>", true), (between.Value, between.Max, between.Level, between.Effect));
        // While the old objective is shown, the bar must not run past it into the metres that
        // belong to the next level.
        Assert.All(bars.Where(b => b.Text.EndsWith("/1000m")), b => Assert.True(b.Value <= 1000f));
        Assert.Equal(350f, coins.distanceBar!.Value);
        Assert.False(coins.efectoFillingBar!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 7, "Nivel - <size=30>7</size>")]
    [InlineData(1, 7, "Level - <size=30>7</size>")]
    public void The_level_caption_is_in_the_detected_language(int language, int level, string caption)
    {
        Assert.Equal(caption, CoinsSceneController.LevelCaption(language, level));
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            e.playerLevel = level;
            // Outside a flight the caption shows playerLevel directly, with no level-up played
            // first.
            e.endFly = false;
        }, culture: language == 0 ? "es-ES" : "en-GB");
        // The same caption must come out when the language is detected from the culture, not
        // passed in: es-ES matches 0 and en-GB matches 1.
        Assert.Equal(caption, screen.Coins!.playerLevelText!.Value);
        // The markup is drawn, not shown: the number is a run of its own at size 30.
        var lines = screen.Coins.playerLevelText.Lines;
        Assert.Contains(lines[0].Runs, r => r.Text == level.ToString() && r.Size == 30);
    }

    [Fact]
    public void Outside_a_flight_the_display_draws_the_current_values_and_redraws_when_told()
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            e.endFly = false;
        });
        var coins = screen.Coins!;
        Assert.Equal(screen.Estado.coinsActual.ToString(), coins.coinsGeneralText!.Value);
        Assert.Equal("400/2000m", coins.distanceLevelObjetive!.Value);
        screen.Host.Step();
        screen.Estado.coinsActual = 77;
        screen.Estado.huevosActual = 5;
        screen.Estado.distanceAmountActual = 1500;
        // No frame is stepped between these posts and the assert, so the redraw has to happen
        // while the notifications are delivered.
        NotificationCenter.Default.PostNotification(null, NotificationNames.RefreshCoins);
        NotificationCenter.Default.PostNotification(null, NotificationNames.RefreshDistanceAndLevel);
        Assert.Equal(("77", "5", "1500/2000m"), (coins.coinsGeneralText.Value, coins.huevosGeneralText!.Value, coins.distanceLevelObjetive.Value));
    }

    [Fact]
    public void A_confirmed_mission_pays_250_coins_and_50_eggs_saves_and_sparkles_at_both_counters()
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            e.endFly = false;
        });
        // Copies both numbers now, because CompletedQuest changes the state in place.
        var before = (screen.Estado.coinsActual, screen.Estado.huevosActual);
        screen.Coins!.CompletedQuest();
        Assert.Equal((before.coinsActual + 250, before.huevosActual + 50), (screen.Estado.coinsActual, screen.Estado.huevosActual));
        Assert.Equal((before.coinsActual + 250).ToString(), screen.Coins.coinsGeneralText!.Value);
        // One copy of the effect for each of the two counters.
        Assert.Equal(2, screen.Coins.efectoCompletada!.Copies);
        Assert.True(File.Exists(screen.Scope.GamePath));
        // Without the live state registered, the new one takes its values from the file, which
        // proves the reward was saved and not only shown.
        SaveTestScope.ClearSingletons();
        var reloaded = screen.Scope.NewEstadoJuego();
        Assert.Equal(before.coinsActual + 250, reloaded.coinsActual);
    }

    [Fact]
    public void Closing_the_display_clears_its_instance_and_its_registrations()
    {
        using var screen = new ResultsScreen(Flights.Plain());
        Assert.NotNull(CoinsSceneController.Instance);
        screen.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasCoinsScene);
        // The unload is asynchronous, so a frame is run before its effects are checked.
        screen.Host.Step();
        Assert.Null(CoinsSceneController.Instance);
        // With its last observer gone, the name is expected to give null, not a count of zero.
        Assert.Null(NotificationCenter.Default.ObserverCount("RefreshDistanceAndLevel"));
    }
}
