/*
 * Builds the strip that shows coins, eggs and level progress, and passes its widgets to a
 * CoinsSceneController. Build lays out the icons and labels, calls BuildBar for the slider with
 * its text and glow, and attaches the controller when every widget exists. The scene writes no
 * amounts itself: the labels are created without text and reach the controller through its fields.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The coins display overlay: a strip along the top of the screen with the coins and eggs owned on
/// the left and the level caption, the level bar and its text on the right.
/// </summary>
public sealed class CanvasCoinsScene : SceneDefinition
{
    /// <summary>Above the screens it is loaded over (the results screen draws at 10).</summary>
    public const int SortOrder = 20;

    public override string Name => SceneNames.CanvasCoinsScene;

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasCoins", SortOrder);
        var root = canvas.Transform;
        var top = new Vector2(0.5f, 1f);
        var strip = UiBuilder.Picture(root, "Strip", top, new Vector2(0, -80), new Vector2(1800, 130), ResultsArt.Strip);
        var s = strip.Transform;
        // Strip contents are anchored to the middle of its left edge, so their x values count from
        // that edge: the coin icon is at 90 and the bar at 1400 on a strip 1800 wide.
        var left = new Vector2(0f, 0.5f);

        UiBuilder.Picture(s, "CoinIcon", left, new Vector2(90, 0), new Vector2(90, 90), ResultsArt.Coin);
        var coins = UiBuilder.Label(s, "CoinsText", left, new Vector2(270, 0), new Vector2(250, 80), 60);
        coins.Alignment = TextAlignment.MiddleLeft;
        UiBuilder.Picture(s, "EggIcon", left, new Vector2(470, 0), new Vector2(75, 90), ResultsArt.Egg);
        var eggs = UiBuilder.Label(s, "EggsText", left, new Vector2(640, 0), new Vector2(240, 80), 60);
        eggs.Alignment = TextAlignment.MiddleLeft;

        var level = UiBuilder.Label(s, "PlayerLevelText", left, new Vector2(930, 0), new Vector2(220, 80), 24);
        level.Color = Color.FromHex(0xFFF4C2);
        var (bar, barText, filling) = BuildBar(s);

        var controller = new CoinsSceneController
        {
            myCanvas = canvas,
            coinsGeneralText = coins,
            huevosGeneralText = eggs,
            distanceLevelObjetive = barText,
            playerLevelText = level,
            distanceBar = bar,
            efectoFillingBar = filling,
            efectoCompletada = new UiEffectTemplate { Sprite = ResultsArt.Sparkle, Color = Color.FromHex(0xFFE66D), Count = 20, Speed = 500f, Size = 40f },
        };
        canvas.GameObject.AddComponent(controller);
    }

    /// <summary>
    /// Returns the slider, the label over it and the glow object separately, because the controller
    /// keeps a field for each of them.
    /// </summary>
    private static (Slider, Text, GameObject) BuildBar(Transform strip)
    {
        var (slider, fillImage) = UiBuilder.Bar(strip, "DistanceBar", new Vector2(0f, 0.5f), new Vector2(1400, 0), new Vector2(700, 60),
            ResultsArt.BarBack, ResultsArt.BarFill, blocksPointer: true);
        var go = slider.GameObject;
        // White keeps the bar from being tinted if the slider is made non-interactable.
        slider.DisabledColor = Color.White;
        slider.WholeNumbers = true;
        var fill = fillImage.GameObject;

        // Anchored to the right edge of the fill's own rectangle, so the glow travels with that
        // edge as the fill is resized.
        var filling = UiBuilder.Element("EfectoFillingBar", fill.Transform, new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(90, 90));
        var glow = filling.AddComponent<Image>();
        glow.Sprite = ResultsArt.Sparkle;
        glow.Color = Color.FromHex(0xFFF59D);
        // The glow ignores the pointer; blocking it is left to the bar, which was built with
        // blocksPointer on.
        glow.RaycastTarget = false;
        var controller = new AnimatorController("FillingBar");
        // The length must match the 0.3 in the pose, which runs one full sine per loop: scale 1 at
        // the start, 1.35 at 0.075 s, 0.65 at 0.225 s and 1 again at the end, so the repeat shows
        // no jump.
        controller.AddState("Brilla", 0.3f, loop: true);
        var animator = filling.AddComponent<Animator>();
        animator.Controller = controller;
        filling.AddComponent(new AnimatedRect
        {
            Animator = animator,
            Pose = static (_, t) => (1f + 0.35f * MathF.Sin(t / 0.3f * MathF.Tau), Vector2.Zero),
        });
        // Handed over inactive, so no glow shows until the object is activated through
        // efectoFillingBar.
        filling.SetActive(false);

        var text = UiBuilder.Label(go.Transform, "DistanceLevelObjetive", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(680, 56), 40);
        return (slider, text, filling);
    }
}
