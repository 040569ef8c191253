/*
 * Builds the loading screen and leaves the choice of its words to a LoadingSceneController. The
 * headings are set here in the player's language, while the tip and fun fact boxes start empty and
 * are passed to the controller, along with a random generator if one was supplied.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using static Cluckshot.Game.Scenes.MenuWidgets;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>The loading screen: a tip and a fun fact on paper over the farm, a chicken hopping while the flight loads.</summary>
public sealed class LoadingScene : SceneDefinition
{
    public override string Name => SceneNames.LoadingScene;

    /// <summary>Picks the texts; null for a fresh unseeded one.</summary>
    public Func<Random>? RandomSource { get; init; }

    public override void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.31f, 0.7f, 0.96f, 1f);

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.Transform;
        Backdrop(root, MenuArt.FarmBackdrop);
        var paper = UiBuilder.Picture(root, "Paper", Centre, new Vector2(0, 60), new Vector2(1500, 760), MenuArt.Paper).Transform;
        Title(paper, "TipTitle", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1200, 100), 72, Say("Consejo", "Tip"), 0xFF9A3C);
        var tip = Body(paper, "TipText", new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(1300, 170), 50, "");
        Title(paper, "FunFactTitle", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1200, 100), 64, Say("¿Sabías que...?", "Did you know?"), 0x8FD3FF);
        // Measured from the paper's centre, this box spans 115 to 285 units below it, inside the
        // 380 units down to the paper's edge. A taller box or larger offset soon runs off the
        // paper.
        var fact = Body(paper, "FunFactText", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(1300, 170), 46, "");

        var runner = UiBuilder.Picture(root, "Chicken", new Vector2(0.5f, 0), new Vector2(-260, 110), new Vector2(150, 150), StoryArt.ChickenIcon);
        runner.GameObject.AddComponent<Bobbing>();
        Title(root, "Loading", new Vector2(0.5f, 0), new Vector2(90, 100), new Vector2(600, 90), 64, Say("Cargando...", "Loading..."), 0xFFFFFF);

        var controller = new LoadingSceneController { tipText = tip, funFactText = fact };
        // The factory is called once per build, so a fixed seed gives the same sequence each time
        // the scene is built. Without a factory the controller's own value stays untouched.
        if (RandomSource is not null) controller.random = RandomSource();
        canvas.GameObject.AddComponent(controller);
    }
}
