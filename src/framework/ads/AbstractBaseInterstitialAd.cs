/*
 * Shows an interstitial when it is allowed, loaded and past its interval, and hands the result to
 * one callback. Show reserves the ad through IsBeingShown, passes the consent check, then DoShow
 * freezes the game and calls the ad network. The subclass reports back through OnAdClosed or
 * OnAdShowFailed, which unfreeze the game and settle the callback. OnAppPause also tries a show of
 * its own on a return from the background.
 */
using Quibra.Framework.Analytics;

namespace Quibra.Framework.Ads;

/// <summary>An interstitial's interval, its result, and its show on the return from the background.</summary>
public abstract class AbstractBaseInterstitialAd(IConsentService? consentService, IAdAnalyticsTracker? analyticsTracker)
    : AbstractFullscreenAd(consentService, analyticsTracker), IInterstitialAd
{
    /// <summary>
    /// Null until the first close or ResetTimer; until then the interval counts as passed.
    /// </summary>
    private DateTime? _viewedTime;
    private Action<bool>? _callback;
    private bool _appPaused;

    public virtual bool Allowed
    {
        get;
        set
        {
            bool becomesAllowed = value && !field;
            field = value;
            // Before Init this Load does nothing, and Init loads by itself.
            if (becomesAllowed && !IsReady)
                Load();
        }
    } = true;

    public virtual int ShowIntervalSeconds { get; set; } = 45;

    public virtual bool ShowOnAppUnpause { get; set; } = true;

    public virtual bool ResetTimerOnAppUnpaused { get; set; }

    public virtual bool TriggerOnAppUnpaused
    {
        get;
        set
        {
            if (field != value)
                Log.Info($"[AbstractInterstitialAd] TriggerOnAppUnpaused = {value}");
            field = value;
        }
    } = true;

    public override void Init()
    {
        Log.Info("[AbstractInterstitialAd] Init");
        _initialized = true;
        if (Allowed)
            Load();
        else
            Log.Info("[AbstractInterstitialAd] Init - Not allowed");
    }

    public virtual bool Show(string? placement, Action<bool>? callback) => Show(false, placement, callback);

    public virtual bool Show(bool force, string? placement, Action<bool>? callback)
    {
        Log.Info("[AbstractInterstitialAd] Show");
        if (IsBeingShown)
        {
            Log.Info("[AbstractInterstitialAd] Being shown already. Returning");
            // The running show's own callback is spared a false here, since its real result is
            // still to come.
            if (callback != _callback)
                callback?.Invoke(false);
            return false;
        }

        // Set before the consent check, which may answer later, so a second Show in the meantime
        // is refused.
        IsBeingShown = CheckCondition(force);
        if (IsBeingShown)
            CheckConsentAndRun(() => DoShow(placement, callback));
        else
            callback?.Invoke(false);
        // Read again after the call: a show that has already failed by now has cleared the flag,
        // and gives false.
        return IsBeingShown;
    }

    public virtual void ResetTimer() => _viewedTime = Time.UtcNow;

    public virtual void OnAppPause(bool pause)
    {
        // Repeated reports of the same state are ignored, so one return from the background tries
        // one show at most.
        if (pause == _appPaused)
            return;

        _appPaused = pause;
        Log.Info($"[AbstractInterstitialAd] OnAppPause {pause}");
        if (pause)
            return;

        // Restarting the interval must come before the unforced Show below, which then finds about
        // 0 seconds elapsed and, at an interval of 45, shows nothing.
        if (ResetTimerOnAppUnpaused)
        {
            ResetTimer();
            ResetTimerOnAppUnpaused = false;
        }

        if (!(TriggerOnAppUnpaused && ShowOnAppUnpause && Show(false, null, null)))
        {
            Log.Info("[AbstractInterstitialAd] Unpause ad not shown");
            // Show refuses while an ad is up, so a return from that ad lands here and frees the
            // game. Its callback still waits for the close or failure report.
            if (IsBeingShown)
                UncoverGame();
        }
        // Suppression lasts for one return: a rewarded show turns this off, and the return from it
        // turns it on again.
        TriggerOnAppUnpaused = true;
    }

    protected override void OnAdLoaded()
    {
        base.OnAdLoaded();
        _analyticsTracker?.TrackInterstitialAdLoaded();
        EventDispatcher.Dispatch(new InterstitialAdReadyEvent());
    }

    protected void OnAdOpened() =>
        _analyticsTracker?.TrackInterstitialAdShown(new AdShownAnalyticsEventProperties { Placement = Placement });

    protected void OnAdClosed()
    {
        // The game is freed before the callback runs, so the callback finds time running and may
        // ask for another show. The interval counts from this close, not from the opening.
        UncoverGame();
        InvokeCallback(true, "");
        ResetTimer();
        Load();
    }

    protected override void OnAdShowFailed(string? error)
    {
        base.OnAdShowFailed(error);
        InvokeCallback(false, error);
    }

    private bool CheckCondition(bool ignoreTimeout)
    {
        if (!Allowed)
        {
            Log.Info("[AbstractInterstitialAd] DoShowAd - Not allowed");
            return false;
        }

        if (!IsReady)
            Log.Info("[AbstractInterstitialAd] not ready");
        else if (ignoreTimeout || IntervalHasPassed())
            return true;
        else
            Log.Info("[AbstractInterstitialAd] timeout - not showing");

        // Reached when the ad is unready or too early. In the second case Load only drops a
        // waiting retry, as the ad is ready.
        Load();
        return false;
    }

    private bool IntervalHasPassed()
    {
        // Whole seconds only: 44.9 seconds count as 44 and fail an interval of 45.
        long elapsed = _viewedTime is { } viewed ? (long)(Time.UtcNow - viewed).TotalSeconds : ShowIntervalSeconds;
        Log.Info($"[AbstractInterstitialAd] Time passed: {elapsed} / {ShowIntervalSeconds} seconds");
        return elapsed >= ShowIntervalSeconds;
    }

    private void DoShow(string? placement, Action<bool>? callback)
    {
        Log.Info("[AbstractInterstitialAd] DoShow " + placement);
        AdTimeScaleController.Zero();
        Placement = placement;
        _callback = callback;
        ReportStart(AdFormat.Interstitial);
        InvokeInternalShow(placement);
    }

    private void InvokeCallback(bool success, string? error)
    {
        // Reported before the callback, which could start a new show and change Placement.
        ReportFinish(AdFormat.Interstitial, Placement, success, error);
        OneShot.Take(ref _callback)?.Invoke(success);
    }
}
