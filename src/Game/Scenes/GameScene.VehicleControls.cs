/*
 * Adds the vehicle controls to the canvas made by BuildInterface and stores them in CtrlChicken's
 * fields, so both the interface and the chicken must exist first. Input runs the other way: Hold
 * and Tap connect each control to methods of the same CtrlChicken, in press and release pairs or
 * on the press alone. The rest builds short particle effects, which differ only in the values they
 * hand to Burst.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>
    /// Offsets from the bottom corners, mirrored in x: the right one goes with anchor (1, 0), the
    /// left one with (0, 0). The right one is also the flap button's position, so that button and a
    /// vehicle's main control would overlap if shown together.
    /// </summary>
    private static readonly Vector2 RightThumb = new(-180, 200);
    private static readonly Vector2 LeftThumb = new(180, 200);

    /// <summary>The fuel bar, the turbo's charge and the controls of the van, the plane and the weapon.</summary>
    private static void BuildVehicleControls(FlightInterface ui, CtrlChicken ctrl)
    {
        var root = ui.Canvas.Transform;
        var es = EstadoJuego.estadoJuego?.languageDetected == 0;
        ctrl.gasBar = BuildGasBar(root);
        // BuildGasBar has already added and hidden this group, so the lookup finds it; the chicken
        // keeps both the slider for the value and the group for visibility.
        ctrl.gasBarCG = ctrl.gasBar.GetComponent<CanvasGroup>();

        var turbo = ui.TurboButton;
        // The turbo is wired here and not in WireInterface, and fires on the press.
        turbo.GetComponent<Button>()!.OnPointerDown.AddListener(ctrl.activaTurbo);
        var charge = UiBuilder.Picture(turbo.Transform, "Charge", new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(150, 22), UiArt.EnergyFill);
        charge.FillMethod = ImageFillMethod.Horizontal;
        // Full until the first turbo: the two charges read as whole, half, empty.
        charge.FillAmount = 1f;
        // The chicken holds the image itself, so it can lower the fill as charges are spent.
        ctrl.buttonImage = charge;

        var van = Group(root, "IceCreamButton");
        // Throttle on the right thumb, jump on the left. The throttle needs both press and
        // release, while a jump is a single event.
        Hold(van.Transform, "Acelerador", VehicleArt.PedalButton, new Vector2(1, 0), RightThumb, 220, es ? "Acelerar" : "Throttle", ctrl.aceleraIceCream, ctrl.noAceleraIceCream);
        Tap(van.Transform, "Saltar", VehicleArt.JumpButton, new Vector2(0, 0), LeftThumb, 200, es ? "Saltar" : "Jump", ctrl.iceCreamJump);
        ctrl.iceCreamButton = Hidden(van.AddComponent<CanvasGroup>());

        var plane = Group(root, "PlaneButton");
        Hold(plane.Transform, "Subir", VehicleArt.ClimbButton, new Vector2(1, 0), RightThumb, 220, es ? "Subir" : "Climb", ctrl.aceleraPlane, ctrl.noAceleraPlane);
        ctrl.planeButton = Hidden(plane.AddComponent<CanvasGroup>());

        var weapon = Group(root, "ButtonArmaX");
        Hold(weapon.Transform, "Subir", VehicleArt.ClimbButton, new Vector2(1, 0), RightThumb, 220, es ? "Subir" : "Climb", ctrl.aceleraArmaX, ctrl.noAceleraArmaX);
        Hold(weapon.Transform, "Disparar", VehicleArt.FireButton, new Vector2(0, 0), LeftThumb, 220, es ? "Disparar" : "Fire", ctrl.disparaArmaX, ctrl.noDisparaArmaX);
        // The weapon's controls have no CanvasGroup: the whole object is switched off, and the
        // chicken gets the GameObject, where the van and the plane give it a group. Code that
        // shows them must respect that difference.
        weapon.SetActive(false);
        ctrl.buttonArmaX = weapon;

        ui.Canvas.GameObject.AddComponent<VehicleInput>().Chicken = ctrl;
    }

    /// <summary>
    /// Hands back the group it was given, so a control can be hidden and assigned in one
    /// expression.
    /// </summary>
    private static CanvasGroup Hidden(CanvasGroup group)
    {
        Hide(group);
        return group;
    }

    /// <summary>
    /// The layer fills the canvas so that the corner anchors of the controls inside it mean the
    /// corners of the screen.
    /// </summary>
    private static GameObject Group(Transform root, string name) => UiBuilder.FullScreen(name, root);

    /// <summary>The fuel of the active vehicle; its minimum is 0 so an empty tank reads exactly 0 and ends the vehicle.</summary>
    private static Slider BuildGasBar(Transform root)
    {
        // Starts full, at 150 of 150, and stays hidden until a vehicle needs it.
        var (slider, _) = UiBuilder.Bar(root, "GasBar", new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(600, 50),
            UiArt.BarBackground, VehicleArt.GasFill, maxValue: 150f, value: 150f);
        var go = slider.GameObject;
        UiBuilder.Picture(go.Transform, "GasIcon", new Vector2(0, 0.5f), new Vector2(-50, 0), new Vector2(70, 80), VehicleArt.GasIcon);
        Hide(go.AddComponent<CanvasGroup>());
        return slider;
    }

    /// <summary>
    /// Unlike ButtonGroup, it puts the caption at the lower edge, clear of the drawn symbol, and 80
    /// wider than the face: a 220 control gets 300 for its text. It adds no CanvasGroup, since
    /// visibility belongs to the surrounding group.
    /// </summary>
    private static Button Control(Transform parent, string name, Sprite face, Vector2 anchor, Vector2 position, int size, string label)
    {
        var go = Element(name, parent, anchor, position, new Vector2(size, size));
        go.AddComponent<Image>().Sprite = face;
        var button = go.AddComponent<Button>();
        Label(go.Transform, "Label", new Vector2(0.5f, 0), new Vector2(0, -20), new Vector2(size + 80, 60), 40).Value = label;
        return button;
    }

    /// <summary>
    /// HoldButton gets the button to watch and both actions. They belong together: without the
    /// release action, what the press started would not be told to stop.
    /// </summary>
    private static void Hold(Transform parent, string name, Sprite face, Vector2 anchor, Vector2 position, int size, string label, Action pressed, Action released)
    {
        var button = Control(parent, name, face, anchor, position, size, label);
        var hold = button.GameObject.AddComponent<HoldButton>();
        hold.Button = button;
        hold.Pressed = pressed;
        hold.Released = released;
    }

    /// <summary>
    /// Runs the action once on pointer down, with no release step.
    /// </summary>
    private static void Tap(Transform parent, string name, Sprite face, Vector2 anchor, Vector2 position, int size, string label, Action tapped) =>
        Control(parent, name, face, anchor, position, size, label).OnPointerDown.AddListener(tapped);

    /// <summary>
    /// Makes an emitter that throws all its particles at time 0 and destroys its object when done,
    /// so each use needs a fresh one and no reference should be kept. The given speed, size and
    /// life are upper limits.
    /// </summary>
    private static GameObject Burst(string name, Transform? parent, int count, float speed, float size, float life, Color start, Color end, Sprite sprite)
    {
        var go = new GameObject(name, parent);
        var e = go.AddComponent<ParticleEmitter>();
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.Duration = 0.1f;
        // Each particle varies below the limit. For the turbo flame, a life of 0.5 gives 0.3 to
        // 0.5 s, a speed of 6 gives 2.4 to 6, and a size of 0.5 gives 0.3 to 0.5.
        e.StartLifetime = new FloatRange(life * 0.6f, life);
        e.StartSpeed = new FloatRange(speed * 0.4f, speed);
        e.StartSize = new FloatRange(size * 0.6f, size);
        e.SizeEndMultiplier = 1.8f;
        e.StartColor = start;
        e.EndColor = end;
        e.Sprite = sprite;
        // Above the cannon's 6 and the chicken's 3 to 5, so the burst draws over them.
        e.SortingOrder = 15;
        e.StopAction = ParticleStopAction.Destroy;
        return go;
    }

    /// <summary>
    /// The end colour has alpha 0, so the flame fades out as it reddens instead of vanishing at
    /// once; the other effects end the same way.
    /// </summary>
    private static GameObject TurboFlame(Transform? parent) =>
        Burst("TurboFire", parent, 40, 6f, 0.5f, 0.5f, Color.FromHex(0xFFE14D), Color.FromHex(0xE8453C, 0f), UiArt.Particle);

    /// <summary>
    /// The smallest and slowest of the bursts, and the one drawn with the spark sprite.
    /// </summary>
    private static GameObject Sparkle(Transform? parent) =>
        Burst("ItemPickUp", parent, 24, 3f, 0.35f, 0.6f, Color.FromHex(0xFFF3A0), Color.FromHex(0xFFD447, 0f), UiArt.Spark);

    private static GameObject Puff(Transform? parent) =>
        Burst("EfectoGlobo", parent, 30, 4f, 0.6f, 0.7f, Color.FromHex(0xFFFFFF, 0.95f), Color.FromHex(0xF7B5CF, 0f), UiArt.Particle);

    /// <summary>
    /// The largest burst: 45 particles at speeds of 2.8 to 7, living 0.48 to 0.8 s.
    /// </summary>
    private static GameObject Blast(Transform? parent) =>
        Burst("EfectoBomba", parent, 45, 7f, 0.7f, 0.8f, Color.FromHex(0xFFB347), Color.FromHex(0x5C6B7A, 0f), UiArt.Particle);
}
