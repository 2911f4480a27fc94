namespace Quibra.Framework;

/// <summary>Is told whenever the player is asked for a rating.</summary>
public interface IStoreReviewAnalyticsTracker
{
    void TrackStoreReview();
}
