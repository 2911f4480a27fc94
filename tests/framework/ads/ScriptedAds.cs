/*
 * Provides ads whose network is played by the test, and a tracker that writes their reports down
 * as text. The public methods raise the callbacks that a network would, while the overridden
 * Internal methods take the calls of the base classes and record them or do nothing. The logic
 * under test thus stays in the abstract base classes.
 */
using Quibra.Framework.Ads;
using Quibra.Framework.Analytics;

namespace Quibra.Framework.Tests;

/// <summary>An interstitial whose network the test plays.</summary>
internal sealed class ScriptedInterstitial(IConsentService? consent = null, AdReports? reports = null)
    : AbstractInterstitialAd(consent, reports)
{
    public bool Ready { get; set; } = true;

    public bool LoadThrows { get; set; }

    /// <summary>
    /// Whole seconds since the start, rounded so that a frame's delay does not matter.
    /// </summary>
    public List<double> LoadTimes { get; } = [];

    /// <summary>
    /// Placements that got as far as the network; a show still waiting for consent is not among
    /// them.
    /// </summary>
    public List<string?> Shows { get; } = [];

    public void Loaded() => OnAdLoaded();

    public void LoadFailed() => OnAdLoadFailed();

    public void Close() => OnAdClosed();

    public void Fail() => OnAdShowFailed("no fill");

    protected override bool InternalGetReady() => Ready;

    protected override void InternalLoad()
    {
        // Noted before the exception, so failed attempts count as well.
        LoadTimes.Add(Math.Round(Time.RealSinceStart));
        if (LoadThrows)
            throw new IOException();
    }

    protected override void InternalShow(string? placement)
    {
        Shows.Add(placement);
        // Opens at once, so the ad is already open when Show returns. The rewarded ad waits for an
        // "open" step instead.
        OnAdOpened();
    }
}

/// <summary>A rewarded ad that is always ready, and whose network the test plays.</summary>
internal sealed class ScriptedRewarded(AdReports reports) : AbstractRewardedAd(null, null, reports)
{
    /// <summary>
    /// Picks the callback by its word and calls it at the end.
    /// </summary>
    public void Report(string step) => (step switch
    {
        "open" => OnAdOpened,
        "click" => OnAdClicked,
        "reward" => OnAdRewarded,
        "close" => OnAdClosed,
        "fail" => () => OnAdShowFailed("no fill"),
        "leave" => () => OnAppPause(true),
        "return" => () => OnAppPause(false),
        _ => (Action)(() => Assert.Fail($"No such step: {step}")),
    })();

    protected override bool InternalGetReady() => true;

    protected override void InternalLoad() { }

    protected override void InternalShow(string? placement) { }
}

/// <summary>Notes in words what the ads report.</summary>
internal sealed class AdReports : List<string>, IAdAnalyticsTracker, IAdStartFinishAnalyticsTracker
{
    /// <summary>
    /// The tracker is itself the list, so a test can add its callbacks' results to it and check
    /// both in one order.
    /// </summary>
    public void TrackAdStart(IAdStartAnalyticsEventProperties ad) => Add($"start {ad.AdFormat} {ad.Placement}");

    /// <summary>
    /// TrimEnd removes the space left when there is no error, giving "finish True" or "finish True
    /// clicked".
    /// </summary>
    public void TrackAdFinish(IAdFinishAnalyticsEventProperties ad) =>
        Add($"finish {ad.Success} {ad.Error}".TrimEnd() + (ad.Clicked ? " clicked" : ""));

    public void TrackInterstitialAdShown(IAdShownAnalyticsEventProperties ad) => Add($"shown {ad.Placement}");

    public void TrackRewardedAdShown(IRewardedAdShownAnalyticsEventProperties ad) => Add($"count {ad.TotalRewardedAdsCount}");

    /// <summary>
    /// This and the reports below are not expected by the tests, but as words in the list they
    /// would upset an exact comparison.
    /// </summary>
    public void TrackAdRevenue(IAdRevenueAnalyticsEventProperties ad) => Add("revenue");

    public void TrackAdSdkInitialized() => Add("initialised");

    public void TrackInterstitialAdLoaded() => Add("loaded");

    public void TrackRewardedAdLoaded() => Add("loaded");

    public void TrackBannerAdLoaded() => Add("loaded");
}
