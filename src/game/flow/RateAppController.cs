using Quibra.analytics.gameevents;
using Quibra.Framework;

namespace Quibra.game;

/// <summary>Asks for a store rating, at most once in a run.</summary>
public static class RateAppController
{
    private static StoreReviewService? _storeReviewService;

    public static bool RateAppShown { get; private set; }

    /// <summary>Returns at once; the popup opens above whatever comes next.</summary>
    public static void ShowRateAppDialog()
    {
        if (RateAppShown)
            return;

        RateAppShown = true;
        Log.Info("[RateAppDialogController] ShowRateAppDialog");
        _storeReviewService ??= new StoreReviewService(null, null);
        _storeReviewService.ShowReviewDialog(true);
        GameEventsAnalyticsManager.SendEvent__rate_us(GlobalGameData.Level, 0, false);
    }
}
