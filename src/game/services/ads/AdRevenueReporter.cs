/*
 * Listens for paid impressions and passes each to product analytics, attribution, app analytics
 * and metrics as it arrives. TestLogic is the exception: banner revenue gathers in BannerRevenue
 * and reaches it as one sum, either after the next impression that is not a banner or when
 * AdsManager loses focus. Report runs on the main thread, as does the flush on focus loss, so the
 * total needs no lock.
 */
using Quibra.Framework;
using Quibra.game;

namespace Quibra.ads;

/// <summary>Passes each paid impression on to the analytics services. The many small ones of banners add up first.</summary>
internal sealed class AdRevenueReporter
{
    private const string BANNER_REVENUE_KEY = "CumulativeBannerRevenue";
    private const string CURRENCY = "USD";

    // Banners pay every few seconds, which one event each would turn into most of the analytics traffic.
    private const bool CUMULATIVE_BANNER_ANALYTICS = true;

    public double BannerRevenue { get; private set; }

    /// <summary>The SDK is never told which placement a rewarded ad is for, so its revenue is booked to this one.</summary>
    public string LastRewardedPlacement { get; set; } = "";

    public void Listen(IMediationSdk sdk)
    {
        SynchronizationContext mainThread = MainThread.Context;
        // Call this once per SDK, since a second subscription would report and add up each
        // impression twice. Posting moves the work to the main thread whichever thread raises the
        // event.
        sdk.ImpressionPaid += impression => mainThread.Post(_ => Report(impression), null);
    }

    public void ReportBannerRevenue()
    {
        // Focus can be lost with nothing gathered, and that must not send an empty report.
        if (BannerRevenue <= 0)
            return;
        // The sum mixes impressions, so network and country stay blank. The total is cleared only
        // after the call, so an exception there keeps the money for the next attempt.
        TestLogic.Instance.CastAdRevenue(BannerRevenue, "", "banner", "banner", "");
        SetBannerRevenue(0);
    }

    private static void ReportToAppAnalytics(AdImpression paid, double revenue)
    {
        (string, object)[] details =
        [
            ("ad_source", paid.AdNetwork),
            ("ad_unit_name", paid.AdUnit),
            ("ad_format", paid.InstanceName),
            ("currency", CURRENCY),
            ("value", revenue),
        ];
        FirebaseHelper.LogEvent("ad_impression", [("ad_platform", "IronSource"), .. details]);
        FirebaseHelper.LogEvent("purchase", [("items", "Ads"), .. details]);
    }

    private void Report(AdImpression paid)
    {
        // A missing revenue goes out as 0 to the services below, but it neither changes nor
        // rewrites the banner total.
        double revenue = paid.Revenue ?? 0;
        // The unit's name decides, ignoring case, and rewarded is tested first. A name with none
        // of these words is typed as Banner, yet it does not add up below, because that asks for
        // the word itself.
        AdTypes type = UnitIs("rewarded") ? AdTypes.Rewarded : UnitIs("inter") ? AdTypes.Interstitial : AdTypes.Banner;
        string placement = type == AdTypes.Rewarded ? LastRewardedPlacement : paid.Placement;

        Sdks.ProductAnalytics?.AddUserProperty("adRevenue", revenue);
        Sdks.Attribution?.TrackAdRevenue(
            new AttributionAdRevenue("ironsource_sdk", revenue, CURRENCY, paid.AdNetwork, paid.AdUnit, placement),
            AttributionManager.CommonParameters());
        ReportToAppAnalytics(paid, revenue);

        bool addsUp = CUMULATIVE_BANNER_ANALYTICS && UnitIs("banner");
        if (!addsUp)
        {
            // After banners of 0.002 and 0.003, an interstitial of 0.01 makes two casts: 0.01 with
            // its own details, then 0.005 for the banners.
            TestLogic.Instance.CastAdRevenue(revenue, paid.AdNetwork, paid.AdUnit, paid.Placement, paid.Country);
            ReportBannerRevenue();
        }
        else if (paid.Revenue is not null)
        {
            SetBannerRevenue(BannerRevenue + revenue);
        }

        Sdks.Metrics?.ReportAdRevenue(
            new MetricsAdRevenue(revenue, CURRENCY, type, paid.AdNetwork, paid.InstanceName, paid.Placement));
        Log.Info(
            $"[IronSource] OnAdRevenuePaidEvent. Revenue: {revenue}; CountryCode:{paid.Country}; " +
            $"NetworkName:{paid.AdNetwork}; AdUnitID:{paid.AdUnit}; Placement:{paid.Placement}");

        bool UnitIs(string word) => paid.AdUnit.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    private void SetBannerRevenue(double total)
    {
        BannerRevenue = total;
        // Only the stored copy is narrowed to a float; the running total keeps double precision,
        // so small amounts are not rounded at each addition.
        Prefs.SetFloat(BANNER_REVENUE_KEY, (float)total);
    }
}
