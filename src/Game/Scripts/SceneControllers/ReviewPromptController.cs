using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Services.Review;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// The desktop's store-review prompt: an overlay asking whether the player would rate the game, with
/// "rate", "not now" and "don't ask again". It answers the review flow the desktop review service
/// started, then closes itself. Closed any other way (a scene change), it counts as "not now".
/// </summary>
public sealed class ReviewPromptController : Component
{
    /// <summary>The prompt waiting for this overlay to show it.</summary>
    private static readonly HostLocal<ReviewPrompt> PendingSlot = new();

    internal static ReviewPrompt? Pending
    {
        get => PendingSlot.Value;
        set => PendingSlot.Value = value;
    }

    private ReviewPrompt? _prompt;

    /// <summary>Lets the desktop review service show its prompts through this overlay.</summary>
    public static void Install(IReviewManager manager)
    {
        if (manager is not DesktopReviewManager desktop) return;
        desktop.PromptRequested -= Show;
        desktop.PromptRequested += Show;
    }

    private static void Show(ReviewPrompt prompt)
    {
        Pending = prompt;
        SceneManager.Current.LoadScene(SceneNames.CanvasReviewScene, LoadSceneMode.Additive);
    }

    protected override void Awake()
    {
        _prompt = Pending;
        Pending = null;
        // Nothing to ask (opened by hand): the overlay has no business staying up.
        if (_prompt is null) Close();
    }

    public void RateButtonClick() => Answer(p => p.Accept());

    public void NotNowButtonClick() => Answer(p => p.Decline());

    public void NeverButtonClick() => Answer(p => p.Decline(dontAskAgain: true));

    protected override void OnDestroy()
    {
        if (_prompt is { IsAnswered: false } p) p.Decline();
    }

    private void Answer(Action<ReviewPrompt> answer)
    {
        MenuSound.Click();
        if (_prompt is { } p) answer(p);
        Close();
    }

    private static void Close()
    {
        var scenes = SceneManager.Current;
        if (scenes.IsLoaded(SceneNames.CanvasReviewScene)) scenes.UnloadSceneAsync(SceneNames.CanvasReviewScene);
    }
}
