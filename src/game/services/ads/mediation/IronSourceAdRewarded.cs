/*
 * Decides between watched and cancelled for the shared show cycle. Show resets Result to NotReady,
 * OnRewarded turns it into Watched, and OnClosed starts the next load and ends the show. A show
 * that finds no ad ready raises RewardAdNotReady.
 */
using Quibra;
using Quibra.ads;
using Quibra.game;

namespace quibra;

/// <summary>The rewarded ad: watched when the SDK reports the reward, cancelled when it closes without one.</summary>
public sealed class IronSourceAdRewarded() : IronSourceAdFullScreen(Sdks.Mediation.Rewarded, "Rewarded ad")
{
    protected override void Subscribe()
    {
        IRewardedAdUnit unit = Sdks.Mediation.Rewarded;
        unit.Loaded += OnAvailable;
        unit.Opened += () => Write("Rewarded ad displayed");
        unit.Closed += OnClosed;
        unit.Rewarded += OnRewarded;
        Write("Rewarded inited");
    }

    protected override void OnNotReady() => EventController.Invoke(EventMessage.RewardAdNotReady);

    private void OnAvailable(string adUnit)
    {
        // An event without a unit name does not count as a load, so the back-off stays as it is.
        if (string.IsNullOrEmpty(adUnit))
            return;
        Write("Rewarded ad loaded; ");
        ResetBackOff();
    }

    private void OnClosed()
    {
        Write("Rewarded ad hided");
        StartLoad(0);
        // Still NotReady means that no reward came before the close; a Watched result is kept.
        if (Result == AdShowResTypes.NotReady)
            Result = AdShowResTypes.Canceled;
        EndShow();
    }

    private void OnRewarded()
    {
        AdsManager.RestartInLevelInterval(Log.Info);
        Log.Info($"Rewarded ad received reward, mShowRes = {Result}");
        Result = AdShowResTypes.Watched;
    }
}
