using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The shop overlay: a wooden board under the coins display with four tabs (upgrades, helmets,
/// cannons, vehicles), the open tab's rows or cards, the lower board telling the detail of the row or
/// card under the pointer or the focus, and a close button. A shade keeps taps off the screen below.
/// </summary>
public sealed partial class CanvasShopScene : SceneDefinition
{
    public const string SceneName = SceneNames.CanvasShopScene;

    /// <summary>Over the results screen (10), under the coins display (20), which stays readable on top.</summary>
    public const int SortOrder = 15;

    /// <summary>The board's centre and size in reference pixels, below the coins strip.</summary>
    private static readonly Vector2 BoardCentre = new(0, -70);
    private static readonly Vector2 BoardSize = new(1840, 900);

    /// <summary>Centre of the tab's content, from the board's centre.</summary>
    private static readonly Vector2 ContentCentre = new(0, -20);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var language = EstadoJuego.estadoJuego?.languageDetected ?? 1;
        var canvas = UiBuilder.Canvas("CanvasShop", SortOrder);
        // Keys pressed over the shop are the shop's: never the menu's or the results' below.
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root, 0.55f);
        var board = UiBuilder.Picture(root, "Board", Centre, BoardCentre, BoardSize, ShopArt.Board, blocksPointer: true).Transform;

        var controller = new CtrlArmy
        {
            myCanvas = canvas,
            buttonWrong = ShopSounds.ButtonWrong,
            upgradeSound = ShopSounds.UpgradeSound,
            efectoCompra = new UiEffectTemplate { Sprite = ResultsArt.Sparkle, Color = Color.FromHex(0xFFE066), Count = 18, Speed = 520f, Size = 44f, Lifetime = 0.8f },
        };

        var tabs = BuildTabs(board, language, controller);
        controller.closeButton = IconButton(board, "CloseButton", new Vector2(1, 1), new Vector2(-100, -75), 0xE8453C, null, null, MenuIcon.Close);

        var detail = UiBuilder.Picture(board, "MaderaDown", new Vector2(0.5f, 0f), new Vector2(0, 95), new Vector2(1760, 130), ShopArt.DetailBoard).Transform;

        controller.grupoMejoras = Group(board, "GrupoMejoras");
        controller.grupoCascos = Group(board, "GrupoCascos");
        controller.grupoCannons = Group(board, "GrupoCannons");
        controller.grupoVehiculos = Group(board, "GrupoVehiculos");

        BuildUpgradeRows(controller, detail, language);
        BuildHelmetCards(controller, detail, language);
        BuildCannonCards(controller, detail, language);
        controller.upgradeRows = [.. controller.upgradeRows.OrderBy(r => r.kind)];

        var shopObject = canvas.GameObject;
        var source = shopObject.AddComponent<AudioSource>();
        source.Clip = ShopSounds.TabClick;
        source.Volume = MenuSound.ButtonVolume;
        controller.audioSource = source;
        shopObject.AddComponent(new RowFocus { Row = tabs });
        shopObject.AddComponent(controller);
    }

    private static Button[] BuildTabs(Transform board, int language, CtrlArmy controller)
    {
        var tabs = new Button[4];
        string[] names = ["MejorasButton", "CascosButton", "CannonButton", "ExtraButton"];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = UiBuilder.Button(board, names[i], new Vector2(0.5f, 1f), new Vector2(-690 + 350 * i, -75), new Vector2(330, 104), ShopArt.Tab, ShopTexts.TabName(i, language), static () => { }, 46);
            tab.OnClick.RemoveAllListeners();
            tab.GameObject.AddComponent<FocusPop>();
            if (tab.GetComponentInChildren<Text>() is { } label)
            {
                label.OutlineWidth = 5;
                label.OutlineColor = MenuWidgets.Ink;
            }
            tabs[i] = tab;
        }
        controller.mejorasButton = tabs[0];
        controller.cascosButton = tabs[1];
        controller.cannonButton = tabs[2];
        controller.extraButton = tabs[3];
        return tabs;
    }

    /// <summary>A tab's content: a canvas group over the area between the tabs and the lower board, hidden until its tab opens.</summary>
    private static CanvasGroup Group(Transform board, string name)
    {
        var go = UiBuilder.Element(name, board, Centre, ContentCentre, new Vector2(1800, 600));
        return UiBuilder.Group(go, visible: false);
    }

    /// <summary>One detail panel on the lower board: a picture, a title and the explanation.</summary>
    private static GameObject DetailPanel(Transform detail, string name, Sprite picture, string title, string body)
    {
        var panel = UiBuilder.FullScreen(name, detail);
        UiBuilder.Picture(panel.Transform, "Picture", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(110, 100), picture);
        var heading = UiBuilder.Label(panel.Transform, "Title", new Vector2(0, 0.5f), new Vector2(480, 28), new Vector2(620, 50), 38, title);
        heading.Alignment = TextAlignment.MiddleLeft;
        heading.Color = Color.FromHex(0xFFE066);
        var text = UiBuilder.Label(panel.Transform, "Text", new Vector2(0, 0.5f), new Vector2(960, -22), new Vector2(1580, 50), 30, body);
        text.Alignment = TextAlignment.MiddleLeft;
        text.Color = Cream;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A pill button with a label and no listener (the shop binds it).</summary>
    private static Button Pill(Transform parent, string name, Vector2 position, Vector2 size, uint rgb, string label, float fontSize = 36)
    {
        var button = PillButton(parent, name, Centre, position, size, rgb, label, null, fontSize);
        return button;
    }

    /// <summary>A buy button: a coin and the price (the returned text) on green.</summary>
    private static (Button Button, Text Price) BuyButton(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var button = UiBuilder.Button(parent, name, Centre, position, size, MenuArt.PillFace(0x3CC24A), null, static () => { });
        button.OnClick.RemoveAllListeners();
        button.GameObject.AddComponent<FocusPop>();
        var coin = size.Y * 0.62f;
        UiBuilder.Picture(button.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(coin * 0.5f + 16, 4), new Vector2(coin, coin), ResultsArt.Coin);
        var price = UiBuilder.Label(button.Transform, "Price", Centre, new Vector2(coin * 0.5f + 4, 6), new Vector2(size.X - coin - 24, size.Y - 16), size.Y * 0.46f);
        price.OutlineColor = MenuWidgets.Ink;
        price.OutlineWidth = 4;
        return (button, price);
    }
}
