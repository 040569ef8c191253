/*
 * Fills the shop's upgrades and vehicles groups and hands the results to the controller.
 * BuildUpgradeRows needs both groups to exist already. It has UpgradeRow build each card, adds a
 * DetailPanel per upgrade on the lower board, and links neighbouring buy buttons for sideways
 * focus. Cards and panels go to the controller as parallel arrays, so one index must mean the same
 * upgrade in both. Build sorts the combined row list by kind afterwards.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

public sealed partial class CanvasShopScene
{
    /// <summary>
    /// Rows are placed 112 apart on the upgrades tab and 124 on the vehicles tab, so a height of
    /// 108 leaves gaps of 4 and 16. A taller card would overlap the next one.
    /// </summary>
    private static readonly Vector2 RowSize = new(870, 108);

    /// <summary>The ten chicken upgrades in two columns of five, and the vehicles tab: the van's two rows under the van, the plane's under the plane.</summary>
    private static void BuildUpgradeRows(CtrlArmy controller, Transform detail, int language)
    {
        var rows = new List<ShopUpgradeRow>();
        var upgrades = controller.grupoMejoras!.Transform;
        var cards = new List<GameObject>();
        var panels = new List<GameObject>();
        // The layout relies on exactly ten entries here: with fewer, the pairing loop below
        // indexes past the end, and an eleventh would land on top of the sixth.
        var chicken = UpgradeLevels.All.Where(k => !UpgradeLevels.IsVehicle(k)).ToArray();
        // Column by column, in the table's order: the hierarchy order is the Tab and Down order, so
        // Down walks down a column; Left and Right cross to the row beside.
        for (var i = 0; i < chicken.Length; i++)
        {
            var (column, line) = (i / 5, i % 5);
            var row = UpgradeRow(upgrades, chicken[i], new Vector2(column == 0 ? -445 : 445, 260 - line * 112), language);
            rows.Add(row);
            // The row does not carry its card, so the card is reached as the buy button's parent.
            // The button must therefore stay a direct child of the card.
            cards.Add(row.buyButton!.Transform.Parent!.GameObject);
        }
        for (var line = 0; line < 5; line++) upgrades.GameObject.AddComponent(new RowFocus { Row = [rows[line].buyButton!, rows[line + 5].buyButton!] });
        controller.tarjetasMejoras = [.. cards];
        // The panel's name comes from the enum value, but its place in the array follows the same
        // order as the cards.
        foreach (var kind in chicken) panels.Add(DetailPanel(detail, $"Mejora{(int)kind + 1}", ShopArt.UpgradeIcon(kind), ShopTexts.Name(kind, language), ShopTexts.Info(kind, language)));
        controller.mejora = [.. panels];

        var vehicles = controller.grupoVehiculos!.Transform;
        UiBuilder.Picture(vehicles, "Van", Centre, new Vector2(-445, 150), new Vector2(375, 250), VehicleArt.Van);
        UiBuilder.Picture(vehicles, "Plane", Centre, new Vector2(445, 150), new Vector2(386, 250), VehicleArt.Plane);
        var vehicleCards = new List<GameObject>();
        var vehiclePanels = new List<GameObject>();
        UpgradeKind[] van = [UpgradeKind.IceCreamSpeed, UpgradeKind.IceCreamGas];
        UpgradeKind[] plane = [UpgradeKind.PlaneSpeed, UpgradeKind.PlaneGas];
        // ToArray creates the rows once, here. A lazy Select would build new cards each time it
        // was enumerated, and would change the hierarchy order.
        var vanRows = van.Select((kind, line) => UpgradeRow(vehicles, kind, new Vector2(-445, -60 - line * 124), language)).ToArray();
        var planeRows = plane.Select((kind, line) => UpgradeRow(vehicles, kind, new Vector2(445, -60 - line * 124), language)).ToArray();
        rows.AddRange(vanRows);
        rows.AddRange(planeRows);
        for (var line = 0; line < 2; line++) vehicles.GameObject.AddComponent(new RowFocus { Row = [vanRows[line].buyButton!, planeRows[line].buyButton!] });
        // The van's two upgrades come before the plane's in both arrays, and the panel names count
        // from 1, so IceCreamGas gets MejoraVehiculo2.
        foreach (var kind in van.Concat(plane))
        {
            var row = rows.First(r => r.kind == kind);
            vehicleCards.Add(row.buyButton!.Transform.Parent!.GameObject);
            vehiclePanels.Add(DetailPanel(detail, $"MejoraVehiculo{vehiclePanels.Count + 1}", ShopArt.UpgradeIcon(kind), ShopTexts.Name(kind, language), ShopTexts.Info(kind, language)));
        }
        controller.tarjetasVehiculos = [.. vehicleCards];
        controller.mejoraVehiculo = [.. vehiclePanels];
        controller.upgradeRows = [.. rows];
    }

    /// <summary>
    /// One row: the icon, the name, the nine level indicators, what the next level gives, and the buy
    /// button with its price (or "MAX" in its place at the top level).
    /// </summary>
    private static ShopUpgradeRow UpgradeRow(Transform parent, UpgradeKind kind, Vector2 position, int language)
    {
        var card = UiBuilder.Picture(parent, $"Row{kind}", Centre, position, RowSize, ShopArt.Card, blocksPointer: true);
        // The card itself is a button: pointing at it or focusing it shows its detail below.
        var cardButton = card.GameObject.AddComponent<Button>();
        // White in each state keeps the card's picture untinted, including while the button is
        // disabled, which is how it starts.
        cardButton.NormalColor = cardButton.HighlightedColor = cardButton.PressedColor = cardButton.DisabledColor = Color.White;
        cardButton.Interactable = false;
        var t = card.Transform;
        var left = new Vector2(0, 0.5f);
        UiBuilder.Picture(t, "Icon", left, new Vector2(62, 0), new Vector2(96, 96), ShopArt.UpgradeIcon(kind));
        Body(t, "Name", left, new Vector2(297, 24), new Vector2(355, 46), 33, ShopTexts.Name(kind, language), TextAlignment.MiddleLeft);
        var next = Body(t, "NextLevel", left, new Vector2(390, -24), new Vector2(540, 40), 27, "", TextAlignment.MiddleLeft);
        next.WordWrap = false;
        next.Color = Color.FromHex(0x6B3A12);

        var levels = new GameObject[UpgradeLevels.Max];
        for (var l = 1; l <= UpgradeLevels.Max; l++)
        {
            var indicator = UiBuilder.Picture(t, $"Nivel{l}", left, new Vector2(568, 26), new Vector2(168, 25), ShopArt.LevelBar(l)).GameObject;
            // The indicators are stacked on the same spot, so only one should be active at a time.
            // Level l sits at index l - 1.
            indicator.SetActive(l == 1);
            levels[l - 1] = indicator;
        }

        var maxed = UiBuilder.Label(t, "Max", new Vector2(1, 0.5f), new Vector2(-105, 0), new Vector2(180, 80), 44, ShopTexts.Max(language));
        maxed.Color = Color.FromHex(0xFFD23F);
        maxed.OutlineColor = MenuWidgets.Ink;
        maxed.OutlineWidth = 5;
        // Hidden at first because it covers the same place as the buy button: both are centred 765
        // from the card's left edge.
        maxed.GameObject.SetActive(false);
        var (buy, price) = BuyButton(t, "BuyButton", new Vector2(330, 0), new Vector2(190, 84));
        return new ShopUpgradeRow
        {
            kind = kind,
            buyButton = buy,
            priceText = price,
            niveles = levels,
            nextLevelText = next,
            maxedBadge = maxed.GameObject,
        };
    }
}
