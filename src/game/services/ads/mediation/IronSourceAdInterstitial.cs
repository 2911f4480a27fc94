/*
 * Adds a game pause and a closing rule to the shared show cycle. OnShowing holds the pause before
 * the ad appears and EndShow releases it; OnClosed starts the next load, sets the result and ends
 * the show.
 */
using Quibra;
using Quibra.ads;
using Quibra.Framework;
using Quibra.game;

namespace quibra;

/// <summary>The interstitial: it pauses the level while it shows, and counts as watched however it is closed.</summary>
public sealed class IronSourceAdInterstitial() : IronSourceAdFullScreen(Sdks.Mediation.Interstitial, "Interstitial")
{
    protected override void Subscribe()
    {
        Sdks.Mediation.Interstitial.Loaded += OnLoaded;
        Sdks.Mediation.Interstitial.Closed += OnClosed;
        Write("Interstitial Inited");
    }

    protected override void OnShowing() => GamePause.Hold(PauseReasons.Interstitial);

    /// <summary>
    /// Released here rather than in OnClosed, so that a failed show does not leave the level
    /// paused.
    /// </summary>
    protected override void EndShow()
    {
        base.EndShow();
        GamePause.Release(PauseReasons.Interstitial);
    }

    private void OnLoaded(string adUnit)
    {
        Write("Interstitial loaded;");
        ResetBackOff();
    }

    private void OnClosed()
    {
        AdsManager.RestartInLevelInterval(Log.Error);
        Write(" Interstitial dismissed");
        StartLoad(0);
        if (TestLogic.Instance.Fetched)
            FirebaseHelper.LogEvent("earn_virtual_currency", "ad", 1);
        Result = AdShowResTypes.Watched;
        EndShow();
    }
}
