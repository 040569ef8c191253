using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>
/// The review service the game asks, one per running host. The program chooses it at start-up; a host
/// without one gets the desktop prompt flow on its data folder, made on first use. The screen that shows
/// prompts subscribes to its <see cref="DesktopReviewManager.PromptRequested"/>. Tests put their own manager here.
/// </summary>
public static class InAppReview
{
    private static readonly HostLocal<IReviewManager> Slot = new(() => new DesktopReviewManager(DataFolder.Current));

    /// <summary>The manager in use; setting null goes back to the default on next use.</summary>
    [AllowNull]
    public static IReviewManager Manager
    {
        get => Slot.Value!;
        set => Slot.Value = value;
    }
}
