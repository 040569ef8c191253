using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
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
/// The missions screen over the game scene: three mission cards side by side (number, what to do
/// with its progress, a progress bar, the reward and the collect button that lights up once the
/// mission is done), a skip button under each card, and the play button that starts the flight.
/// </summary>
public sealed class CanvasStartFlyScene : SceneDefinition
{
    /// <summary>Under the coins display, which shows the reward arriving.</summary>
    public const int SortOrder = 10;

    private static readonly Vector2 CardSize = new(520, 540);
    private const float CardSpacing = 580f;
    private const float CardY = -5f;

    public override string Name => SceneNames.CanvasStartFlyScene;

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasStartFly", SortOrder);
        // Its keys are its own (Enter collects or starts): the cannon below never sees them.
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root, 0.5f);
        Title(root, "Title", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1200, 100), 84, Say("Misiones", "Missions"));

        var sounds = GameSounds.Shared;
        var controller = new QuestsController
        {
            myCanvas = canvas,
            completadaSFX = sounds.BanjoWin,
            coinsSfx = sounds.CoinJackpot,
            efectoCompletada = new UiEffectTemplate { Sprite = ResultsArt.Sparkle, Color = Color.FromHex(0xFFE066), Count = 30, Speed = 800f, Size = 52f, Lifetime = 1.2f },
        };
        var texts = new Text[3];
        var confirms = new Button[3];
        var skips = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var slot = i + 1;
            (texts[i], confirms[i], skips[i]) = Card(root, slot, new Vector2((i - 1) * CardSpacing, CardY), controller);
        }
        (controller.textQuest1, controller.textQuest2, controller.textQuest3) = (texts[0], texts[1], texts[2]);
        (controller.buttonCompleted1, controller.buttonCompleted2, controller.buttonCompleted3) = (confirms[0], confirms[1], confirms[2]);
        (controller.buttonSkip1, controller.buttonSkip2, controller.buttonSkip3) = (skips[0], skips[1], skips[2]);
        confirms[0].OnClick.AddListener(controller.ConfirmaCompletada1);
        confirms[1].OnClick.AddListener(controller.ConfirmaCompletada2);
        confirms[2].OnClick.AddListener(controller.ConfirmaCompletada3);

        var play = PillButton(root, "PlayButton", new Vector2(0.5f, 0), new Vector2(0, 88), new Vector2(460, 130), 0x3CC24A, Say("¡A volar!", "Let's fly!"), controller.PlayButtonClick, 72);
        play.IsDefault = true;
        controller.playButton = play;
        canvas.GameObject.AddComponent(controller);
    }

    /// <summary>One mission card and its skip button; returns the mission text, the collect button and the skip button.</summary>
    private static (Text, Button, GameObject) Card(Transform root, int slot, Vector2 position, QuestsController controller)
    {
        var card = UiBuilder.Picture(root, "Card" + slot, Centre, position, CardSize, MissionsArt.Card).Transform;
        var caption = UiBuilder.Label(card, "Caption", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(460, 70), 46);
        caption.Color = Cream;
        caption.OutlineColor = MenuWidgets.Ink;
        caption.OutlineWidth = 5;

        var text = Body(card, "TextQuest" + slot, Centre, new Vector2(0, 105), new Vector2(480, 220), 42, "");
        text.LineSpacing = 1.05f;

        var bar = UiBuilder.Picture(card, "ProgressBar", Centre, new Vector2(0, -38), new Vector2(440, 52), MissionsArt.BarBack);
        var fill = UiBuilder.Picture(bar.Transform, "Fill", Centre, Vector2.Zero, new Vector2(440, 52), MissionsArt.BarFill);
        fill.FillMethod = ImageFillMethod.Horizontal;

        var reward = UiBuilder.Element("Reward", card, Centre, new Vector2(0, -102), new Vector2(440, 64)).Transform;
        UiBuilder.Picture(reward, "CoinIcon", Centre, new Vector2(-135, 0), new Vector2(60, 60), ResultsArt.Coin);
        Body(reward, "Coins", Centre, new Vector2(-45, 0), new Vector2(120, 60), 46, "+" + CoinsSceneController.QuestCoinsReward, TextAlignment.MiddleLeft).WordWrap = false;
        UiBuilder.Picture(reward, "EggIcon", Centre, new Vector2(65, 0), new Vector2(50, 60), ResultsArt.Egg);
        Body(reward, "Eggs", Centre, new Vector2(145, 0), new Vector2(110, 60), 46, "+" + CoinsSceneController.QuestEggsReward, TextAlignment.MiddleLeft).WordWrap = false;

        var confirm = CollectButton(card, slot);
        var skip = SkipButton(root, slot, position, controller);
        card.GameObject.AddComponent(new QuestSlotView
        {
            slot = slot,
            caption = caption,
            bar = bar.GameObject,
            barFill = fill,
            fillCounting = MissionsArt.BarFill,
            fillDone = MissionsArt.BarFillDone,
            confirm = confirm,
        });
        return (text, confirm, skip);
    }

    /// <summary>The collect button; its children are the label, the tick and (third) the highlight shown while it can be pressed.</summary>
    private static Button CollectButton(Transform card, int slot)
    {
        var button = PillButton(card, "ButtonCompleted" + slot, new Vector2(0.5f, 0), new Vector2(0, 78), new Vector2(420, 110), 0xFFB300, Say("¡Recoger!", "Collect!"), null, 56);
        button.Interactable = false;
        button.DisabledColor = new Color(0.62f, 0.62f, 0.62f, 0.55f);
        UiBuilder.Picture(button.Transform, "Sparkle", new Vector2(0, 0.5f), new Vector2(48, 6), new Vector2(48, 48), ResultsArt.Sparkle);

        var highlight = UiBuilder.Element("Highlight", button.Transform, Centre, Vector2.Zero, new Vector2(500, 170));
        UiBuilder.Picture(highlight.Transform, "Glow", Centre, Vector2.Zero, new Vector2(500, 170), MissionsArt.Glow);
        // The stamp sits on the card's top right corner, above the mission text.
        UiBuilder.Picture(highlight.Transform, "Stamp", Centre, new Vector2(215, 405), new Vector2(130, 130), MissionsArt.Stamp);
        var animator = highlight.AddComponent<Animator>();
        var pulse = new AnimatorController("Highlight");
        pulse.AddState("Brilla", 0.9f, loop: true);
        animator.Controller = pulse;
        highlight.AddComponent(new AnimatedRect { Animator = animator, Pose = static (_, t) => (1f + 0.05f * MathF.Sin(t / 0.9f * MathF.Tau), Vector2.Zero) });
        highlight.SetActive(false);
        return button;
    }

    /// <summary>The skip button under a card: asks for an advert on the press itself (and on Enter when focused).</summary>
    private static GameObject SkipButton(Transform root, int slot, Vector2 cardPosition, QuestsController controller)
    {
        var at = cardPosition + new Vector2(0, -CardSize.Y / 2 - 56);
        var button = PillButton(root, "ButtonSkip" + slot, Centre, at, new Vector2(300, 96), 0x6FC3FF, Say("Saltar", "Skip"), null, 46);
        if (button.GetComponentInChildren<Text>() is { } label) label.RectTransform.AnchoredPosition = new Vector2(36, 6);
        UiBuilder.Picture(button.Transform, "AdvertIcon", new Vector2(0, 0.5f), new Vector2(70, 6), new Vector2(76, 60), MissionsArt.AdvertIcon);
        button.OnPointerDown.AddListener(() => controller.ShowAdAndSkip_PointerDownEvent(slot));
        // A tap has already asked on its pointer-down; only a key or pad press asks on the click.
        button.OnClick.AddListener(() =>
        {
            if (Input.GetActionDown("Submit")) controller.ShowAdAndSkip_PointerDownEvent(slot);
        });
        return button.GameObject;
    }
}
