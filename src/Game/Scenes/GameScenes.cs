using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Sandbox;

namespace Cluckshot.Game.Scenes;

/// <summary>Every scene of the game by name: the one list the program registers at start-up.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string FirstScene = StartScene.SceneName;

    /// <summary>Registers every scene with <paramref name="scenes"/>; <paramref name="language"/> ("es"/"en") is for the sandbox only.</summary>
    public static void RegisterAll(SceneManager scenes, string language = "en")
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(new StartScene());
        scenes.Register(new HomeScene());
        scenes.Register(new LoadingScene());
        scenes.Register(new CanvasHistoryScene());
        scenes.Register(new CanvasGuideScene());
        scenes.Register(new CanvasGiftScene());
        scenes.Register(new CanvasErrorScene());
        scenes.Register(new GameScene());
        scenes.Register(new CanvasCoinsScene());
        scenes.Register(new CanvasEndFlyScene());
        scenes.Register(new CanvasReviewScene());
        scenes.Register(new CanvasEggsScene());
        scenes.Register(new SandboxScene { Language = language });
    }
}
