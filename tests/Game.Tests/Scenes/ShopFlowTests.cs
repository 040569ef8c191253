/*
 * Plays the shop as a player would, with taps, keys and gamepad buttons on a headless host, and
 * checks what opens, closes, takes focus and can be bought. Most tests start from ShopRig, which
 * has the shop and coins display already open over the home menu; the others open the shop from
 * the results or press the menu's button themselves. Input and scene loads take effect on later
 * steps, so the tests step the host before reading the outcome.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Results;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class ShopFlowTests
{
    [Fact]
    public void Closed_from_the_home_menu_the_shop_takes_the_coins_display_with_it_and_the_menu_panel_replays()
    {
        using var rig = new ShopRig();
        Assert.True(rig.Menu.Scenes.IsLoaded(SceneNames.CanvasCoinsScene));
        var panel = rig.Menu.Find<HomeSceneController>().panelMainMenuAnimator!;
        // Lets the panel's state run for a second, so that a StateTime below 0.05 after closing
        // can only mean the animation was started again.
        rig.H.StepSeconds(1);

        rig.Tap(rig.Shop.closeButton);
        rig.H.Step();

        Assert.False(rig.Menu.Scenes.IsLoaded(SceneNames.CanvasShopScene));
        Assert.False(rig.Menu.Scenes.IsLoaded(SceneNames.CanvasCoinsScene));
        Assert.True(panel.IsInState(HomeSceneController.MainMenuState) && panel.StateTime < 0.05f);
        // Playbacks are counted over the whole run, so the press that opened the shop in the rig
        // is included beside the press that closed it.
        Assert.Equal(2, rig.Menu.Audio.PlaybacksOf(rig.Menu.Button.Name).Count(p => p.Volume == 0.7f));
    }

    [Fact]
    public void Opened_from_the_results_the_shop_closes_alone_and_the_coins_display_of_the_results_stays()
    {
        using var results = new ResultsScreen(s => s.coinsActual = 500);
        // A scene must be registered before it can be loaded, so the shop is added to this host
        // before the results button asks for it.
        results.Host.World.Scenes.Register(new CanvasShopScene());
        results.Host.RunUntil(() => results.Results.shopButton!.GameObject.ActiveInHierarchy, 3000, "the results' exits");
        // The tap goes to the centre of the button's image in canvas coordinates, so it passes
        // through the real input path instead of calling the handler.
        results.Host.Input.TapCanvas(results.Results.shopButton!.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        results.Host.RunUntil(() => results.Host.World.Scenes.IsLoaded(SceneNames.CanvasShopScene), 30, "the shop over the results");
        results.Host.Step();
        var shop = results.Host.World.FindFirst<CtrlArmy>()!;

        // A purchase redraws the coins display at once.
        shop.upgradeFriction();
        // Friction starts at level 1 and costs 100, so 500 coins become 400. No step runs in
        // between, so the text must change within the call itself.
        Assert.Equal("400", CoinsSceneController.Instance!.coinsGeneralText!.Value);

        shop.cierraShop();
        results.Host.Step(2);
        Assert.False(results.Host.World.Scenes.IsLoaded(SceneNames.CanvasShopScene));
        // The results screen opened the coins display for itself, so closing the shop must leave
        // it loaded, unlike when the shop is opened from the home menu.
        Assert.True(results.Host.World.Scenes.IsLoaded(SceneNames.CanvasCoinsScene));
        Assert.True(results.Host.World.Scenes.IsLoaded(SceneNames.CanvasEndFlyScene));
    }

    [Fact]
    public void A_second_press_of_the_home_shop_button_stacks_no_second_shop_or_coins_strip()
    {
        using var rig = new MenuRig();
        rig.StartAtHome();
        var home = rig.Find<HomeSceneController>();
        // The presses cover different moments: two before any step has run, one three steps later,
        // and one when both scenes are loaded. Each moment needs its own protection against a
        // second load.
        home.ShopButtonClick();
        home.ShopButtonClick();
        rig.H.Step(3);
        home.ShopButtonClick();
        rig.H.RunUntil(() => rig.Scenes.IsLoaded(SceneNames.CanvasCoinsScene), 60, "shop and coins");
        home.ShopButtonClick();
        // Twenty more steps give a wrongly requested second load time to finish and show up in the
        // counts.
        rig.H.Step(20);
        // Scenes are counted by name because IsLoaded would answer true for one copy as well as
        // for two.
        Assert.Equal(1, rig.Scenes.LoadedScenes.Count(s => s.Name == SceneNames.CanvasShopScene));
        Assert.Equal(1, rig.Scenes.LoadedScenes.Count(s => s.Name == SceneNames.CanvasCoinsScene));
    }

    [Fact]
    public void Tabs_open_by_click_or_keys_each_drawing_its_rows_tinting_its_button_and_showing_its_first_panel()
    {
        using var rig = new ShopRig(s => s.coinsActual = 0);
        var shop = rig.Shop;
        // Opening on the upgrades tab is silent; a tab click plays the shop's own source.
        Assert.Equal(0, shop.CurrentTab);
        Assert.False(shop.audioSource!.IsPlaying);
        AssertTab(shop, 0);

        rig.Tap(shop.cannonButton);
        AssertTab(shop, 2);
        Assert.True(shop.audioSource.IsPlaying);

        // PageDown moves one tab forward, from 2 to 3, and the left shoulder button one tab back,
        // from 3 to 2.
        rig.H.Input.Press(Key.PageDown);
        rig.H.Step(2);
        AssertTab(shop, 3);
        rig.H.Input.Press(GamepadButton.LeftShoulder);
        rig.H.Step(2);
        AssertTab(shop, 2);

        // Muted effects: no tab click.
        var clicks = rig.Menu.Audio.Playbacks.Count(p => p.Clip == shop.audioSource.Clip);
        // The cannon tap, PageDown and the left shoulder button give three clicks, so changing
        // tabs by key or pad sounds the same as tapping.
        Assert.Equal(3, clicks);
        rig.Estado.muteSfx = true;
        rig.Tap(shop.cascosButton);
        rig.H.Step();
        AssertTab(shop, 1);
        Assert.Equal(clicks, rig.Menu.Audio.Playbacks.Count(p => p.Clip == shop.audioSource.Clip));
    }

    /// <summary>
    /// Checks the whole look of the shop for one chosen tab. The arrays share one order (upgrades,
    /// helmets, cannons, extras), so index i means the same tab in each of them and equals
    /// CurrentTab.
    /// </summary>
    private static void AssertTab(CtrlArmy shop, int tab)
    {
        Assert.Equal(tab, shop.CurrentTab);
        Button[] buttons = [shop.mejorasButton!, shop.cascosButton!, shop.cannonButton!, shop.extraButton!];
        CanvasGroup[] groups = [shop.grupoMejoras!, shop.grupoCascos!, shop.grupoCannons!, shop.grupoVehiculos!];
        var all = new[] { shop.mejora, shop.casco, shop.cannon, shop.mejoraVehiculo };
        var panels = all[tab];
        // The tabs share the lower board: no panel of another tab stays on it.
        for (var i = 0; i < all.Length; i++)
        {
            if (i != tab) Assert.All(all[i], p => Assert.False(p.ActiveSelf));
        }
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == tab ? CtrlArmy.TabChosen : CtrlArmy.TabOther, buttons[i].GetComponent<Image>()!.Color);
            // A hidden tab must be both transparent and not interactable; with alpha alone, its
            // invisible buttons could still take presses.
            Assert.Equal(i == tab ? 1f : 0f, groups[i].Alpha);
            Assert.Equal(i == tab, groups[i].Interactable);
        }
        Assert.True(panels[0].ActiveSelf);
        Assert.All(panels.Skip(1), p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Keys_alone_move_through_the_shop_buy_and_close_and_never_reach_the_menu_below()
    {
        using var rig = new ShopRig(s => s.coinsActual = 100);
        // Presses a key and runs two steps, so that the key is handled and the resulting focus or
        // state is in place before the next check.
        void Press(Key key)
        {
            rig.H.Input.Press(key);
            rig.H.Step(2);
        }
        Assert.Same(rig.Shop.mejorasButton, EventSystem.Focused);
        // Down from the tabs reaches the first row's buy button (after the other tabs and the close button).
        for (var i = 0; i < 20 && EventSystem.Focused != rig.Shop.Row(UpgradeKind.WingPower)!.buyButton; i++) Press(Key.Tab);
        // The loop above gives up after 20 presses, so this check is what fails if the buy button
        // cannot be reached with Tab.
        Assert.Same(rig.Shop.Row(UpgradeKind.WingPower)!.buyButton, EventSystem.Focused);
        // Down walks down the column; Right crosses to the row beside; the focused row's detail shows on the lower board.
        Press(Key.Down);
        Assert.Same(rig.Shop.Row(UpgradeKind.EnergyRecovery)!.buyButton, EventSystem.Focused);
        Press(Key.Up);
        Press(Key.Right);
        Assert.Same(rig.Shop.Row(UpgradeKind.MagnetPower)!.buyButton, EventSystem.Focused);
        // The detail panels are indexed by the numeric value of UpgradeKind, so the order of the
        // mejora array must follow that enum.
        Assert.True(rig.Shop.mejora[(int)UpgradeKind.MagnetPower].ActiveSelf);
        Press(Key.Enter);
        // The 100 coins pay for one step from level 1 to 2, which shows that Enter acted on the
        // focused button.
        Assert.Equal(2, rig.Estado.magnetPowerLevel);
        // Enter would have raised this flag if it had also reached the play button of the menu
        // lying under the shop.
        Assert.False(rig.Estado.playFromHomeScene);

        Press(Key.Escape);
        rig.H.Step();
        Assert.False(rig.Menu.Scenes.IsLoaded(SceneNames.CanvasShopScene));
    }

    [Fact]
    public void A_state_out_of_range_opens_the_shop_on_the_nearest_valid_values_with_one_warning_and_nothing_buys_past_the_limits()
    {
        // Mixes values below and above their limits: levels must lie in 1 to 9, helmets in 0 to 7,
        // and cannons may not go below 0. Negative coins are included to show that they are left
        // as they are.
        using var rig = new ShopRig(s =>
        {
            s.wingPowerLevel = 0;
            s.chickenMaxSpeedLevel = 14;
            s.planeGasLevel = -3;
            s.iceCreamGasLevel = 10;
            s.cascoActual = 9;
            s.cannonActual = -2;
            s.coinsActual = -50;
        });
        var warnings = rig.Menu.Warnings().Where(w => w.Message.Contains("out of range", StringComparison.Ordinal)).ToList();
        // All corrections share a single warning, which names each field with its old and new
        // value.
        var warning = Assert.Single(warnings);
        Assert.Contains("wingPowerLevel 0 -> 1", warning.Message);
        Assert.Contains("cascoActual 9 -> 7", warning.Message);
        var shop = rig.Shop;
        // Indicators count from 0 while levels count from 1: wing power, raised from 0 to 1, shows
        // indicator 0, and chicken speed, lowered from 14 to 9, shows indicator 8.
        Assert.Equal(0, ShopRig.ShownIndicator(shop.Row(UpgradeKind.WingPower)!));
        Assert.Equal(8, ShopRig.ShownIndicator(shop.Row(UpgradeKind.ChickenSpeed)!));
        Assert.False(ShopRig.Shown(shop.Row(UpgradeKind.ChickenSpeed)!.buyButton));
        // The corrections are written into the game state itself, not only drawn: -3 becomes 1, 10
        // becomes 9, helmet 9 becomes 7 and cannon -2 becomes 0.
        Assert.Equal((1, 9, 7, 0), (rig.Estado.planeGasLevel, rig.Estado.iceCreamGasLevel, rig.Estado.cascoActual, rig.Estado.cannonActual));

        // Negative coins buy nothing, and the buttons still answer.
        rig.Tap(shop.Row(UpgradeKind.WingPower)!.buyButton);
        Assert.Equal(1, rig.Estado.wingPowerLevel);
        Assert.Equal(-50, rig.Estado.coinsActual);
        rig.Tap(shop.extraButton);
        Assert.Equal(0, ShopRig.ShownIndicator(shop.Row(UpgradeKind.PlaneGas)!));
        Assert.False(ShopRig.Shown(shop.Row(UpgradeKind.IceCreamGas)!.buyButton));
        // Reopening finds the values valid: no second warning.
        rig.Tap(shop.closeButton);
        rig.H.Step();
        rig.Menu.Find<HomeSceneController>().ShopButtonClick();
        rig.H.RunUntil(() => rig.Menu.Scenes.IsLoaded(SceneNames.CanvasShopScene), 30, "the shop again");
        rig.H.Step();
        // The list covers the whole run, so a single match means that the second opening added
        // nothing.
        Assert.Single(rig.Menu.Warnings(), w => w.Message.Contains("out of range", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_pads_B_closes_the_shop_and_the_pads_A_buys_what_is_focused(bool pad)
    {
        using var rig = new ShopRig(s => s.coinsActual = 100);
        // Focus is set directly, so the test depends only on the confirm button and not on the
        // route the focus takes through the rows.
        EventSystem.SetFocus(rig.Shop.Row(UpgradeKind.Friction)!.buyButton);
        if (pad) rig.H.Input.Press(GamepadButton.A);
        else rig.H.Input.Press(Key.Enter);
        rig.H.Step(2);
        Assert.Equal(2, rig.Estado.frictionLevel);

        if (pad) rig.H.Input.Press(GamepadButton.B);
        else rig.H.Input.Press(Key.Escape);
        rig.H.Step(2);
        // Closing by key or pad must remove the coins display as well, just as the close button
        // does when the shop was opened from the home menu.
        Assert.False(rig.Menu.Scenes.IsLoaded(SceneNames.CanvasShopScene));
        Assert.False(rig.Menu.Scenes.IsLoaded(SceneNames.CanvasCoinsScene));
    }
}
