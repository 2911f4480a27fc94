/*
 * Tests how the game drives the ad mediation SDK, from the tracking gate through the start of the
 * SDK and the loading of ads to the banner on screen and the report of a first load. The rig's
 * units are scripted: a test decides when the initialisation or a load finishes or fails, and then
 * looks at the recorded calls, the load counters or Banner.IsUp.
 */
using Quibra.ads;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class MediationTests
{
    /// <summary>
    /// The banner is asked for before the SDK has started, so the request has to be remembered: it
    /// causes no mediation call at first and takes effect only after FinishInit.
    /// </summary>
    [Fact]
    public void The_sdk_starts_after_the_tracking_gate_and_then_serves_an_early_banner_request() => Use(rig =>
    {
        rig.LoadPlayer();
        rig.AddServices();
        AdsManager.ShowBannerAd();
        Assert.Empty(rig.Take("mediation"));

        rig.OpenTrackingGate();
        Assert.False(rig.Mediation.Banner.IsUp);
        rig.Mediation.FinishInit();

        // The order is part of the check: consent and the test suite flag come before Init, and
        // do_not_sell comes after it.
        Assert.Equal(
            [
                "mediation.SetConsent(True)",
                "mediation.TrackNetworkState(True)",
                "mediation.SetMetaData(is_test_suite, enable)",
                "mediation.PauseGameDuringAds(True)",
                "mediation.Init(ads-key, {Interstitial, Rewarded, Banner})",
                "mediation.SetMetaData(do_not_sell, false)",
            ],
            rig.Take("mediation"));
        Assert.True(rig.Mediation.Banner.IsUp);
    });

    /// <summary>
    /// Each failure doubles the wait, starting at 2 seconds, up to 64 for the interstitial and 8
    /// for the banner. The rewarded row ends at 8 without showing a limit.
    /// </summary>
    [Fact]
    public void Failed_loads_back_off_until_one_succeeds_or_the_server_is_reached() => Use(rig =>
    {
        rig.Start();
        (ScriptedUnit Unit, int[] Delays)[] cases =
        [
            (rig.Mediation.Interstitial, [2, 4, 8, 16, 32, 64, 64]),
            (rig.Mediation.Rewarded, [2, 4, 8]),
            (rig.Mediation.Banner, [2, 4, 8, 8]),
        ];

        foreach ((ScriptedUnit unit, int[] delays) in cases)
        {
            // Select provokes one failure for each expected delay, so the length of the row sets
            // how many failures follow each other.
            Assert.Equal(delays, delays.Select(_ => SecondsToRetry(unit)));
            // A finished load resets the back-off, which is why the next failure waits 2 seconds
            // again.
            unit.FinishLoad();
            Assert.Equal(2, SecondsToRetry(unit));
        }

        int[] before = [.. cases.Select(row => row.Unit.Loads)];
        rig.Mediation.Banner.FailLoad();
        rig.Mediation.Banner.FailLoad();
        // The banner now has three failures in a row behind it and would retry after 8 seconds. A
        // retry that outlived this event would fall within the 10 seconds below and show as a
        // second load.
        EventController.Invoke(EventMessage.OnConnectionSucceeded);
        rig.Run(10);
        Assert.Equal(before.Select(loads => loads + 1), cases.Select(row => row.Unit.Loads));

        // Measures game time from the failure to the next load. The limit of 100 leaves room for
        // the longest wait of 64, and rounding absorbs the length of a step.
        int SecondsToRetry(ScriptedUnit unit)
        {
            (int loads, double failed) = (unit.Loads, Time.SinceStart);
            unit.FailLoad();
            rig.RunUntil(() => unit.Loads > loads, limit: 100);
            return (int)Math.Round(Time.SinceStart - failed);
        }
    });

    /// <summary>
    /// The first row opens all gates and each later row closes one of them. BANNER_LEVEL itself is
    /// allowed and the level below it is not.
    /// </summary>
    [Fact]
    public void A_banner_that_loads_stays_only_in_a_level_and_where_every_gate_allows_it() => Use(rig =>
    {
        (bool InLevel, int Level, bool Switch, bool NoAds, bool Shown)[] cases =
        [
            (true, BANNER_LEVEL, true, false, true),
            (false, BANNER_LEVEL, true, false, false),
            (true, BANNER_LEVEL - 1, true, false, false),
            (true, BANNER_LEVEL, false, false, false),
            (true, BANNER_LEVEL, true, true, false),
        ];
        rig.Start();

        foreach (var row in cases)
        {
            Force<LevelController>(nameof(LevelController.inLevel), row.InLevel);
            (GlobalGameData.Level, AdsManager.CanShowBanner, NoAdsSetting.IsOn) = (row.Level, row.Switch, row.NoAds);
            rig.Mediation.Banner.FinishLoad();
            // Comparing whole rows makes a failure print the gates together with the outcome.
            Assert.Equal(row, row with { Shown = rig.Mediation.Banner.IsUp });
            // Without this, a banner left up by one row could pass for the result of the next.
            AdsManager.HideBannerAd();
        }
    });

    /// <summary>
    /// No level is running, so the finished load takes the requested banner down. That must not
    /// block a later request, and the repeated request at the start must not be reported as a
    /// second watch.
    /// </summary>
    [Fact]
    public void A_banner_hidden_for_loading_outside_a_level_can_be_shown_again() => Use(rig =>
    {
        rig.Start();
        AdsManager.ShowBannerAd();
        AdsManager.ShowBannerAd();
        Assert.Single(rig.Take("event.video_ads_watch"));
        rig.Mediation.Banner.FinishLoad();
        Assert.False(rig.Mediation.Banner.IsUp);

        AdsManager.ShowBannerAd();
        Assert.True(rig.Mediation.Banner.IsUp);

        // With the switch off, a further request takes down a banner that is already up.
        AdsManager.CanShowBanner = false;
        AdsManager.ShowBannerAd();
        Assert.False(rig.Mediation.Banner.IsUp);
    });

    [Fact]
    public void The_first_load_of_each_format_is_timed_once_and_attribution_gets_it_when_it_runs() => Use(rig =>
    {
        rig.LoadPlayer();
        rig.AddServices();
        rig.Skip(20);
        // The cast drops the fraction, and the reports must show the same whole seconds.
        int appTime = (int)(Time.LocalNow - TestLogic.Instance.appStartTime).TotalSeconds;
        rig.Recorded.Take();

        rig.Mediation.Banner.FinishLoad();
        Assert.Equal(
            [$"metrics.ReportEvent(Ad available, {{type='banner', session=0, appTime={appTime}, timeFromSdkInit=0}})"],
            rig.Take("metrics", "product", "attribution"));
        // The gate was closed when the banner loaded, so attribution gets the event only now,
        // still with the times of the load.
        rig.OpenTrackingGate();
        Assert.Equal(
            [
                $"attribution.TrackEvent(u5hqnw, {{in_game_time='{appTime}', max_level='0', type='banner', " +
                $"time_from_session_start='{appTime}', time_from_sdk_init='0'}})",
            ],
            rig.Take("attribution.TrackEvent"));

        GameRun.SetRemote("use_amplitude", true);
        rig.Mediation.FinishInit();
        // The 4.9 seconds are reported as 4, so the fraction is cut off and not rounded. Of the
        // three loads below only the first rewarded one is news: the banner was reported earlier,
        // and the last load is a repeat.
        rig.Skip(4.9);
        foreach (ScriptedUnit unit in new[] { rig.Mediation.Banner, rig.Mediation.Rewarded, rig.Mediation.Rewarded })
            unit.FinishLoad();
        Assert.Matches("type='rewarded_video'.*timeFromSdkInit=4", Assert.Single(rig.Take("product.LogEvent(Ad available")));
    });
}
