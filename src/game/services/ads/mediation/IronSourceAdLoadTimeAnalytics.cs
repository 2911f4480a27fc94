/*
 * Measures the wait for the first ad of each format. OnStarted subscribes to the mediation SDK,
 * whose start sets mSdkStartTime. The first load event of a format then makes OnAdAvailable send
 * the times since app start and SDK start to product analytics, metrics and attribution, while
 * mReported stops later events of that format.
 */
namespace Quibra.game;

/// <summary>Reports, once per run and format, how long the first ad took to become available.</summary>
public sealed class IronSourceAdLoadTimeAnalytics : Component
{
    private const string EVENT_NAME = "Ad available";
    private const string ATTRIBUTION_TOKEN = "u5hqnw";

    private readonly HashSet<AdvertisementFormat> mReported = [];
    /// <summary>
    /// Null until the SDK reports its start; an ad that arrives before then is reported with 0
    /// seconds since SDK start.
    /// </summary>
    private DateTime? mSdkStartTime;

    /// <summary>Stops timing the first load of one format.</summary>
    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public void RemoveListenerByAdType(AdvertisementFormat format)
    {
        IMediationSdk sdk = Sdks.Mediation;
        switch (format)
        {
            case AdvertisementFormat.Banner:
                sdk.Banner.Loaded -= OnAdAvailable;
                Log.Info("[IronSourceAdLoadTimeAnalytics] Remove banner listener");
                break;
            case AdvertisementFormat.Interstitial:
                sdk.Interstitial.Loaded -= OnAdAvailable;
                Log.Info("[IronSourceAdLoadTimeAnalytics] Remove Interstitial listener");
                break;
            case AdvertisementFormat.Rewarded:
                sdk.Rewarded.Loaded -= OnAdAvailable;
                // OnStarted listens to two rewarded events, so both have to go.
                sdk.Rewarded.Ready -= OnAdAvailable;
                Log.Info("[IronSourceAdLoadTimeAnalytics] Remove Rewarded listener");
                break;
        }
    }

    protected override void OnStarted()
    {
        IMediationSdk sdk = Sdks.Mediation;
        sdk.Initialized += () => mSdkStartTime = Time.LocalNow;
        sdk.Banner.Loaded += OnAdAvailable;
        sdk.Interstitial.Loaded += OnAdAvailable;
        sdk.Rewarded.Loaded += OnAdAvailable;
        sdk.Rewarded.Ready += OnAdAvailable;
    }

    /// <summary>
    /// Searches the unit's name, ignoring case, for rewarded first. A name with neither word counts
    /// as a banner, and so uses up the banner's single report.
    /// </summary>
    private static AdvertisementFormat GetAdFormat(string adUnit) =>
        adUnit.Contains("rewarded", StringComparison.OrdinalIgnoreCase) ? AdvertisementFormat.Rewarded
        : adUnit.Contains("interstitial", StringComparison.OrdinalIgnoreCase) ? AdvertisementFormat.Interstitial
        : AdvertisementFormat.Banner;

    /// <summary>
    /// Holds the event back until attribution is ready. The caller has already built the
    /// parameters, so the wait does not distort the times.
    /// </summary>
    private static async Task TrackOnceAttributionRuns((string, string)[] parameters)
    {
        await Frames.Until(() => AttributionManager.IsInitialized);
        Sdks.Attribution?.TrackEvent(ATTRIBUTION_TOKEN, parameters);
    }

    private void OnAdAvailable(string adUnit)
    {
        // Add returns false for a format already in the set, which also drops a Ready that follows
        // Loaded.
        if (!mReported.Add(GetAdFormat(adUnit)))
            return;

        // Fractions are cut off: with the app started at 12:00:00, the SDK at 12:00:04.5 and the
        // ad at 12:00:09.7, these are 9 and 5.
        int appSeconds = Elapsed.InGameSeconds;
        int sdkSeconds = Elapsed.SecondsSince(mSdkStartTime);
        int session = TestLogic.Instance.sessions;
        var properties = new Dictionary<string, object?>
        {
            ["type"] = adUnit,
            ["session"] = session,
            ["appTime"] = appSeconds,
            ["timeFromSdkInit"] = sdkSeconds,
        };

        if (TestLogic.Instance.GetUseAmplitude())
            Sdks.ProductAnalytics?.LogEvent(EVENT_NAME, properties);
        Sdks.Metrics?.ReportEvent(EVENT_NAME, properties);
        TrackOnceAttributionRuns(
        [
            .. AttributionManager.CommonParameters(),
            ("type", adUnit),
            ("time_from_session_start", $"{appSeconds}"),
            ("time_from_sdk_init", $"{sdkSeconds}"),
        ]).Forget();
        Log.Info(
            $"[IronSourceAdLoadTimeAnalytics] Time to load {adUnit}, fromStart : {appSeconds}, " +
            $"fromSdkInit : {sdkSeconds}, Sessions : {session}");
    }
}

/// <summary>The formats whose load times are reported.</summary>
public enum AdvertisementFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
