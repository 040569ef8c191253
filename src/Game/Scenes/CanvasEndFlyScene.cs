/*
 * Builds the results screen and hands its parts to an EndFlySceneController. Build assembles the
 * card, chick, exit buttons, surprise panel and level-up panel through helpers that return the
 * widgets the controller needs, then creates the controller with all of them and attaches it. The
 * level-up chests are wired last, because their click handlers call the finished controller. Parts
 * that must wait, such as the exits and the level-up panel, are built inactive, and motion comes
 * from AnimatedRect poses driven by animator time.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The results screen over the game scene: a card with the flight's numbers, the dancing chick beside
/// it, the four exits along the bottom (hidden until the numbers are done), the level-up panel with its
/// two chests and the place of the surprise-egg chest.
/// </summary>
public sealed class CanvasEndFlyScene : SceneDefinition
{
    /// <summary>Under the coins display, over the game scene's own interface.</summary>
    public const int SortOrder = 10;

    public override string Name => SceneNames.CanvasEndFlyScene;

    /// <summary>Draws the surprise egg's prize; null for a fresh unseeded one.</summary>
    public Func<Random>? SurpriseRandom { get; init; }

    /// <summary>The card's captions, Spanish (0) or English (1).</summary>
    public static (string Distance, string Best, string Coins, string Total, string LevelUp) Captions(int language) => language == 0
        ? ("Distancia", "Mejor vuelo", "Monedas", "Distancia total", "¡Nivel superado!")
        : ("Distance", "Best flight", "Coins", "Total distance", "Level up!");

    public override void Build(Scene scene)
    {
        // With no game state the index is 1, which selects English. Captions treats any value
        // other than 0 as English too.
        var language = EstadoJuego.estadoJuego?.languageDetected ?? 1;
        var captions = Captions(language);
        var canvas = UiBuilder.Canvas("CanvasEndFly", SortOrder);
        var root = canvas.Transform;
        var centre = new Vector2(0.5f, 0.5f);

        // Blocks taps so they do not reach the game scene under the results.
        var dim = UiBuilder.FullScreen("Dim", root).AddComponent<Image>();
        dim.Color = Color.FromHex(0x1B1B2F, 0.45f);

        var card = UiBuilder.Picture(root, "Card", centre, new Vector2(-170, 40), new Vector2(1000, 600), ResultsArt.Panel).Transform;
        var distance = Row(card, 0, captions.Distance);
        var best = Row(card, 1, captions.Best);
        UiBuilder.Picture(best.Transform, "Star", new Vector2(0f, 0.5f), new Vector2(-40, 0), new Vector2(70, 70), ResultsArt.Star);
        var bestAnimator = best.GameObject.AddComponent<Animator>();
        bestAnimator.Controller = Looping("BestFly", "Destaca", 0.6f);
        // Disabled at first, so the best-flight value does not pulse until something enables the
        // animator.
        bestAnimator.Enabled = false;
        // One full sine per 0.6 s loop, the length given to Looping: scale 1.12 at 0.15 s, 0.88 at
        // 0.45 s and 1 at the seam.
        best.GameObject.AddComponent(new AnimatedRect { Animator = bestAnimator, Pose = static (_, t) => (1f + 0.12f * MathF.Sin(t / 0.6f * MathF.Tau), Vector2.Zero) });
        best.Color = Color.FromHex(0xFFD23F);
        var coins = Row(card, 2, captions.Coins);
        UiBuilder.Picture(coins.Transform, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(-40, 0), new Vector2(64, 64), ResultsArt.Coin);
        var badge = UiBuilder.Picture(coins.Transform, "DoubleBadge", new Vector2(1f, 0.5f), new Vector2(40, 10), new Vector2(110, 110), ResultsArt.Badge);
        UiBuilder.Label(badge.Transform, "Label", centre, new Vector2(0, 2), new Vector2(100, 60), 48, "x2");
        // Hidden by default. As a child of the coins value it moves and disappears with that text.
        badge.GameObject.SetActive(false);
        var total = Row(card, 3, captions.Total);

        var chick = BuildChick(root);
        var (buttons, play, shop, eggs, menu, advice) = BuildButtons(root);
        var surprise = SurpriseEggPanel.Build(root, SurpriseRandom);
        // The chests stay in a local variable because their listeners need a controller that does
        // not exist yet.
        var (levelPanel, coinsPrize, eggsPrize, chests) = BuildLevelUpPanel(root, captions.LevelUp);

        var sounds = GameSounds.Shared;
        var controller = new EndFlySceneController
        {
            distanciaFinalText = distance,
            mejorVueloText = best,
            monedasRecogidasText = coins,
            distanciaAcumuladaText = total,
            coinsLevelUpPrizeText = coinsPrize,
            egssLevelUpPrizeText = eggsPrize,
            playButton = play,
            shopButton = shop,
            eggsButton = eggs,
            menuButton = menu,
            buttonsGroup = buttons,
            coinJackpotSfx = sounds.CoinJackpot,
            chestOpenning = sounds.ChestOpenning,
            banjoWin = sounds.BanjoWin,
            levelUpSfx = sounds.LevelUpSfx,
            panelHuevoSorpresa = surprise,
            pollitoBailon = chick,
            buttonEggAdvice = advice,
            panelLevelUp = levelPanel,
            efectoLevelUp = new UiEffectTemplate { Sprite = ResultsArt.Sparkle, Color = Color.FromHex(0xFFE066), Count = 36, Speed = 900f, Size = 56f, Lifetime = 1.3f },
        };
        canvas.GameObject.AddComponent(controller);
        // The loop variable is new on each pass, so each listener hands its own chest to the
        // controller.
        foreach (var chest in chests) chest.OnClick.AddListener(() => controller.AbreCofreLevelUp(chest.GameObject));
    }

    /// <summary>One line of the card: its caption on the left, its value (returned) on the right.</summary>
    private static Text Row(Transform card, int index, string caption)
    {
        // Rows run down from the card's top edge at -110, -240, -370 and -500. The card is 600
        // high, so a fifth row at -630 would fall outside it.
        var y = -110 - index * 130;
        var label = UiBuilder.Label(card, "Caption" + index, new Vector2(0.5f, 1f), new Vector2(-200, y), new Vector2(480, 70), 52, caption);
        label.Alignment = TextAlignment.MiddleLeft;
        label.Color = Color.FromHex(0xFFFFFF);
        var value = UiBuilder.Label(card, "Value" + index, new Vector2(0.5f, 1f), new Vector2(260, y), new Vector2(340, 90), 76);
        value.Color = Color.FromHex(0x7ED957);
        return value;
    }

    /// <summary>
    /// The chick dances in a loop, and its level-up jump returns to the dance by itself, so playing
    /// PollitoLevelUpState is enough to celebrate.
    /// </summary>
    private static GameObject BuildChick(Transform root)
    {
        var chick = UiBuilder.Picture(root, "PollitoBailon", new Vector2(0.5f, 0.5f), new Vector2(620, -120), new Vector2(300, 300), ResultsArt.Chick).GameObject;
        var controller = new AnimatorController("Pollito");
        controller.AddState("Baila", 0.8f, loop: true);
        controller.AddState(EndFlySceneController.PollitoLevelUpState, 1.2f).OnEndGoTo("Baila");
        var animator = chick.AddComponent<Animator>();
        animator.Controller = controller;
        // The dance sways once and hops four times per 0.8 s, since the absolute value turns two
        // sine cycles into four bumps. The level-up makes three hops of 160 in 1.2 s while the
        // scale swells to 1.15 at 0.6 s. Both start and end at scale 1 with no offset, so changing
        // between them at their ends shows no jump.
        chick.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (state, t) => state == "Baila"
                ? (1f + 0.04f * MathF.Sin(t / 0.8f * MathF.Tau * 2), new Vector2(18f * MathF.Sin(t / 0.8f * MathF.Tau), 12f * MathF.Abs(MathF.Sin(t / 0.8f * MathF.Tau * 2))))
                : (1f + 0.15f * MathF.Sin(Math.Min(t, 1.2f) / 1.2f * MathF.PI), new Vector2(0, 160f * MathF.Abs(MathF.Sin(t / 1.2f * MathF.PI * 3)))),
        });
        return chick;
    }

    /// <summary>
    /// Returns the group as well as the buttons, so the row can be faded as a whole while single
    /// exits are shown or hidden. The buttons get empty handlers here and go to the controller
    /// through its button fields.
    /// </summary>
    private static (CanvasGroup, Button, Button, Button, Button, GameObject) BuildButtons(Transform root)
    {
        var row = UiBuilder.Element("Buttons", root, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1400, 240));
        var group = row.AddComponent<CanvasGroup>();
        var r = row.Transform;
        var at = new Vector2(0.5f, 0.5f);
        // Hierarchy order is the focus order: play first.
        var play = UiBuilder.Button(r, "PlayButton", at, new Vector2(450, 0), new Vector2(230, 230), ResultsArt.PlayButton, null, static () => { });
        play.IsDefault = true;
        var shop = UiBuilder.Button(r, "ShopButton", at, new Vector2(150, 0), new Vector2(180, 180), ResultsArt.ShopButton, null, static () => { });
        var eggs = UiBuilder.Button(r, "EggsButton", at, new Vector2(-150, 0), new Vector2(180, 180), ResultsArt.EggsButton, null, static () => { });
        var menu = UiBuilder.Button(r, "MenuButton", at, new Vector2(-450, 0), new Vector2(180, 180), ResultsArt.MenuButton, null, static () => { });
        // A child of the eggs button, so the mark can be seen only while that button is active.
        var advice = UiBuilder.Picture(eggs.Transform, "ButtonEggAdvice", new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(64, 64), ResultsArt.Badge).GameObject;
        UiBuilder.Label(advice.Transform, "Label", at, new Vector2(0, 2), new Vector2(60, 56), 44, "!");
        advice.SetActive(false);
        // All four start inactive, so no exit can be pressed before the controller shows it.
        foreach (var b in new[] { play, shop, eggs, menu }) b.GameObject.SetActive(false);
        // Listed from left to right as placed on screen (x -450, -150, 150, 450), which is the
        // reverse of the creation order.
        row.AddComponent(new RowFocus { Row = [menu, eggs, shop, play] });
        return (group, play, shop, eggs, menu, advice);
    }

    /// <summary>
    /// Builds the covering panel, its two chests and the prize line, then hides it. The prize
    /// labels have no text yet and are returned for the controller to fill.
    /// </summary>
    private static (GameObject, Text, Text, Button[]) BuildLevelUpPanel(Transform root, string title)
    {
        var panel = UiBuilder.FullScreen("PanelLevelUp", root);
        var shade = panel.AddComponent<Image>();
        shade.Color = Color.FromHex(0x1B1B2F, 0.55f);
        var card = UiBuilder.Picture(panel.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 560), ResultsArt.LevelUpPanel).Transform;
        var caption = UiBuilder.Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(800, 90), 80, title);
        caption.Color = Color.FromHex(0xFFD23F);

        var chests = new Button[2];
        for (var i = 0; i < 2; i++) chests[i] = Chest(card, i);
        // Added after the loop so that the row it receives already holds both chests, left one
        // first.
        panel.AddComponent(new RowFocus { Row = chests });

        var prizes = UiBuilder.Element("Prizes", card, new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(800, 90)).Transform;
        UiBuilder.Picture(prizes, "CoinIcon", new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(80, 80), ResultsArt.Coin);
        var coins = UiBuilder.Label(prizes, "CoinsPrize", new Vector2(0.5f, 0.5f), new Vector2(-160, 0), new Vector2(200, 80), 64);
        UiBuilder.Picture(prizes, "EggIcon", new Vector2(0.5f, 0.5f), new Vector2(90, 0), new Vector2(66, 80), ResultsArt.Egg);
        var eggs = UiBuilder.Label(prizes, "EggsPrize", new Vector2(0.5f, 0.5f), new Vector2(220, 0), new Vector2(200, 80), 64);
        panel.SetActive(false);
        return (panel, coins, eggs, chests);
    }

    /// <summary>
    /// Makes one level-up chest: index 0 becomes Cofre1 at x -200 and index 1 becomes Cofre2 at x
    /// 200. The click handler is empty because Build adds the real listener later.
    /// </summary>
    private static Button Chest(Transform card, int index)
    {
        var button = UiBuilder.Button(card, "Cofre" + (index + 1), new Vector2(0.5f, 0.5f), new Vector2(index == 0 ? -200 : 200, 0), new Vector2(240, 218), ResultsArt.ChestClosed, null, static () => { });
        var image = button.GetComponent<Image>()!;
        var controller = new AnimatorController("Cofre");
        // The lid flies open a third of the way in, after a short shake.
        controller.AddState("Abrir", 1f).AddEvent(0.3f, () => image.Sprite = ResultsArt.ChestOpen);
        var animator = button.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // Disabled so the chest stays shut while the player chooses; enabling it lets the opening
        // run.
        animator.Enabled = false;
        // The chest shakes by up to 10 sideways until 0.3 s, then jumps to scale 1.2 and settles,
        // passing about 1.11 at 0.4 s. The 0.3 matches the event that swaps the sprite, so change
        // both together.
        button.GameObject.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (_, t) => t < 0.3f
                ? (1f, new Vector2(10f * MathF.Sin(t * 90f), 0))
                : (1f + 0.2f * MathF.Exp(-(t - 0.3f) * 6f), Vector2.Zero),
        });
        // White keeps a chest's colours once it has been made non-interactable.
        button.DisabledColor = Color.White;
        return button;
    }

    private static AnimatorController Looping(string name, string state, float length)
    {
        var controller = new AnimatorController(name);
        controller.AddState(state, length, loop: true);
        return controller;
    }
}
