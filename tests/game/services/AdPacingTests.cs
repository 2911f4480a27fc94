/*
 * Checks when AdsManager lets an ad show: level gates, distances between ads, connectivity, the
 * no-ads setting and the two interstitials that open outside the usual placements. Tests start a
 * ServicesRig, set the level, remote values and clock, and then ask or try to show. Ask reads both
 * the answer and the reason reported to analytics, while CloseInterstitial tells whether one came
 * up and clears it away. Table tests reuse one rig, so each row has to undo or outlast what the
 * row before it did.
 */
using System.Net;
using Quibra.ads;
using Quibra.game.scenes;
using static Quibra.ads.PlacementId;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class AdPacingTests
{
    [Fact]
    public void Each_interstitial_waits_for_its_own_level_and_one_less_with_the_mini_game() => Use(rig =>
    {
        (PlacementId Placement, int FirstLevel)[] gates =
        [
            (start_level_start, 3),
            (game_restart, 4),
            (game_next_level_before, 5),
            (game_next_level, 5),
            (pause_restart, 6),
            (pause_resume, 6),
        ];
        rig.Start();

        foreach (bool miniGame in new[] { false, true })
        {
            MiniGameController.MiniGameEnable = miniGame;
            foreach ((PlacementId placement, int firstLevel) in gates)
            {
                // Starts one level below the gate. For start_level_start with its gate at 3, level
                // 2 is refused and 3 passes. With the mini-game on, level 1 is refused and 2
                // passes.
                GlobalGameData.Level = firstLevel - (miniGame ? 2 : 1);
                // The placement is part of both tuples only so that a failure names the row.
                Assert.Equal((placement, "game_design"), (placement, Ask(rig, placement)));
                GlobalGameData.Level++;
                Assert.Equal((placement, "success"), (placement, Ask(rig, placement)));
            }
        }
    });

    [Fact]
    public void An_interstitial_keeps_its_distance_from_the_last_ad_of_either_kind() => Use(rig =>
    {
        (PlacementId[] Shown, double SecondsLater, string Answer)[] cases =
        [
            ([], 0, "success"),
            ([game_restart], 60, "min_interval_interstitital"),
            ([game_restart], 60.01, "success"),
            ([Hint], REWARDED_INTERVAL, "min_interval_rewarded"),
            ([Hint], REWARDED_INTERVAL + 0.01, "success"),
            ([Hint, game_restart], 1, "min_interval_rewarded"),
        ];
        // The limits are exclusive: at exactly 60 seconds the ad is still refused, at 60.01 it
        // passes. When both kinds were shown too recently, the rewarded interval is the reason
        // given, as the last row expects.
        rig.Start();
        GameRun.SetRemote("ad_timeout", 60);

        foreach ((PlacementId[] shown, double secondsLater, string answer) in cases)
        {
            Array.ForEach(shown, rig.Watch);
            rig.Skip(secondsLater);
            Assert.Equal((secondsLater, answer), (secondsLater, Ask(rig, game_next_level)));
            // Moves far past the interstitial distance, so that this row's ads do not hold back
            // the next row.
            rig.Skip(1000);
        }
    });

    [Fact]
    public void Nothing_but_the_provider_holds_back_a_rewarded_ad() => Use(rig =>
    {
        // Sets up reasons that would stop an interstitial: a level below the gates, the no-ads
        // setting and an ad that was just watched.
        rig.Start(level: 1);
        NoAdsSetting.IsOn = true;
        rig.Watch(Hint);
        // Relies on the order of the enum, where rewarded placements start at Chest_Double. A
        // placement inserted after it would be tested as rewarded too.
        foreach (PlacementId placement in Enum.GetValues<PlacementId>().Where(placement => placement >= Chest_Double))
            Assert.Equal("success", Ask(rig, placement));
        InternetChecker connectivity = rig.Find<InternetChecker>();
        Assert.False(connectivity.checkConnectionPanel.IsActive);

        rig.Mediation.Rewarded.IsReady = false;
        Assert.Equal("not_available", Ask(rig, Hint));
        Assert.True(connectivity.checkConnectionPanel.IsActive);
        Assert.Equal(LocalizationManager.GetLoca("key_no_internet_panel_no_ads"), connectivity.checkConnectionPanelText.Text);
    });

    [Fact]
    public void Offline_a_missing_ad_is_put_down_to_the_connection_and_a_loaded_one_still_shows() => Use(
        rig =>
        {
            // The probe gets Not Found, which has to count as being offline.
            ScriptedWeb.Current.Status = HttpStatusCode.NotFound;
            rig.Start();
            AppConfig.ProbeHost = "probe.test";
            Scenes.Add(ConnectivityView.Build());
            rig.AwaitOutside(() => !InternetChecker.InternetAvailable);
            rig.Mediation.Interstitial.IsReady = false;

            // The missing interstitial is reported as no_internet and not as not_available. The
            // rewarded ad is still loaded, so the next line succeeds without a connection.
            Assert.Equal("no_internet", Ask(rig, game_restart));
            Assert.Equal("success", Ask(rig, Hint));
        },
        ScriptedWeb.Install);

    [Fact]
    public void Intervals_count_the_time_that_passed_whatever_the_clocks_did() => Use(rig =>
    {
        // Made by hand, because a build machine may have no time zones installed.
        TimeSpan hour = TimeSpan.FromHours(1);
        DateTime twoAtNight = DateTime.MinValue.AddHours(2);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue,
            DateTime.MaxValue.Date,
            hour,
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(twoAtNight, month: 3, day: 29),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(twoAtNight, month: 10, day: 25));
        rig.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test", hour, "Test", "Winter", "Summer", [summer]));
        // Ten seconds before the clocks go forward from 2:00 to 3:00, when local time is one hour
        // ahead of UTC. This moment is 0:59:50 UTC.
        var beforeSummerTime = new DateTime(2026, 3, 29, 1, 59, 50);

        // 3:00:10 in summer time is 1:00:10 UTC, 20 seconds later. Subtracting the clock readings
        // would give 3620. The next line passes the same moment as UTC, so the method has to
        // respect the kind of each value.
        Assert.Equal(20, AdsManager.TimeDifference(new DateTime(2026, 3, 29, 3, 0, 10), beforeSummerTime));
        Assert.Equal(20, AdsManager.TimeDifference(new DateTime(2026, 3, 29, 1, 0, 10, DateTimeKind.Utc), beforeSummerTime));
    });

    [Fact]
    public void The_no_ads_setting_ends_banners_and_interstitials_without_a_report() => Use(rig =>
    {
        rig.Start();
        AdsManager.ShowBannerAd();
        Assert.True(rig.Mediation.Banner.IsUp);
        // Empties the record, so that the check for events below sees only what happens after the
        // setting is switched on.
        rig.Take();

        NoAdsSetting.IsOn = true;
        Assert.False(rig.Mediation.Banner.IsUp);
        AdsManager.ShowBannerAd();

        Assert.False(rig.Mediation.Banner.IsUp);
        // Calls AdIsReady directly, because Ask requires exactly one report and here there must be
        // none.
        Assert.False(AdsManager.AdIsReady(game_restart));
        Assert.Empty(rig.Take("event"));
        // The stored value is 0 when ads are switched off. The default of 1 makes a missing key
        // fail the check.
        Assert.Equal(0, Prefs.GetInt("kelvora_disableads", 1));
    });

    [Fact]
    public void The_return_interstitial_skips_the_gates_but_not_the_wait_a_payer_or_the_no_ads_setting() => Use(rig =>
    {
        (bool Switch, double SecondsAway, int Payer, bool NoAds, bool Shown)[] cases =
        [
            (true, 30, 0, false, true),
            (true, 29.9, 0, false, false),
            (false, 30, 0, false, false),
            (true, 30, 1, false, false),
            (true, 30, 0, true, false),
        ];
        // Level 1 is below the gates of the ordinary interstitials, so the rows that show an ad
        // prove that those gates are skipped.
        rig.Start(level: 1);

        foreach (var row in cases)
        {
            GameRun.SetRemote("abReturnInterstitial", row.Switch);
            Prefs.SetInt("payer", row.Payer);
            NoAdsSetting.IsOn = row.NoAds;
            // Restarts the wait for this row. Exactly 30 seconds is enough here and 29.9 is not,
            // unlike the exclusive limit between ordinary ads.
            AdsManager.AddViewedTime = Time.LocalNow;
            rig.Skip(row.SecondsAway);

            AdsManager.StartAdditionalInterstitial();
            // Only Shown is replaced, so the comparison tests that one field while a failure
            // prints the whole row.
            Assert.Equal(row, row with { Shown = CloseInterstitial(rig) });
        }
    });

    [Fact]
    public void The_in_level_interstitial_needs_its_switch_its_interval_and_the_pause_placement() => Use(rig =>
    {
        (bool Switch, double Seconds, int Level, bool Shown)[] cases =
            [(true, 200, 6, true), (true, 199.9, 6, false), (false, 200, 6, false), (true, 200, 5, false)];
        rig.Start();
        // Sets the interval that the rows test from both sides: 200 seconds is enough, 199.9 is
        // not. Level 5 fails because the pause placements open at 6.
        GameRun.SetRemote("ad_inlevel_timeout", 200);

        foreach (var row in cases)
        {
            GameRun.SetRemote("ad_inlevel", row.Switch);
            GlobalGameData.Level = row.Level;
            AdsManager.AdInlevelTime = Time.LocalNow;
            rig.Skip(row.Seconds);

            AdsManager.TryShowInLevelAd();
            Assert.Equal(row, row with { Shown = CloseInterstitial(rig) });
        }
    });

    /// <summary>The reason that analytics get for the answer, which must agree with it.</summary>
    private static string Ask(ServicesRig rig, PlacementId placement)
    {
        bool ready = AdsManager.AdIsReady(placement);
        // Take must return exactly one report, so a leftover or a duplicate fails here. The reason
        // is the text between the quotes after result=, so result='no_internet' gives no_internet.
        string reason = Assert.Single(rig.Take("event.video_ads_available")).Split("result='")[1].Split('\'')[0];
        Assert.Equal(reason == "success", ready);
        return reason;
    }

    private static bool CloseInterstitial(ServicesRig rig)
    {
        // Read before closing, because Close takes the ad down. The wait for NowShow then lets
        // AdsManager finish with the ad before the next row starts.
        bool wasUp = rig.Mediation.Interstitial.IsUp;
        rig.Mediation.Interstitial.Close();
        rig.RunUntil(() => !AdsManager.NowShow);
        return wasUp;
    }
}
