using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using static Cluckshot.Game.Scenes.MenuWidgets;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The guide overlay: a wooden board with one panel per guide (two per guide where the texts come
/// in two languages), the pointing hands, the demo fuel bar and weapon buttons. Everything starts
/// hidden; the controller shows what the wanted guide needs.
/// </summary>
public sealed class CanvasGuideScene : SceneDefinition
{
    public override string Name => SceneNames.CanvasGuideScene;

    private static readonly Vector2 BoardSize = new(1500, 900);

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasGuide", sortOrder: 35);
        // A guide owns the keys while it is up: nothing reaches the cannon or the flight behind it.
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root, 0.55f);
        var board = UiBuilder.Picture(root, "BaseMaderaGuide", Centre, new Vector2(0, 10), BoardSize, MenuArt.WoodBoard).GameObject;
        var c = new GuideSceneController { myCanvas = canvas, baseMaderaGuide = board };

        (c.howToPlayEs, c.endHowToPlayButtonEs) = Panel(root, "HowToPlayEs", GuideTexts.HowToPlay(true), GuideArt.HowToPlay, true);
        (c.howToPlayEn, c.endHowToPlayButtonEn) = Panel(root, "HowToPlayEn", GuideTexts.HowToPlay(false), GuideArt.HowToPlay, false);
        (c.howToDriveEs, c.endHowToDriveButtonEs) = Panel(root, "HowToDriveEs", GuideTexts.HowToDrive(true), GuideArt.HowToDrive, true);
        (c.howToDriveEn, c.endHowToDriveButtonEn) = Panel(root, "HowToDriveEn", GuideTexts.HowToDrive(false), GuideArt.HowToDrive, false);
        (c.howToFlyEs, c.endHowToFlyButtonEs) = Panel(root, "HowToFlyEs", GuideTexts.HowToFly(true), GuideArt.HowToFly, true);
        (c.howToFlyEn, c.endHowToFlyButtonEn) = Panel(root, "HowToFlyEn", GuideTexts.HowToFly(false), GuideArt.HowToFly, false);
        (c.howToArmaXEs, c.endHowToArmaXButtonEs) = Panel(root, "HowToArmaXEs", GuideTexts.HowToArmaX(true), GuideArt.HowToArmaX, true);
        (c.howToArmaXEn, c.endHowToArmaXButtonEn) = Panel(root, "HowToArmaXEn", GuideTexts.HowToArmaX(false), GuideArt.HowToArmaX, false);
        (c.howToFinalEs, c.endHowToFinalButtonEs) = Panel(root, "HowToFinalEs", GuideTexts.HowToFinal(true), GuideArt.HowToFinal, true);
        (c.howToFinalEn, c.endHowToFinalButtonEn) = Panel(root, "HowToFinalEn", GuideTexts.HowToFinal(false), GuideArt.HowToFinal, false);
        // One panel each for both languages: the texts are chosen here, by the language of this run.
        (c.howToEggs, c.endHowToEggsButton) = Panel(root, "HowToEggs", GuideTexts.HowToEggs(Spanish), GuideArt.HowToEggs, Spanish);
        (c.howToFirstShop, c.endHowToFirstShopButton) = Panel(root, "HowToFirstShop", GuideTexts.FirstShop(Spanish), GuideArt.FirstShop, Spanish, ownBackground: true);
        (c.howToFirstQuest, c.endHowToFirstQuestButton) = Panel(root, "HowToFirstQuest", GuideTexts.FirstQuest(Spanish), GuideArt.FirstQuest, Spanish, ownBackground: true);

        // Where the flight's own buttons sit: the flap button bottom right, the van's pedal bottom left.
        c.manoRightButtonTuto = Hand(root, "ManoRightButtonTuto", new Vector2(1, 0), new Vector2(-105, 300));
        c.manoLeftButtonTuto = Hand(root, "ManoLeftButtonTuto", Vector2.Zero, new Vector2(105, 300));
        c.gasBarTuto = GasBar(root);
        c.buttonArmaXTuto = DemoButton(root, "ButtonArmaXTuto", new Vector2(1, 0), new Vector2(-110, 100), 0x2E9BE6, MenuIcon.Up);
        c.buttonArmaXTuto2 = DemoButton(root, "ButtonArmaXTuto2", new Vector2(1, 0), new Vector2(-310, 100), 0xE8453C, MenuIcon.Rate);
        canvas.GameObject.AddComponent(c);
    }

    private static (GameObject, Button) Panel(Transform parent, string name, (string Title, GuideStep[] Steps) page, Sprite picture, bool spanish, bool ownBackground = false)
    {
        var panel = UiBuilder.Element(name, parent, Centre, new Vector2(0, 10), BoardSize);
        // Hidden while it is built: the guide shows one panel, and only what is shown draws its picture.
        panel.SetActive(false);
        var t = panel.Transform;
        if (ownBackground) UiBuilder.Picture(t, "Paper", Centre, Vector2.Zero, BoardSize, MenuArt.Paper);
        Title(t, "Title", new Vector2(0.5f, 1), new Vector2(0, -95), new Vector2(1300, 120), 96, page.Title);
        // Every guide's panel is built and one is shown: only its picture is drawn. It is kept (the
        // missions guide comes back after each flight until the first present).
        UiBuilder.Picture(t, "Picture", Centre, new Vector2(-455, 30), new Vector2(490, 350), picture, drawnWhenShown: true);

        // Each step is one row: its controls in a column on the left, what they do beside them.
        var steps = page.Steps;
        var rowHeight = Math.Min(150f, 580f / steps.Length);
        var keyHeight = Math.Min(58f, rowHeight * 0.45f);
        var keysWidth = steps.Max(st => KeysWidth(keyHeight, spanish, st.Keys));
        var textLeft = -180f + keysWidth + (keysWidth > 0 ? 20 : 0);
        for (var i = 0; i < steps.Length; i++)
        {
            // Fewer steps sit in the middle of the space rather than at its top.
            var middle = 290 - (580 - steps.Length * rowHeight) / 2 - (i + 0.5f) * rowHeight;
            if (steps[i].Keys.Length > 0) Keys(t, Centre, new Vector2(-180, middle), keyHeight, spanish, steps[i].Keys);
            var width = 710 - textLeft;
            var fontSize = Math.Min(40f, rowHeight / 3.1f);
            var text = Body(t, $"Step{i + 1}", Centre, new Vector2(textLeft + width / 2, middle), new Vector2(width, rowHeight - 8), fontSize, steps[i].Text, TextAlignment.MiddleLeft);
            if (!ownBackground)
            {
                text.Color = Cream;
                text.OutlineColor = MenuWidgets.Ink;
                text.OutlineWidth = 3;
            }
        }
        var end = PillButton(t, "EndButton", new Vector2(0.5f, 0), new Vector2(0, 85), new Vector2(460, 130), 0x3CC24A, spanish ? "¡Entendido!" : "Got it!", null, 60);
        // Enter and pad A press it as the default button; Space, the flight's own key, closes it too.
        end.IsDefault = true;
        end.Shortcuts.Add(Key.Space);
        return (panel, end);
    }

    private static GameObject Hand(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var hand = UiBuilder.Picture(parent, name, anchor, position, new Vector2(180, 180), GuideArt.PointingHand);
        hand.GameObject.AddComponent<Bobbing>().Height = 40;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    private static GameObject GasBar(Transform parent)
    {
        var frame = UiBuilder.Picture(parent, "GasBarTuto", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(600, 70), GuideArt.GasBarFrame);
        var fill = UiBuilder.Picture(frame.Transform, "Fill", Centre, Vector2.Zero, new Vector2(560, 46), GuideArt.GasBarFill);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0.7f;
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    private static GameObject DemoButton(Transform parent, string name, Vector2 anchor, Vector2 position, uint rgb, MenuIcon icon)
    {
        var face = UiBuilder.Picture(parent, name, anchor, position, new Vector2(180, 180), MenuArt.RoundFace(rgb));
        UiBuilder.Picture(face.Transform, "Icon", Centre, new Vector2(0, 6), new Vector2(110, 110), MenuIcons.For(icon));
        face.GameObject.SetActive(false);
        return face.GameObject;
    }
}
