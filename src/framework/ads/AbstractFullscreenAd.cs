/*
 * Loads a fullscreen ad and retries with growing delays, and holds the show state and reporting
 * that interstitial and rewarded ads share. Load asks the subclass for an ad unless one is ready,
 * and the subclass answers with OnAdLoaded or OnAdLoadFailed. A failure schedules a single delayed
 * Load, and a success resets the delay. Nothing loads before Init.
 */
using Quibra.Framework.Analytics;

namespace Quibra.Framework.Ads;

/// <summary>Keeps a fullscreen ad loaded, trying again after 2, 4, then every 8 seconds. For the main thread only.</summary>
public abstract class AbstractFullscreenAd(IConsentService? consentService, IAdAnalyticsTracker? analyticsTracker)
    : AbstractAd(consentService), IFullscreenAd
{
    /// <summary>
    /// Doubled before its first use, so the first wait is 2000 ms, not 1000.
    /// </summary>
    private const int BASE_RETRY_MILLISECONDS = 1000;
    private const int LONGEST_RETRY_MILLISECONDS = 8000;

    protected readonly IAdAnalyticsTracker? _analyticsTracker = analyticsTracker;

    private int _retryDelayMilliseconds = BASE_RETRY_MILLISECONDS;
    /// <summary>
    /// Not null while a retry is waiting; OnAdLoadFailed relies on this to schedule only one.
    /// </summary>
    private CancellationTokenSource? _retryCancellation;

    public virtual bool IsReady => GetReady();

    public virtual bool IsBeingShown { get; protected set; }

    public virtual string? Placement { get; protected set; }

    public virtual void Init()
    {
        // Must precede Load, which returns at once while this is false.
        _initialized = true;
        Load();
    }

    public virtual void Load()
    {
        if (!_initialized)
        {
            Trace("Load - Not initialized yet. Not loading");
            return;
        }

        Trace("Load");
        // This load replaces a waiting retry. A retry itself also passes here, and clearing the
        // field lets its own failure schedule the next one.
        Cancel(ref _retryCancellation);
        if (GetReady())
            Trace("Ad is ready - no need to start loading");
        else
            InvokeInternalLoad();
    }

    /// <summary>Runs the action after a stretch of real time, since game time stands still under an ad.</summary>
    protected static async Task DelayedInvoke(int milliseconds, CancellationToken cancel, Action action)
    {
        await Frames.RealDelay(milliseconds / 1000f, cancel);
        // Checked again after the wait, so a cancelled action does not run even if the delay ends
        // normally.
        if (!cancel.IsCancellationRequested)
            action();
    }

    protected virtual void OnAdLoaded()
    {
        Trace("OnAdLoaded");
        _retryDelayMilliseconds = BASE_RETRY_MILLISECONDS;
        Cancel(ref _retryCancellation);
    }

    protected void OnAdLoadFailed()
    {
        Trace("OnAdLoadFailed");
        // A second failure report during the wait must neither add a retry nor double the delay
        // again.
        if (_retryCancellation is not null)
            return;

        // Starting from 1000, successive failures give 2000, 4000, 8000, then min(16000, 8000) =
        // 8000.
        _retryDelayMilliseconds = Math.Min(2 * _retryDelayMilliseconds, LONGEST_RETRY_MILLISECONDS);
        Log.Info($"[{nameof(AbstractFullscreenAd)}] retryDelay = {_retryDelayMilliseconds}ms");
        _retryCancellation = new CancellationTokenSource();
        DelayedInvoke(_retryDelayMilliseconds, _retryCancellation.Token, Load).Forget();
    }

    protected virtual void OnAdShowFailed(string? error)
    {
        Trace("OnAdShowFailed: " + error);
        // The overrides call this base method first, so their callbacks run with the game freed
        // and IsBeingShown false.
        UncoverGame();
        Load();
    }

    protected abstract bool InternalGetReady();

    protected abstract void InternalLoad();

    protected abstract void InternalShow(string? placement);

    protected virtual bool GetReady() => InternalGetReady();

    protected virtual void InvokeInternalShow(string? placement) => InternalShow(placement);

    protected virtual void InvokeInternalLoad()
    {
        try
        {
            InternalLoad();
        }
        catch (Exception)
        {
            // A throwing network counts as a failed load and gets the same retry. If it had
            // reported the failure before throwing, the waiting retry makes this call do nothing.
            OnAdLoadFailed();
        }
    }

    private protected static void Cancel(ref CancellationTokenSource? pending)
    {
        pending?.Cancel();
        pending = null;
    }

    private protected void UncoverGame()
    {
        // The flag and the time scale go together: a flag left set would make the next Show
        // refuse.
        IsBeingShown = false;
        AdTimeScaleController.Restore();
    }

    /// <summary>
    /// A tracker that lacks the start and finish interface, or no tracker at all, simply gets no
    /// report.
    /// </summary>
    private protected void ReportStart(AdFormat format) => (_analyticsTracker as IAdStartFinishAnalyticsTracker)?.TrackAdStart(
        new AdStartAnalyticsEventProperties { Placement = Placement, AdFormat = format });

    private protected void ReportFinish(AdFormat format, string? placement, bool success, string? error, bool clicked = false) =>
        (_analyticsTracker as IAdStartFinishAnalyticsTracker)?.TrackAdFinish(new AdFinishAnalyticsEventProperties
        {
            Placement = placement,
            AdFormat = format,
            Success = success,
            Clicked = clicked,
            Error = error,
        });

    private void Trace(string message) => Log.Info($"[AbstractFullscreenAd][{GetType().Name}] {message}");
}
