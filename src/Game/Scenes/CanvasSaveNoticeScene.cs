using System.Numerics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using static Cluckshot.Game.Scenes.MenuWidgets;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The notice that progress is not being kept (a save file is there but cannot be read), across the
/// top of the screen for a few seconds. It takes no input: play goes on under it.
/// </summary>
public sealed class CanvasSaveNoticeScene : SceneDefinition
{
    public override string Name => SceneNames.CanvasSaveNoticeScene;

    public override void Build(Scene scene)
    {
        // Above every other overlay (the consent dialog of a first run included): the player must see it.
        var canvas = UiBuilder.Canvas("CanvasSaveNotice", sortOrder: 200);
        var panel = UiBuilder.Picture(canvas.Transform, "SaveNoticePanel", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(1500, 230), MenuArt.Paper).GameObject;
        var group = UiBuilder.Group(panel, visible: true);
        // Seen, never in the way: clicks and taps go to the screen below.
        group.Interactable = false;
        group.BlocksRaycasts = false;
        UiBuilder.Picture(panel.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(140, 140), MenuIcons.For(MenuIcon.Close));
        Body(panel.Transform, "Message", Centre, new Vector2(60, 0), new Vector2(1240, 200), 46,
            Say("Tu progreso no se está guardando:\nno se puede leer el archivo de partida.",
                "Your progress is not being saved:\nthe save file cannot be read."));
        canvas.GameObject.AddComponent(new SaveNoticeController { myCanvas = canvas, panel = panel });
    }
}
