using Quibra.Framework;

namespace Quibra.Desktop;

/// <summary>The desktop has no store, so the store's review ends before it begins.</summary>
public sealed class StandInStoreReview : IStoreReviewSdk
{
    public Task<ReviewRequest> RequestReviewFlow() => Task.FromResult(new ReviewRequest(ReviewError.NoStore));

    public Task<ReviewError> LaunchReviewFlow(ReviewRequest request) => Task.FromResult(ReviewError.NoStore);
}
