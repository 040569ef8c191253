/*
 * Checks the shop's buying rules by tapping its buttons through ShopRig: prices per level,
 * refusals, the top level, vehicle upgrades, and owning as opposed to using helmets and cannons. A
 * test sets coins and levels before the shop opens, taps, and then compares the row on screen, the
 * live game state and often the save file. Levels run from 1 to 9, while the indicators and the
 * helmet and cannon arrays count from 0.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class ShopTests
{
    [Fact]
    public void On_a_fresh_game_100_coins_buy_wing_power_level_2_and_the_row_then_asks_500()
    {
        using var rig = new ShopRig(s => s.coinsActual = 100);
        var row = rig.Shop.Row(UpgradeKind.WingPower)!;
        Assert.Equal("100", row.priceText!.Value);
        Assert.Equal(0, ShopRig.ShownIndicator(row));
        // The row shows the present value and the next: 250 at level 1 and 270 at level 2. After
        // the purchase it moves on to 270 and 300.
        Assert.Equal("Push: 250 → 270", row.nextLevelText!.Value);

        rig.Tap(row.buyButton);

        Assert.Equal(2, rig.Estado.wingPowerLevel);
        Assert.Equal(0, rig.Estado.coinsActual);
        Assert.Equal("500", row.priceText.Value);
        Assert.Equal(500, rig.Shop.precioWingPower);
        Assert.Equal(1, ShopRig.ShownIndicator(row));
        Assert.Equal("Push: 270 → 300", row.nextLevelText.Value);
        // Reading the file back proves that the purchase was saved at once, both the new level and
        // the spent coins.
        var saved = rig.Saved();
        Assert.Equal(2, saved.wingPowerLevel);
        Assert.Equal(0, saved.coinsActual);
        Assert.Equal(1, rig.Refreshes);
        Assert.Contains(rig.Menu.Audio.Playbacks, p => p.Clip == ShopSounds.UpgradeSound && p.Volume == 0.7f);
    }

    /// <summary>
    /// Pairs the exact price with one coin less, at the lowest level and higher up: 100 at level 1
    /// and 3000 at level 5. The last row tries an empty purse against a price of 1000.
    /// </summary>
    [Theory]
    [InlineData(UpgradeKind.ChickenSpeed, 1, 100, true)]
    [InlineData(UpgradeKind.ChickenSpeed, 1, 99, false)]
    [InlineData(UpgradeKind.MagnetPower, 5, 3000, true)]
    [InlineData(UpgradeKind.MagnetPower, 5, 2999, false)]
    [InlineData(UpgradeKind.PlaneGas, 3, 1000, true)]
    [InlineData(UpgradeKind.PlaneGas, 3, 0, false)]
    public void Exactly_the_price_buys_and_one_coin_less_is_refused_with_nothing_changed_or_saved(UpgradeKind kind, int level, int coins, bool buys)
    {
        using var rig = new ShopRig(s =>
        {
            // UpgradeLevels.Of returns a reference to the level, so assigning to the call changes
            // the state directly.
            UpgradeLevels.Of(s, kind) = level;
            s.coinsActual = coins;
        });
        // Vehicle rows are on the extras tab, which must be open before their buttons can be
        // tapped.
        if (UpgradeLevels.IsVehicle(kind)) rig.Tap(rig.Shop.extraButton);
        var row = rig.Shop.Row(kind)!;

        rig.Tap(row.buyButton);

        Assert.Equal(buys ? level + 1 : level, UpgradeLevels.Of(rig.Estado, kind));
        Assert.Equal(buys ? 0 : coins, rig.Estado.coinsActual);
        // File.Exists comes first because a refusal may leave no save file at all. In that case
        // the right side is false without trying to read one.
        Assert.Equal(buys, File.Exists(rig.Menu.GamePath) && UpgradeLevels.Of(rig.Saved(), kind) == level + 1);
        Assert.Equal(buys ? 1 : 0, rig.Refreshes);
        Assert.Equal(buys ? 0 : 1, rig.Menu.Audio.PlaybacksOf(ShopSounds.ButtonWrong.Name).Count(p => p.Volume == 0.2f));
        Assert.Equal(buys ? 1 : 0, rig.Shop.efectoCompra!.Copies);
    }

    [Fact]
    public void A_refusal_turns_the_price_red_shakes_it_and_puts_it_back_white_where_it_was()
    {
        using var rig = new ShopRig(s => s.coinsActual = 50);
        var price = rig.Shop.Row(UpgradeKind.Food)!.priceText!;
        // The resting position is noted before the tap, as the shake moves the text and has to
        // bring it back here.
        var home = price.RectTransform.AnchoredPosition;
        rig.Tap(rig.Shop.Row(UpgradeKind.Food)!.buyButton);

        Assert.Equal(new Color(1, 0, 0, 1), price.Color);
        var heights = new List<float>();
        // The condition doubles as a sampler: each time it is evaluated it records the height,
        // until no shake is running.
        rig.H.RunUntil(() =>
        {
            heights.Add(price.RectTransform.AnchoredPosition.Y - home.Y);
            return rig.Shop.ShakesRunning == 0;
        }, 60, "the shake to end");

        // Heights beyond 5 on both sides prove that the text really swings up and down, not just
        // that a shake was started.
        Assert.Contains(heights, h => h > 5f);
        Assert.Contains(heights, h => h < -5f);
        Assert.True(Vector2.Distance(home, price.RectTransform.AnchoredPosition) < 0.01f, $"back at {price.RectTransform.AnchoredPosition}");
        Assert.Equal(new Color(1, 1, 1, 1), price.Color);
        Assert.Equal(1, rig.Estado.energyItemLevel);
        Assert.Equal(50, rig.Estado.coinsActual);
    }

    [Fact]
    public void Level_8_to_9_costs_9000_then_the_buy_button_goes_and_nothing_buys_past_9()
    {
        using var rig = new ShopRig(s =>
        {
            s.rocketTimeLevel = 8;
            s.coinsActual = 20000;
        });
        var row = rig.Shop.Row(UpgradeKind.RocketTime)!;
        Assert.Equal("9000", row.priceText!.Value);
        rig.Tap(row.buyButton);

        Assert.Equal(9, rig.Estado.rocketTimeLevel);
        // 20000 less the price of 9000 leaves 11000.
        Assert.Equal(11000, rig.Estado.coinsActual);
        Assert.False(ShopRig.Shown(row.buyButton));
        Assert.True(row.maxedBadge!.ActiveInHierarchy);
        Assert.Equal(8, ShopRig.ShownIndicator(row));
        Assert.Equal("Lasts: 7 s (MAX)", row.nextLevelText!.Value);

        // Nothing on screen can buy it now; a call that still arrives changes nothing.
        rig.Shop.upgradeRocketTime();
        // The 11000 coins left would cover another 9000, so it is the level limit inside the
        // upgrade method that stops this call, not a lack of money.
        Assert.Equal(9, rig.Estado.rocketTimeLevel);
        Assert.Equal(11000, rig.Estado.coinsActual);
    }

    /// <summary>
    /// In each text the first number is what level 1 gives and the second what level 2 would give.
    /// </summary>
    [Theory]
    [InlineData(UpgradeKind.IceCreamSpeed, "Speed limit: 24 → 30")]
    [InlineData(UpgradeKind.IceCreamGas, "Fuel: 150 → 160")]
    [InlineData(UpgradeKind.PlaneSpeed, "Speed limit: 42 → 54")]
    [InlineData(UpgradeKind.PlaneGas, "Fuel: 160 → 180")]
    public void A_vehicle_upgrade_at_level_1_asks_100_like_the_others_and_says_what_level_2_gives(UpgradeKind kind, string next)
    {
        using var rig = new ShopRig(s => s.coinsActual = 100);
        rig.Tap(rig.Shop.extraButton);
        Assert.Equal(3, rig.Shop.CurrentTab);
        var row = rig.Shop.Row(kind)!;
        Assert.Equal("100", row.priceText!.Value);
        Assert.Equal(100, rig.Shop.Price(kind));
        Assert.Equal(next, row.nextLevelText!.Value);
        Assert.Equal(0, ShopRig.ShownIndicator(row));
    }

    [Fact]
    public void Helmet_3_is_bought_not_worn_then_worn_then_taken_off_each_choice_saved()
    {
        // Exactly the price of helmet 3, so the purchase must leave 0 coins.
        using var rig = new ShopRig(s => s.coinsActual = 6000);
        var shop = rig.Shop;
        rig.Tap(shop.cascosButton);
        Assert.Equal("6000", shop.precioCascoText[2]!.Value);

        // Index 2 is helmet 3, since the button arrays count from 0. cascoActual counts from 1 and
        // uses 0 for no helmet, so wearing this one stores 3.
        rig.Tap(shop.buttonComprarCasco[2]);
        Assert.True(rig.Estado.gotCasco3);
        // Buying only marks the helmet as owned; wearing it takes a separate press, so the use
        // button now replaces the buy button.
        Assert.Equal(0, rig.Estado.cascoActual);
        Assert.Equal(0, rig.Estado.coinsActual);
        Assert.False(ShopRig.Shown(shop.buttonComprarCasco[2]));
        Assert.True(ShopRig.Shown(shop.buttonUsarCasco[2]));
        Assert.Single(rig.Menu.AnalyticsLog.EventsNamed("CompraCascoVikingo"));
        Assert.True(rig.Saved().gotCasco3);

        rig.Tap(shop.buttonUsarCasco[2]);
        Assert.Equal(3, rig.Estado.cascoActual);
        Assert.Equal(3, rig.Saved().cascoActual);
        Assert.False(ShopRig.Shown(shop.buttonUsarCasco[2]));
        Assert.True(ShopRig.Shown(shop.buttonQuitarCasco[2]));

        rig.Tap(shop.buttonQuitarCasco[2]);
        Assert.Equal(0, rig.Estado.cascoActual);
        Assert.Equal(0, rig.Saved().cascoActual);
        // Taking the helmet off keeps it owned, so the use button returns and not the buy button.
        Assert.True(ShopRig.Shown(shop.buttonUsarCasco[2]));
        // Helmets not owned keep their buy buttons.
        Assert.All(new[] { 0, 1, 3, 4, 5, 6 }, i => Assert.True(ShopRig.Shown(shop.buttonComprarCasco[i])));
    }

    [Fact]
    public void Using_cannon_1_sets_cannon_0_and_hides_its_use_button_and_a_bought_cannon_is_not_chosen_by_buying()
    {
        using var rig = new ShopRig(s =>
        {
            // cannonActual counts from 0, unlike cascoActual: the value 2 means cannon 3, which
            // therefore has to be owned as well.
            s.gotCannon3 = true;
            s.cannonActual = 2;
            s.coinsActual = 2500;
        });
        var shop = rig.Shop;
        rig.Tap(shop.cannonButton);
        // Cannon 1 can be used without having been bought, and its value of 0 is a real choice
        // rather than none.
        Assert.True(ShopRig.Shown(shop.buttonUsarCannon[0]));
        Assert.False(ShopRig.Shown(shop.buttonUsarCannon[2]));
        Assert.True(ShopRig.Shown(shop.buttonEquipadoCannon[2]));

        rig.Tap(shop.buttonUsarCannon[0]);
        Assert.Equal(0, rig.Estado.cannonActual);
        Assert.Equal(0, rig.Saved().cannonActual);
        Assert.False(ShopRig.Shown(shop.buttonUsarCannon[0]));
        Assert.True(ShopRig.Shown(shop.buttonUsarCannon[2]));

        rig.Tap(shop.buttonComprarCannon[1]);
        Assert.True(rig.Estado.gotCannon2);
        // Still 0 after buying cannon 2: the new cannon only gains a use button and the chosen one
        // stays.
        Assert.Equal(0, rig.Estado.cannonActual);
        Assert.Single(rig.Menu.AnalyticsLog.EventsNamed("CompraCannon2"));
        Assert.True(ShopRig.Shown(shop.buttonUsarCannon[1]));
    }
}
