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
    private static readonly Vector2 RowSize = new(870, 108);

    /// <summary>The ten chicken upgrades in two columns of five, and the vehicles tab: the van's two rows under the van, the plane's under the plane.</summary>
    private static void BuildUpgradeRows(CtrlArmy controller, Transform detail, int language)
    {
        var rows = new List<ShopUpgradeRow>();
        var upgrades = controller.grupoMejoras!.Transform;
        var cards = new List<GameObject>();
        var panels = new List<GameObject>();
        var chicken = UpgradeLevels.All.Where(k => !UpgradeLevels.IsVehicle(k)).ToArray();
        // Row by row, left column first: the hierarchy order is the Tab order.
        for (var line = 0; line < 5; line++)
        {
            var pair = new List<Button>();
            for (var column = 0; column < 2; column++)
            {
                var kind = chicken[column * 5 + line];
                var row = UpgradeRow(upgrades, kind, new Vector2(column == 0 ? -445 : 445, 260 - line * 112), language);
                rows.Add(row);
                cards.Add(row.buyButton!.Transform.Parent!.GameObject);
                pair.Add(row.buyButton!);
            }
            upgrades.GameObject.AddComponent(new RowFocus { Row = pair });
        }
        // Detail panels follow the table order (mejora1 is wing power), whatever the layout.
        var byKind = chicken.Select(k => cards[Array.IndexOf(LayoutOrder(chicken), k)]).ToArray();
        controller.tarjetasMejoras = byKind;
        foreach (var kind in chicken) panels.Add(DetailPanel(detail, $"Mejora{(int)kind + 1}", ShopArt.UpgradeIcon(kind), ShopTexts.Name(kind, language), ShopTexts.Info(kind, language)));
        controller.mejora = [.. panels];

        var vehicles = controller.grupoVehiculos!.Transform;
        UiBuilder.Picture(vehicles, "Van", Centre, new Vector2(-445, 150), new Vector2(375, 250), VehicleArt.Van);
        UiBuilder.Picture(vehicles, "Plane", Centre, new Vector2(445, 150), new Vector2(386, 250), VehicleArt.Plane);
        var vehicleCards = new List<GameObject>();
        var vehiclePanels = new List<GameObject>();
        UpgradeKind[] van = [UpgradeKind.IceCreamSpeed, UpgradeKind.IceCreamGas];
        UpgradeKind[] plane = [UpgradeKind.PlaneSpeed, UpgradeKind.PlaneGas];
        for (var line = 0; line < 2; line++)
        {
            var left = UpgradeRow(vehicles, van[line], new Vector2(-445, -60 - line * 124), language);
            var right = UpgradeRow(vehicles, plane[line], new Vector2(445, -60 - line * 124), language);
            rows.Add(left);
            rows.Add(right);
            vehicles.GameObject.AddComponent(new RowFocus { Row = [left.buyButton!, right.buyButton!] });
        }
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

    /// <summary>The upgrades in the order their rows are created (line by line, left column first).</summary>
    private static UpgradeKind[] LayoutOrder(UpgradeKind[] chicken)
    {
        var order = new UpgradeKind[chicken.Length];
        for (var line = 0; line < 5; line++)
        {
            for (var column = 0; column < 2; column++) order[line * 2 + column] = chicken[column * 5 + line];
        }
        return order;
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
            indicator.SetActive(l == 1);
            levels[l - 1] = indicator;
        }

        var maxed = UiBuilder.Label(t, "Max", new Vector2(1, 0.5f), new Vector2(-105, 0), new Vector2(180, 80), 44, ShopTexts.Max(language));
        maxed.Color = Color.FromHex(0xFFD23F);
        maxed.OutlineColor = MenuWidgets.Ink;
        maxed.OutlineWidth = 5;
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
