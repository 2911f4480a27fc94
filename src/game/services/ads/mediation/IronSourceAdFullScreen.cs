/*
 * Drives one full-screen ad unit for its subclasses. Init hooks up the events and starts the first
 * load; Show runs a routine that waits until EndShow sets mShowDone, then hands Result to the
 * callback. Subclasses set Result and call EndShow when their ad closes. Both values are shared by
 * all shows of the object, so it tracks one show at a time.
 */
using Quibra;
using Quibra.game;

namespace quibra;

/// <summary>What the interstitial and the rewarded ad share: loading with back-off, and waiting for a show to end.</summary>
/// <param name="subject">What the log calls the ad.</param>
public abstract class IronSourceAdFullScreen(IFullScreenAdUnit unit, string subject) : Component, IIronSourceAd
{
    private const int LONGEST_BACK_OFF_EXPONENT = 6;

    private int mRetryAttempt;
    private bool mShowDone;

    protected AdShowResTypes Result { get; set; } = AdShowResTypes.NotReady;

    public bool CanShow() => unit.IsReady;

    public void Show(string placement, Action<AdShowResTypes>? callback) => StartRoutine(ShowAndWait(callback));

    public void Hide() { }

    public void Init()
    {
        EventController.AddListener(EventMessage.OnConnectionSucceeded, OnConnectionSucceeded, false);
        unit.LoadFailed += OnLoadFailed;
        unit.ShowFailed += OnShowFailed;
        Subscribe();
        StartLoad(0);
    }

    /// <summary>Listens to the events that this format treats in its own way.</summary>
    protected abstract void Subscribe();

    protected virtual void OnShowing() { }

    protected virtual void OnNotReady() { }

    /// <summary>
    /// Lets the waiting ShowAndWait go on, so Result must be set first. It also runs when no ad was
    /// ready or the show failed, so an override has to cope with an ad that never appeared.
    /// </summary>
    protected virtual void EndShow() => mShowDone = true;

    protected void ResetBackOff() => mRetryAttempt = 0;

    protected void StartLoad(int delay) => StartRoutine(LoadAfter(delay));

    protected void Write(string message) => Log.Info($"[{GetType().Name}] {message}");

    private IEnumerator ShowAndWait(Action<AdShowResTypes>? callback)
    {
        // Without this reset, the flag left by the previous show would end this one at once, with
        // the old result.
        Result = AdShowResTypes.NotReady;
        mShowDone = false;
        if (unit.IsReady)
        {
            OnShowing();
            Write("Showing; ");
            unit.Show();
        }
        else
        {
            EndShow();
            Write("Ad not ready");
            OnNotReady();
        }

        yield return Wait.Until(() => mShowDone);
        callback?.Invoke(Result);
    }

    private IEnumerator LoadAfter(int delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        Write($"StartLoad after delay:{delay}");
        unit.Load();
    }

    private void OnConnectionSucceeded() => unit.Load();

    private void OnLoadFailed(AdError error)
    {
        Write($"{subject} failed to load with error code: {error.Code}");
        // The counter keeps growing but the shift stops at 6, so the waits are 2, 4, 8, 16, 32 and
        // then 64 seconds until ResetBackOff.
        StartLoad(1 << Math.Min(++mRetryAttempt, LONGEST_BACK_OFF_EXPONENT));
    }

    private void OnShowFailed(AdError error)
    {
        Write($"{subject} failed to display with error code: {error.Code}");
        StartLoad(0);
        Result = AdShowResTypes.NotReady;
        EndShow();
    }
}
