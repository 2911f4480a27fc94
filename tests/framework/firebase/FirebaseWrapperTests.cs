/*
 * Checks how the Firebase wrapper starts and what it does with calls made before, during and after
 * the start. Starting means a dependency check followed by the start of the app. Callbacks wait
 * for the end of that or for three seconds, whichever comes first, so Initialized can be true
 * while Available is still false. The scripted SDK logs its calls in order and leaves the check
 * pending until a test completes it.
 */
using Quibra.Framework.Firebase;

namespace Quibra.Framework.Tests;

public class FirebaseWrapperTests
{
    [Fact]
    public void A_slow_start_holds_nobody_past_three_seconds_and_events_flow_once_it_ends() => Fresh.Host(host =>
    {
        var sdk = new ScriptedSdk();
        FirebaseHelper.Sdk = sdk;
        int calls = 0;
        Action count = () => calls++;
        // Added first, so its exception would keep the next callback from running if it were not
        // caught; it shows up as the single complaint.
        FirebaseHelper.Init(() => throw new InvalidOperationException());
        FirebaseHelper.Init(count);
        // The same delegate a second time: it is called once.
        FirebaseHelper.Init(count);
        host.Run(2.9);
        Assert.False(FirebaseHelper.Initialized);

        host.Run(0.2);
        Assert.Equal((true, false, 1), (FirebaseHelper.Initialized, FirebaseHelper.Available, calls));
        Assert.StartsWith("[ActionUtility] Exception in callback: ", Assert.Single(host.Complaints()));
        // Initialized by timeout but not available: the event is discarded, not kept, and is
        // missing from the calls at the end.
        FirebaseHelper.LogEvent("dropped");
        Assert.Empty(FirebaseHelper.GetConfig());

        // The check ends after the timeout, and the service still becomes available.
        sdk.Check.SetResult(DependencyStatus.Available);
        host.RunUntil(() => FirebaseHelper.Available);
        FirebaseHelper.LogEvent("sent", "ad", 1);
        Assert.Equal(["check", "start", "sent (ad, 1)"], sdk.Calls);
    });

    [Fact]
    public void No_callback_is_lost_when_the_check_ends_on_another_thread() => Fresh.Host(host =>
    {
        var sdk = new ScriptedSdk();
        FirebaseHelper.Sdk = sdk;
        List<string> calls = [];
        // The inner Init is called while callbacks are being run, which must not lose the new one.
        FirebaseHelper.Init(() => FirebaseHelper.Init(() => calls.Add("from a callback")));
        var worker = new Thread(() => sdk.Check.SetResult(DependencyStatus.Available));
        worker.Start();
        // Guarantees that the check has ended before the next Init, while no frame has yet run on
        // the main thread.
        worker.Join();
        FirebaseHelper.Init(() => calls.Add($"just after, available: {FirebaseHelper.Available}, main: {MainThread.IsCurrent}"));

        host.Step(3);
        // The callback added inside another comes last, as it is registered only once the outer
        // one runs.
        Assert.Equal(["just after, available: True, main: True", "from a callback"], calls);
    });

    [Fact]
    public void A_start_that_fails_at_any_step_leaves_the_service_initialised_but_unavailable() => Fresh.Host(host =>
    {
        // Three points of failure: the check reports a problem, the check itself throws, or the
        // app's start throws after a good check.
        Action<ScriptedSdk>[] failures =
        [
            sdk => sdk.Check.SetResult(DependencyStatus.UnavailableOther),
            sdk => sdk.Check.SetException(new IOException()),
            sdk =>
            {
                // Must come before SetResult, because code waiting for the check may run inside
                // that call.
                sdk.StartThrows = true;
                sdk.Check.SetResult(DependencyStatus.Available);
            },
        ];
        foreach (Action<ScriptedSdk> fail in failures)
        {
            var sdk = new ScriptedSdk();
            FirebaseHelper.Sdk = sdk;
            var wrapper = new FirebaseWrapper();
            wrapper.Init(null);
            fail(sdk);
            host.Step(2);
            Assert.Equal((true, false), (wrapper.Initialized, wrapper.Available));
        }
        Assert.True(host.Logged("Could not resolve all Firebase dependencies: UnavailableInvalid"));
    });

    [Fact]
    public void What_was_asked_before_the_start_follows_it_and_only_a_sound_update_is_activated() => Fresh.Host(host =>
    {
        var sdk = new ScriptedSdk { Remote = "fetched" };
        FirebaseHelper.Sdk = sdk;
        var wrapper = new FirebaseWrapper();
        List<bool> reports = [];
        wrapper.SetUserId("7");
        wrapper.Fetch(reports.Add);
        wrapper.Init(null);
        sdk.Check.SetResult(DependencyStatus.Available);
        host.Step(2);
        // The user id and the fetch were asked for before Init; they are held back and sent in
        // that order once the app has started.
        Assert.Equal(["check", "start", "user 7", "trelk_user_id 7", "fetch"], sdk.Calls);

        sdk.Remote = "pushed";
        sdk.Push(new RemoteConfigUpdate([], "StreamError"));
        // An update that carries an error is not activated, so the value fetched earlier stays.
        Assert.Equal("fetched", wrapper.GetConfig()["key"]);
        sdk.Push(new RemoteConfigUpdate(["key"]));
        Assert.Equal("pushed", wrapper.GetConfig()["key"]);
        // The fetch reports once; pushed updates do not call its callback again.
        Assert.Equal([true], reports);
    });

    private sealed class ScriptedSdk : IFirebaseSdk
    {
        private string mActive = "";

        public event Action<RemoteConfigUpdate>? ConfigUpdated;

        public TaskCompletionSource<DependencyStatus> Check { get; } = new();

        public List<string> Calls { get; } = [];

        public string Remote { get; set; } = "";

        public bool StartThrows { get; set; }

        public IReadOnlyDictionary<string, string> ConfigValues => new Dictionary<string, string> { ["key"] = mActive };

        public bool LastFetchSucceeded => true;

        public void Push(RemoteConfigUpdate update) => ConfigUpdated?.Invoke(update);

        public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        {
            Calls.Add("check");
            return Check.Task;
        }

        /// <summary>
        /// When the start throws, nothing is added to Calls.
        /// </summary>
        public void StartDefaultApp() => Calls.Add(StartThrows ? throw new IOException() : "start");

        public Task FetchConfigAsync(TimeSpan cacheExpiry)
        {
            Calls.Add("fetch");
            return Task.CompletedTask;
        }

        /// <summary>
        /// Activation copies Remote to the active value; until then ConfigValues shows the former
        /// one, as with a real fetch that is not yet activated.
        /// </summary>
        public Task ActivateConfigAsync() => Task.FromResult(mActive = Remote);

        public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
            Calls.Add($"{name} {string.Join(' ', parameters)}");

        public void SetUserId(string userId) => Calls.Add($"user {userId}");

        public void SetUserProperty(string name, string value) => Calls.Add($"{name} {value}");
    }
}
