/*
 * Assembles the egg and chest elements in code and wires them to one CtrlHuevoSorpresa, which both
 * halves share. Build creates that controller first, because the animation events and the chest
 * clicks capture it, and fills in its references before attaching it to the egg. On the egg, the
 * tap state's event picks the crack picture and the burst state's event calls ExplotaHuevo. A
 * chest click goes to AbreCofre with the chest's index, while the chest's own animator event swaps
 * its sprite and reveals the prize. The panel is returned inactive, so the caller has to activate
 * it.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The results screen's surprise-egg panel: a golden egg glowing on a shaded screen, tapped eight
/// times to burst, then two chests that each show the eggs they hold.
/// </summary>
public static class SurpriseEggPanel
{
    /// <summary>Builds the panel (hidden) under <paramref name="root"/>; the egg carries <see cref="CtrlHuevoSorpresa"/>.</summary>
    public static GameObject Build(Transform root, Func<Random>? random = null)
    {
        var panel = UiBuilder.FullScreen("PanelHuevoSorpresa", root);
        Shade(panel.Transform, 0.7f);
        var p = panel.Transform;
        Title(p, "Title", new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(1500, 100), 72, Say("¡Huevo sorpresa!", "Surprise egg!"));
        // The glow and the hint go together when the egg bursts.
        var glow = UiBuilder.FullScreen("HighLight", p);
        var hint = Body(glow.Transform, "Hint", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1500, 80), 48, Say("Tócalo 8 veces para romperlo", "Tap it 8 times to crack it open"));
        hint.Color = Color.White;
        UiBuilder.Picture(glow.Transform, "Glow", Centre, new Vector2(0, -20), new Vector2(620, 620), ResultsArt.Sparkle, Color.FromHex(0xFFE066, 0.55f));
        var eggImage = UiBuilder.Picture(p, "HuevoSorpresa", Centre, new Vector2(0, -20), new Vector2(320, 400), EggArt.Egg(1));
        var egg = eggImage.GameObject;
        var ctrl = new CtrlHuevoSorpresa { highLight = glow };
        if (random is not null) ctrl.random = random();
        var animator = egg.AddComponent<Animator>();
        animator.Controller = EggController(ctrl, eggImage);
        // Starts at 1, where the tap pose below has finished its dip, so the egg rests at full
        // scale.
        animator.Play(CtrlHuevoSorpresa.HuevoTocado, 1f);
        // A tap dips the scale to 0.9 at t = 0.1 and is back to 1 from t = 0.2 on. The burst grows
        // with t: at 0.8 the scale is 1.2 and the sideways swing reaches up to 24.
        egg.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (state, t) => state == CtrlHuevoSorpresa.HuevoExplota
                ? (1f + 0.25f * t, new Vector2(30f * t * MathF.Sin(t * 90f), 0))
                : (1f - 0.1f * MathF.Sin(Math.Min(t / 0.2f, 1f) * MathF.PI), Vector2.Zero),
        });

        var chests = UiBuilder.Element("GrupoCofres", p, Centre, new Vector2(0, -40), new Vector2(900, 360));
        var labels = new Text[2];
        var buttons = new Button[2];
        for (var i = 0; i < 2; i++) (buttons[i], labels[i]) = Chest(chests.Transform, i, ctrl);
        chests.AddComponent(new RowFocus { Row = buttons });
        chests.SetActive(false);

        ctrl.grupoCofres = chests;
        ctrl.huevosCofre1Text = labels[0];
        ctrl.huevosCofre2Text = labels[1];
        ctrl.efectoToque = new UiEffectTemplate { Sprite = ResultsArt.Sparkle, Color = Color.FromHex(0xFFF59D), Count = 12, Speed = 600f, Size = 44f, Lifetime = 0.7f };
        ctrl.efectoExplota = new UiEffectTemplate { Sprite = EggArt.ShellChip, Color = Color.White, Count = 44, Speed = 1400f, Size = 70f, Lifetime = 1.4f };
        ctrl.toqueSfx = EggSounds.Touch;
        ctrl.previoSfx = EggSounds.Previo;
        ctrl.explotaSfx = EggSounds.Explota;
        ctrl.successSfx = EggSounds.Success;
        ctrl.chestOpenning = GameSounds.Shared.ChestOpenning;
        // Attached after its fields are set, so code that runs on attachment already finds the
        // chests, labels, effects and sounds.
        egg.AddComponent(ctrl);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A squash per tap; the burst shakes and swells the egg, and its end hides it and starts the explosion.</summary>
    private static AnimatorController EggController(CtrlHuevoSorpresa ctrl, Image egg)
    {
        var controller = new AnimatorController("HuevoSorpresa");
        // The taps left are read when the event fires. Integer division moves the crack on every
        // second tap: 8 or 7 left give stage 0, 6 or 5 give 1. The cap keeps the stage within
        // CrackStages.
        controller.AddState(CtrlHuevoSorpresa.HuevoTocado, 0.2f).AddEvent(0f, () => egg.Sprite = EggArt.Egg(1, Math.Min(EggArt.CrackStages - 1, (8 - ctrl.numberOfTouchs) / 2)));
        controller.AddState(CtrlHuevoSorpresa.HuevoExplota, 0.8f).AddEvent(0.79f, () =>
        {
            // Only the picture turns transparent; the egg object stays active because it carries
            // the controller called next.
            egg.Color = Color.White.WithAlpha(0f);
            ctrl.ExplotaHuevo();
        });
        return controller;
    }

    /// <summary>
    /// The index is a parameter, so each click handler captures its own value; capturing the
    /// caller's loop variable would give both chests 2.
    /// </summary>
    private static (Button, Text) Chest(Transform parent, int index, CtrlHuevoSorpresa ctrl)
    {
        var button = UiBuilder.Button(parent, "Cofre" + (index + 1), Centre, new Vector2(index == 0 ? -230 : 230, 0), new Vector2(300, 272), ResultsArt.ChestClosed, null, () => ctrl.AbreCofre(index));
        button.DisabledColor = Color.White;
        var image = button.GetComponent<Image>()!;
        var prize = UiBuilder.Element("Prize", button.Transform, new Vector2(0.5f, 1), new Vector2(0, 60), new Vector2(300, 90));
        UiBuilder.Picture(prize.Transform, "Egg", Centre, new Vector2(-70, 0), new Vector2(62, 76), ResultsArt.Egg);
        var label = UiBuilder.Label(prize.Transform, "Eggs", Centre, new Vector2(40, 0), new Vector2(180, 90), 64, "");
        label.Color = Color.FromHex(0xFFE066);
        label.OutlineColor = MenuWidgets.Ink;
        label.OutlineWidth = 8;
        prize.SetActive(false);
        var controller = new AnimatorController("Cofre");
        // The 0.3 here matches the threshold in the pose below, so the open sprite appears as the
        // shaking stops; change both together.
        controller.AddState("Abrir", 1f).AddEvent(0.3f, () =>
        {
            image.Sprite = ResultsArt.ChestOpen;
            prize.SetActive(true);
        });
        var animator = button.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        // Left disabled so that building the chest does not play its opening; the animator must be
        // enabled for the prize to show.
        animator.Enabled = false;
        // Before 0.3 the chest shakes by up to 10 sideways; at 0.3 it jumps to scale 1.2 and
        // settles, to about 1.01 by t = 0.8.
        button.GameObject.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (_, t) => t < 0.3f ? (1f, new Vector2(10f * MathF.Sin(t * 90f), 0)) : (1f + 0.2f * MathF.Exp(-(t - 0.3f) * 6f), Vector2.Zero),
        });
        return (button, label);
    }
}
