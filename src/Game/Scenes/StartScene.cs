using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The first scene: creates the objects that live for the whole run (game state, quest record,
/// sound, frame pacer) and shows the title while the home menu loads.
/// </summary>
public sealed class StartScene : SceneDefinition
{
    public override string Name => SceneNames.StartScene;

    /// <summary>Builds the sound manager; by default with the game's synthesized sounds.</summary>
    public Func<SoundManager>? CreateSoundManager { get; init; }

    public override void Build(Scene scene)
    {
        LongLivedObjects.Create(CreateSoundManager);

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.31f, 0.7f, 0.96f, 1f);

        var canvas = UiBuilder.Canvas("Canvas");
        MenuWidgets.Backdrop(canvas.Transform, MenuArt.FarmBackdrop);
        UiBuilder.Picture(canvas.Transform, "Logo", MenuWidgets.Centre, new Vector2(0, 120), new Vector2(1300, 546), MenuArt.LogoBadge);
        MenuWidgets.Title(canvas.Transform, "Title", MenuWidgets.Centre, new Vector2(0, 110), new Vector2(1100, 200), 170, "Cluckshot");
        MenuWidgets.Title(canvas.Transform, "Loading", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(900, 90), 64,
            MenuWidgets.Say("Cargando...", "Loading..."), 0xFFFFFF);
        canvas.GameObject.AddComponent<IntroSceneController>();
    }
}
