using Quibra.Framework.Ads;

namespace Quibra.Framework;

/// <summary>Asks the player to rate the game: with our own stars first, then in the store.</summary>
public sealed class StoreReviewService(IAdService? adService, IStoreReviewAnalyticsTracker? analyticsTracker)
{
    public const string PREFS_RATING = "StoreReviewService.Rating";

    /// <summary>From this many stars on, the player is sent to the store and is never asked again.</summary>
    internal const int GOOD_RATING = 4;

    private const float POLL_SECONDS = 0.1f;

    public static IStoreReviewSdk Sdk { get => OutsideSdk.Required(field); set; }

    /// <summary>The stars that the player last gave in the popup, or 0.</summary>
    public int Rating
    {
        get => Prefs.GetInt(PREFS_RATING);
        internal set => Prefs.SetInt(PREFS_RATING, value);
    }

    /// <summary>Goes straight to the store's dialog when the popup is not wanted, or cannot open.</summary>
    public void ShowReviewDialog(bool showIntermediatePopup)
    {
        if (showIntermediatePopup && Rating >= GOOD_RATING)
            return;

        analyticsTracker?.TrackStoreReview();
        if (!showIntermediatePopup || !StoreReviewPopup.Show(this))
            ShowNativeReviewDialog();
    }

    internal void ShowNativeReviewDialog()
    {
        // Coming back from the store must not be greeted with an ad.
        adService?.Interstitial?.TriggerOnAppUnpaused = false;
        ShowGooglePlayReviewDialog().Forget();
    }

    private static async Task ShowGooglePlayReviewDialog()
    {
        Log.Info("[StoreReviewService] ShowGooglePlayReviewDialog");
        ReviewRequest request = await Poll(Sdk.RequestReviewFlow());
        if (request.Error != ReviewError.None)
        {
            Log.Error($"[StoreReviewService] ShowGooglePlayReviewDialog RequestReviewFlow failed: {request.Error}");
            return;
        }

        ReviewError error = await Poll(Sdk.LaunchReviewFlow(request));
        if (error != ReviewError.None)
            Log.Error($"[StoreReviewService] ShowGooglePlayReviewDialog LaunchReviewFlow failed: {error}");
    }

    private static async Task<T> Poll<T>(Task<T> operation)
    {
        while (!operation.IsCompleted)
            await Frames.RealDelay(POLL_SECONDS);
        return await operation;
    }
}
