using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>
/// The review service the game asks. By default the desktop prompt flow on the data folder, made on
/// first use; the screen that shows prompts subscribes to its <see cref="DesktopReviewManager.PromptRequested"/>.
/// Tests put their own manager here.
/// </summary>
public static class InAppReview
{
    private static IReviewManager? _manager;

    /// <summary>The manager in use; setting null goes back to the default on next use.</summary>
    [AllowNull]
    public static IReviewManager Manager
    {
        get => _manager ??= new DesktopReviewManager(DataFolder.Current);
        set => _manager = value;
    }
}
