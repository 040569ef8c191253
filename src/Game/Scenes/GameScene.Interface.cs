/*
 * Builds the flight's canvas with its readouts, bars, buttons, pause panel and flash, and wires
 * part of it to the game. BuildInterface comes first and returns a FlightInterface, which the
 * builders of the chicken, the ghost and the vehicle controls read from. WireInterface comes
 * later, because it subscribes methods of a GameCtrl and a CtrlChicken that must already exist.
 * Controls that start out of sight are mostly hidden through their CanvasGroup, while the pause
 * panel and the perfect-shot badge are inactive objects. Texts are chosen in Spanish or English
 * once, while building.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    private static readonly Color Ink = Color.FromHex(0x1B1B2F);

    /// <summary>The pause panel draws over the flight's interface and under every overlay scene.</summary>
    public const int PausePanelSortOrder = 1;

    /// <summary>
    /// Creates the canvas and everything on it, but connects no input; the buttons do nothing until
    /// their listeners are added.
    /// </summary>
    private static FlightInterface BuildInterface(Camera camera)
    {
        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        var root = canvasGo.Transform;
        // Only language 0 gives Spanish. With no game state the comparison is null == 0, which is
        // false, so the texts fall back to English.
        var spanish = EstadoJuego.estadoJuego?.languageDetected == 0;

        // Anchors are fractions of the parent with y = 1 at the top, and positions are offsets
        // from there: this label hangs 70 below the middle of the top edge.
        var distance = Label(root, "TextDistancia", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(800, 110), 84);
        var coins = Label(root, "TextCoinsCollected", new Vector2(1, 1), new Vector2(-330, -70), new Vector2(300, 80), 56);
        coins.Alignment = TextAlignment.MiddleRight;
        var hint = Label(root, "Hint", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1400, 70), 44);

        var energy = BuildEnergyBar(root);
        var speed = Label(root, "TextSpeed", new Vector2(0, 1), new Vector2(300, -150), new Vector2(500, 70), 50);
        // The group is added only so the speed can be hidden until the flight needs it; distance,
        // coins and hint stay visible from the start.
        Hide(speed.GameObject.AddComponent<CanvasGroup>());

        var power = BuildPowerBar(root, spanish);
        var flap = ButtonGroup(root, "ButtonAlas", UiArt.FlapButton, new Vector2(1, 0), new Vector2(-180, 200), new Vector2(220, 220), spanish ? "Aletear" : "Flap");
        var turbo = ButtonGroup(root, "ButtonTurbo", UiArt.TurboButton, new Vector2(1, 0), new Vector2(-180, 440), new Vector2(180, 180), "Turbo");
        var pause = ButtonGroup(root, "ButtonPause", UiArt.PauseButton, new Vector2(1, 1), new Vector2(-100, -190), new Vector2(120, 120), "II");
        var gift = ButtonGroup(root, "GiftButton", UiArt.ButtonFace, new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(320, 110), spanish ? "¡Regalo!" : "Gift!");
        // Added disabled, so the gift doesn't animate until something enables it. The egg's
        // animator below is treated the same way.
        gift.GameObject.AddComponent<Animator>().Enabled = false;
        var egg = ButtonGroup(root, "HuevoSorpresa", UiArt.PerfectBadge, new Vector2(0, 1), new Vector2(200, -260), new Vector2(260, 120), spanish ? "¡Huevo!" : "Egg!");
        // ButtonGroup is reused here for its face, label and hidden group, but the egg must not
        // react to presses. The lookup can't be null, since ButtonGroup adds a Button to each
        // object it makes.
        egg.GetComponent<Button>()!.Interactable = false;
        egg.GameObject.AddComponent<Animator>().Enabled = false;
        var (panel, resume) = BuildPausePanel(root, spanish);

        // The zero size doesn't matter, because Stretch makes the flash cover its parent.
        var flashGo = Element("Flash", root, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        flashGo.GetComponent<RectTransform>()!.Stretch();
        var flash = flashGo.AddComponent<Image>();
        // The image covers the whole canvas even while its alpha is 0, so as a raycast target it
        // could take presses meant for the buttons.
        flash.RaycastTarget = false;
        flash.Color = Color.FromHex(0xFFFFFF, 0f);

        return new FlightInterface
        {
            Canvas = canvas, Distance = distance, Speed = speed, Coins = coins, Hint = hint,
            PowerBar = power, EnergyBar = energy, FlapButton = flap, TurboButton = turbo, PauseButton = pause,
            GiftButton = gift, SurpriseEgg = egg, PausePanel = panel, ResumeButton = resume, Flash = flash,
        };
    }

    /// <summary>
    /// Call it once per interface, after the chicken and the game are built: a second call would
    /// attach another FlightInput and another celebration to the canvas. The turbo button is not
    /// wired here but together with the vehicle controls.
    /// </summary>
    private static void WireInterface(FlightInterface ui, GameCtrl game, CtrlChicken chicken)
    {
        // Flaps on the press itself, not on a completed click, so the push comes without waiting
        // for the release.
        ui.FlapButton.GetComponent<Button>()!.OnPointerDown.AddListener(chicken.aleteo);
        // Pause and resume share pauseGame, so that method has to work as a toggle.
        ui.PauseButton.GetComponent<Button>()!.OnClick.AddListener(game.pauseGame);
        ui.ResumeButton.OnClick.AddListener(game.pauseGame);
        // The keys that pause also resume: while paused they belong to the panel and reach it here.
        FlightInput.BindActions();
        // BindActions must run before this loop, which copies the bindings present at that moment;
        // ones added later would not reach the resume button.
        foreach (var binding in InputMap.BindingsOf(FlightInput.PauseAction)) ui.ResumeButton.Shortcuts.Add(binding);
        var input = ui.Canvas.GameObject.AddComponent<FlightInput>();
        input.Game = game;
        input.Chicken = chicken;
        input.Hint = ui.Hint;
        var party = ui.Canvas.GameObject.AddComponent<PerfectShotCelebration>();
        party.Flash = ui.Flash;
        party.Game = game;
    }

    /// <summary>Children: 0 the fill, 1 the label, 2 the perfect-shot badge (hidden until a perfect shot).</summary>
    private static Slider BuildPowerBar(Transform root, bool spanish)
    {
        // The bar supplies the fill as child 0, so the label and then the badge must be added in
        // this order to keep their indices.
        var (slider, _) = UiBuilder.Bar(root, "PowerBar", new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(600, 60),
            UiArt.BarBackground, UiArt.PowerFill, blocksPointer: true);
        var go = slider.GameObject;
        // Unlike the energy bar's group, this one is not hidden here, so the power bar shows from
        // the start.
        go.AddComponent<CanvasGroup>();
        var label = Label(go.Transform, "Label", new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(600, 60), 40);
        label.Value = spanish ? "Potencia" : "Power";
        var badge = Element("PerfectBadge", go.Transform, new Vector2(1, 0.5f), new Vector2(160, 0), new Vector2(260, 120));
        badge.AddComponent<Image>().Sprite = UiArt.PerfectBadge;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var text = Label(badge.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250, 110), 40);
        text.Value = spanish ? "¡PERFECTO!" : "PERFECT!";
        badge.SetActive(false);
        return slider;
    }

    private static Slider BuildEnergyBar(Transform root)
    {
        // Starts full, at 10 of 10. The fill image is kept as well as the slider because
        // EnergyBarView needs it.
        var (slider, fillImage) = UiBuilder.Bar(root, "EnergyBar", new Vector2(0, 1), new Vector2(300, -70), new Vector2(500, 44),
            UiArt.BarBackground, UiArt.EnergyFill, maxValue: 10f, value: 10f);
        var go = slider.GameObject;
        Hide(go.AddComponent<CanvasGroup>());
        var controller = new AnimatorController("EnergyBar");
        // None of these states has a transition, so the animator changes state only when code
        // tells it to, by these exact names. The first two loop until replaced; the other two are
        // short single runs of 0.25 s and 0.4 s.
        controller.AddState("EnergyBar", 1f, loop: true);
        controller.AddState("EnergyBarSinEnergia", 0.5f, loop: true);
        controller.AddState("EnergyBarConsumo", 0.25f);
        controller.AddState("EnergyBarRecarga", 0.4f);
        var anim = go.AddComponent<Animator>();
        anim.Controller = controller;
        var view = go.AddComponent<EnergyBarView>();
        view.Animator = anim;
        view.Fill = fillImage;
        return slider;
    }

    private static (GameObject Panel, Button Resume) BuildPausePanel(Transform root, bool spanish)
    {
        // A screen-sized layer with its own modal canvas (a canvas lays out from the whole screen): while
        // it is up, the keys are the panel's (P / Escape / Start resume), never the flight's.
        var layer = UiBuilder.FullScreen("PausePanel", root);
        var canvas = layer.AddComponent<Canvas>();
        canvas.SortOrder = PausePanelSortOrder;
        canvas.Modal = true;
        // The ghost switch finds this object by the name "Panel"; under another name it would fall
        // back to the full-screen layer and lose its place between title and button.
        var panel = Element("Panel", layer.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        panel.AddComponent<Image>().Sprite = UiArt.PanelBackground;
        var title = Label(panel.Transform, "Title", new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(560, 100), 72);
        title.Value = spanish ? "Pausa" : "Paused";
        // Of the panel's 400 units of height, the title sits at 310 from the bottom and this
        // button at 110, which leaves room for the ghost switch at 222.
        var resumeGo = Element("Resume", panel.Transform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(320, 110));
        resumeGo.AddComponent<Image>().Sprite = UiArt.ButtonFace;
        var resume = resumeGo.AddComponent<Button>();
        Label(resumeGo.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100), 52).Value = spanish ? "Seguir" : "Resume";
        layer.SetActive(false);
        // Returns the layer, not the inner panel, so switching it on or off takes the modal canvas
        // along with the drawing.
        return (layer, resume);
    }

    /// <summary>
    /// Makes a button with a face and a centred label, already hidden. Callers get the CanvasGroup,
    /// which is what shows it later, and fetch the Button from it to add listeners.
    /// </summary>
    private static CanvasGroup ButtonGroup(Transform root, string name, Sprite face, Vector2 anchor, Vector2 position, Vector2 size, string label)
    {
        var go = Element(name, root, anchor, position, size);
        go.AddComponent<Image>().Sprite = face;
        go.AddComponent<Button>();
        // The font is 40% of the height, capped at 52: the gift button's 110 gives 44, while the
        // flap button's 220 would give 88 and is cut to 52.
        Label(go.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, Math.Min(52, size.Y * 0.4f)).Value = label;
        var group = go.AddComponent<CanvasGroup>();
        Hide(group);
        return group;
    }

    /// <summary>
    /// Needs a CanvasGroup on the control, so each caller adds one first.
    /// </summary>
    private static void Hide(CanvasGroup group) => Scripts.Utils.Utils.SetActiveUI(group, false);

    private static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuilder.Element(name, parent, anchor, position, size);

    /// <summary>
    /// Gives the text its size and the shared dark outline but leaves Value unset, so fixed
    /// captions are filled in by the caller and live readouts by whoever updates them.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var text = Element(name, parent, anchor, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.OutlineWidth = 3;
        text.OutlineColor = Ink;
        return text;
    }
}
