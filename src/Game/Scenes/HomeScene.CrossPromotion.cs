using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Engine.Video;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

// The board of the maker's other games, on the left of the play button.
public sealed partial class HomeScene
{
    /// <summary>How many games the board has room for.</summary>
    public const int PromotionSlots = 3;

    public const string PromoPanelName = "CrossPromotion";

    private static readonly Vector2 Top = new(0.5f, 1);

    private static CrossPromotionController CrossPromotionBoard(Transform root)
    {
        var board = UiBuilder.Picture(root, "PromoBoard", new Vector2(0, 0.5f), new Vector2(265, 5), new Vector2(470, 490), MenuArt.Paper).Transform;
        Title(board, "PromoHeader", Top, new Vector2(0, -44), new Vector2(440, 76), 50, Say("Más juegos", "More games"));

        // The panel's first text must be a slot's title (it is emptied when the panel goes), so the slots come first.
        var panel = UiBuilder.Element(PromoPanelName, board, Centre, Vector2.Zero, new Vector2(470, 490));
        for (var i = 0; i < PromotionSlots; i++) AddPromotionSlot(panel.Transform, i);
        var (slider, _) = UiBuilder.Bar(panel.Transform, "LoadingSlider", Top, new Vector2(0, -244), new Vector2(300, 34), UiArt.BarBackground, UiArt.EnergyFill);
        var badge = UiBuilder.Picture(panel.Transform, "StoreBadge", new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(360, 66), PromoArt.StoreBadge);
        var words = UiBuilder.Label(badge.Transform, "Label", Centre, new Vector2(38, 2), new Vector2(270, 56), 26, Say("Búscalos en la tienda", "Get them on our store"));
        words.OutlineWidth = 0;

        var shipped = CrossPromotionCatalogue.ReadShipped(out var problem);
        if (shipped is null) Log.Warn(nameof(HomeScene), $"Cross-promotion: {problem}.");
        return panel.AddComponent(new CrossPromotionController
        {
            // The words are a label in the player's language; the badge itself is the same in both.
            googleImages = [PromoArt.StoreBadge, PromoArt.StoreBadge],
            storeTargetImage = badge,
            jsonLocalFile = shipped ?? "",
            oneVideo = false,
            loadingSlider = slider,
        });
    }

    /// <summary>A card that opens one game's store page: picture (or video) on the left, title on the right; hidden until filled.</summary>
    internal static void AddPromotionSlot(Transform panel, int index)
    {
        var card = UiBuilder.Button(panel, $"PromoSlot{index}", Top, new Vector2(0, -130 - index * 114), new Vector2(430, 108), PromoArt.Card, null, () => { });
        card.OnClick.RemoveAllListeners();
        card.GameObject.AddComponent<FocusPop>();
        var left = new Vector2(0, 0.5f);
        var picture = UiBuilder.Picture(card.Transform, "PromoImage", left, new Vector2(90, 3), new Vector2(138, 92), null);
        picture.GameObject.SetActive(false);
        var screen = UiBuilder.Picture(card.Transform, "VideoScreen", left, new Vector2(90, 3), new Vector2(138, 92), null, Color.FromHex(Palette.BadgeDark));
        screen.GameObject.SetActive(false);
        var video = UiBuilder.Element("Video", card.Transform, left, new Vector2(90, 3), new Vector2(138, 92)).AddComponent<VideoPlayer>();
        video.GameObject.SetActive(false);
        Body(card.Transform, "Title", left, new Vector2(290, 4), new Vector2(240, 96), 36, "", TextAlignment.MiddleLeft);
        UiBuilder.Picture(card.Transform, "Go", new Vector2(1, 0.5f), new Vector2(-30, 4), new Vector2(40, 40), MenuIcons.For(MenuIcon.Play));
        card.GameObject.AddComponent(new CrossPromotionSlot { promoImage = picture, videoPlayer = video, videoScreen = screen });
        card.GameObject.SetActive(false);
    }
}
