/*
 * Checks when the attribution, social and app analytics services start, and what becomes of events
 * logged before they are ready. The tests swap single services in rig.Services before AddServices
 * or Start, using doubles whose start they control: AttributingService keeps the configuration it
 * was given, SlowSocialStart holds back the callback, and WithDependencies supplies the dependency
 * check. Calls to a swapped service are still recorded, so the results are read with rig.Take as
 * usual.
 */
using Quibra.analytics.adstargeting;
using Quibra.Framework;
using Quibra.Framework.Firebase;
using Quibra.Social;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class CampaignAnalyticsTests
{
    [Fact]
    public void Attribution_starts_behind_the_tracking_gate_and_passes_its_findings_to_the_profile() => Use(rig =>
    {
        var service = new AttributingService();
        rig.Services = rig.Services with { Attribution = service };
        rig.LoadPlayer();
        GameRun.SetRemote("use_amplitude", true);
        rig.AddServices();
        // Adding the services is not enough: until the tracking gate opens, the service must not
        // have been given a configuration.
        Assert.False(AttributionManager.IsInitialized);
        Assert.Null(service.Config);

        rig.OpenTrackingGate();
        Assert.True(AttributionManager.IsInitialized);
        Assert.Equal(
            [
                "attribution.AddSessionCallbackParameter(session_id, 0)",
                "attribution.AddSessionCallbackParameter(app_version, 1.0.0)",
            ],
            rig.Take("attribution.Add", "product.SetUserProperty("));

        // The record has to be in place before the callback, which carries no data; the game
        // fetches the attribution from the service when it is told of a change.
        service.Attribution = new AttributionRecord { campaign = "spring" };
        service.Config?.AttributionChanged();
        service.Config?.DeferredDeeplinkReceived("olvani://gift");
        List<string> calls = rig.Take();
        Assert.Contains("product.SetUserProperty(adjust_campaign, spring)", calls);
        Assert.Contains("product.SetUserProperty(adjust_deeplink, olvani://gift)", calls);
    });

    [Fact]
    public void Level_events_carry_whole_seconds_and_only_some_levels_have_a_milestone() => Use(rig =>
    {
        rig.Start();
        GlobalGameData.MaxLevelForAnalytics = 9;
        Prefs.SetInt("SumLevel", 12);
        // Subtracts the time already spent, so the session is 95.7 seconds old however long the
        // start took. The events must say 95: fractions are cut, not rounded.
        rig.Skip(95.7 - (Time.LocalNow - TestLogic.Instance.appStartTime).TotalSeconds);

        // No level has been started yet, so the finish reports a level_time of 0.
        AttributionManager.TrackLevelEvent(AttributionManager.LevelFinish, "lose");
        AttributionManager.TrackLevelEvent(AttributionManager.LevelStart, "start");
        AttributionManager.SendLevelStartEvent();
        // The level has now lasted 30.9 seconds, sent as 30, and the session 95.7 + 30.9 = 126.6,
        // sent as 126. Each value is cut on its own; adding the cut ones would give 125.
        rig.Skip(30.9);
        AttributionManager.TrackLevelEvent(AttributionManager.LevelFinish, "win");
        Prefs.SetInt("SumLevel", 13);
        // Level 12 produced a milestone event above; level 13 has none, so this call must leave no
        // line in the list.
        AttributionManager.SendLevelStartEvent();

        Assert.Equal(
            [
                "(t3xkra, {level_id='12', level_result='lose', level_time='0', in_game_time='95', max_level='9'})",
                "(f6pyvo, {level_id='12', in_game_time='95', max_level='9'})",
                "(kq8vzm, {in_game_time='95', max_level='9', time_from_session_start='95'})",
                "(t3xkra, {level_id='12', level_result='win', level_time='30', in_game_time='126', max_level='9'})",
            ],
            rig.Take().Select(call => call.Replace("attribution.TrackEvent", "")));
    });

    [Fact]
    public void Milestones_wait_for_each_service_and_survive_a_second_manager() => Use(rig =>
    {
        // Left open on purpose, like the social start: neither service is ready when the
        // milestones are logged, and the test then releases them one at a time.
        var check = new TaskCompletionSource<DependencyStatus>();
        var social = new SlowSocialStart();
        rig.Services = rig.Services with
        {
            AppAnalytics = WithDependencies(rig, check.Task),
            Social = social.Over(rig.Services.Social),
        };
        rig.LoadPlayer();
        rig.AddServices();
        // With this further manager in the scene, each event must still reach each service just
        // once.
        Scenes.Add(new AdsTargetingAnalyticsManager());

        AdsTargetingAnalyticsManager.LOG_EVENT_LEVEL_COMPLETED_5();
        AdsTargetingAnalyticsManager.LOG_EVENT_ADS_VIEW(7);
        Assert.Empty(rig.Take("social.Log", "app.Log"));

        // Releases the social queue alone: activation comes first, then the events in the order
        // they were logged. The take below also covers app calls, to show that those are still
        // waiting.
        social.Finish(success: true);
        rig.Step();
        Assert.Equal(
            [
                "social.ActivateApp()",
                "social.LogAppEvent(custom_level_completed_5, 1, null)",
                "social.LogAppEvent(custom_ad_view, null, {count=7})",
            ],
            rig.Take("social", "app"));

        check.SetResult(DependencyStatus.Available);
        // Completing the check does not make app analytics available on the spot, so the test
        // waits for the flag and does not count on a fixed number of steps.
        rig.AwaitOutside(() => FirebaseHelper.Available);
        Assert.Equal(
            ["app.LogEvent(custom_level_completed_5, {})", "app.LogEvent(custom_ad_view, {count=7})"],
            rig.Take("app.Log"));
    });

    [Fact]
    public void All_who_wait_for_the_social_sdk_share_one_start_and_a_failed_one_is_tried_again() => Use(rig =>
    {
        var social = new SlowSocialStart();
        rig.Services = rig.Services with { Social = social.Over(rig.Services.Social) };
        rig.LoadPlayer();
        List<bool> answers = [];

        // Each round makes three requests, one without a callback, and may cause a single Init.
        // The failed round answers both listeners false and leaves the way open for a new start;
        // the second answers both true.
        foreach (bool success in new[] { false, true })
        {
            FBSDKInitializer.InitFBSDK(answers.Add);
            FBSDKInitializer.InitFBSDK(null);
            FBSDKInitializer.InitFBSDK(answers.Add);
            Assert.Single(rig.Take("social.Init"));
            social.Finish(success);
            rig.Step();
        }
        // Once started, the SDK is reported as ready right away, with neither a step nor another
        // Init.
        FBSDKInitializer.InitFBSDK(answers.Add);

        Assert.Equal([false, false, true, true, true], answers);
        Assert.Empty(rig.Take("social.Init"));
    });

    [Fact]
    public void App_analytics_stay_off_on_a_device_that_lacks_their_dependencies() => Use(rig =>
    {
        Task<DependencyStatus> missing = Task.FromResult(DependencyStatus.UnavailableInvalid);
        rig.Services = rig.Services with { AppAnalytics = WithDependencies(rig, missing) };
        rig.LoadPlayer();
        rig.AddServices();
        // Leaves time for a late start, so that the flag below is not false merely because it was
        // read too early.
        rig.Run(5);

        Assert.True(rig.Logged("Fixer not resolve all firebase dependencies: UnavailableInvalid"));
        Assert.False(FirebaseHelper.Initialized);
    });

    /// <summary>
    /// Replaces the answer to the dependency check, so the caller decides through the task when it
    /// ends and with what status.
    /// </summary>
    private static IFirebaseSdk WithDependencies(ServicesRig rig, Task<DependencyStatus> check) =>
        Spy.Answering(rig.Services.AppAnalytics, nameof(IFirebaseSdk.CheckAndFixDependenciesAsync), _ => check);

    /// <summary>
    /// Wraps a social SDK so that its start ends when the test says so: Init just stores the
    /// callback, and Finish delivers the outcome. A single callback is held, so a second Init
    /// before Finish would displace the first.
    /// </summary>
    private sealed class SlowSocialStart
    {
        private Action? mDone;
        private bool mStarted;

        /// <summary>
        /// The property is intercepted through the name of its getter, get_IsInitialized. The
        /// lambda reads mStarted at each query, so a later Finish shows through a wrapper made
        /// earlier.
        /// </summary>
        public ISocialSdk Over(ISocialSdk sdk) => Spy.Answering(
            Spy.Answering(sdk, $"get_{nameof(ISocialSdk.IsInitialized)}", _ => mStarted),
            nameof(ISocialSdk.Init),
            arguments => mDone = (Action?)arguments[0]);

        public void Finish(bool success)
        {
            // Set before the callback runs, because code in the callback may ask IsInitialized and
            // must see the new state.
            mStarted = success;
            mDone?.Invoke();
        }
    }

    private sealed class AttributingService : IAttributionSdk
    {
        /// <summary>
        /// Stays null until Start is called, which lets a test see whether the game has started the
        /// service.
        /// </summary>
        public AttributionConfig? Config { get; private set; }

        public AttributionRecord? Attribution { get; set; }

        public void Start(AttributionConfig config) => Config = config;

        public void AddSessionCallbackParameter(string key, string value) { }

        public void TrackEvent(string token, params (string Key, string Value)[] callbackParameters) { }

        public void TrackAdRevenue(AttributionAdRevenue revenue, params (string Key, string Value)[] callbackParameters) { }

        public void TrackPartnerSharing(string partner, params (string Option, string Value)[] options) { }
    }
}
