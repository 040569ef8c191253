/*
 * Builds the egg screen and fills the fields of one EggsSceneController, which every helper
 * receives as its shared state. Build creates the controller first, because the helpers write into
 * its arrays by colour or warmer index and bind buttons to its methods, and attaches it after the
 * last field is set. BuildMeter and BuildWarmer lay out the board, FlyingEgg prepares the flight
 * between them, and BuildOpenEggPanel adds the egg and chest with their animators. Poses are
 * computed by AnimatedRect functions from an animator's state and time, so state names and lengths
 * must agree with the formulas.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The eggs screen over the results: the four meters along the top (each egg with the metres still
/// to fly and what it pays), the three warmers below (empty, counting down, or ready to open), and the
/// open-egg panel with the egg to tap and the chest it leaves.
/// </summary>
public sealed class CanvasEggsScene : SceneDefinition
{
    /// <summary>Over the results screen, under the coins display so the coins can be seen going up.</summary>
    public const int SortOrder = 15;

    /// <summary>
    /// Indexed by egg colour, so it needs an entry for each of EggsSceneController.Colours.
    /// FlyingEgg uses the same values, which keeps a flight's start on its meter's egg.
    /// </summary>
    public static readonly float[] MeterX = [-540, -180, 180, 540];
    /// <summary>
    /// Indexed by warmer, with an entry needed for each of EggsSceneController.Warmers. It places
    /// the warmers and also sets where the flights end.
    /// </summary>
    public static readonly float[] WarmerX = [-540, 0, 540];
    /// <summary>
    /// Both are offsets from the centre of the board, with positive values upwards.
    /// </summary>
    private const float MeterY = 220, WarmerY = -40;

    public override string Name => SceneNames.CanvasEggsScene;

    /// <summary>Chooses the sparkles' places; null for a fresh unseeded one.</summary>
    public Func<Random>? RandomSource { get; init; }

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasEggs", SortOrder);
        // The screen owns the keys while it is up: nothing reaches the results screen behind it.
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root, 0.5f);
        var board = UiBuilder.Picture(root, "EggCanvas", Centre, new Vector2(0, -40), new Vector2(1700, 880), MenuArt.Paper).Transform;
        var c = new EggsSceneController { myCanvas = canvas, eggCanvas = board.GameObject };
        // The source is called once per Build. When it is null, the controller keeps the random
        // generator it already has.
        if (RandomSource is not null) c.random = RandomSource();
        Title(board, "Title", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1200, 100), 80, Say("Incubadoras de huevos", "Egg warmers"));

        for (var colour = 0; colour < EggsSceneController.Colours; colour++) BuildMeter(board, c, colour);
        for (var warmer = 0; warmer < EggsSceneController.Warmers; warmer++) BuildWarmer(board, c, warmer);
        // A separate loop after the others puts the flying eggs behind all meters and warmers in
        // hierarchy order, instead of mixed in with them.
        for (var colour = 0; colour < EggsSceneController.Colours; colour++) c.eggsAnimators[colour] = FlyingEgg(board, colour);

        var close = IconButton(board, "CloseButton", new Vector2(1, 1), new Vector2(-40, -40), 0xE8453C, null, c.CloseEggCanvas, MenuIcon.Close);
        close.GetComponent<RectTransform>()!.SizeDelta = new Vector2(130, 130);
        PillButton(board, "InfoButton", new Vector2(0, 1), new Vector2(100, -60), new Vector2(130, 110), 0x6FC3FF, "?", c.InfoButtonClick, 64);

        // The panel hangs from the root, not the board, so hiding eggCanvas leaves it visible.
        BuildOpenEggPanel(root, c);
        c.toqueSfx = EggSounds.Touch;
        c.previoSfx = EggSounds.Previo;
        c.explotaSfx = EggSounds.Explota;
        c.successSfx = EggSounds.Success;
        canvas.GameObject.AddComponent(c);
    }

    /// <summary>
    /// Places one colour's egg, metres label, coin and prize around a common point. For colour 1
    /// that point is (-180, 220), which puts the egg at x -260 and the metres label at x -80. The
    /// metres label starts empty and is kept in eggsMetersTexts.
    /// </summary>
    private static void BuildMeter(Transform board, EggsSceneController c, int colour)
    {
        var at = new Vector2(MeterX[colour], MeterY);
        c.eggsSprites[colour] = EggArt.Egg(colour);
        UiBuilder.Picture(board, "MeterEgg" + colour, Centre, at + new Vector2(-80, 0), new Vector2(104, 130), c.eggsSprites[colour]);
        var meter = Body(board, "Meter" + colour, Centre, at + new Vector2(100, 22), new Vector2(230, 64), 50, "");
        meter.Alignment = TextAlignment.MiddleLeft;
        c.eggsMetersTexts[colour] = meter;
        // What the egg pays, so a glance tells which one is worth flying for.
        UiBuilder.Picture(board, "PrizeCoin" + colour, Centre, at + new Vector2(-20, -34), new Vector2(44, 44), ResultsArt.Coin);
        // The prize is read from the controller once, here, so changing eggsPrizesValues
        // afterwards would not alter the label.
        var prize = Body(board, "Prize" + colour, Centre, at + new Vector2(116, -34), new Vector2(190, 48), 38, c.eggsPrizesValues[colour].ToString());
        prize.Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>
    /// Creates the widgets for all of a warmer's states at once, several in the same spot: the
    /// timer and the ready mark share one place, and the two buttons share another. Nothing is
    /// hidden here, so the controller has to choose which of them show.
    /// </summary>
    private static void BuildWarmer(Transform board, EggsSceneController c, int warmer)
    {
        var at = new Vector2(WarmerX[warmer], WarmerY);
        UiBuilder.Picture(board, "Warmer" + warmer, Centre, at, new Vector2(360, 300), EggArt.Warmer);
        // Starts without a sprite, since the egg's colour is not known when the screen is built.
        // It sits 40 above the warmer's centre, the point where FlyingEgg's path ends.
        var egg = UiBuilder.Picture(board, "WarmerEgg" + warmer, Centre, at + new Vector2(0, 40), new Vector2(136, 170), null);
        c.eggWarmersImages[warmer] = egg;
        c.eggWarmersEmptyTexts[warmer] = Body(board, "Empty" + warmer, Centre, at + new Vector2(0, 40), new Vector2(300, 70), 44, Say("Vacía", "Empty")).GameObject;

        var timer = UiBuilder.Element("TimeLeft" + warmer, board, Centre, at + new Vector2(0, -205), new Vector2(340, 80));
        UiBuilder.Picture(timer.Transform, "Clock", Centre, new Vector2(-130, 0), new Vector2(70, 70), EggArt.Clock);
        var left = Body(timer.Transform, "Label", Centre, new Vector2(30, 0), new Vector2(260, 70), 52, "00:00:00");
        c.eggWarmerTimesLeft[warmer] = left;
        // The whole element is kept as well as its label, so the clock and the time can be shown
        // or hidden together.
        c.eggWarmerTimesLeftParents[warmer] = timer;

        // A title is two labels (text and shadow): the mark toggles the element holding both.
        var ready = UiBuilder.Element("Ready" + warmer, board, Centre, at + new Vector2(0, -205), new Vector2(340, 80));
        Title(ready.Transform, "Label", Centre, Vector2.Zero, new Vector2(340, 80), 58, Say("¡Listo!", "Ready!"), 0x7ED957);
        c.eggWarmersReadyMarks[warmer] = ready;
        var index = warmer;
        // The handlers capture this call's own index, so each button acts on its own warmer. This
        // one plays the button sound itself before showing the panel, whereas the open-now handler
        // calls just RequestOpenNow.
        var open = PillButton(board, "OpenButton" + warmer, Centre, at + new Vector2(0, -320), new Vector2(340, 120), 0x3CC24A, Say("¡Abrir!", "Open!"), () =>
        {
            c.ButtonSound();
            c.ShowOpenEggPanel(index);
        }, 56);
        c.eggWarmersOpenButtons[warmer] = open.GameObject;
        var now = PillButton(board, "OpenNowButton" + warmer, Centre, at + new Vector2(0, -320), new Vector2(340, 120), 0xFF9F1C, Say("Abrir ya", "Open now"), () => c.RequestOpenNow(index), 48);
        // The price of opening early, said on the button itself.
        if (now.GetComponentInChildren<Text>() is { } caption) caption.RectTransform.AnchoredPosition = new Vector2(0, 20);
        // Anchored to the button's bottom edge, in the room made by raising the main caption by
        // 20.
        var ad = UiBuilder.Label(now.Transform, "Advert", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(320, 36), 28, Say("viendo un anuncio", "by watching an ad"));
        ad.OutlineColor = MenuWidgets.Ink;
        ad.OutlineWidth = 3;
        c.eggWarmersOpenNowButtons[warmer] = now.GameObject;
    }

    /// <summary>The egg that flies from its meter into a warmer: one state per warmer, 1.5 s each, hopping along an arc.</summary>
    private static Animator FlyingEgg(Transform board, int colour)
    {
        // The same point as the meter's egg, 80 left of the meter's centre, so the flight appears
        // to lift that egg off.
        var start = new Vector2(MeterX[colour] - 80, MeterY);
        var go = UiBuilder.Picture(board, "FlyingEgg" + colour, Centre, start, new Vector2(104, 130), EggArt.Egg(colour)).GameObject;
        var controller = new AnimatorController("EggTo");
        var targets = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        for (var w = 0; w < EggsSceneController.Warmers; w++)
        {
            var state = EggsSceneController.GetEggAnimationName(colour, w);
            controller.AddState(state, 1.5f);
            // Stored as a displacement from the start, because the pose returns an offset and not
            // a position. For colour 0 and warmer 2 it is (540, 0) - (-620, 220) = (1160, -220).
            targets[state] = new Vector2(WarmerX[w], WarmerY + 40) - start;
        }
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        go.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = (state, t) =>
            {
                // The flight ends at 1.2 s of the 1.5 s state, so the egg rests in the warmer for
                // the last 0.3 s.
                var k = Math.Clamp(t / 1.2f, 0f, 1f);
                // Smoothstep easing, slow at both ends: k 0.25 gives about 0.16 and k 0.5 gives
                // 0.5.
                var eased = k * k * (3 - 2 * k);
                // The sine adds an arc that is zero at both ends, so the egg lands exactly on its
                // target. Halfway to (1160, -220) the offset is (580, -110 + 220) = (580, 110),
                // with the scale at 1.3. An unknown state falls back to a zero target and merely
                // hops in place.
                var path = targets.GetValueOrDefault(state) * eased + new Vector2(0, 220f * MathF.Sin(k * MathF.PI));
                return (1f + 0.3f * MathF.Sin(k * MathF.PI), path);
            },
        });
        // Hidden until a flight is wanted; whoever plays a state must activate the object too.
        go.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Builds the panel in which an egg is tapped open, storing its parts in the controller. Chest
    /// and prize are created together with the egg but kept out of sight, the chest by transparency
    /// and the prize by being inactive.
    /// </summary>
    private static void BuildOpenEggPanel(Transform root, EggsSceneController c)
    {
        var panel = UiBuilder.FullScreen("PanelOpenEgg", root);
        Shade(panel.Transform, 0.85f);
        var p = panel.Transform;
        Title(p, "Hint", new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(1400, 90), 64, Say("¡Toca el huevo para abrirlo!", "Tap the egg to open it!"));
        var eggButton = UiBuilder.Button(p, "EggToOpen", Centre, new Vector2(0, -20), new Vector2(384, 480), null, null, c.TouchTheEgg);
        eggButton.IsDefault = true;
        // White avoids a disabled tint, so the egg keeps its colours while taps on it are switched
        // off.
        eggButton.DisabledColor = Color.White;
        c.eggToOpenImage = eggButton.GetComponent<Image>();
        // The cracks component is given the controller itself, so it can read the egg's progress
        // from there.
        eggButton.GameObject.AddComponent(new EggCracks { Controller = c });
        c.huevoAnim = EggAnimator(eggButton.GameObject);

        var chest = UiBuilder.Picture(p, "Cofre", Centre, new Vector2(0, -60), new Vector2(330, 300), ResultsArt.ChestClosed);
        // Made transparent instead of inactive, so its animator can still run and reveal it when
        // the opening state begins.
        chest.Color = Color.White.WithAlpha(0f);
        c.cofreAnim = ChestAnimator(chest);
        var prize = UiBuilder.Element("CoinPrize", p, Centre, new Vector2(0, 190), new Vector2(600, 140));
        UiBuilder.Picture(prize.Transform, "Coin", Centre, new Vector2(-120, 0), new Vector2(120, 120), ResultsArt.Coin);
        var amount = UiBuilder.Label(prize.Transform, "Amount", Centre, new Vector2(90, 0), new Vector2(300, 120), 96, "0");
        amount.Color = Color.FromHex(0xFFE066);
        amount.OutlineColor = MenuWidgets.Ink;
        amount.OutlineWidth = 10;
        c.coinsPrizeText = amount;
        c.coinPrize = prize;
        prize.SetActive(false);

        // Canvas points (bottom-left origin, reference pixels) around the egg where touch sparkles appear.
        c.touchEffectsPositions = [new(960 - 170, 520 + 150), new(960 + 170, 520 + 150), new(960 - 150, 520 - 170), new(960 + 150, 520 - 170)];
        c.efectoToque = new UiEffectTemplate { Sprite = ResultsArt.Sparkle, Color = Color.FromHex(0xFFF59D), Count = 10, Speed = 500f, Size = 40f, Lifetime = 0.6f };
        c.efectoExplota = new UiEffectTemplate { Sprite = EggArt.ShellChip, Color = Color.White, Count = 40, Speed = 1300f, Size = 64f, Lifetime = 1.4f };
        c.panelOpenEgg = panel;
        // Hidden last, once its contents are complete; ShowOpenEggPanel is the call the open
        // buttons make.
        panel.SetActive(false);
    }

    /// <summary>Idle wobble, a squash on each touch, and a shake that grows for the two seconds before the burst.</summary>
    private static Animator EggAnimator(GameObject egg)
    {
        var controller = new AnimatorController("EggToOpen");
        controller.AddState(EggsSceneController.EggToOpenIdle, 1.2f, loop: true);
        // A touch returns to idle by itself after 0.25 s. The explode state has no successor and
        // does not loop, so leaving it is up to the controller.
        controller.AddState(EggsSceneController.EggToOpenTouch, 0.25f).OnEndGoTo(EggsSceneController.EggToOpenIdle);
        controller.AddState(EggsSceneController.EggToOpenExplode, 2.2f);
        var animator = egg.AddComponent<Animator>();
        animator.Controller = controller;
        // A touch is deepest at 0.125 s, with scale 0.88 and the egg 20 lower, and is back at rest
        // by 0.25 s. The burst grows linearly: at 1 s the scale is 1.06 and the shake reaches 12
        // to either side, and from 2 s they hold at 1.12 and 24. The Min calls stop both from
        // running past their ends.
        egg.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (state, t) => state switch
            {
                EggsSceneController.EggToOpenTouch => (1f - 0.12f * MathF.Sin(Math.Min(t / 0.25f, 1f) * MathF.PI), new Vector2(0, -20f * MathF.Sin(Math.Min(t / 0.25f, 1f) * MathF.PI))),
                EggsSceneController.EggToOpenExplode => (1f + 0.12f * Math.Min(t / 2f, 1f), new Vector2(24f * Math.Min(t / 2f, 1f) * MathF.Sin(t * 70f), 0)),
                _ => (1f + 0.02f * MathF.Sin(t / 1.2f * MathF.Tau), new Vector2(8f * MathF.Sin(t / 1.2f * MathF.Tau), 0)),
            },
        });
        return animator;
    }

    private static Animator ChestAnimator(Image chest)
    {
        var controller = new AnimatorController("CofreHuevo");
        // Entering the closed state puts back the shut sprite and the transparency, so the same
        // chest can be used for another egg.
        controller.AddState(EggsSceneController.CofreClosed, 0.1f, loop: true).AddEvent(0f, () =>
        {
            chest.Sprite = ResultsArt.ChestClosed;
            chest.Color = Color.White.WithAlpha(0f);
        });
        var opening = controller.AddState(EggsSceneController.CofreBlueOpening, 1f);
        opening.AddEvent(0f, () => chest.Color = Color.White);
        opening.AddEvent(0.35f, () => chest.Sprite = ResultsArt.ChestOpen);
        var animator = chest.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // Until 0.35 s the chest shakes and grows from 0.6 to 0.95. It then jumps to 1.25 and
        // settles towards 1, passing about 1.09 at 0.55 s. The jump must stay at the same time as
        // the event that swaps in the open sprite.
        chest.GameObject.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (state, t) => state == EggsSceneController.CofreBlueOpening
                ? (t < 0.35f ? 0.6f + t : 1f + 0.25f * MathF.Exp(-(t - 0.35f) * 5f), t < 0.35f ? new Vector2(12f * MathF.Sin(t * 80f), 0) : Vector2.Zero)
                : (1f, Vector2.Zero),
        });
        return animator;
    }
}
