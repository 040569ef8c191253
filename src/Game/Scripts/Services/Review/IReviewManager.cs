namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>
/// A store-review service, shaped like the review managers phones provide: first request the review
/// flow (the service decides whether a prompt may be shown now), then launch it with the request's
/// result. Both calls return at once with an operation to poll or wait for in a timed sequence; a
/// request that reports an error means "do not ask now", and the caller simply stops. Main thread only.
/// </summary>
public interface IReviewManager
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Shows the flow that <paramref name="info"/> (from a successful request, used once) allows.</summary>
    ReviewOperation<ReviewAnswer> LaunchReviewFlow(ReviewInfo info);
}
