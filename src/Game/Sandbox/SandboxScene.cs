/*
 * Builds the whole sandbox in code: camera, level, chicken, canvas and widgets. Build creates the
 * world objects first, then the canvas with its SandboxController, and hands the controller the
 * widgets that the helper methods return. From then on the components do the work: Bouncer moves
 * the chicken, LevelBall restarts the ball, and the controller links the widgets to both bursts
 * and speed. World objects are placed in world units, while the interface uses anchors and canvas
 * units. If the tile level cannot be loaded, a plain strip of grass replaces it and there is no
 * ball.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Sandbox;

/// <summary>
/// A small scene that exercises drawing, text, widgets, input and particles until the game's own
/// scenes exist: a chicken bouncing on the ground, greetings in both languages, a button that bursts
/// feathers, a slider for the chicken's speed with a dial showing it.
/// </summary>
public sealed class SandboxScene : SceneDefinition
{
    public const string SpanishGreeting = "¡Hola! Pulsa para empezar: ñandú, camión, pingüino";
    public const string EnglishGreeting = "Hello! Tap to start";

    public override string Name => SceneNames.SandboxScene;

    /// <summary>"es" or "en": which greeting comes first and which labels the widgets use.</summary>
    public string Language { get; init; } = "en";

    /// <summary>
    /// The comparison is exact, so any other value, "ES" included, gives English.
    /// </summary>
    private bool Spanish => Language == "es";

    public override void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Vector4(0.53f, 0.81f, 0.98f, 1f);

        BuildLevel();

        var chicken = new GameObject("Chicken");
        chicken.Transform.Position = new Vector2(-4f, 2f);
        chicken.Transform.LocalScale = new Vector2(1.6f, 1.6f);
        chicken.AddComponent<SpriteRenderer>().Sprite = SandboxArt.Chicken;
        var bouncer = chicken.AddComponent<Bouncer>();
        // These limits apply to the chicken's centre, not its feet. Bouncer recomputes the X
        // limits from the camera's view while KeepInView is on, so the floor height of -2.9 is the
        // part that lasts.
        bouncer.Min = new Vector2(-7.5f, -2.9f);
        bouncer.Max = new Vector2(7.5f, 4f);

        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var controller = canvasGo.AddComponent<SandboxController>();
        // The controller's Start subscribes through these references, so they have to be in place
        // before it runs.
        controller.Chicken = bouncer;
        controller.CounterLabel = Spanish ? "Clics" : "Clicks";

        BuildGreeting(canvasGo.Transform);
        controller.StartButton = BuildButton(canvasGo.Transform, Spanish ? "¡Empezar!" : "Start!");
        // The label is left without text here; the controller writes the count into it from Start
        // and after each click.
        controller.CounterText = Label(canvasGo.Transform, "Counter", new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(500, 70), 44);
        (controller.SpeedSlider, controller.SpeedDial) = BuildSpeedControls(canvasGo.Transform, Spanish ? "Velocidad" : "Speed");
    }

    /// <summary>Scale of the sample level, so its 40 tiles fit across the view.</summary>
    public const float LevelScale = 0.45f;

    /// <summary>The sample level along the bottom of the view and a ball bouncing over it; the strip of grass if the level cannot be read.</summary>
    private static void BuildLevel()
    {
        var root = new GameObject("Level");
        // The level's origin is the lower left of the view. With tiles one unit wide, 40 tiles at
        // scale 0.45 span 18 units, from x -9 to 9.
        root.Transform.Position = new Vector2(-9f, -5f);
        root.Transform.LocalScale = new Vector2(LevelScale, LevelScale);
        if (!TilemapBuilder.TryLoad(GameContent.PathOf("sandbox/sandbox.tmj"), root.Transform, out var level) || level is null)
        {
            // The ground sprite is 128 px at 64 px per unit, so 2 units wide; a step of 2 lays the
            // tiles edge to edge. At 1 unit high and centred on -4.5, they cover y -5 to -4.
            for (var x = -12; x <= 12; x += 2)
            {
                var tile = new GameObject("Ground");
                tile.Transform.Position = new Vector2(x, -4.5f);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = SandboxArt.Ground;
                r.SortingOrder = -1;
            }
            return;
        }
        var ball = new GameObject("Ball");
        // A level without an object named "start" still gets a ball, dropped 1 unit right of and 4
        // above the level's origin.
        var start = level.FindObject("start")?.Transform.Position ?? root.Transform.Position + new Vector2(1, 4);
        ball.Transform.Position = start;
        ball.Transform.LocalScale = new Vector2(0.8f, 0.8f);
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = SandboxArt.Dot;
        look.Color = Color.FromHex(0xFF7A1A);
        var body = ball.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var collider = ball.AddComponent<CircleCollider2D>();
        // The radius is in the ball's local space: 0.5 at scale 0.8 is 0.4 world units, which fits
        // the dot sprite, 1 unit wide before scaling.
        collider.Radius = 0.5f;
        collider.SharedMaterial = new PhysicsMaterial2D("bouncy", 0.4f, 0.75f);
        var bouncer = ball.AddComponent<LevelBall>();
        // LevelBall moves the body here in its own Start and at each restart, so this must be the
        // same point the ball is placed at.
        bouncer.Spawn = start;
        // The level's origin is at y -5, so the ball restarts after falling 3 units below it
        // instead of dropping to LevelBall's default of -20.
        bouncer.FloorY = -8f;
    }

    private void BuildGreeting(Transform canvas)
    {
        var panel = UiBuilder.Element("Greeting", canvas, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1640, 220));
        var image = panel.AddComponent<Image>();
        image.Sprite = SandboxArt.Panel;
        // The panel is only a backdrop, so it lets taps through; otherwise the controller would
        // take a tap on it for one on the interface and spawn no burst.
        image.RaycastTarget = false;
        var first = Spanish ? SpanishGreeting : EnglishGreeting;
        var second = Spanish ? EnglishGreeting : SpanishGreeting;
        var text = Label(panel.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1600, 200), 46);
        text.Value = $"<size=60>{first}</size>\n{second}";
        text.Color = Color.FromHex(0xFFF4C2);
        text.OutlineWidth = 3;
        text.OutlineColor = Color.FromHex(0x1B1B2F);
    }

    private static Button BuildButton(Transform canvas, string label)
    {
        var go = UiBuilder.Element("StartButton", canvas, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(440, 150));
        go.AddComponent<Image>().Sprite = SandboxArt.Button;
        var button = go.AddComponent<Button>();
        button.IsDefault = true;
        // The 6 units of lift centre the label on the button's face rather than on the whole
        // image. The face's middle is at y 33 of 72, 3 px above the image's middle, and stretching
        // to a height of 150 makes that about 6.
        var text = Label(go.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(420, 120), 64);
        text.Value = label;
        text.OutlineWidth = 3;
        text.OutlineColor = Color.FromHex(0x6B2A00);
        return button;
    }

    /// <summary>
    /// Returns the slider and the dial's coloured disc, which the controller keeps in step. Caption
    /// and slider hang from the lower left corner, the dial from the lower right.
    /// </summary>
    private static (Slider, Image) BuildSpeedControls(Transform canvas, string label)
    {
        var caption = Label(canvas, "SpeedLabel", new Vector2(0, 0), new Vector2(380, 230), new Vector2(560, 60), 44);
        caption.Value = label;
        caption.Alignment = TextAlignment.MiddleLeft;

        var go = UiBuilder.Element("SpeedSlider", canvas, new Vector2(0, 0), new Vector2(380, 160), new Vector2(560, 44));
        var back = go.AddComponent<Image>();
        back.Color = Color.FromHex(0x24324F);
        var slider = go.AddComponent<Slider>();
        // The minimum stays above zero, so the chicken's sideways movement never stops completely.
        slider.MinValue = 0.25f;
        slider.MaxValue = 3f;

        // Fill and handle are children of the slider's object, and their rectangles are handed to
        // the slider through FillRect and HandleRect. The fill has no size of its own.
        var fill = UiBuilder.Element("Fill", go.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>().Color = Color.FromHex(0x7ED957);
        slider.FillRect = fill.GetComponent<RectTransform>();

        var handle = UiBuilder.Element("Handle", go.Transform, Vector2.Zero, Vector2.Zero, new Vector2(72, 72));
        handle.AddComponent<Image>().Sprite = SandboxArt.Knob;
        slider.HandleRect = handle.GetComponent<RectTransform>();
        // Set after the range and both rectangles, so the slider has them when the value arrives.
        // A factor of 1 is the chicken's unscaled speed.
        slider.Value = 1f;

        var dialBack = UiBuilder.Element("DialBack", canvas, new Vector2(1, 0), new Vector2(-200, 180), new Vector2(200, 200));
        var backImage = dialBack.AddComponent<Image>();
        backImage.Sprite = SandboxArt.Knob;
        backImage.Color = Color.FromHex(0x24324F);
        // The disc is 170 wide on a backing of 200, which leaves a dark rim of 15 all round; the
        // backing also shows where the disc is not filled.
        var dialGo = UiBuilder.Element("Dial", dialBack.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
        var dial = dialGo.AddComponent<Image>();
        dial.Sprite = SandboxArt.Knob;
        dial.Color = Color.FromHex(0xFFB347);
        dial.FillMethod = ImageFillMethod.Radial360;
        dial.FillOrigin = ImageFillOrigin.Top;
        dial.RaycastTarget = false;
        return (slider, dial);
    }

    /// <summary>
    /// Creates the text element at the given anchor, offset and size, and sets only the font size;
    /// the words, colour and outline are up to the caller.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var text = UiBuilder.Element(name, parent, anchor, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        return text;
    }
}
