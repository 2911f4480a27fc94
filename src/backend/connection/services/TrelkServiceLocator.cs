/*
 * Holds one set of services built by a factory. The constructor makes the runner, application info
 * and host, while the rest wait in Lazy fields until their property is read. Quitting disposes the
 * runner early to free blocked threads, and Dispose later releases whatever was made.
 */
using Quibra.Trelk.Logging;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Trelk;

/// <summary>Makes each service once: at once those that are tied to the main thread, the others on first use.</summary>
public sealed class TrelkServiceLocator : ITrelkServiceLocator
{
    /// <summary>
    /// Lazy lets a single thread run the factory method while others wait, and a failed creation is
    /// rethrown on later reads, not retried.
    /// </summary>
    private readonly Lazy<ISharedPrefs> _sharedPrefs;
    private readonly Lazy<ILogService> _logService;
    private readonly Lazy<ITrelkAnalyticsService> _analyticsService;
    private readonly Lazy<ICredentialStore> mCredentials;

    public TrelkServiceLocator(ITrelkServiceLocatorFactory factory)
    {
        // MainThreadRunner takes the thread that constructs it as the main one, so this
        // constructor has to run there.
        MainThreadRunner = factory.CreateMainThreadRunner();
        ApplicationInfo = factory.CreateApplicationInfo();
        Host = factory.CreateHost();
        _sharedPrefs = new(factory.CreateSharedPrefs);
        _logService = new(factory.CreateLogService);
        _analyticsService = new(factory.CreateAnalyticsService);
        mCredentials = new(factory.CreateCredentialStore);
        Host.Quitting += ReleaseWaitingThreads;
    }

    public ISharedPrefs SharedPrefs => _sharedPrefs.Value;
    public ILogService LogService => _logService.Value;
    public ITrelkAnalyticsService Analytics => _analyticsService.Value;
    public ICredentialStore Credentials => mCredentials.Value;
    public IMainThreadRunner MainThreadRunner { get; }
    public IApplicationInfo ApplicationInfo { get; }
    public ITrelkHost Host { get; }

    public void Dispose()
    {
        Host.Quitting -= ReleaseWaitingThreads;
        // IfMade keeps disposal from creating a service that nobody used.
        object?[] services =
        [
            IfMade(_sharedPrefs), IfMade(_logService), IfMade(_analyticsService), MainThreadRunner, ApplicationInfo,
            IfMade(mCredentials), Host,
        ];
        foreach (var service in services.OfType<IDisposable>())
            service.Dispose();
    }

    private static object? IfMade<T>(Lazy<T> service) => service.IsValueCreated ? service.Value : null;

    /// <summary>
    /// After a quit, Dispose disposes the runner a second time, which MainThreadRunner tolerates
    /// because it uses TrySetResult.
    /// </summary>
    private void ReleaseWaitingThreads() => (MainThreadRunner as IDisposable)?.Dispose();
}
