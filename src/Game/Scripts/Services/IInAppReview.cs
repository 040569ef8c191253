namespace Cluckshot.Game.Scripts.Services;

/// <summary>
/// The platform's in-app review prompt, in its two steps: ask for a review flow, then launch it.
/// Both complete later; callers poll <see cref="ReviewRequest.IsDone"/> from a timed sequence.
/// </summary>
public interface IInAppReview
{
    ReviewRequest RequestReviewFlow();
    ReviewRequest LaunchReviewFlow(object reviewInfo);
}
