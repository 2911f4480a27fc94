/*
 * Tests what reaches the product analytics service and when. AMPManager holds calls back until the
 * use_amplitude switch is on, keeps a limited number of events meanwhile, and sends the player's
 * profile only for players in the sample. The tests turn the switch on through SwitchOn or a
 * stored preference and compare the recorded "product" calls in order. The last test follows one
 * decision event to all the services that receive it.
 */
using Quibra.analytics;
using Quibra.analytics.gameevents;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class ProductAnalyticsTests
{
    [Fact]
    public void The_newest_events_wait_for_the_switch_and_the_profile_does_not() => Use(rig =>
    {
        const int KEPT = WaitingQueue<int>.CAPACITY;
        rig.Start();
        // The loop sends one event more than the queue holds, so level 0 is pushed out and levels
        // 1 to KEPT remain.
        for (int level = 0; level <= KEPT; level++)
            SendEvent__mini_game_level_start(level, 0);
        // Neither this event nor the profile sent next may turn up later. The event must not take
        // a place in the queue either, or level 1 would be missing too.
        SendEvent__ab_group_main(ABGroupActionTypes.Add, "Timer:B");
        AMPManager.SetUserProperties();
        Assert.Empty(rig.Take("product"));

        SwitchOn();

        Assert.Equal(
            [
                "product.EnableLogging()",
                "product.Init(live-key)",
                .. Enumerable.Range(1, KEPT)
                    .Select(level => $"product.LogEvent(mini_game_start, {{level={level}, asset_type=0}})"),
            ],
            rig.Take("product"));
    });

    [Fact]
    public void The_profile_is_renewed_whole_and_only_for_players_in_the_sample() => Use(rig =>
    {
        rig.Start();
        // The fetched settings with is_live off lead to the test key, where the test above gets
        // the live key.
        MarkFetched();
        GameRun.SetRemote("is_live", false);
        SwitchOn();
        Assert.Contains("product.Init(test-key)", rig.Take());
        AMPManager.SetUserProperties();
        Assert.Matches("day=0, installDate='n/a'.*MiniGameEnabled=False}", Assert.Single(rig.Take("product")));

        (GlobalGameData.SoundsEnabled, GlobalGameData.MusicEnabled) = (true, false);
        Prefs.SetString("id", "42");
        Prefs.SetInt("day", 4);
        Force(typeof(GlobalGameData), nameof(GlobalGameData.AvailableCohortGroupString), "Timer:B");
        GlobalGameData.Level = 21;
        // The changes above lead to one call with the whole profile instead of one call per
        // change, with the user id sent ahead of it. CohortMain appears only now, because the
        // first profile was sent without a cohort.
        Assert.Equal(
            [
                "product.SetUserId(42)",
                "product.SetUserProperties({CurrentLevel=21, ADsViewsCount=0, ScreenRatio=1.78, HintCount=3, ShuffleCount=2, " +
                "ImagesetCount=1, SoundsOn=True, MusicOn=False, Version='1.0.0', day=4, installDate='n/a', locale='English', " +
                "dev='True', MainConfigVersion=7, MiniGameEnabled=False, CohortMain='Timer:B'})",
            ],
            rig.Take("product"));

        // Zero takes the player out of the sample, so neither the new level nor the event may
        // cause a call, although the switch is still on.
        Prefs.SetInt("savedata_can_send_amplitude", 0);
        GlobalGameData.Level = 22;
        SendEvent__activity(ActivityStatus.idle);
        Assert.Empty(rig.Take("product"));
    });

    [Fact]
    public void An_immediate_event_takes_all_that_waits_with_it_and_a_second_manager_changes_nothing() => Use(rig =>
    {
        // The stored value has to be there before Start, because this test never calls SwitchOn.
        Prefs.SetInt("use_amplitude", 1);
        rig.Start();
        // The duplicate has to destroy itself without starting the service again, which would show
        // as a product call.
        AMPManager second = Scenes.Add(new AMPManager());
        Assert.Empty(rig.Take("product"));
        Assert.True(second.IsDestroyed);

        AMPManager.LogRevenueEvent("pack", 1.5, 2);
        AMPManager.SetOnceUserProperty("first", "yes");
        AMPManager.IncrementUserProperty("visits");
        AMPManager.SetUserProperty("mood", "good");
        AMPManager.LogEventImmediate(new Greeting());

        // The immediate event goes first, and the waiting calls follow grouped by kind, not in the
        // order they were made: revenue was logged first and leaves last. The recorder is read
        // directly, so that nothing but LogEventImmediate can have sent them.
        Assert.Equal(
            [
                "product.LogEvent(Hello, {})",
                "product.SetUserProperties({mood='good'})",
                "product.AddUserProperty(visits, 1)",
                "product.SetOnceUserProperty(first, yes)",
                "product.LogRevenue(pack, 2, 1.5)",
            ],
            rig.Recorded.Take());
    });

    [Fact]
    public void The_tutorial_decision_waits_for_the_remote_settings_and_is_reported_once() => Use(rig =>
    {
        rig.Start();
        TestLogic.Instance.AddInitializedCallback();
        TestLogic.TestProps?.Add("test_tutorial", "B");
        SwitchOn();
        // Clears what switching on recorded, so that the later checks see only the decision.
        rig.Take();

        // Two requests are made while the remote settings are missing. Both have to wait, and
        // together they may yield only one report.
        SendTestsActivationEvent();
        SendTestsActivationEvent();
        rig.Run(1);
        Assert.Empty(rig.Take());

        MarkFetched();
        rig.Run(1);
        // The attribution call carries times that depend on the run, so each text is cut where
        // those parameters begin; calls without them stay whole.
        Assert.Equal(
            [
                "app.LogEvent(TutorialDecide, {tutorial='n/a'})",
                "product.SetUserProperty(TutorialDecide, True)",
                "product.LogEvent(TutorialDecide, {test_tutorial='B'})",
                "metrics.ReportEvent(TutorialDecide, {test_tutorial='B'})",
                "attribution.TrackEvent(q1vbzo",
            ],
            rig.Take().Select(call => call.Split(", {in_game_time")[0]));
        Assert.True(Prefs.HasKey("TutorialDecide"));
    });

    /// <summary>
    /// Setting the remote value is not enough: TestLogic has to read it through GetUseAmplitude
    /// before the waiting events go out.
    /// </summary>
    private static void SwitchOn()
    {
        GameRun.SetRemote("use_amplitude", true);
        TestLogic.Instance.GetUseAmplitude();
    }

    /// <summary>
    /// An event with a name and no parameters, which is recorded as "Hello, {}".
    /// </summary>
    private sealed class Greeting : AMPManagerEventBase
    {
        public Greeting() => EventName = "Hello";
    }
}
