/*
 * Runs one rewarded show at a time and settles it once from the subclass's reports of open, click,
 * reward and close. Show resets the flags of the previous show before DoShow calls the ad network.
 * A reward settles the show at once through FinalizeShow, while a close without one waits 500 ms
 * for a late reward. A failed show is settled in OnAdShowFailed instead. Returns from the
 * background are tracked too, since they may come before the open report.
 */
using Quibra.Framework.Analytics;

namespace Quibra.Framework.Ads;

/// <summary>Turns an ad network's reports, in whatever order they come, into one result, and counts the rewards.</summary>
public abstract class AbstractBaseRewardedAd(
    IInterstitialAd? interstitialAd,
    IConsentService? consentService,
    IAdAnalyticsTracker? analyticsTracker) : AbstractFullscreenAd(consentService, analyticsTracker), IRewardedAd
{
    public const string PREFS_REWARDED_ADS_COUNT = "rewardAdCount";

    /// <summary>Some networks report the reward just after the close.</summary>
    private const int LATE_REWARD_MILLISECONDS = 500;

    private string? _reward;
    private bool _opened;
    /// <summary>
    /// True once the app has come back from the background during this show, even if the open has
    /// not been reported yet.
    /// </summary>
    private bool _unpaused;
    private bool _success;
    private bool _clicked;
    /// <summary>
    /// Not null exactly while a delayed FinalizeShow is pending; Show and DelayedFinalizeShow both
    /// test it.
    /// </summary>
    private CancellationTokenSource? _finalizeCancellation;
    private int _rewardedAdsCount = Prefs.GetInt(PREFS_REWARDED_ADS_COUNT);
    private Action<bool, string?>? _callback;
    private bool _appPaused;
    /// <summary>
    /// Numbers the shows, so FinalizeShow can tell whether its callback has started another.
    /// </summary>
    private int mShowsStarted;
    /// <summary>
    /// Kept so that Show can settle a waiting show early with the reason the delay would have
    /// given.
    /// </summary>
    private string mPendingReason = "";

    public virtual bool ResetIntersitialTimerOnShow { get; set; }

    public virtual bool Show(string? reward, string? placement, Action<bool, string?>? callback)
    {
        Log.Info("[AbstractRewardedAd] Show");

        // A show that has closed and still waits for a late reward would lose its caller, and then end the new one.
        if (!IsBeingShown && _finalizeCancellation is not null)
            FinalizeShow(mPendingReason);

        if (IsBeingShown)
        {
            Log.Info("[AbstractRewardedAd] Being shown already. Returning");
            if (callback != _callback)
                callback?.Invoke(false, reward);
            return false;
        }

        if (!IsReady)
        {
            Log.Info("[AbstractRewardedAd] is NOT READY");
            callback?.Invoke(false, reward);
            EventDispatcher.Dispatch(new RewardedAdNotAvailableEvent());
            Load();
            return false;
        }

        // Flags and IsBeingShown must be set before DoShow: a network may report the open from
        // inside InternalShow, and OnAdOpened would take it for a stray one.
        _opened = _unpaused = _success = _clicked = false;
        mShowsStarted++;
        IsBeingShown = true;
        Log.Info("[AbstractRewardedAd] is READY");
        DoShow(reward, placement, callback);
        return true;
    }

    public virtual void OnAppPause(bool pause)
    {
        bool returns = _appPaused && !pause;
        _appPaused = pause;
        if (!returns)
            return;

        Log.Info("[AbstractRewardedAd] Application unpaused");
        _unpaused |= IsBeingShown;
        // Without an open there is nothing to uncover yet; OnAdOpened then handles the early
        // return through _unpaused.
        if (_opened)
            UncoverGame();
    }

    protected override void OnAdLoaded()
    {
        base.OnAdLoaded();
        _analyticsTracker?.TrackRewardedAdLoaded();
        EventDispatcher.Dispatch(new RewardedAdReadyEvent());
    }

    protected void OnAdOpened()
    {
        Log.Info("[AbstractRewardedAd] OnAdOpened");
        if (!IsBeingShown)
        {
            Log.Info("[AbstractRewardedAd] Not being shown - force finalizing");

            // The success of the previous show has been paid already.
            _success = false;
            FinalizeShow("fail");
            return;
        }

        _opened = true;
        // Time stops at the open, not at the request as with interstitials.
        AdTimeScaleController.Zero();
        // The return from the background came first, so no later one can be counted on to free the
        // game; the delay settles the show.
        if (_unpaused)
            DelayedFinalizeShow("");
    }

    protected void OnAdClicked()
    {
        Log.Info("[AbstractRewardedAd] OnAdClicked");
        _clicked = true;
    }

    protected void OnAdRewarded()
    {
        Log.Info("[AbstractRewardedAd] OnAdRewarded " + _reward);
        // Set before FinalizeShow, which reads it, and seen by OnAdClosed, which then does not
        // settle the show again.
        _success = true;
        FinalizeShow("");
    }

    protected void OnAdClosed()
    {
        Log.Info("[AbstractRewardedAd] OnAdClosed");
        UncoverGame();
        // Example: a reward 200 ms after the close cancels the delay and the callback gets true;
        // with none by 500 ms it gets false, with the reason "closed".
        if (!_success)
            DelayedFinalizeShow("closed");
    }

    protected override void OnAdShowFailed(string? error)
    {
        base.OnAdShowFailed(error);
        ReportFinish(AdFormat.Rewarded, Placement, success: false, error);
        OneShot.Take(ref _callback)?.Invoke(false, _reward);
    }

    private void DoShow(string? reward, string? placement, Action<bool, string?>? callback)
    {
        Log.Info("[AbstractRewardedAd] DoShow");
        // The return from this ad would look to the interstitial like any return from the
        // background and could bring up a second ad.
        interstitialAd?.TriggerOnAppUnpaused = false;
        if (ResetIntersitialTimerOnShow)
            interstitialAd?.ResetTimerOnAppUnpaused = true;

        Placement = placement;
        _reward = reward;
        _callback = callback;
        ReportStart(AdFormat.Rewarded);
        InvokeInternalShow(placement);
    }

    private void DelayedFinalizeShow(string reason)
    {
        // The first delay stands: a later call neither restarts it nor changes its reason.
        if (_finalizeCancellation is not null)
            return;

        mPendingReason = reason;
        _finalizeCancellation = new CancellationTokenSource();
        DelayedInvoke(LATE_REWARD_MILLISECONDS, _finalizeCancellation.Token, () => FinalizeShow(reason)).Forget();
    }

    private void FinalizeShow(string reason)
    {
        Log.Info($"[AbstractRewardedAd] FinalizeShow success = {_success} - {reason}");
        // Stops a pending delay from settling the show a second time, and clears the field for the
        // next show.
        Cancel(ref _finalizeCancellation);

        // Copied, because the callback may start the next show.
        var (show, success, clicked, reward, placement) = (mShowsStarted, _success, _clicked, _reward, Placement);
        OneShot.Take(ref _callback)?.Invoke(success, reward);
        EventDispatcher.Dispatch(new RewardedAdResultEvent(success, reward));
        // On success the ad may still be on screen, so freeing the game is left to the close.
        // Without success it is freed here, unless the callback has begun a new show, whose cover
        // must stay.
        if (success)
            CountReward(placement);
        else if (show == mShowsStarted)
            UncoverGame();
        ReportFinish(AdFormat.Rewarded, placement, success, reason, clicked);
        Load();
    }

    private void CountReward(string? placement)
    {
        // Raised before it is stored, so the saved and the tracked totals both include this
        // reward.
        Prefs.SetInt(PREFS_REWARDED_ADS_COUNT, ++_rewardedAdsCount);
        _analyticsTracker?.TrackRewardedAdShown(
            new RewardedAdShownAnalyticsEventProperties { Placement = placement, TotalRewardedAdsCount = _rewardedAdsCount });
    }
}
