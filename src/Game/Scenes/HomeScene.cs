/*
 * Builds the home menu as a tree of UI objects under one canvas and hands the pieces to a
 * HomeSceneController. Most buttons are made without a click action and wait for that controller
 * to bind them. The play button and the row under it sit in an animated panel, while the corner
 * buttons, the games board and the hidden reset question hang from the canvas itself. The
 * controller is added last, once each object it refers to exists.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

/// <summary>The home menu: the title, the big play button, the shop/leaderboard/rate row, the maker's other games on the left, sound switches in one corner, reset and exit in the other.</summary>
public sealed partial class HomeScene : SceneDefinition
{
    public override string Name => SceneNames.HomeScene;

    /// <summary>
    /// Captions are chosen by Say while the scene is built, so they keep the language of that
    /// moment; without a game state they come out in English.
    /// </summary>
    public override void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.31f, 0.7f, 0.96f, 1f);

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.Transform;
        Backdrop(root, MenuArt.FarmBackdrop);
        var top = new Vector2(0.5f, 1);
        // The title is centred 8 units below the badge's centre (-258 against -250), so the word
        // lies on the badge; move the two together.
        UiBuilder.Picture(root, "Logo", top, new Vector2(0, -250), new Vector2(1100, 462), MenuArt.LogoBadge);
        Title(root, "Title", top, new Vector2(0, -258), new Vector2(1000, 190), 150, "Cluckshot");

        // Only children of this panel belong to the part its animator drives. Anything parented to
        // the root stays outside it.
        var panel = UiBuilder.Element("PanelMainMenu", root, Centre, Vector2.Zero, new Vector2(1920, 1080));
        UiBuilder.Group(panel, visible: true);
        var animator = PanelMotion.Attach(panel, HomeSceneController.MainMenuState, 0.6f);

        var play = PillButton(panel.Transform, "PlayButton", Centre, new Vector2(0, -100), new Vector2(640, 210), 0x3CC24A, Say("¡JUGAR!", "PLAY!"), null, 96);
        play.IsDefault = true;
        UiBuilder.Picture(play.Transform, "PlayIcon", new Vector2(0, 0.5f), new Vector2(-10, 8), new Vector2(150, 150), MenuIcons.For(MenuIcon.Play));
        var shop = IconButton(panel.Transform, "ShopButton", Centre, new Vector2(-320, -330), 0xF39C12, Say("Tienda", "Shop"), null, MenuIcon.Shop);
        var ranking = IconButton(panel.Transform, "RankingButton", Centre, new Vector2(0, -330), 0x8E63D6, Say("Ranking", "Leaderboard"), null, MenuIcon.Leaderboard);
        var rate = IconButton(panel.Transform, "RateButton", Centre, new Vector2(320, -330), 0xFF6FA8, Say("Valorar", "Rate"), null, MenuIcon.Rate);

        var corner = Vector2.Zero;
        // Both icons are created at the same spot, the off icon as first child and the on icon as
        // second. Code that picks a child by index depends on this order, here and in the sound
        // button.
        var music = IconButton(root, "MuteMusicButton", corner, new Vector2(130, 210), 0x2E9BE6, Say("Música", "Music"), null, MenuIcon.MusicOff, MenuIcon.MusicOn);
        var sfx = IconButton(root, "MuteSfxButton", corner, new Vector2(330, 210), 0x2E9BE6, Say("Sonido", "Sound"), null, MenuIcon.SoundOff, MenuIcon.SoundOn);
        // Offsets from this corner are negative in x to come inward, mirroring the left pair: 130
        // and 330 units from the edge.
        var right = new Vector2(1, 0);
        var reset = IconButton(root, "ResetButton", right, new Vector2(-330, 210), 0xE8453C, Say("Reiniciar", "Reset"), null, MenuIcon.Reset);
        var exit = IconButton(root, "ExitButton", right, new Vector2(-130, 210), 0x7F8C8D, Say("Salir", "Exit"), null, MenuIcon.Exit);
        var money = IconButton(root, "MoneyButton", new Vector2(0, 1), new Vector2(110, -110), 0xF5B800, "+10000", null, MenuIcon.Money);
        // Free coins are a tool for testing the shop, not part of the game: only developers see them.
        if (!DeveloperOptions.Enabled)
        {
            // The button is switched off rather than left out, so the controller's moneyButton
            // field is filled in either case.
            money.GameObject.SetActive(false);
            // The caption is a sibling of the button, not a child, so it does not vanish with it.
            // The name must match the one IconButton forms, the button's name plus "Caption".
            root.Find("MoneyButtonCaption")?.GameObject.SetActive(false);
        }
        CrossPromotionBoard(root);
        var (confirm, confirmReset, cancelReset) = ResetConfirmation(root);
        // The advert choice of the first run, open to change at any time.
        if (ConsentBootstrap.Service is DesktopConsentService consent)
        {
            // This button carries its own click action and is not passed to the controller.
            var privacy = PillButton(root, "PrivacyButton", new Vector2(1, 1), new Vector2(-190, -70), new Vector2(320, 100), 0x6FC3FF, Say("Privacidad", "Privacy"), () => consent.Ask(), 44);
            // CanAsk is read once, so a later change shows only when the scene is built again.
            privacy.GameObject.SetActive(consent.CanAsk);
        }

        // The initializer fills the fields before AddComponent receives the controller, so it
        // never sees them unset.
        canvas.GameObject.AddComponent(new HomeSceneController
        {
            mainCamera = camera,
            panelMainMenuAnimator = animator,
            playButton = play,
            shopButton = shop,
            rankingButton = ranking,
            rateButton = rate,
            muteSfxButton = sfx,
            muteMusicButton = music,
            exitButton = exit,
            resetButton = reset,
            moneyButton = money,
            resetConfirmPanel = confirm,
            confirmResetButton = confirmReset,
            cancelResetButton = cancelReset,
        });
    }

    public const string ResetQuestionEs = "¿Borrar todo el progreso?";
    public const string ResetQuestionEn = "Delete all progress?";

    /// <summary>
    /// The question the reset button asks before anything is deleted: a board over a shade that owns
    /// the pointer and the keys; Cancel is the default (Enter, pad A) and Escape / pad B cancel too.
    /// </summary>
    private static (GameObject Panel, Button Confirm, Button Cancel) ResetConfirmation(Transform root)
    {
        var panel = UiBuilder.FullScreen("ResetConfirmPanel", root);
        var canvas = panel.AddComponent<Canvas>();
        canvas.SortOrder = 5;
        canvas.Modal = true;
        Shade(panel.Transform, 0.6f);
        var board = UiBuilder.Picture(panel.Transform, "Board", Centre, Vector2.Zero, new Vector2(1200, 620), MenuArt.WoodBoard, blocksPointer: true).Transform;
        Title(board, "Question", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1080, 140), 78, Say(ResetQuestionEs, ResetQuestionEn));
        // Body writes in dark ink, so the colour is replaced afterwards with cream for the wooden
        // board.
        Body(board, "Warning", Centre, new Vector2(0, 20), new Vector2(900, 120), 44,
            Say("Se perderán las monedas, los huevos, las mejoras y las misiones.", "Coins, eggs, upgrades and missions will be lost."))
            .Color = Cream;
        // At 440 wide and 245 either side of the centre, the two buttons leave a gap of 50 units
        // between them.
        var confirm = PillButton(board, "ConfirmResetButton", new Vector2(0.5f, 0), new Vector2(-245, 130), new Vector2(440, 150), 0xE8453C, Say("Borrar", "Delete"), null, 64);
        var cancel = PillButton(board, "CancelResetButton", new Vector2(0.5f, 0), new Vector2(245, 130), new Vector2(440, 150), 0x3CC24A, Say("Cancelar", "Cancel"), null, 64);
        cancel.IsDefault = true;
        // The bindings are read from the input map once, when the menu is built.
        foreach (var binding in InputMap.BindingsOf("Cancel")) cancel.Shortcuts.Add(binding);
        panel.SetActive(false);
        // Both buttons have the same type, so swapping them here or in the caller would still
        // compile and would make Cancel delete the progress.
        return (panel, confirm, cancel);
    }
}
