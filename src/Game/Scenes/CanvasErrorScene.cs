/*
 * Builds the notice canvas: one paper panel with an icon and a two-line message, in Spanish or
 * English. Build only lays the pieces out and leaves the panel inactive, then hands canvas, panel
 * and animator to an ErrorSceneController, which holds what it needs to show the notice later.
 */
using System.Numerics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using static Cluckshot.Game.Scenes.MenuWidgets;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>The short notice that no advert could be shown, popping up at the top of the screen.</summary>
public sealed class CanvasErrorScene : SceneDefinition
{
    public override string Name => SceneNames.CanvasErrorScene;

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasError", sortOrder: 40);
        var panel = UiBuilder.Picture(canvas.Transform, "AdErrorPanel", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1100, 260), MenuArt.Paper).GameObject;
        UiBuilder.Group(panel, visible: true);
        UiBuilder.Picture(panel.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(150, 150), MenuIcons.For(MenuIcon.Close));
        Body(panel.Transform, "Message", Centre, new Vector2(70, 0), new Vector2(820, 200), 50,
            Say("Ahora mismo no hay anuncios.\nInténtalo más tarde.", "No ads available right now.\nPlease try again later."));
        var animator = PanelMotion.Attach(panel, ErrorSceneController.ShowState, 0.4f);
        // PanelMotion.Attach has to run first: the component is looked up on the panel with no
        // null check, so without it this line would throw.
        panel.GetComponent<PanelMotion>()!.Offset = new Vector2(0, 300);
        panel.SetActive(false);
        canvas.GameObject.AddComponent(new ErrorSceneController { myCanvas = canvas, adErrorPanel = panel, adErrorPanelAnimator = animator });
    }
}
