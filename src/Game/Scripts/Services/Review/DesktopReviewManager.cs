using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>
/// The desktop's review flow: a prompt that the game's own screen shows. Launching raises
/// <see cref="PromptRequested"/>; the screen answers through the <see cref="ReviewPrompt"/>. Accepting
/// opens the store page in the browser (http/https only). Once the player has accepted, or declined
/// with "don't ask again", that is remembered in <see cref="FileName"/> in the data folder and later
/// requests report <see cref="ReviewError.NotWanted"/>.
/// </summary>
public sealed class DesktopReviewManager : IReviewManager
{
    public const string FileName = "review.txt";

    private const string DontAskAgainMark = "dont-ask-again";

    private readonly DataFolder _folder;
    private readonly HashSet<ReviewInfo> _issued = new(ReferenceEqualityComparer.Instance);
    private bool _promptOpen;

    public DesktopReviewManager(DataFolder folder, string storeUrl = ConstantsVellumoor.GAME_URL_ANDROID)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
        StoreUrl = storeUrl;
    }

    /// <summary>Raised on the main thread when a prompt should be shown; without a handler no flow is offered.</summary>
    public event Action<ReviewPrompt>? PromptRequested;

    public string StoreUrl { get; }

    /// <summary>The player accepted once or declined for good (read from the data folder each time).</summary>
    public bool DontAskAgain
    {
        get
        {
            var text = _folder.TryReadAllText(FileName);
            if (text is null) return false;
            if (text.Trim() == DontAskAgainMark) return true;
            Log.Warn(nameof(DesktopReviewManager), $"'{FileName}' is not understood; the player may be asked for a review again.");
            return false;
        }
    }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        if (PromptRequested is null) operation.SetError(ReviewError.PromptUnavailable);
        else if (_promptOpen) operation.SetError(ReviewError.FlowInProgress);
        else if (DontAskAgain) operation.SetError(ReviewError.NotWanted);
        else
        {
            var info = new ReviewInfo();
            _issued.Add(info);
            operation.SetResult(info);
        }
        return operation;
    }

    public ReviewOperation<ReviewAnswer> LaunchReviewFlow(ReviewInfo info)
    {
        var operation = new ReviewOperation<ReviewAnswer>();
        var handler = PromptRequested;
        if (info is null || !_issued.Remove(info)) operation.SetError(ReviewError.InvalidInfo);
        else if (_promptOpen) operation.SetError(ReviewError.FlowInProgress);
        else if (handler is null) operation.SetError(ReviewError.PromptUnavailable);
        else
        {
            _promptOpen = true;
            try
            {
                handler(new ReviewPrompt(answer => Finish(operation, answer)));
            }
            catch (Exception e)
            {
                // A broken prompt screen costs the review, not the game.
                Log.Warn(nameof(DesktopReviewManager), $"The review prompt could not be shown: {e.Message}");
                _promptOpen = false;
                operation.SetError(ReviewError.PromptUnavailable);
            }
        }
        return operation;
    }

    private void Finish(ReviewOperation<ReviewAnswer> operation, ReviewAnswer answer)
    {
        _promptOpen = false;
        switch (answer)
        {
            case ReviewAnswer.Accepted when !UrlOpener.Open(StoreUrl):
                // Not remembered: the player wanted to review and may get the chance next time.
                operation.SetError(ReviewError.StoreUnavailable);
                return;
            case ReviewAnswer.Accepted:
            case ReviewAnswer.Never:
                _folder.TryWriteAllText(FileName, DontAskAgainMark + "\n");
                break;
        }
        operation.SetResult(answer);
    }
}
