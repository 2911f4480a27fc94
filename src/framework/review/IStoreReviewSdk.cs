namespace Quibra.Framework;

/// <summary>The store's in-app review. It never tells whether the player rated.</summary>
public interface IStoreReviewSdk
{
    Task<ReviewRequest> RequestReviewFlow();

    /// <summary>Ends when the store's dialog has closed.</summary>
    Task<ReviewError> LaunchReviewFlow(ReviewRequest request);
}

/// <summary>The store's answer to a request; <paramref name="Info"/> is its own, and only goes back to it.</summary>
public sealed record ReviewRequest(ReviewError Error, object? Info = null);

/// <summary>Why a step of the store's review failed.</summary>
public enum ReviewError
{
    None,
    NoStore,
    RequestFailed,
    LaunchFailed,
}
