/*
 * Drives ads through the test rig and checks the analytics calls they cause, compared as recorded
 * text in order. Each test runs inside Use, starts the game, sets off ads with rig.Watch or
 * rig.Mediation.Pay, and collects the calls with rig.Take. Taking removes what it returns, so a
 * later Take sees just what happened since; the counting loop and the banner test depend on that.
 */
using System.Text.RegularExpressions;
using Quibra.ads;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class AdReportingTests
{
    [Fact]
    public void Fifty_one_rewarded_ads_pass_each_milestone_once() => Use(rig =>
    {
        rig.Start(level: 1);
        MarkFetched();
        List<string> milestones = [];

        // Runs one past the last milestone: watch 51 must add no line, which would show a
        // milestone at 50 that fires again.
        for (int count = 1; count <= 51; count++)
        {
            rig.Watch(PlacementId.Hint);
            List<string> calls = rig.Take("attribution", "product", "social", "app");
            // These two calls come with each watch and carry the running count. Taking them out
            // leaves the milestones, and Remove drops a single match, so a duplicate would stay
            // behind and fail the final comparison.
            Assert.True(calls.Remove($"social.LogAppEvent(custom_ad_view, null, {{count={count}}})"));
            Assert.True(calls.Remove($"app.LogEvent(custom_ad_view, {{count={count}}})"));
            // The play time varies, so its arguments are cut: "attribution.TrackEvent(r2xwpa,
            // {in_game_time='3', max_level='0'})" at the first watch becomes "1
            // attribution.TrackEvent(r2xwpa)".
            milestones.AddRange(calls.Select(call => $"{count} {Regex.Replace(call, ", {in_game_time.*}", "")}"));
        }

        Assert.Equal(
            [
                "1 attribution.TrackEvent(r2xwpa)",
                "1 app.LogEvent(RW1, {})",
                "5 attribution.TrackEvent(j7tcyu)",
                "5 social.LogAppEvent(fb_mobile_add_to_wishlist, 1, {fb_description='5 rewarded'})",
                "5 app.LogEvent(RW5, {})",
                .. Views(5),
                .. Views(10),
                .. Views(20),
                "25 attribution.TrackEvent(b9mqxe)",
                "25 app.LogEvent(RW25, {})",
                .. Views(40),
                "50 attribution.TrackEvent(w4zrkc)",
                "50 product.SetUserProperty(rewardAdCount, 50)",
                "50 social.LogAppEvent(fb_mobile_achievement_unlocked, 1, {fb_description='50 rewarded'})",
                "50 app.LogEvent(RW50, {})",
            ],
            milestones);

        // The loop has already taken the app calls, so the event found next must stem from this
        // restart ad.
        rig.Watch(PlacementId.game_restart);
        Assert.Contains("app.LogEvent(earn_virtual_currency, {ad=1})", rig.Take());

        static string[] Views(int count) =>
        [
            $"{count} social.LogAppEvent(custom_ads_views_count_{count}, 1, null)",
            $"{count} app.LogEvent(custom_ads_views_count_{count}, {{}})",
        ];
    });

    [Fact]
    public void A_paid_impression_reaches_every_service_from_any_thread() => Use(rig =>
    {
        const string DETAILS = "ad_source='net', ad_unit_name='Rewarded_Video', ad_format='slot', currency='USD', value=0.5";
        Prefs.SetInt("use_amplitude", 1);
        rig.Start();
        GameRun.SetRemote("use_amplitude", true);
        AdsManager.AdIsReady(PlacementId.Chest_Double);
        rig.Step(2);
        // Drops the calls made by the start and the readiness query, so that the lists below hold
        // the impression's alone.
        rig.Recorded.Take();

        var impression = new AdImpression("Rewarded_Video", "DE", "Default", "net", "slot", 0.5);
        var sdkThread = new Thread(() => rig.Mediation.Pay(impression));
        sdkThread.Start();
        sdkThread.Join();
        // Join guarantees that the SDK thread has finished reporting, yet nothing is recorded: the
        // payment is held until the game's own thread gets to it. rig.Take below lets that happen
        // before it reads, while rig.Recorded reads without moving the game on.
        Assert.Empty(rig.Recorded.Peek());

        // The impression names its placement "Default"; chest_double appears just in the AdIsReady
        // query above, and attribution has to report that one.
        var booked = new AttributionAdRevenue("ironsource_sdk", 0.5, "USD", "net", "Rewarded_Video", "chest_double");
        Assert.Equal(
            [
                "product.AddUserProperty(adRevenue, 0.5)",
                $"attribution.TrackAdRevenue({booked}, {{in_game_time='N', max_level='0'}})",
                $"app.LogEvent(ad_impression, {{ad_platform='IronSource', {DETAILS}}})",
                $"app.LogEvent(purchase, {{items='Ads', {DETAILS}}})",
                "product.LogEvent(Ad revenue, {revenue=0.5, networkName='net', adUnitIdentifier='Rewarded_Video', " +
                "placement='Default', countryCode='DE'})",
                $"metrics.ReportAdRevenue({new MetricsAdRevenue(0.5, "USD", AdTypes.Rewarded, "net", "slot", "Default")})",
            ],
            rig.Take().Select(call => Regex.Replace(call, @"in_game_time='\d+'", "in_game_time='N'")));
    });

    [Fact]
    public void Banner_revenue_adds_up_until_another_ad_pays_or_the_player_leaves() => Use(rig =>
    {
        rig.Start();
        GameRun.SetRemote("use_amplitude", true);

        // Banner payments are summed and not reported one by one: 0.25, then null, which adds
        // nothing, then 0.5 make 0.75, kept both in memory and in the preferences.
        Assert.Empty(Pay("banner", 0.25).Concat(Pay("banner", null)).Concat(Pay("banner", 0.5)));
        Assert.Equal(0.75, AdsManager.GetBannerRevenue());
        Assert.Equal(0.75f, Prefs.GetFloat("CumulativeBannerRevenue"));
        // Another ad's payment is reported first and then flushes the banner sum. The next one,
        // without revenue, counts as 0 and brings no banner line, because the sum was already
        // spent.
        Assert.Equal(["2 interstitial", "0.75 banner"], Pay("interstitial", 2));
        Assert.Equal(["0 interstitial"], Pay("interstitial", null));

        Pay("banner", 0.125);
        rig.Runtime.SetFocus(false);
        Assert.Equal(["0.125 banner"], Reports());
        // The default of -1 tells a stored 0 from a missing key: after the flush the key must
        // exist and hold 0.
        Assert.Equal(0, Prefs.GetFloat("CumulativeBannerRevenue", -1));

        List<string> Pay(string unit, double? revenue)
        {
            rig.Mediation.Pay(new AdImpression(unit, "DE", "Default", "net", "slot", revenue));
            return Reports();
        }

        // Shortens a report to its revenue and ad unit, so {revenue=0.5, networkName='net',
        // adUnitIdentifier='banner', ...} becomes "0.5 banner".
        List<string> Reports() => rig.Take("product.LogEvent(Ad revenue")
            .ConvertAll(call => Regex.Replace(call, @".*revenue=([\d.]+).*adUnitIdentifier='(\w+)'.*", "$1 $2"));
    });
}
