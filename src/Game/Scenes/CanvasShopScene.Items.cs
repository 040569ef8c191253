/*
 * Builds the item cards of the shop's helmet and cannon groups and hands their parts to CtrlArmy.
 * For each item, BuildHelmetCards and BuildCannonCards make a card through ItemCard, add texts
 * through ItemTexts, stack the buttons on one spot and create a matching detail panel. The parts
 * go into the controller's arrays by zero-based slot, so card, price, buttons and panel of one
 * item share an index. The groups must already be set on the controller, as both methods read them
 * at once.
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
    private static readonly Vector2 CardSize = new(240, 540);
    /// <summary>
    /// Measured from the card's centre. The foot of a 540 high card is at -270 and an 80 high
    /// button here reaches down to -255, which leaves a margin of 15.
    /// </summary>
    private static readonly Vector2 ButtonSpot = new(0, -215);
    private static readonly Vector2 ItemButtonSize = new(206, 80);

    private const uint WearBlue = 0x2E9BE6;
    private const uint TakeOffOrange = 0xF39C12;

    /// <summary>Seven cards: the chicken in the helmet, its name and effect, and at the foot buy, or take off with wear laid over it.</summary>
    private static void BuildHelmetCards(CtrlArmy controller, Transform detail, int language)
    {
        var group = controller.grupoCascos!.Transform;
        var cards = new GameObject[CtrlArmy.HelmetCount];
        var panels = new GameObject[CtrlArmy.HelmetCount];
        var focusRow = new List<Button>();
        for (var n = 1; n <= CtrlArmy.HelmetCount; n++)
        {
            // A copy per round for the lambda below. A for loop has one variable shared by all its
            // lambdas, so capturing n would make each card compare with the value left after the
            // loop.
            var helmet = n;
            // Seven cards at steps of 252 run from -756 to 756, centred on the group, with 12
            // between cards 240 wide. cascoActual is compared with the number counted from 1, so 0
            // marks no card.
            var (card, t) = ItemCard(group, $"Casco{n}", new Vector2(-756 + 252 * (n - 1), 0), CardSize,
                () => EstadoJuego.estadoJuego?.cascoActual == helmet, ShopTexts.Worn(language));
            UiBuilder.Picture(t, "Picture", Centre, new Vector2(0, 170), new Vector2(196, 173), ShopArt.HelmetPortrait(n));
            ItemTexts(t, ShopTexts.HelmetName(n, language), ShopTexts.HelmetEffect(n, language), CardSize.X);

            var (buy, price) = BuyButton(t, "BuyButton", ButtonSpot, ItemButtonSize);
            var off = Pill(t, "TakeOffButton", ButtonSpot, ItemButtonSize, TakeOffOrange, ShopTexts.TakeOff(language), 32);
            // Take-off and wear start hidden and buy stays visible, so an item looks unowned until
            // the buttons are switched. All three share one spot.
            off.GameObject.SetActive(false);
            // Last in the hierarchy: drawn over the take-off button, and first to take the pointer.
            var wear = Pill(t, "WearButton", ButtonSpot, ItemButtonSize, WearBlue, ShopTexts.Wear(language), 32);
            wear.GameObject.SetActive(false);
            // Helmets count from 1 but the controller's arrays from 0, hence n - 1 for each of
            // them.
            controller.buttonComprarCasco[n - 1] = buy;
            controller.precioCascoText[n - 1] = price;
            controller.buttonQuitarCasco[n - 1] = off;
            controller.buttonUsarCasco[n - 1] = wear;
            // Buttons are added card by card, so the focus row follows the cards from left to
            // right.
            focusRow.AddRange([buy, off, wear]);
            cards[n - 1] = card;
            panels[n - 1] = DetailPanel(detail, $"Casco{n}Detail", ShopArt.HelmetPortrait(n), ShopTexts.HelmetName(n, language), ShopTexts.HelmetEffect(n, language));
        }
        group.GameObject.AddComponent(new RowFocus { Row = focusRow });
        controller.tarjetasCascos = cards;
        controller.casco = panels;
    }

    /// <summary>Six cards: the cannon, its name, power and aim, and at the foot buy, or "equipped" with use laid over it.</summary>
    private static void BuildCannonCards(CtrlArmy controller, Transform detail, int language)
    {
        var group = controller.grupoCannons!.Transform;
        var cards = new GameObject[CtrlArmy.CannonCount];
        var panels = new GameObject[CtrlArmy.CannonCount];
        var focusRow = new List<Button>();
        var size = new Vector2(280, CardSize.Y);
        for (var n = 1; n <= CtrlArmy.CannonCount; n++)
        {
            var index = n - 1;
            // Cannons needs at least CannonCount entries in the same order as the shop's cards, or
            // the texts would describe another cannon or the lookup would throw.
            var tuning = GameScene.Cannons[index];
            // Unlike the helmets, cannonActual is compared with the index counted from 0: value 2
            // marks the card named Cannon3. The ribbon is null because the "equipped" sign at the
            // foot carries that text.
            var (card, t) = ItemCard(group, $"Cannon{n}", new Vector2(-740 + 296 * index, 0), size,
                () => EstadoJuego.estadoJuego?.cannonActual == index, null);
            UiBuilder.Picture(t, "Picture", Centre, new Vector2(0, 165), new Vector2(250, 167), ShopArt.CannonPortrait(n));
            var effect = ShopTexts.CannonEffect(n, tuning.MaxPower, tuning.MaximaRotacion, tuning.MinimaRotacion, language);
            ItemTexts(t, ShopTexts.CannonName(n, language), effect, size.X);

            // Slightly smaller than the use button (198 x 68 against 206 x 80), so that button
            // covers it fully when both are active.
            var equipped = UiBuilder.Picture(t, "Equipped", Centre, ButtonSpot, new Vector2(ItemButtonSize.X - 8, ItemButtonSize.Y - 12), ShopArt.Ribbon).GameObject;
            var equippedText = UiBuilder.Label(equipped.Transform, "Label", Centre, new Vector2(0, 4), new Vector2(ItemButtonSize.X - 20, 60), 30, ShopTexts.Equipped(language));
            equippedText.OutlineColor = MenuWidgets.Ink;
            equipped.SetActive(false);
            Button? buy = null;
            // The first cannon is free: it gets a "standard" line instead of a buy button. Its
            // slot in buttonComprarCannon is therefore null and its price text is not set here, so
            // code that goes through these arrays must allow for that.
            if (n > 1)
            {
                var (b, price) = BuyButton(t, "BuyButton", ButtonSpot, ItemButtonSize);
                buy = b;
                controller.precioCannonText[index] = price;
                focusRow.Add(b);
            }
            else
            {
                var standard = Body(t, "Standard", Centre, ButtonSpot + new Vector2(0, 70), new Vector2(220, 40), 24, ShopTexts.Free(language));
                standard.Color = Color.FromHex(0x8A5A2E);
            }
            var use = Pill(t, "UseButton", ButtonSpot, ItemButtonSize, WearBlue, ShopTexts.Use(language), 34);
            use.GameObject.SetActive(false);
            focusRow.Add(use);
            controller.buttonComprarCannon[index] = buy;
            controller.buttonUsarCannon[index] = use;
            controller.buttonEquipadoCannon[index] = equipped;
            cards[index] = card;
            // The card's effect text has line breaks; in the detail panel they become " · " so
            // that it runs on after the description.
            var info = ShopTexts.CannonInfo(n, language) + "  " + effect.Replace("\n", " · ", StringComparison.Ordinal);
            panels[index] = DetailPanel(detail, $"Cannon{n}Detail", ShopArt.CannonPortrait(n), ShopTexts.CannonName(n, language), info);
        }
        group.GameObject.AddComponent(new RowFocus { Row = focusRow });
        controller.tarjetasCannons = cards;
        controller.cannon = panels;
    }

    /// <summary>A tall card that turns golden with a ribbon (carrying <paramref name="ribbon"/>, if any) while its item is the one in use.</summary>
    private static (GameObject Card, Transform Content) ItemCard(Transform parent, string name, Vector2 position, Vector2 size, Func<bool> chosen, string? ribbon)
    {
        var image = UiBuilder.Picture(parent, name, Centre, position, size, ShopArt.ItemCard, blocksPointer: true);
        var cardButton = image.GameObject.AddComponent<Button>();
        cardButton.NormalColor = cardButton.HighlightedColor = cardButton.PressedColor = cardButton.DisabledColor = Color.White;
        // Not clickable itself. DisabledColor is white like the others, so being disabled does not
        // grey the card.
        cardButton.Interactable = false;
        GameObject? mark = null;
        if (ribbon is not null)
        {
            mark = UiBuilder.Picture(image.Transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(200, 62), ShopArt.Ribbon).GameObject;
            var label = UiBuilder.Label(mark.Transform, "Label", Centre, new Vector2(0, 4), new Vector2(180, 52), 30, ribbon);
            label.OutlineColor = MenuWidgets.Ink;
            mark.SetActive(false);
        }
        // Takes the test as a function, not its result at build time, so the mark can follow a
        // later change of item. With no game state the comparison is with null and gives false, so
        // the card counts as not chosen.
        image.GameObject.AddComponent(new ShopItemMark { Card = image, Normal = ShopArt.ItemCard, Chosen = ShopArt.ItemCardChosen, Ribbon = mark, IsChosen = chosen });
        return (image.GameObject, image.Transform);
    }

    /// <summary>
    /// The width is passed in because helmet cards are 240 wide and cannon cards 280. The effect
    /// box spans from 10 down to -160, which ends 15 above the top of the buttons at -175; a taller
    /// box would run into them.
    /// </summary>
    private static void ItemTexts(Transform card, string name, string effect, float width)
    {
        var title = Body(card, "Name", Centre, new Vector2(0, 50), new Vector2(width - 24, 76), 30, name);
        title.LineSpacing = 0.95f;
        var body = Body(card, "Effect", Centre, new Vector2(0, -75), new Vector2(width - 28, 170), 23, effect);
        body.Color = Color.FromHex(0x6B3A12);
    }
}
