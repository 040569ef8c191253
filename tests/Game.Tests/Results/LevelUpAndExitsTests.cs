/*
 * Plays the results screen in a headless host and checks what follows the counting: the level-up
 * panel with its two chests, the four exit buttons, the first quest guide, the surprise egg and
 * the captions. A test builds a ResultsScreen from a flight made by Flights, which loads the
 * scenes and runs the first frame, then steps the host until the wanted state appears and reads
 * the controller, the game state and the recorded events. Time passes only through these steps, at
 * 0.02 s a frame, so the waits are exact frame counts. Disposing the screen ends its host and
 * deletes its save folder.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Results;

public class LevelUpAndExitsTests
{
    /// <summary>
    /// Runs a level-up flight until the panel opens, at most 1000 frames (20 s), and returns the
    /// screen with the panel's two chest buttons. The caller owns the screen and must dispose it,
    /// which the tests do with a using on the returned value.
    /// </summary>
    private static (ResultsScreen Screen, Button[] Chests) OpenLevelUpPanel(int newLevel = 4)
    {
        var screen = new ResultsScreen(Flights.LevelUp(newLevel));
        screen.Host.RunUntil(() => screen.Results.panelLevelUp!.ActiveSelf, 1000, "the level-up panel opens");
        var chests = screen.Results.panelLevelUp!.GetComponentsInChildren<Button>().ToArray();
        Assert.Equal(2, chests.Length);
        return (screen, chests);
    }

    /// <summary>
    /// Level 4 gives 4 x 10 = 40 eggs beside the 500 coins. Assert.Single also fails when the level
    /// is logged twice or with a second parameter.
    /// </summary>
    [Fact]
    public void The_level_up_panel_shows_500_coins_and_ten_eggs_per_level_and_logs_the_level()
    {
        var (screen, _) = OpenLevelUpPanel(newLevel: 4);
        using var _s = screen;
        Assert.Equal("500", screen.Results.coinsLevelUpPrizeText!.Value);
        Assert.Equal("40", screen.Results.egssLevelUpPrizeText!.Value);
        var logged = Assert.Single(screen.Events.EventsNamed("level_up"));
        Assert.Equal(new AnalyticsParameter("level_reached", 4), Assert.Single(logged.Parameters));
        Assert.Equal(1, screen.Results.efectoLevelUp!.Copies);
        Assert.True(screen.Results.pollitoBailon!.GetComponent<Engine.Animation.Animator>()!.IsInState(EndFlySceneController.PollitoLevelUpState));
    }

    /// <summary>
    /// The flight leaves 1000 + 10 = 1010 coins and 30 eggs, so both chests together must bring
    /// 1510 coins and 70 eggs. The amounts are read before the first tap, so that the checks
    /// compare with the state the panel opened on.
    /// </summary>
    [Fact]
    public void One_chest_pays_nothing_the_second_pays_both_prizes_once_saves_and_the_panel_closes_4_s_later()
    {
        var (screen, chests) = OpenLevelUpPanel(newLevel: 4);
        using var _s = screen;
        var (coins, eggs) = (screen.Estado.coinsActual, screen.Estado.huevosActual);

        screen.Tap(chests[0]);
        Assert.False(chests[0].Interactable, "an opened chest cannot be opened again");
        // The second tap on the same chest must not count as the second chest: the opened count
        // stays at 1, nothing is paid and no save file is written, even after 3 s.
        screen.Tap(chests[0]);
        screen.Host.StepSeconds(3);
        Assert.Equal((coins, eggs), (screen.Estado.coinsActual, screen.Estado.huevosActual));
        Assert.Equal(1, screen.Results.cofresLevelUpAbiertos);
        Assert.False(File.Exists(screen.Scope.GamePath));

        screen.Tap(chests[1]);
        // The prize is paid within 1.1 s of the second chest, while the panel is still open.
        // Another 4.1 s takes it past the closing delay.
        screen.Host.StepSeconds(1.1);
        Assert.Equal((coins + 500, eggs + 40), (screen.Estado.coinsActual, screen.Estado.huevosActual));
        Assert.True(File.Exists(screen.Scope.GamePath), "the prize is saved");
        Assert.Equal((coins + 500).ToString(), screen.Coins!.coinsGeneralText!.Value);
        Assert.True(screen.Results.panelLevelUp!.ActiveSelf);
        screen.Host.StepSeconds(4.1);
        Assert.False(screen.Results.panelLevelUp.ActiveSelf);
        // Two more seconds after the closing show that nothing pays the prize a second time.
        screen.Host.StepSeconds(2);
        Assert.Equal((coins + 500, eggs + 40), (screen.Estado.coinsActual, screen.Estado.huevosActual));
    }

    /// <summary>
    /// The exits are already active behind the panel but not interactable, so the focus must start
    /// on the first chest and Enter must reach the chests only.
    /// </summary>
    [Fact]
    public void Chests_open_from_the_keyboard_and_the_exits_wait_behind_the_panel()
    {
        var (screen, chests) = OpenLevelUpPanel();
        using var _s = screen;
        screen.Host.StepSeconds(1);
        Assert.True(screen.Results.playButton!.GameObject.ActiveSelf);
        Assert.False(screen.Results.playButton.IsInteractable(), "the exits take no input while the panel is open");
        Assert.Same(chests[0], EventSystem.Focused);
        screen.Host.Input.Press(Key.Enter);
        screen.Host.Step(2);
        // The opened chest takes no input any more; the focus goes on to the other one.
        Assert.Same(chests[1], EventSystem.Focused);
        screen.Host.Input.Press(Key.Enter);
        screen.Host.StepSeconds(1.2);
        Assert.Equal(2, screen.Results.cofresLevelUpAbiertos);
        // Had an Enter press reached the play button, the loading scene would be here now.
        Assert.False(screen.IsLoaded(SceneNames.LoadingScene));
        screen.Host.StepSeconds(4.2);
        Assert.True(screen.Results.playButton.IsInteractable());
    }

    /// <summary>
    /// Plain starts the level bar at 100 m and adds the 300 m flown, so the bar is done when it
    /// reads 400/2000m and its filling effect is off. The loop notes the first frame of each event,
    /// counted from 1, and stops once the menu button, the last of the four, is there or after 600
    /// frames.
    /// </summary>
    [Fact]
    public void The_exits_appear_eggs_shop_play_menu_0_2_s_apart_after_the_level_bar()
    {
        using var screen = new ResultsScreen(Flights.Plain(metres: 300, coins: 10));
        var r = screen.Results;
        var buttons = new[] { r.eggsButton!, r.shopButton!, r.playButton!, r.menuButton! };
        Assert.All(buttons, b => Assert.False(b.GameObject.ActiveSelf));
        var appeared = new int?[4];
        var barDone = -1;
        for (var frame = 1; frame <= 600 && appeared[3] is null; frame++)
        {
            screen.Host.Step();
            // The bar is looked at before the buttons, so both may get the same frame number. The
            // strict comparison below then fails, as the eggs button has to come in a later frame.
            if (barDone < 0 && screen.Coins!.distanceLevelObjetive!.Value == "400/2000m" && !screen.Coins.efectoFillingBar!.ActiveSelf) barDone = frame;
            for (var i = 0; i < 4; i++) if (appeared[i] is null && buttons[i].GameObject.ActiveSelf) appeared[i] = frame;
        }
        Assert.All(appeared, a => Assert.NotNull(a));
        Assert.True(appeared[0] > barDone, "after the bar");
        // At 0.02 s a frame the range 0.19 to 0.23 accepts a gap of 10 frames (0.20 s) or 11 (0.22
        // s), but not 9 (0.18 s) or 12 (0.24 s).
        for (var i = 1; i < 4; i++) Assert.InRange((appeared[i]!.Value - appeared[i - 1]!.Value) * screen.Host.FrameDelta, 0.19, 0.23);
    }

    /// <summary>
    /// The play and menu exits replace the game scene, while the shop and the eggs open over it and
    /// leave it loaded. The last column says which is expected.
    /// </summary>
    [Theory]
    [InlineData("PlayButton", SceneNames.LoadingScene, true)]
    [InlineData("MenuButton", SceneNames.HomeScene, true)]
    [InlineData("ShopButton", SceneNames.CanvasShopScene, false)]
    [InlineData("EggsButton", SceneNames.CanvasEggsScene, false)]
    public void Each_exit_loads_its_scene(string button, string scene, bool replacesTheGame)
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            // This value makes the egg advice show, so that the eggs row can check that its exit
            // hides it.
            e.blueEggMeters = -1;
        });
        // The exits are still inactive here, so the search by name has to include inactive
        // objects. The tap waits for the menu button, which appears last, so the target is there
        // in each row.
        var target = screen.Results.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == button);
        screen.Host.RunUntil(() => screen.Results.menuButton!.GameObject.ActiveSelf, 600);
        Assert.True(screen.Results.buttonEggAdvice!.ActiveSelf, "an egg waits for a warmer");
        screen.Tap(target);
        Assert.True(screen.IsLoaded(scene));
        Assert.Equal(!replacesTheGame, screen.IsLoaded(SceneNames.GameScene));
        if (button == "EggsButton") Assert.False(screen.Results.buttonEggAdvice.ActiveSelf);
    }

    /// <summary>
    /// The focus starts on play and goes by way of shop and eggs to menu, where one more press to
    /// the left changes nothing. Three presses to the right lead back to play, and the pad's A
    /// button then activates it. Presses in the same direction have a frame without new input
    /// between them.
    /// </summary>
    [Fact]
    public void The_arrows_move_between_the_exits_and_the_pad_plays_again()
    {
        using var screen = new ResultsScreen(Flights.Plain());
        screen.Host.RunUntil(() => screen.Results.menuButton!.GameObject.ActiveSelf, 600);
        Assert.Same(screen.Results.playButton, EventSystem.Focused);
        screen.Host.Input.Press(Key.Down);
        screen.Host.Step();
        Assert.Same(screen.Results.shopButton, EventSystem.Focused);
        screen.Host.Input.Press(Key.Left);
        screen.Host.Step();
        Assert.Same(screen.Results.eggsButton, EventSystem.Focused);
        screen.Host.Step();
        screen.Host.Input.Press(GamepadButton.DPadLeft);
        screen.Host.Step();
        Assert.Same(screen.Results.menuButton, EventSystem.Focused);
        screen.Host.Step();
        screen.Host.Input.Press(Key.Left);
        screen.Host.Step();
        Assert.Same(screen.Results.menuButton, EventSystem.Focused);
        for (var i = 0; i < 3; i++)
        {
            screen.Host.Step();
            screen.Host.Input.Press(Key.Right);
            screen.Host.Step();
        }
        Assert.Same(screen.Results.playButton, EventSystem.Focused);
        screen.Host.Input.Press(GamepadButton.A);
        screen.Host.Step();
        Assert.True(screen.IsLoaded(SceneNames.LoadingScene));
    }

    /// <summary>
    /// With firstTimePresent false and currentQuestPoint3 at 3, the screen sets the next guide,
    /// hides the dancing chick and loads the guide scene once the exits are out.
    /// </summary>
    [Fact]
    public void The_first_quest_guide_opens_after_the_exits_before_the_first_shop_guide_was_seen()
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            e.firstTimePresent = false;
        });
        // Set after the screen's first frame, which is early enough because the exits are still
        // hidden then.
        screen.Quest.currentQuestPoint3 = 3;
        screen.Host.RunUntil(() => screen.IsLoaded(SceneNames.CanvasGuideScene), 600);
        Assert.Equal(EstadoJuego.GuideType.HOW_TO_FIRST_QUEST, screen.Estado.nextGuide);
        Assert.False(screen.Results.pollitoBailon!.ActiveSelf);
        Assert.True(screen.Results.menuButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Only the coins display is left out: the level-up panel must still open, one score must go to
    /// the leaderboard, and the total must read 4000 + 750 = "4750 m".
    /// </summary>
    [Fact]
    public void Without_the_coins_display_the_screen_still_counts_reports_and_shows_the_exits()
    {
        using var screen = new ResultsScreen(Flights.LevelUp(), withCoinsDisplay: false);
        Assert.Null(screen.Coins);
        screen.Host.RunUntil(() => screen.Results.menuButton!.GameObject.ActiveSelf, 600, "the exits appear");
        Assert.True(screen.Results.panelLevelUp!.ActiveSelf);
        Assert.Single(screen.Leaderboard.Reports);
        Assert.Equal(screen.Estado.distanciaAcumulada + " m", screen.Results.distanciaAcumuladaText!.Value);
    }

    /// <summary>
    /// When the panel opens, it takes the place of the dancing chick and the flag in the game state
    /// is cleared. Before onboarding is done, the flag stays set and the chick stays visible.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_surprise_egg_opens_its_panel_only_after_onboarding(bool firstTimePresent, bool opens)
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            e.firstTimePresent = firstTimePresent;
            e.gotHuevoSorpresa = true;
        });
        screen.Host.Step();
        Assert.Equal(opens, screen.Results.panelHuevoSorpresa!.ActiveSelf);
        Assert.Equal(!opens, screen.Results.pollitoBailon!.ActiveSelf);
        Assert.Equal(!opens, screen.Estado.gotHuevoSorpresa);
        if (!opens) return;

        // The notification takes effect during the call, so the panel is checked without stepping
        // a frame.
        NotificationCenter.Default.PostNotification(null, NotificationNames.FinHuevoSorpresa);
        Assert.False(screen.Results.panelHuevoSorpresa.ActiveSelf);
        Assert.True(screen.Results.pollitoBailon.ActiveSelf);
        Assert.Single(screen.Events.EventsNamed("huevo_sorpresa_abierto"));
        // Unloading the screen must also remove its observer. The count is then expected to be
        // null, not zero.
        screen.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasEndFlyScene);
        screen.Host.Step();
        Assert.Null(NotificationCenter.Default.ObserverCount("FinHuevoSorpresa"));
    }

    /// <summary>
    /// The culture replaces the device language before the scenes are built. Inactive texts are
    /// included because a plain flight never opens the panel that holds the level-up caption.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "Distancia", "Mejor vuelo", "Monedas", "Distancia total")]
    [InlineData("en-US", "Distance", "Best flight", "Coins", "Total distance")]
    public void The_captions_are_in_the_detected_language(string culture, params string[] captions)
    {
        using var screen = new ResultsScreen(Flights.Plain(), culture);
        var texts = screen.Results.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value).ToList();
        Assert.All(captions, c => Assert.Contains(c, texts));
        Assert.Contains(culture == "es-ES" ? "¡Nivel superado!" : "Level up!", texts);
    }
}
