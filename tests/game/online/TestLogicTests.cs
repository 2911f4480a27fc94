/*
 * Tests TestLogic, the store of remote settings: its defaults, the overlay of backend values, the
 * values saved for later runs, and the settings it hands to the Trelk client and to analytics.
 * Most tests start a game through GameRun.Play and read TestLogic.Instance inside it. A store can
 * be Initialized without being Fetched, because it stops waiting at a time limit, and several
 * tests depend on that difference. Those that need a real answer use With for the backend and
 * AwaitWithClockStopped for the wait.
 */
using Quibra.Desktop;
using Quibra.Framework;
using Quibra.Testing.Server;
using Quibra.Trelk;
using Quibra.Trelk.Api;
using vestrimonal.ui;

namespace Quibra.game.Tests.Online;

public sealed class TestLogicTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so runs within one test share saved
    /// data while separate tests do not.
    /// </summary>
    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public void With_nothing_configured_start_up_waits_for_nothing_and_the_shipped_defaults_hold() => GameRun.Play(game =>
    {
        game.Step(3);
        TestLogic remote = TestLogic.Instance;
        Assert.True(remote.Initialized && ATTInitializer.Ready);
        Assert.True(remote.GetDisableTimers() && remote.GetTutorialReskin() && remote.GetConfigValue("is_live", false));
        // Initialized is true while Fetched is false: with nothing configured, the store is ready
        // on its defaults alone.
        Assert.False(remote.Fetched || remote.GetInTestMode() || remote.GetNoInternetLock());
        Assert.Equal(120, remote.GetAdTimeout());

        game.RunUntil(() => !UIManager.GamePrestartScreenExist(), limit: 3);
        Assert.True(FirebaseHelper.Available);
        Assert.Empty(game.WebRequests);
        Assert.False(game.Logged("Failed to"));
    });

    [Fact]
    public void Every_run_counts_a_session_and_only_the_first_sets_the_install_time()
    {
        var firstDay = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
        // The elements are evaluated from left to right, so the run of the first day is over
        // before the next day's begins. The session count goes from 0 to 1, while both runs report
        // the first day's ticks.
        Assert.Equal([(0, firstDay.Ticks), (1, firstDay.Ticks)], [Start(firstDay), Start(firstDay.AddDays(1))]);

        (int, long) Start(DateTimeOffset date) => GameRun.Play(
            game =>
            {
                game.Runtime.Quit();
                return (TestLogic.Instance.sessions, long.Parse(Prefs.GetString(GlobalGameData.SAVEDATA_INSTALL_TIME)));
            },
            new RunOptions { DataFolder = mFolder.Path, Start = date });
    }

    [Fact]
    public void The_backends_values_overlay_the_defaults_and_on_a_later_run_a_late_answer_overlays_the_saved_ones_in_part()
    {
        using var backend = new TestBackend();
        // The values come as text and as numbers, and both must be readable as integers. The test
        // entry with stringID skin and variantID 2 turns into the key test_skin with the value
        // test_skin_Variant2.
        backend.RemoteConfig.Body = """
            {"data":{"is_live":"0","ad_timeout":"30","ad_inlevel_timeout":10},"abTests":[{"stringID":"skin","variantID":2}]}
            """;
        GameRun.Play(
            game =>
            {
                TestLogic remote = TestLogic.Instance;
                AwaitWithClockStopped(game, () => remote.Initialized);
                // disable_timers is not in the answer, so its default of true must survive the
                // overlay.
                Assert.True(remote.Fetched && remote.GetInTestMode() && remote.GetDisableTimers());
                Assert.Equal((30, "test_skin_Variant2"), (remote.GetAdTimeout(), remote.GetConfigValue("test_skin", "")));
                game.Step();
            },
            With(backend, new RunOptions()));

        // Both timeouts change, but updatable_values names only ad_timeout. The late answer may
        // therefore raise that one from 30 to 60, while ad_inlevel_timeout keeps the saved 10 and
        // ignores the 20.
        backend.RemoteConfig.Body = """{"data":{"ad_timeout":60,"ad_inlevel_timeout":20,"updatable_values":"ad_timeout"}}""";
        // Withholding the answer makes the store reach its time limit with only the values saved
        // by the first run.
        backend.RemoteConfig.Hold();
        GameRun.Play(
            game =>
            {
                TestLogic remote = TestLogic.Instance;
                game.RunUntil(() => !UIManager.GamePrestartScreenExist());
                // The prestart screen is gone before the store is initialised, and the saved 30
                // can already be read.
                Assert.Equal((false, 30), (remote.Initialized, remote.GetAdTimeout()));
                game.RunUntil(() => remote.Initialized, limit: 15);

                backend.RemoteConfig.Release();
                AwaitWithClockStopped(game, () => remote.GetAdTimeout() == 60);
                // Fetched stays false even though the late value was applied, so it cannot be used
                // to tell whether an answer ever came.
                Assert.Equal((false, false, 10), (remote.Fetched, remote.GetInTestMode(), remote.GetAdInLevelTimeout()));
            },
            With(backend, new RunOptions()));
    }

    [Fact]
    public void A_switch_on_the_backend_locks_the_game_of_a_player_who_is_offline()
    {
        using var backend = new TestBackend();
        backend.RemoteConfig.Body = """{"data":{"noInternetLock":"true"}}""";
        RunOptions options = With(backend, RunOptions.AtLevel(24));
        // Added after With, which replaces the settings. The probe is sent to a local port where
        // no answer is expected, so the player counts as offline while the remote config can still
        // be fetched.
        options.Settings["ProbeHost"] = "127.0.0.1:1";
        GameRun.Play(
            game =>
            {
                // The switch has to arrive before the click, or the game would start under the
                // defaults.
                AwaitWithClockStopped(game, () => TestLogic.Instance.Fetched);
                game.AwaitOutside(() => !InternetChecker.InternetAvailable);
                game.Click("Play");
                game.AwaitScreen<CheckInternetWarningScreen>();
                Assert.NotEqual(GlobalGameData.GameStates.InGame, GlobalGameData.CurrentGameState);
            },
            options);
    }

    [Fact]
    public void The_store_chooses_the_backends_mode_and_key_and_hands_on_its_connection_settings() => GameRun.Play(
        _ =>
        {
            Assert.Equal(
                new TrelkProjectInfo("kelvora", "live-key", TrelkProjectMode.Live), TestLogic.Instance.GetTrelkProjectInfo());
            // Switching trelkDev on changes both the mode and the key, from live-key to dev-key.
            GameRun.SetRemote("trelkDev", true);
            GameRun.SetRemote("trelkHttpUrl", "https://remote.test/");
            Assert.Equal(["trelkHttpUrl", "trelkDev"], TestLogic.Instance.GetTrelkConfig().Keys);

            var client = new TrelkConfig();
            TestLogic.Instance.InitializeTrelkConfig(client);
            Assert.Equal(new TrelkProjectInfo("kelvora", "dev-key", TrelkProjectMode.Dev), client.Project);
            Assert.Equal("https://remote.test/", client.ServerHttpUrl);
        },
        new RunOptions { Settings = { ["Backend:Live:ClientKey"] = "live-key", ["Backend:Dev:ClientKey"] = "dev-key" } });

    [Fact]
    public void A_game_variable_of_the_same_name_and_type_wins_over_the_store() => GameRun.Play(game =>
    {
        // Constructing the module is enough to register its variables, so the instance itself is
        // not kept.
        _ = new Variables(TrelkApi.Service);
        // ad_timeout is an integer in both places, so the variable's 5 beats the default of 120.
        // disable_timers is registered as an integer 0 but read as a boolean, so the types differ
        // and the store's true stands.
        Assert.Equal((5, true), (TestLogic.Instance.GetAdTimeout(), TestLogic.Instance.GetDisableTimers()));
    });

    [Fact]
    public void The_product_analytics_switch_is_announced_once_a_change_and_gates_what_is_forwarded() => GameRun.Play(game =>
    {
        List<bool> announced = [];
        EventController.AddListener<bool>(EventMessage.UseAmplitudeValueChanged, announced.Add);
        TestLogic remote = TestLogic.Instance;
        // The loop logs an exception on purpose, which would otherwise fail the run.
        game.FailsOnException = false;
        remote.OnEnable();
        // The first false changes nothing and the second true repeats the value, so four settings
        // lead to two announcements, true and then false.
        foreach (bool on in new[] { false, true, true, false })
        {
            // Without this, lines forwarded in an earlier round would still be found once the
            // switch is off.
            game.Lines.Clear();
            GameRun.SetRemote("use_amplitude", on);
            remote.CastAdRevenue(0.5, "network", "unit", "placement", "DE");
            remote.SetAdjustDeeplink("link");
            Log.Exception(new IOException());
            game.Step();
            Assert.Equal(on ? 1 : 0, Prefs.GetInt("use_amplitude"));
            Assert.All(["Ad revenue", "adjust_deeplink", "(ошибка) Exception"], text => Assert.Equal(on, game.Logged(text)));
        }
        Assert.Equal([true, false], announced);
    });

    [Fact]
    public void The_app_analytics_test_entries_are_collected_before_the_fetch_is_announced() => Fresh.Host(host =>
    {
        // With no backend services installed the fetch never ends, so the store is initialised at its limit.
        FirebaseHelper.Sdk = new AppAnalyticsWithTests();
        FirebaseHelper.Init();
        string[]? keys = null;
        EventController.AddListener(EventMessage.OnDataFetched, () => keys = TestLogic.TestProps?.Keys.ToArray());
        TestLogic.Instance.AddInitializedCallback();

        // Goes just past the limit of 15 seconds, after which the store announces its data without
        // a fetch.
        host.Run(15.1);
        // An entry counts when its key contains test_ in lower case, at the start or further in.
        // TEST_c and other are therefore left out.
        Assert.Equal(["test_a", "my_test_b"], keys ?? []);
    });

    // However slow the machine, the store's time limit then cannot pass before the answer comes.
    private static void AwaitWithClockStopped(GameRun game, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // Steps the runtime directly on the test's own thread, for up to 90 seconds of real
            // time. Running out fails the assertion instead of hanging.
            game.Runtime.Step();
            return condition();
        },
        TimeSpan.FromSeconds(90)));

    /// <summary>
    /// Replaces Settings and Host as a whole, so settings already in the options are lost and extra
    /// ones must be added to the result. The shared folder lets a second run find what the first
    /// one saved.
    /// </summary>
    private RunOptions With(TestBackend backend, RunOptions options) => options with
    {
        DataFolder = mFolder.Path,
        Settings = new() { ["Backend:ConfigHost"] = backend.Settings.ConfigHost },
        Host = host => host with { Http = TestCertificate.CreateHandler() },
    };

    private sealed class Variables : TrelkApiBaseModuleVars
    {
        public Variables(AbstractTrelkApiService service) : base(service)
        {
            Register(new TrelkApiGameVar<int>("ad_timeout", 5));
            Register(new TrelkApiGameVar<int>("disable_timers", 0));
        }
    }

    private sealed class AppAnalyticsWithTests : StandInAppAnalytics
    {
        public override IReadOnlyDictionary<string, string> ConfigValues =>
            new Dictionary<string, string> { ["test_a"] = "1", ["TEST_c"] = "2", ["my_test_b"] = "3", ["other"] = "4" };
    }
}
