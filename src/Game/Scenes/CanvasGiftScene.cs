/*
 * Builds the modal gift overlay: a shade, two offer cards and two result cards stacked on the same
 * centre spot, and a close button. Build fills one GiftSceneController with references to these
 * pieces as they are made and attaches it to the canvas at the end. Offer and Obtained both return
 * their card inactive, so nothing but the shade and the close button shows until a card is
 * activated. A click on an offer's button goes to RequestGift with the notification name of that
 * gift.
 */
using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.SceneControllers;
using static Cluckshot.Game.Scenes.MenuWidgets;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scenes;

/// <summary>The gift screen: one offer (coin doubler or water protection) for watching an advert, and a close button that always stays.</summary>
public sealed class CanvasGiftScene : SceneDefinition
{
    public override string Name => SceneNames.CanvasGiftScene;

    /// <summary>Decides the offer; null for a fresh unseeded one.</summary>
    public Func<Random>? RandomSource { get; init; }

    /// <summary>The fanfare of a gift obtained; by default the game's "wow" sound.</summary>
    public Func<AudioClip?>? BanjoWin { get; init; }

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasGift", sortOrder: 30);
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root);
        // Created before the cards because their callbacks and the close button refer to it, yet
        // attached only as the last step, when its fields are filled.
        var controller = new GiftSceneController { myCanvas = canvas };
        // Without a source the controller keeps the random it already has. A source that returns a
        // seeded Random makes the offer repeatable.
        if (RandomSource is not null) controller.random = RandomSource();
        // The "wow" sound stands in only when no function is given. A function that returns null
        // leaves the clip null.
        controller.banjoWin = BanjoWin is not null ? BanjoWin() : GameSounds.Shared.Wow;

        var gift = UiBuilder.Element("GiftPanel", root, Centre, Vector2.Zero, new Vector2(1920, 1080));
        controller.doublerPanel = Offer(gift.Transform, "DoublerPanel", GiftArt.Doubler,
            Say("¡Monedas dobles!", "Double coins!"),
            Say("Mira un anuncio y las monedas de tu próximo vuelo valdrán el doble.", "Watch an ad and the coins of your next flight count double."),
            () => controller.RequestGift(NotificationNames.DoubleCoinsRequest));
        controller.waterPanel = Offer(gift.Transform, "WaterPanel", GiftArt.WaterShield,
            Say("¡Burbuja antiagua!", "Water bubble!"),
            Say("Mira un anuncio y la próxima vez que caigas al agua saldrás rebotando.", "Watch an ad and the next time you fall into water you will bounce right out."),
            () => controller.RequestGift(NotificationNames.WaterRequest));
        controller.giftPanel = gift;

        controller.doublerObtained = Obtained(root, "DoublerObtained", GiftArt.Doubler,
            Say("¡Conseguido! Tu próximo vuelo tendrá monedas dobles.", "Got it! Your next flight has double coins."));
        controller.waterObtained = Obtained(root, "WaterObtained", GiftArt.WaterShield,
            Say("¡Conseguido! El agua no te parará la próxima vez.", "Got it! Water will not stop you next time."));

        // A child of the root, not of a card, so it stays while cards are switched on and off;
        // made after them, it is drawn on top. Its centre at (560, 330) lies just inside the
        // corner of a 1200 x 800 offer card, whose edges are at 600 and 400.
        IconButton(root, "CloseButton", Centre, new Vector2(560, 330), 0xE8453C, null, controller.CloseScene, MenuIcon.Close);
        canvas.GameObject.AddComponent(controller);
    }

    /// <summary>
    /// Both offers fill the same spot and both mark their button as the default one, so no more
    /// than one of them should be active at a time.
    /// </summary>
    private static GameObject Offer(Transform parent, string name, Sprite picture, string title, string text, Action request)
    {
        var paper = UiBuilder.Picture(parent, name, Centre, Vector2.Zero, new Vector2(1200, 800), MenuArt.Paper).Transform;
        Title(paper, "Title", new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1000, 110), 84, title);
        UiBuilder.Picture(paper, "Picture", Centre, new Vector2(-250, 20), new Vector2(520, 360), picture);
        Body(paper, "Text", Centre, new Vector2(300, 40), new Vector2(500, 340), 44, text);
        var watch = PillButton(paper, "WatchAdButton", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(560, 170), 0x3CC24A, Say("Ver anuncio", "Watch ad"), request, 64);
        watch.IsDefault = true;
        paper.GameObject.SetActive(false);
        return paper.GameObject;
    }

    /// <summary>
    /// Shares the centre spot with the offers, so the offer has to be hidden when this card is
    /// shown. It has no button of its own; the shared close button remains for leaving.
    /// </summary>
    private static GameObject Obtained(Transform parent, string name, Sprite picture, string text)
    {
        var paper = UiBuilder.Picture(parent, name, Centre, Vector2.Zero, new Vector2(1100, 720), MenuArt.Paper).Transform;
        UiBuilder.Picture(paper, "Picture", Centre, new Vector2(0, 90), new Vector2(520, 360), picture);
        // Two lines at most within the card: the sentence wraps instead of running past its edges.
        var line = UiBuilder.Label(paper, "Text", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(940, 170), 54, text);
        line.WordWrap = true;
        line.Color = Color.FromHex(0x7ED957);
        line.OutlineColor = MenuWidgets.Ink;
        line.OutlineWidth = 6;
        paper.GameObject.SetActive(false);
        return paper.GameObject;
    }
}
