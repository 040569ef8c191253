namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// The name of every scene the game loads or unloads. Loads name scenes through these, never through
/// a literal, so a misspelt or unregistered scene is caught by the start-up check instead of by a player.
/// </summary>
public static class SceneNames
{
    public const string StartScene = "StartScene";
    public const string HomeScene = "HomeScene";
    public const string LoadingScene = "LoadingScene";
    public const string GameScene = "GameScene";
    public const string SandboxScene = "SandboxScene";

    public const string CanvasHistoryScene = "CanvasHistoryScene";
    public const string CanvasStartFlyScene = "CanvasStartFlyScene";
    public const string CanvasCoinsScene = "CanvasCoinsScene";
    public const string CanvasShopScene = "CanvasShopScene";
    public const string CanvasEndFlyScene = "CanvasEndFlyScene";
    public const string CanvasEggsScene = "CanvasEggsScene";
    public const string CanvasGuideScene = "CanvasGuideScene";
    public const string CanvasGiftScene = "CanvasGiftScene";
    public const string CanvasErrorScene = "CanvasErrorScene";
    public const string CanvasReviewScene = "CanvasReviewScene";
    public const string CanvasLeaderboardScene = "CanvasLeaderboardScene";
    public const string CanvasAdScene = "CanvasAdScene";
    public const string CanvasConsentScene = "CanvasConsentScene";
    public const string CanvasSaveNoticeScene = "CanvasSaveNoticeScene";

    /// <summary>Every scene above: the ones the start-up check requires to be registered.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        StartScene, HomeScene, LoadingScene, GameScene, SandboxScene,
        CanvasHistoryScene, CanvasStartFlyScene, CanvasCoinsScene, CanvasShopScene, CanvasEndFlyScene,
        CanvasEggsScene, CanvasGuideScene, CanvasGiftScene, CanvasErrorScene, CanvasReviewScene,
        CanvasLeaderboardScene, CanvasAdScene, CanvasConsentScene, CanvasSaveNoticeScene,
    ];
}
