/*
 * Plays a complete first run against a local test backend, from the consent screen through the
 * mini game and tutorial to a won level, and compares the events that each analytics service
 * received. RecordedSdks watches the services while the game's bot plays, and Summaries reduces
 * the recorded calls to short names in order. At the end it checks that the SDK keys reached their
 * services but not the log.
 */
using System.Text.RegularExpressions;
using Quibra.Testing.Server;

namespace Quibra.game.Tests.Services;

public sealed class FirstRunEventsTests
{
    [Fact]
    public void A_first_run_delivers_its_events_to_each_service_in_order_and_logs_no_key()
    {
        using var backend = new TestBackend();
        // The fetched configuration switches on use_amplitude, as the product analytics events
        // below are expected in full.
        backend.RemoteConfig.Body = """{"data":{"use_amplitude":true}}""";
        string configHost = backend.Settings.ConfigHost;

        Isolated.Run(() =>
        {
            // Created before the launch, because its Watch is passed in as the Services option and
            // has to see the calls made during the start.
            var recorded = new RecordedSdks();
            using GameRun game = GameRun.Launch(new RunOptions
            {
                Settings = { ["Backend:ConfigHost"] = configHost, ["Consent"] = "required" },
                Host = host => host with { Http = TestCertificate.CreateHandler() },
                Services = recorded.Watch,
            });

            // The consent screen holds the game, so however long the fetch takes, it comes before the first level.
            game.AwaitOutside(() => TestLogic.Instance.Fetched);
            game.Bot.Press(game.AwaitScreen<GDPRScreen>().yesBtn);
            game.Bot.PlayMiniGame();
            game.Bot.SitThroughTutorial();
            game.Bot.StartLevel();
            game.Bot.WinLevel();
            game.AwaitScreen<FinishScreen>();

            // "Ad available" and "TutorialDecide" are filtered out of this list; the check on the
            // metrics service below covers both names.
            Assert.Equal(
                [
                    "game_started",
                    "user_props_debug",
                    "popup_show show",
                    "popup_show accept",
                    "popup_show close",
                    "mini_game_start",
                    "mini_game_finish win",
                    "video_ads_available game_design",
                    "tutorial_level 01_tutor2_1",
                    "tutorial_level 01_tutor2_2",
                    "tutorial_level 01_tutor2_3",
                    "level_start",
                    "level_finish win",
                ],
                Summaries(recorded, "product.LogEvent(").Where(name => name is not ("Ad available" or "TutorialDecide")));
            // Attribution sees two levels where product analytics has one level_start: the first
            // start and win enclose TutorialDecide and so belong to the tutorial, the second pair
            // is the level played after it.
            Assert.Equal(
                [
                    .. Enumerable.Repeat("u5hqnw", 3),
                    AttributionManager.LevelStart,
                    "h5ykxd",
                    AttributionManager.TutorialDecide,
                    $"{AttributionManager.LevelFinish} win",
                    AttributionManager.LevelStart,
                    $"{AttributionManager.LevelFinish} win",
                ],
                Summaries(recorded, "attribution.TrackEvent("));
            Assert.Equal(
                [.. Enumerable.Repeat("Ad available", 3), "TutorialDecide"],
                Summaries(recorded, "metrics.ReportEvent("));
            Assert.Equal(["TutorialDecide"], Summaries(recorded, "app.LogEvent("));

            SdkKeys keys = Startup.Settings.Keys;
            string[] used = [keys.Mediation, keys.Push, keys.ProductAnalyticsLive];
            // The order in which the services start is left open, but strict allows no extra call,
            // so each of the three is started once with its own key.
            Assert.Equivalent(used, Summaries(recorded, "mediation.Init(", "push.Initialize(", "product.Init("), strict: true);
            // Searching the log means something only because the line above has shown that these
            // very keys were in use.
            Assert.All(used, key => Assert.False(game.Logged(key)));
        });
    }

    /// <summary>Each call's first argument, with the step or the outcome if it reports one.</summary>
    private static IEnumerable<string> Summaries(RecordedSdks recorded, params string[] operations) =>
        from call in recorded.Peek(operations)
        let detail = Regex.Match(call, @"(?:status|result|step_name)='(\w+)'").Groups[1]
        select $"{call.Split('(', ',', ')')[1]} {detail}".TrimEnd();
}
