/*
 * Sells and draws the shop's fourteen level upgrades. A draw, UpdateState for the chicken or
 * UpdateVehicleState for the vehicles, reads the level from the game state, stores the price of
 * the next level in that upgrade's price field and fills its row. Buy charges that stored price
 * instead of looking it up again, so a row has to be drawn before it is bought from. After a
 * purchase the level and coins are already changed in the game state; they are then saved, the
 * coins display is told, and the row is redrawn, which stores the following price.
 */
using System.Globalization;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

public sealed partial class CtrlArmy
{
    /// <summary>Raising an upgrade from level L to L + 1 costs element L − 1.</summary>
    public int[] upgradesPrices = [100, 500, 1000, 2000, 3000, 5000, 7000, 9000];

    /// <summary>Raising a vehicle upgrade from level L to L + 1 costs element L; element 0 is never used.</summary>
    public List<int> vehiclesPricesByLevel = [0, 100, 500, 1000, 2000, 3000, 5000, 7000, 9000];

    // The current price of each level upgrade, refreshed whenever its row is drawn.
    public int precioWingPower;
    public int precioEnergyRecovery;
    public int precioEnergyDrain;
    public int precioChickenSpeed;
    public int precioMagnetTime;
    public int precioMagnetPower;
    public int precioRocketPower;
    public int precioRocketTime;
    public int precioFood;
    public int precioFriction;
    public int precioIceCreamSpeed;
    public int precioIceCreamGas;
    public int precioPlaneSpeed;
    public int precioPlaneGas;

    /// <summary>The fourteen rows, indexed by <see cref="UpgradeKind"/>.</summary>
    public ShopUpgradeRow[] upgradeRows = [];

    /// <summary>
    /// Gives null when the array is shorter than the kind's index. The drawing helpers accept that
    /// null and skip their work, so a scene without some rows still keeps its prices and levels
    /// right.
    /// </summary>
    public ShopUpgradeRow? Row(UpgradeKind kind) => (int)kind < upgradeRows.Length ? upgradeRows[(int)kind] : null;

    /// <summary>
    /// Returns the field itself by reference, so the draws assign through this call and Buy reads
    /// the same storage. A new kind needs a case here, or drawing and buying it will throw.
    /// </summary>
    public ref int Price(UpgradeKind kind)
    {
        switch (kind)
        {
            case UpgradeKind.WingPower: return ref precioWingPower;
            case UpgradeKind.EnergyRecovery: return ref precioEnergyRecovery;
            case UpgradeKind.EnergyDrain: return ref precioEnergyDrain;
            case UpgradeKind.ChickenSpeed: return ref precioChickenSpeed;
            case UpgradeKind.MagnetTime: return ref precioMagnetTime;
            case UpgradeKind.MagnetPower: return ref precioMagnetPower;
            case UpgradeKind.RocketPower: return ref precioRocketPower;
            case UpgradeKind.RocketTime: return ref precioRocketTime;
            case UpgradeKind.Food: return ref precioFood;
            case UpgradeKind.Friction: return ref precioFriction;
            case UpgradeKind.IceCreamSpeed: return ref precioIceCreamSpeed;
            case UpgradeKind.IceCreamGas: return ref precioIceCreamGas;
            case UpgradeKind.PlaneSpeed: return ref precioPlaneSpeed;
            case UpgradeKind.PlaneGas: return ref precioPlaneGas;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an upgrade.");
        }
    }

    /// <summary>
    /// Runs once from Awake, so the rows must be in the array by then. Buying goes by row.kind
    /// while drawing goes by array position; a row whose kind differs from its index would buy one
    /// upgrade and redraw another row.
    /// </summary>
    private void BindRows()
    {
        foreach (var row in upgradeRows)
        {
            var kind = row.kind;
            row.buyButton?.OnClick.AddListener(() => Buy(kind));
        }
    }

    /// <summary>
    /// These handlers take no arguments and only name the kind; checks, payment and redrawing all
    /// happen in Buy.
    /// </summary>
    public void upgradeWingPower() => Buy(UpgradeKind.WingPower);
    public void upgradeEnergyRecover() => Buy(UpgradeKind.EnergyRecovery);
    public void upgradeEnergyDrain() => Buy(UpgradeKind.EnergyDrain);
    public void upgradeChickenSpeed() => Buy(UpgradeKind.ChickenSpeed);
    public void upgradeMagnetTime() => Buy(UpgradeKind.MagnetTime);
    public void upgradeMagnetPower() => Buy(UpgradeKind.MagnetPower);
    public void upgradeRocketPower() => Buy(UpgradeKind.RocketPower);
    public void upgradeRocketTime() => Buy(UpgradeKind.RocketTime);
    public void upgradeFood() => Buy(UpgradeKind.Food);
    public void upgradeFriction() => Buy(UpgradeKind.Friction);
    public void upgradeIceCreamSpeed() => Buy(UpgradeKind.IceCreamSpeed);
    public void upgradeIceCreamGas() => Buy(UpgradeKind.IceCreamGas);
    public void upgradePlaneSpeed() => Buy(UpgradeKind.PlaneSpeed);
    public void upgradePlaneGas() => Buy(UpgradeKind.PlaneGas);

    public void UpdateWingPowerState() => UpdateState(UpgradeKind.WingPower);
    public void UpdateEnergyRecoveryState() => UpdateState(UpgradeKind.EnergyRecovery);
    public void UpdateEnergyDrainState() => UpdateState(UpgradeKind.EnergyDrain);
    public void UpdateChickenSpeedState() => UpdateState(UpgradeKind.ChickenSpeed);
    public void UpdateMagnetTimeState() => UpdateState(UpgradeKind.MagnetTime);
    public void UpdateMagnetPowerState() => UpdateState(UpgradeKind.MagnetPower);
    public void UpdateRocketPowerState() => UpdateState(UpgradeKind.RocketPower);
    public void UpdateRocketTimeState() => UpdateState(UpgradeKind.RocketTime);
    public void UpdateFoodState() => UpdateState(UpgradeKind.Food);
    public void UpdateFrictionState() => UpdateState(UpgradeKind.Friction);
    /// <summary>
    /// Vehicle rows need their own draw because their price table is indexed by the level itself,
    /// not by the level minus one.
    /// </summary>
    public void UpdateIceCreamSpeedState() => UpdateVehicleState(UpgradeKind.IceCreamSpeed);
    public void UpdateIceCreamGasState() => UpdateVehicleState(UpgradeKind.IceCreamGas);
    public void UpdatePlaneSpeedState() => UpdateVehicleState(UpgradeKind.PlaneSpeed);
    public void UpdatePlaneGasState() => UpdateVehicleState(UpgradeKind.PlaneGas);

    /// <summary>Draws a chicken upgrade's row: its price (or no buy button at the top level) and its level.</summary>
    public void UpdateState(UpgradeKind kind)
    {
        var level = UpgradeLevels.Of(Estado, kind);
        var row = Row(kind);
        // At the top level the price field keeps its last value, which does no harm because Buy
        // refuses that level before reading it. A level below Min changes neither price nor
        // button, yet its indicators are still redrawn.
        if (level >= UpgradeLevels.Max) ShowBuy(row, false);
        else if (level >= UpgradeLevels.Min)
        {
            // Level 1 reads element 0 (100) and level 8 reads element 7 (9000), the last one.
            // Raising UpgradeLevels.Max above 9 therefore needs a longer table.
            Price(kind) = upgradesPrices[level - 1];
            ShowBuy(row, true);
            WritePrice(row, Price(kind));
        }
        UpdateLevels(row, level);
    }

    /// <summary>Draws a vehicle upgrade's row; a level outside 1 to 9 leaves the indicators as they are.</summary>
    public void UpdateVehicleState(UpgradeKind kind)
    {
        var level = UpgradeLevels.Of(Estado, kind);
        var row = Row(kind);
        // The table's length also sets the top level: with nine elements, levels 1 to 8 have a
        // price and level 9 hides the button. Level 3 reads element 3, 1000, the same price a
        // chicken upgrade has at that level.
        if (level > 0 && level < vehiclesPricesByLevel.Count)
        {
            Price(kind) = vehiclesPricesByLevel[level];
            ShowBuy(row, true);
            WritePrice(row, Price(kind));
        }
        else if (level == vehiclesPricesByLevel.Count) ShowBuy(row, false);
        else return;
        UpdateLevels(row, level);
    }

    /// <summary>Shows the one indicator of <paramref name="level"/> and the line of what the next level gives.</summary>
    public void UpdateLevels(ShopUpgradeRow? row, int level)
    {
        if (row is null) return;
        // Level 4 lights index 3 and turns the others off; level 0 matches no index, so none is
        // lit. Empty slots are skipped.
        for (var i = 0; i < row.niveles.Length; i++) row.niveles[i]?.SetActive(i == level - 1);
        if (row.nextLevelText is { } next) next.Value = ShopTexts.NextLevel(row.kind, level, Estado.languageDetected);
    }

    /// <summary>
    /// The buy button and the maxed badge are switched as opposites, so a row never shows both.
    /// </summary>
    private static void ShowBuy(ShopUpgradeRow? row, bool buyable)
    {
        if (row is null) return;
        row.buyButton?.GameObject.SetActive(buyable);
        row.maxedBadge?.SetActive(!buyable);
    }

    /// <summary>
    /// The invariant culture keeps the digits free of the device's regional number format.
    /// </summary>
    private static void WritePrice(ShopUpgradeRow? row, int price)
    {
        if (row?.priceText is { } text) text.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the next level of <paramref name="kind"/> at the row's current price, or shakes the price when the coins fall short.</summary>
    public void Buy(UpgradeKind kind)
    {
        var estado = Estado;
        // A reference into the game state, not a copy: the increment further down is what raises
        // the stored level.
        ref var level = ref UpgradeLevels.Of(estado, kind);
        // The buy button is hidden at the top; a press that still arrives buys nothing.
        if (level >= UpgradeLevels.Max || level < UpgradeLevels.Min) return;
        var price = Price(kind);
        // Coins equal to the price are enough. At level 3 with 1000 coins the purchase leaves
        // level 4 and 0 coins, and the redraw then stores 2000 as the next price. When coins fall
        // short, nothing in the game state changes.
        if (estado.coinsActual < price)
        {
            efectoRojo(Row(kind)?.priceText);
            return;
        }
        level++;
        estado.coinsActual -= price;
        Celebrate(Row(kind)?.buyButton);
        if (UpgradeLevels.IsVehicle(kind)) BuyVehicleSuccess(kind);
        else UpgradeSuccess(kind);
    }

    /// <summary>
    /// Expects the level and coins to be updated already: it saves them as they stand, then redraws
    /// so that the price field matches the new level before the next press.
    /// </summary>
    public void UpgradeSuccess(UpgradeKind kind)
    {
        Purchased();
        UpdateState(kind);
    }

    /// <summary>
    /// The vehicle counterpart of UpgradeSuccess; it differs only in the draw, which must use the
    /// vehicle price table.
    /// </summary>
    public void BuyVehicleSuccess(UpgradeKind kind)
    {
        Purchased();
        UpdateVehicleState(kind);
    }

    /// <summary>What every purchase does after the coins are taken: save, the purchase sound, the coins display.</summary>
    private void Purchased()
    {
        // Saving comes after both the level and the coins have changed, so the two are written
        // together.
        Estado.Guardar();
        SoundManager.soundManager?.PlaySfx(upgradeSound, UpgradeVolume);
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
    }
}
