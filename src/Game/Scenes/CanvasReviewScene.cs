/*
 * Builds the modal review prompt: a shaded background and a paper card with a title, a message and
 * three buttons. Each button calls its own method on one ReviewPromptController, which takes every
 * decision about the answer; Build only wires them and attaches the controller to the canvas.
 */
using System.Numerics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using static Cluckshot.Game.Scenes.MenuWidgets;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>The store-review prompt: a paper card with the question and three answers.</summary>
public sealed class CanvasReviewScene : SceneDefinition
{
    public override string Name => SceneNames.CanvasReviewScene;

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasReview", sortOrder: 45);
        canvas.Modal = true;
        var root = canvas.Transform;
        Shade(root, 0.55f);
        var card = UiBuilder.Picture(root, "Card", Centre, Vector2.Zero, new Vector2(1200, 720), MenuArt.Paper, blocksPointer: true).Transform;
        // Needed before the buttons, since each one is bound to a method of this instance. The
        // same instance must be the one attached at the end.
        var controller = new ReviewPromptController();
        Title(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1100, 130), 86, Say("¿Te gusta Cluckshot?", "Enjoying Cluckshot?"));
        Body(card, "Message", Centre, new Vector2(0, 90), new Vector2(1000, 160), 48,
            Say("Si te diviertes volando, ¡cuéntalo con una valoración en la tienda!", "If you're having fun flying, tell others with a rating in the store!"));
        var rate = PillButton(card, "RateButton", Centre, new Vector2(0, -90), new Vector2(560, 150), 0x58C24A, Say("¡Valorar!", "Rate it!"), controller.RateButtonClick);
        // Makes rating the answer given by the default key; the other two have to be chosen.
        rate.IsDefault = true;
        // This pair sits at x = -270 and 270; at 460 wide each, 80 units stay free between them.
        PillButton(card, "NotNowButton", new Vector2(0.5f, 0), new Vector2(-270, 110), new Vector2(460, 120), 0xF0A53A, Say("Ahora no", "Not now"), controller.NotNowButtonClick, 52);
        PillButton(card, "NeverButton", new Vector2(0.5f, 0), new Vector2(270, 110), new Vector2(460, 120), 0x8C9BA5, Say("No preguntar más", "Don't ask again"), controller.NeverButtonClick, 46);
        canvas.GameObject.AddComponent(controller);
    }
}
