using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Quibra.Trelk;
using Quibra.Trelk.Logging;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Testing.Server;

/// <summary>
/// Installs the backend client's services, all in memory, until it is disposed. They are static, so only one test at a time
/// may hold them. The thread that makes this is the main thread: such a test pumps it and never awaits.
/// </summary>
public sealed class TestServices : ITrelkServiceLocatorFactory, IDisposable
{
    private readonly SynchronizationContext? mOuterContext = SynchronizationContext.Current;
    private readonly TempFolder mFolder = new();
    private readonly ConcurrentQueue<Exception> mFailures = [];
    private readonly TestHost mHost;
    private readonly bool mPumped;

    /// <param name="pumped">False for a test that awaits: work for the main thread then runs on whichever thread has it.</param>
    public TestServices(bool pumped = true)
    {
        mPumped = pumped;
        mHost = new TestHost(this);
        if (pumped)
            SynchronizationContext.SetSynchronizationContext(MainThread);
        TrelkServices.Dispose();
        TrelkServices.Initialize(this);
    }

    public PumpedMainThread MainThread { get; } = new();
    public MemoryPrefs Prefs { get; } = new();
    public MemoryCredentials Credentials { get; } = new();
    public CapturedLog Log { get; } = new();
    public CapturedAnalytics Analytics { get; } = new();
    public string DataPath { get => field ?? mFolder.Path; set; }

    public TrelkSettings Settings { get; set; } = new();

    /// <summary>The real clock, unless the test gives a <see cref="FakeTimeProvider"/> to <see cref="Advance"/>.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public Func<HttpMessageHandler> HttpHandler { get; set; } = () => new SocketsHttpHandler { UseProxy = false };
    public Func<AdvertisingIdInfo> AdvertisingId { get; set; } = () => default;
    public SocialIdentity Social { get; set; }
    public string DeviceIdentifier { get; set; } = "test-device";

    public void Pump() => MainThread.Pump();

    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        MainThread.RunUntil(condition, what);

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Moves the fake clock on and runs what that makes due.</summary>
    public void Advance(double milliseconds)
    {
        ((FakeTimeProvider)Clock).Advance(TimeSpan.FromMilliseconds(milliseconds));
        Pump();
    }

    public void Quit() => mHost.Quit();

    /// <summary>Quits, and fails the test if any work on the main thread threw.</summary>
    public void Dispose()
    {
        Quit();
        TrelkServices.Dispose();
        if (mPumped)
            SynchronizationContext.SetSynchronizationContext(mOuterContext);
        mFolder.Dispose();
        if (!mFailures.IsEmpty)
            throw new AggregateException("Work on the main thread failed.", mFailures);
    }

    ISharedPrefs ITrelkServiceLocatorFactory.CreateSharedPrefs() => Prefs;

    ILogService ITrelkServiceLocatorFactory.CreateLogService() => Log;

    ITrelkAnalyticsService ITrelkServiceLocatorFactory.CreateAnalyticsService() => new TrelkAnalyticsService(Analytics);

    IMainThreadRunner ITrelkServiceLocatorFactory.CreateMainThreadRunner() =>
        new MainThreadRunner(mPumped ? MainThread : null, mFailures.Enqueue);

    IApplicationInfo ITrelkServiceLocatorFactory.CreateApplicationInfo() => mHost;

    ICredentialStore ITrelkServiceLocatorFactory.CreateCredentialStore() => Credentials;

    ITrelkHost ITrelkServiceLocatorFactory.CreateHost() => mHost;

    private sealed class TestHost(TestServices services) : ITrelkHost, IApplicationInfo
    {
        public event Action<ConsoleMessage>? ConsoleWritten;
        public event Action? Quitting;

        public TrelkSettings Settings => services.Settings;
        public TimeProvider Clock => services.Clock;
        public Random Random { get; } = new(1);
        public SocialIdentity Social => services.Social;

        public string ApplicationIdentifier => "com.quibra.olvani";
        public string ApplicationVersion => "1.2.3";
        public string ApplicationPlatform => "Android";
        public string DeviceIdentifier => services.DeviceIdentifier;
        public string PersistentDataPath => services.DataPath;

        public HttpMessageHandler CreateHttpHandler() => services.HttpHandler();

        public AdvertisingIdInfo GetAdvertisingIdInfo() => services.AdvertisingId();

        public void WriteToConsole(LogLevel level, string message)
        {
            services.Log.Lines.Enqueue(new CapturedLog.Line("", level, message));
            ConsoleWritten?.Invoke(new ConsoleMessage(level < LogLevel.Warning ? "Log" : level.ToString(), message, ""));
        }

        public void Quit() => Quitting?.Invoke();
    }
}
