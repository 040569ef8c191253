/*
 * Builds the widgets of the final battle and its ending, and returns them in one BattleInterface.
 * BuildBattle calls BuildBattleInterface first, then gives the pieces to the flight controller and
 * adds the click listeners, which is why the buttons here are made with empty actions. The reactor
 * bar, weapon panel and ending start inactive and wait for the battle to switch them on; the flash
 * stays active but transparent. The language flag picks the wording of most labels, while the
 * closing message is built in both languages. Creation order under the ending matters, because it
 * fixes the child indices.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game.Final;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Full power of the reactor: the bar's maximum, and what a new game restores.</summary>
    public const float ReactorFullPower = 50000f;

    /// <summary>
    /// The weapon's panel (status lines, ammunition, the start button), the reactor's power bar and the
    /// ending (chest, prizes, closing screen), built hidden over the flight's interface.
    /// </summary>
    private static BattleInterface BuildBattleInterface(Transform root, bool es)
    {
        // Maximum and starting value are the same constant, so the bar begins full. BuildBattle
        // passes this slider to the gauge on the reactor's front as well, so both readouts share
        // one value.
        var (slider, _) = UiBuilder.Bar(root, "ReactorLifeBar", new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(700, 50),
            UiArt.BarBackground, BattleArt.ReactorFill, maxValue: ReactorFullPower, value: ReactorFullPower, blocksPointer: true);
        var bar = slider.GameObject;
        UiBuilder.Label(bar.Transform, "Titulo", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(170, 50), 28, "REACTOR").Color = Color.FromHex(0xFFE14D);
        // Created without text; the flight controller receives it as reactorLifeAmount.
        var power = UiBuilder.Label(bar.Transform, "ReactorLifeAmount", new Vector2(0.5f, 0.5f), new Vector2(70, 0), new Vector2(520, 50), 32);
        bar.SetActive(false);

        // In the top-left corner under the power bar: the lab fills the lower part of the battle's view, the sky above it is free.
        var panel = Element("PanelFinalShot", root, new Vector2(0, 1), new Vector2(360, -335), new Vector2(660, 200));
        panel.AddComponent<Image>().Sprite = BattleArt.Panel;
        var status1 = Status(panel.Transform, "ArmaReady1", new Vector2(-10, 52), 42, es ? "ARMAX LISTA" : "ARMAX READY");
        var status2 = Status(panel.Transform, "ArmaReady2", new Vector2(-10, 8), 34, es ? "OBJETIVO: REACTOR" : "TARGET: REACTOR");
        // The empty action is a placeholder for the builder's parameter: BuildBattle adds
        // finalShotStart as the listener.
        var start = UiBuilder.Button(panel.Transform, "Disparar", new Vector2(1, 0.5f), new Vector2(-140, -40), new Vector2(230, 90),
            MenuArt.PillFace(0xFF7A5C), es ? "¡FUEGO!" : "FIRE!", () => { }, 44);
        start.IsDefault = true;
        var ammo = Status(panel.Transform, "MunicionHuevos", new Vector2(26, -42), 30, "");
        // Its number is marked up to 25 for a smaller screen: enlarged in proportion here.
        ammo.MarkupScale = 1.8f;
        // The egg fits just left of the ammunition text. Measured from the panel's centre, with
        // positions taken as centres, it spans -292 to -256 and the text box begins at 26 - 280 =
        // -254, so move or widen them together.
        UiBuilder.Picture(panel.Transform, "Huevo", new Vector2(0, 0.5f), new Vector2(56, -42), new Vector2(36, 44), ResultsArt.Egg);
        panel.SetActive(false);

        // Stays active over the whole screen, so it must be transparent and ignore the pointer or
        // it would cover the battle and swallow its clicks. BuildBattle adds the ScreenFlash that
        // lights it on victory.
        var flash = UiBuilder.FullScreen("Destello", root).AddComponent<Image>();
        flash.Color = Color.FromHex(0xFFFFFF, 0f);
        flash.RaycastTarget = false;
        var ending = BuildEnding(root, es, out var chest, out var chestHint, out var prizes, out var textEs, out var textEn, out var newGame);
        return new BattleInterface
        {
            Panel = panel, Status1 = status1, Status2 = status2, Ammo = ammo, Start = start,
            ReactorBar = slider, ReactorText = power, Ending = ending, Chest = chest, ChestHint = chestHint,
            Prizes = prizes, TextEs = textEs, TextEn = textEn, NewGame = newGame, Flash = flash,
        };
    }

    /// <summary>
    /// Left alignment in a box of fixed width keeps the start of a line in place when its text
    /// changes length, as the ammunition count does.
    /// </summary>
    private static Text Status(Transform panel, string name, Vector2 position, float size, string value)
    {
        var text = UiBuilder.Label(panel, name, new Vector2(0.5f, 0.5f), position, new Vector2(560, 56), size, value);
        text.Alignment = TextAlignment.MiddleLeft;
        text.Color = Color.FromHex(0x7CFC5A);
        return text;
    }

    /// <summary>Children: 0 the title over a dimmed view, 1 the chest (its child 0 the tap hint), 2 the prizes, 3 the closing screen.</summary>
    private static GameObject BuildEnding(Transform root, bool es, out Button chest, out Text chestHint, out Button[] prizes,
        out GameObject textEs, out GameObject textEn, out Button newGame)
    {
        var ending = UiBuilder.FullScreen("EndingGroup", root);

        // The title must be created first to be child 0. Its labels and the glow hang under it
        // rather than under the ending, so they hide with it and do not shift the indices of the
        // chest, prizes and closing screen.
        var title = UiBuilder.FullScreen("Titulo", ending.Transform);
        Dim(title);
        UiBuilder.Label(title.Transform, "Victoria", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1400, 150), 130, es ? "¡VICTORIA!" : "VICTORY!").Color = Color.FromHex(0xFFE14D);
        UiBuilder.Label(title.Transform, "Subtitulo", new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(1400, 80), 56,
            es ? "¡El reactor ha caído y los pollitos son libres!" : "The reactor is down and the chicks are free!");

        // A slow-turning burst of light behind the chest; it goes with the title when the chest opens.
        var glow = UiBuilder.Picture(title.Transform, "Resplandor", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(640, 640), UiArt.PerfectBurst, Color.FromHex(0xFFE9A0, 0.8f));
        // The size repeats the picture's own 640 by 640; change both together.
        glow.GameObject.AddComponent(new UiPulse { Image = glow, Size = new Vector2(640, 640) });
        chest = UiBuilder.Button(ending.Transform, "CofreFinal", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(400, 364), ResultsArt.ChestClosed, null, () => { });
        chest.IsDefault = true;
        chestHint = UiBuilder.Label(chest.Transform, "Pista", new Vector2(0.5f, 0), new Vector2(0, -60), new Vector2(900, 70), 52);
        // Idle loops, a touch plays for 0.25 s and falls back to idle, and the end state neither
        // loops nor leads anywhere, so an opened chest does not return to idle by itself.
        var controller = new AnimatorController("FinalChest");
        controller.AddState("FinalChestIdle", 1.2f, loop: true);
        controller.AddState("FinalChestTouch", 0.25f).OnEndGoTo("FinalChestIdle");
        controller.AddState("FinalChestEnd", 0.4f, loop: false);
        var animator = chest.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // The view's Game is still unset here; BuildBattle finds this component on the chest and
        // fills it in, so it must be attached before this method returns.
        chest.GameObject.AddComponent(new FinalChestView { Animator = animator, Hint = chestHint, Closed = ResultsArt.ChestClosed, Open = ResultsArt.ChestOpen, Spanish = es });

        var prizesGroup = UiBuilder.FullScreen("Premios", ending.Transform);
        Dim(prizesGroup);
        UiBuilder.Label(prizesGroup.Transform, "Titulo", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1400, 110), 84,
            es ? "¡Recoge tus premios!" : "Collect your prizes!").Color = Color.FromHex(0xFFE14D);
        prizes = new Button[8];
        for (var i = 0; i < prizes.Length; i++)
        {
            // Two rows of four, centred: columns fall at -420, -140, 140 and 420. Prize 5 has 5 %
            // 4 = 1, so x is -0.5 * 280 = -140, and it lands in the lower row at y = -230. With
            // buttons 230 wide, 50 is left between neighbours.
            var x = (i % 4 - 1.5f) * 280f;
            var y = i < 4 ? 60f : -230f;
            var prize = UiBuilder.Button(prizesGroup.Transform, $"Premio{i}", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(230, 230), BattleArt.Prize, null, () => { });
            prize.IsDefault = true;
            // This is display text only. Eight prizes of 2500 make the 20000 named in both closing
            // messages, so a change to the count or the value has to reach those strings too.
            UiBuilder.Label(prize.Transform, "Valor", new Vector2(0.5f, 0), new Vector2(0, -10), new Vector2(260, 60), 46, "+2500").Color = Color.FromHex(0xFFE14D);
            prizes[i] = prize;
        }
        // Hidden within the ending, like the closing screen, so switching the ending on shows just
        // the title and the chest.
        prizesGroup.SetActive(false);

        var closing = UiBuilder.FullScreen("Final", ending.Transform);
        Dim(closing);
        UiBuilder.Picture(closing.Transform, "Carta", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1300, 760), ResultsArt.LevelUpPanel, blocksPointer: true);
        // Both languages are built at the same spot and start inactive, so only one of them should
        // be switched on; the flight controller gets them as endingTextEs and endingTextEn.
        textEs = ClosingText(closing.Transform, "TextoFinalEs",
            "¡Lo has conseguido!\nEl reactor alienígena ha caído y los pollitos vuelven a casa.\n<size=60>+20000 monedas</size>\n¡Gracias por jugar a Cluckshot!");
        textEn = ClosingText(closing.Transform, "TextoFinalEn",
            "You did it!\nThe alien reactor is down and the chicks are going home.\n<size=60>+20000 coins</size>\nThank you for playing Cluckshot!");
        // Two of the freed chicks cheer at the card's top corners.
        UiBuilder.Picture(closing.Transform, "PollitoIzquierdo", new Vector2(0.5f, 0.5f), new Vector2(-560, 330), new Vector2(220, 220), ResultsArt.Chick);
        UiBuilder.Picture(closing.Transform, "PollitoDerecho", new Vector2(0.5f, 0.5f), new Vector2(560, 330), new Vector2(220, 220), ResultsArt.Chick);
        newGame = UiBuilder.Button(closing.Transform, "NuevaPartida", new Vector2(0.5f, 0.5f), new Vector2(0, -190), new Vector2(520, 150),
            MenuArt.PillFace(0x7ED957), es ? "Nueva partida" : "New game", () => { }, 60);
        newGame.IsDefault = true;
        // Fits between the button and the card's edge: the button reaches down to -190 - 75 =
        // -265, the note spans -267 to -317, and the card ends at 20 - 380 = -360.
        UiBuilder.Label(closing.Transform, "Nota", new Vector2(0.5f, 0.5f), new Vector2(0, -292), new Vector2(1200, 50), 34,
            es ? "El reactor vuelve a su máxima potencia" : "The reactor comes back at full power");
        closing.SetActive(false);

        ending.SetActive(false);
        return ending;
    }

    /// <summary>A light purple wash over the lab, so the ending reads while the fireworks still show through.</summary>
    private static void Dim(GameObject fullScreen)
    {
        // The image goes on the screen object itself, not on a child, so the child order stays
        // untouched. It ignores the pointer, leaving clicks to the buttons.
        var dim = fullScreen.AddComponent<Image>();
        dim.Color = Color.FromHex(0x10061F, 0.35f);
        dim.RaycastTarget = false;
    }

    /// <summary>
    /// Returns the object rather than the text, since callers only need to show or hide it. The
    /// outline is removed because the dark brown letters sit on the card, not over the battle view.
    /// </summary>
    private static GameObject ClosingText(Transform parent, string name, string value)
    {
        var text = UiBuilder.Label(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(1150, 440), 52, value);
        text.WordWrap = true;
        text.Color = Color.FromHex(0x5A2E0E);
        text.OutlineWidth = 0f;
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
