/*
 * Builds a modal advert canvas around one AdCard and hands it to an AdCardController. Build picks
 * the promotion, creates the controller with the card and both callbacks, lays out the widgets,
 * then fills the controller's countdown, warning and close-button fields. The controller comes
 * before the buttons because they bind to its Click and Close methods, and it is attached last. No
 * timing happens here: the scene supplies the widgets and the card's values.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// A full-screen advert of our own network: a card for one of the maker's other games, its pitch, a
/// "get it" button, a countdown and, after a few seconds, a close button. Registered afresh with each
/// card it shows.
/// </summary>
public sealed class CanvasAdScene : SceneDefinition
{
    /// <summary>Above every screen and the coins display: an advert covers the whole game.</summary>
    public const int SortOrder = 90;

    private readonly AdCard? _card;
    private readonly Action<bool>? _onClosed;
    private readonly Action? _onClick;

    public CanvasAdScene(AdCard? card = null, Action<bool>? onClosed = null, Action? onClick = null)
    {
        _card = card;
        _onClosed = onClosed;
        _onClick = onClick;
    }

    public override string Name => SceneNames.CanvasAdScene;

    public override void Build(Scene scene)
    {
        // Without a card the scene can still be built: it shows promotion 0 with no reward and a
        // closing delay of 3 seconds.
        var card = _card ?? new AdCard(0, Rewarded: false, RewardSeconds: 0f, CloseAfterSeconds: 3f);
        // An index outside the list is pulled to its nearest end: were Count 3, then 7 would give
        // 2 and -1 would give 0. The list must not be empty, since Math.Clamp throws when its
        // maximum is below its minimum.
        var promotion = HousePromotions.All[Math.Clamp(card.Promotion, 0, HousePromotions.Count - 1)];
        var canvas = UiBuilder.Canvas("CanvasAd", SortOrder);
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root, 0.92f);
        var c = new AdCardController { card = card, onClosed = _onClosed, onClick = _onClick, myCanvas = canvas };

        var paper = UiBuilder.Picture(root, "Card", Centre, new Vector2(0, -10), new Vector2(1500, 900), MenuArt.Paper).Transform;
        Body(paper, "Tag", new Vector2(0, 1), new Vector2(170, -50), new Vector2(260, 50), 34, Say("Anuncio", "Advert"));
        Title(paper, "Title", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1200, 120), 96, promotion.Title);
        UiBuilder.Picture(paper, "Picture", Centre, new Vector2(-300, -30), new Vector2(640, 440), HousePromotionArt.For(card.Promotion));
        Body(paper, "Pitch", Centre, new Vector2(360, 60), new Vector2(600, 260), 52, Say(promotion.Spanish, promotion.English));
        PillButton(paper, "GetButton", Centre, new Vector2(360, -150), new Vector2(520, 150), 0x3CC24A, Say("¡Lo quiero!", "Get it!"), c.Click, 60);
        var countdown = Body(paper, "Countdown", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(1100, 70), 48, "");
        c.countdownText = countdown;
        var warning = Body(paper, "RewardWarning", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1100, 50), 34, Say("Si cierras ahora no habrá recompensa", "Close now and there is no reward"));
        warning.Color = Color.FromHex(0xC0392B);
        c.rewardText = warning;
        // Parented to the root, not the paper, so it sits 110 units in from the screen's top right
        // corner.
        var close = IconButton(root, "CloseButton", new Vector2(1, 1), new Vector2(-110, -110), 0xE8453C, null, c.Close, MenuIcon.Close);
        c.closeButton = close.GameObject;
        // Attached once the texts and the close button are assigned, so the component never starts
        // with those fields unset.
        canvas.GameObject.AddComponent(c);
    }
}
