using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Sandbox;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>Every scene of the game by name: the one list the program registers at start-up.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string FirstScene = SceneNames.StartScene;

    /// <summary>
    /// Scenes the game already loads whose definitions are still being written. Until one is
    /// registered a load of it is logged and ignored (the menus stay where they are); whoever
    /// registers it removes it from here, and the registration test fails while both hold.
    /// </summary>
    public static readonly IReadOnlySet<string> PendingScenes = new HashSet<string>(StringComparer.Ordinal)
    {
    };

    /// <summary>
    /// Registers every scene with <paramref name="scenes"/>, then checks that every scene the game can
    /// load is registered; <paramref name="language"/> ("es"/"en") is for the sandbox only.
    /// </summary>
    /// <exception cref="InvalidOperationException">A scene of <see cref="SceneNames.All"/> is neither registered nor pending.</exception>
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
        scenes.Register(new CanvasSaveNoticeScene());
        scenes.Register(new GameScene());
        scenes.Register(new CanvasCoinsScene());
        scenes.Register(new CanvasStartFlyScene());
        scenes.Register(new CanvasEndFlyScene());
        scenes.Register(new CanvasShopScene());
        scenes.Register(new CanvasReviewScene());
        scenes.Register(new CanvasEggsScene());
        // The leaderboard service registers it afresh with the board as it is each time it shows it.
        scenes.Register(new CanvasLeaderboardScene([]));
        // The advert network and the consent service register these afresh with what they show.
        scenes.Register(new CanvasAdScene());
        scenes.Register(new CanvasConsentScene());
        scenes.Register(new SandboxScene { Language = language });
        CheckRegistered(scenes);
    }

    /// <summary>The scenes of <see cref="SceneNames.All"/> that are neither registered nor pending.</summary>
    public static IReadOnlyList<string> Unregistered(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        return SceneNames.All.Where(n => !scenes.IsRegistered(n) && !PendingScenes.Contains(n)).ToArray();
    }

    private static void CheckRegistered(SceneManager scenes)
    {
        var missing = Unregistered(scenes);
        if (missing.Count > 0)
            throw new InvalidOperationException($"Scenes the game loads are not registered: {string.Join(", ", missing)}.");
        var pending = PendingScenes.Where(n => !scenes.IsRegistered(n)).ToArray();
        if (pending.Length > 0)
            Log.Info(nameof(GameScenes), $"Not built yet, loads are ignored: {string.Join(", ", pending)}.");
    }
}
