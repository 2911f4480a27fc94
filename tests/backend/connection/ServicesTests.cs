using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

public sealed class ServicesTests
{
    [Fact]
    public void A_worker_waits_until_the_main_thread_has_run_its_action()
    {
        using var services = new TestServices();

        var worker = Task.Run(() =>
        {
            bool ranOnMainThread = false;
            TrelkServices.MainThreadRunner.RunInMainThread(() => ranOnMainThread = services.MainThread.IsCurrent);
            return ranOnMainThread;
        });

        Assert.True(services.Await(worker));
    }

    [Fact]
    public void Quitting_releases_a_waiting_worker_and_drops_its_action()
    {
        using var services = new TestServices();
        bool ran = false;
        var worker = new Thread(() => TrelkServices.MainThreadRunner.RunInMainThread(() => ran = true)) { IsBackground = true };
        worker.Start();
        Assert.True(SpinWait.SpinUntil(() => worker.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(90)));

        services.Quit();

        Assert.True(worker.Join(TimeSpan.FromSeconds(90)));
        services.Pump();
        Assert.False(ran);
    }

    [Fact]
    public void A_second_initialization_keeps_the_first_services()
    {
        using var services = new TestServices();
        var first = TrelkServices.Analytics;

        TrelkServices.Initialize(services);

        Assert.Same(first, TrelkServices.Analytics);
        Assert.Equal(1, services.Log.Count("Locator is already initialized"));
    }

    [Theory]
    [InlineData(null, "debugID", "event_type=x trelk_package_version=6.3.0 ping_time=120")]
    [InlineData("ctx", "ctx debugID", "event_type=x trelk_package_version=6.3.0 terlk_context=ctx ping_time=120")]
    public void Ids_wait_for_the_analytics_hook_but_events_do_not(string? contextId, string debugProperty, string expected)
    {
        using var services = new TestServices();
        var tracker = TrelkServices.Analytics.GetTracker(contextId);
        services.Analytics.IsInitialized = false;
        tracker.SetUserId("7");
        tracker.SetDebugId("abc");
        tracker.TrackEvent("dropped");

        services.Analytics.IsInitialized = true;
        tracker.PingTime = TimeSpan.FromMilliseconds(120);
        tracker.TrackEvent("x");
        TrelkServices.Analytics.GetTracker(contextId ?? "").TrackError("second report");

        Assert.Equal(expected,
            string.Join(' ', Assert.Single(services.Analytics.Events).Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Equal(contextId is null ? ["7"] : [], services.Analytics.UserIds.ToArray());
        Assert.Equal("abc", services.Analytics.UserProperties[debugProperty]);
    }
}
