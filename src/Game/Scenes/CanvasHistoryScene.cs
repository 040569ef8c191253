/*
 * Builds the modal story overlay twice, once per language, and gives both versions with their end
 * buttons to a HistorySceneController. Story lays out one version: a title, three numbered cards
 * with picture and caption, and a button. Neither version is hidden or chosen in Build, so showing
 * the right one rests with the controller that receives them.
 */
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

/// <summary>The opening story: three pictures like a comic strip with a caption under each, in Spanish or English.</summary>
public sealed class CanvasHistoryScene : SceneDefinition
{
    public override string Name => SceneNames.CanvasHistoryScene;

    public const string TitleEs = "Érase una vez una gallina...";
    public const string TitleEn = "Once upon a time there was a chicken...";

    /// <summary>
    /// Captions pair with the pictures by position, and Story reads exactly three. A shorter array
    /// would throw while the scene is built, and a fourth entry would not be shown. Keep the
    /// English list in the same order.
    /// </summary>
    private static readonly string[] CaptionsEs =
    [
        "En una granja tranquila, una gallina soñaba cada noche con volar entre las nubes.",
        "Una noche llegaron los alienígenas y se llevaron los huevos para alimentar su reactor.",
        "Ahora solo queda un camino: subir al cañón, volar lo más lejos posible ¡y recuperarlos!",
    ];

    private static readonly string[] CaptionsEn =
    [
        "On a quiet farm, a chicken dreamed every night of flying among the clouds.",
        "One night the aliens came and took the eggs to power their reactor.",
        "Now there is only one way: climb into the cannon, fly as far as you can and get them back!",
    ];

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasHistory", sortOrder: 30);
        // The story owns the keys: Enter or Space on its button never also aims the cannon behind it.
        canvas.Modal = true;
        Shade(canvas.Transform, 0.85f);
        var (es, endEs) = Story(canvas.Transform, "FirstShowEs", TitleEs, CaptionsEs, "¡A volar!");
        var (en, endEn) = Story(canvas.Transform, "FirstShowEn", TitleEn, CaptionsEn, "Let's fly!");
        canvas.GameObject.AddComponent(new HistorySceneController
        {
            myCanvas = canvas,
            firstShowEs = es,
            firstShowEn = en,
            endHistoryButtonEs = endEs,
            endHistoryButtonEn = endEn,
        });
    }

    /// <summary>
    /// Returns the full-screen root and its end button together, so the caller can hand the
    /// controller a matching pair for each language.
    /// </summary>
    private static (GameObject, Button) Story(Transform parent, string name, string title, string[] captions, string end)
    {
        var root = UiBuilder.FullScreen(name, parent);
        Title(root.Transform, "Title", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1800, 120), 90, title);
        Sprite[] pictures = [StoryArt.FarmDream, StoryArt.Abduction, StoryArt.ToTheCannon];
        for (var i = 0; i < 3; i++)
        {
            // Centres the strip on the middle card: i = 0, 1, 2 gives x = -610, 0, 610. The cards
            // are 590 wide, which leaves a gap of 20 between them and puts the outer edges at -905
            // and 905.
            var x = (i - 1) * 610f;
            var card = UiBuilder.Picture(root.Transform, $"Panel{i + 1}", Centre, new Vector2(x, 10), new Vector2(590, 640), MenuArt.Paper).Transform;
            // The story is told once: its pictures are let go when it closes.
            UiBuilder.Picture(card, "Picture", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(530, 364), pictures[i], shownOnce: true);
            Body(card, "Caption", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(520, 220), 38, captions[i]);
            var badge = UiBuilder.Picture(card, "Number", new Vector2(0, 1), new Vector2(40, -30), new Vector2(90, 90), MenuArt.RoundFace(0xFF9A3C)).Transform;
            Title(badge, "N", Centre, new Vector2(0, 4), new Vector2(90, 90), 56, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0xFFFFFF);
        }
        // No action is given here (null): the button is returned and reaches the controller
        // through endHistoryButtonEs or endHistoryButtonEn.
        var button = PillButton(root.Transform, "EndHistoryButton", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(560, 180), 0x3CC24A, end, null, 80);
        button.IsDefault = true;
        // Space works beside the default button's own key, so either one ends the story.
        button.Shortcuts.Add(Key.Space);
        return (root, button);
    }
}
