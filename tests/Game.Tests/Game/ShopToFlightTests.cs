/*
 * Drives purchases through the real shop and checks that they reach the next flight. A FlightScope
 * starts with a chosen coin balance, OpenShop puts the shop scene over the running game scene, and
 * Tap presses its buttons through canvas input. The purchases land in the scope's saved state,
 * while the flight already built keeps its old values. The shop therefore has to be closed or
 * unloaded and the game scene loaded again before the chicken, body or cannon is compared with the
 * upgrade tables.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

/// <summary>A flight on the real game scene, then the shop over it, then the next flight: it flies with what was bought.</summary>
public sealed class ShopToFlightTests
{
    /// <summary>
    /// Installed only by the cannon test. xUnit builds a new instance of the class per test, so the
    /// recording starts empty there.
    /// </summary>
    private readonly RecordingAnalyticsService _events = new();

    /// <summary>
    /// Loads the shop additively, so the flight stays loaded beneath it, and steps twice before
    /// looking up its controller. Unload an earlier shop before calling this again, because
    /// FindFirst takes the first CtrlArmy in the world and could return the old one.
    /// </summary>
    private static CtrlArmy OpenShop(FlightScope f)
    {
        f.Host.World.Scenes.Register(new CanvasShopScene());
        f.Host.World.Scenes.LoadScene(SceneNames.CanvasShopScene, LoadSceneMode.Additive);
        f.Host.Step(2);
        return f.Host.World.FindFirst<CtrlArmy>()!;
    }

    /// <summary>
    /// Goes through host input at the centre of the button's image instead of calling the click
    /// handler, so layout and hit testing are covered too. The interactable check makes an
    /// unaffordable or locked button fail here under its own name, not later at a coin or level
    /// assertion.
    /// </summary>
    private static void Tap(FlightScope f, Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.IsInteractable(), button.GameObject.Name);
        f.Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        f.Host.Step(2);
    }

    /// <summary>The limit the speed display reads after the launch ("shown/limit").</summary>
    private static string DisplayedLimit(FlightScope f)
    {
        // Launches once the bar reaches 80% of its maximum, then gives the readout ten steps to
        // update. Splitting at the slash keeps the second half, so "30/45" would give "45".
        f.Launch(g => g.powerBar!.Value >= g.powerBar.MaxValue * 0.8f);
        f.Host.Step(10);
        return f.Chicken.textSpeed!.Value.Split('/')[1];
    }

    [Fact]
    public void A_speed_limit_bought_in_the_shop_is_the_next_flights_cap_and_readout()
    {
        // 600 coins pay for exactly two speed upgrades: the balance ends at 0 and the level at 3,
        // which is also the index into MaxSpeeds.
        using var f = new FlightScope(s => s.coinsActual = 600);
        Assert.Equal(15f, f.Chicken.chickenMaxSpeed);
        // The readout is three times the cap: 15 shows as 45, and the 105 expected after the
        // purchases matches a cap of 35.
        Assert.Equal("45", DisplayedLimit(f));

        var shop = OpenShop(f);
        Tap(f, shop.Row(UpgradeKind.ChickenSpeed)!.buyButton);
        Tap(f, shop.Row(UpgradeKind.ChickenSpeed)!.buyButton);
        Assert.Equal(3, f.State.chickenMaxSpeedLevel);
        Assert.Equal(0, f.State.coinsActual);
        Tap(f, shop.closeButton);
        // The close button needs one more step after the tap before the scene counts as unloaded.
        f.Host.Step();
        Assert.False(f.Host.World.Scenes.IsLoaded(SceneNames.CanvasShopScene));

        f.LoadGameScene();
        Assert.Equal(UpgradeTables.MaxSpeeds[3], f.Chicken.chickenMaxSpeed);
        Assert.Equal("105", DisplayedLimit(f));
        f.Host.Step(50);
        // The body may exceed the cap of 35 by up to 2 units, and the extra 0.001 absorbs float
        // rounding.
        Assert.True(f.Body.Velocity.X <= 35f + 2f + 0.001f);
    }

    [Fact]
    public void A_cannon_bought_and_chosen_in_the_shop_builds_the_next_flight_with_its_power_and_aim()
    {
        using var f = new FlightScope(s => s.coinsActual = 12000);
        // Must be in place before the purchase, since the event is read back from this instance.
        Analytics.Service = _events;
        Assert.Equal(70f, f.Game.powerBar!.MaxValue);
        Assert.Equal(0.2f, f.Game.maximaRotacion);

        var shop = OpenShop(f);
        Tap(f, shop.cannonButton);
        // The button arrays count from zero while the names count from one: index 2 is reported as
        // CompraCannon3 and builds the object Cannon3.
        Tap(f, shop.buttonComprarCannon[2]);
        Tap(f, shop.buttonUsarCannon[2]);
        Assert.Equal(2, f.State.cannonActual);
        Assert.Single(_events.EventsNamed("CompraCannon3"));

        // Unloads the scene directly instead of tapping close, which the speed test already
        // covers.
        f.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasShopScene);
        f.LoadGameScene();
        Assert.Equal(GameScene.Cannons[2].MaxPower, f.Game.powerBar!.MaxValue);
        Assert.Equal(GameScene.Cannons[2].MaximaRotacion, f.Game.maximaRotacion);
        Assert.Equal(GameScene.Cannons[2].MinimaRotacion, f.Game.minimaRotacion);
        Assert.Equal("Cannon3", f.Game.currentCannon!.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void A_helmet_worn_in_the_shop_gives_the_next_flight_its_flags_and_taking_it_off_clears_them()
    {
        using var f = new FlightScope(s => s.coinsActual = 25000);
        Assert.False(f.Chicken.cascoAstronauta);

        var shop = OpenShop(f);
        Tap(f, shop.cascosButton);
        Tap(f, shop.buttonComprarCasco[6]);
        // Buying alone is not wearing: the use button is a separate tap, and index 6 is the helmet
        // behind cascoAstronauta.
        Tap(f, shop.buttonUsarCasco[6]);
        f.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasShopScene);
        f.LoadGameScene();
        Assert.True(f.Chicken.cascoAstronauta);
        // Exactly one child shows that a single helmet model was put on the rebuilt chicken.
        Assert.Equal(1, f.Chicken.cascosContainer!.ChildCount);

        // This shop opens over the second flight, and the removal is again checked only after
        // another load.
        shop = OpenShop(f);
        Tap(f, shop.cascosButton);
        Tap(f, shop.buttonQuitarCasco[6]);
        f.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasShopScene);
        f.LoadGameScene();
        Assert.False(f.Chicken.cascoAstronauta);
    }

    [Fact]
    public void Rugby_helmet_worn_in_the_shop_puts_the_next_flights_chicken_on_the_bouncy_material()
    {
        using var f = new FlightScope(s => s.coinsActual = 6000);
        // Compares by reference, so an equal copy of the material would not pass.
        Assert.Same(f.Chicken.normalMaterial, f.Body.SharedMaterial);
        var shop = OpenShop(f);
        Tap(f, shop.cascosButton);
        Tap(f, shop.buttonComprarCasco[1]);
        Tap(f, shop.buttonUsarCasco[1]);
        f.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasShopScene);
        f.LoadGameScene();
        Assert.Same(f.Chicken.bouncyMaterial, f.Body.SharedMaterial);
    }

    [Fact]
    public void Energy_and_vehicle_levels_bought_in_the_shop_are_the_next_flights_values()
    {
        // 400 coins cover the four purchases below with nothing left, so a changed price breaks
        // the final balance check.
        using var f = new FlightScope(s => s.coinsActual = 400);
        var shop = OpenShop(f);
        Tap(f, shop.Row(UpgradeKind.EnergyDrain)!.buyButton);
        Tap(f, shop.Row(UpgradeKind.EnergyRecovery)!.buyButton);
        // The gas and plane rows are bought after switching with this button, while the two energy
        // rows are bought before it.
        Tap(f, shop.extraButton);
        Tap(f, shop.Row(UpgradeKind.IceCreamGas)!.buyButton);
        Tap(f, shop.Row(UpgradeKind.PlaneSpeed)!.buyButton);
        f.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasShopScene);
        f.LoadGameScene();
        Assert.Equal(UpgradeTables.IceCreamGas[2], f.Chicken.iceCreamGas);
        Assert.Equal(UpgradeTables.PlaneMaxSpeeds[2], f.Chicken.planeMaxSpeed);
        // Van speed was not bought, so it stays at index 1 while the four bought values move to
        // index 2. This catches a purchase that raises the wrong row.
        Assert.Equal(UpgradeTables.IceCreamSpeeds[1], f.Chicken.vanMaxSpeed);
        Assert.Equal(UpgradeTables.EnergyDrains[2], f.Chicken.consumoEnergia);
        Assert.Equal(UpgradeTables.EnergyRecovers[2], f.Chicken.velocidadRecuperacion);
        Assert.Equal(0, f.State.coinsActual);
    }
}
