using Quibra.Platform;
using Quibra.Trelk.Logging;
using Quibra.Trelk.Logging.Platform;
using Quibra.Trelk.SharedPrefs;
using Quibra.Trelk.SharedPrefs.Platform;

namespace Quibra.Trelk.Platform;

/// <summary>Binds the backend client's services to the running engine.</summary>
/// <param name="advertisingId">The platform's query for its advertising id; without one there is no id.</param>
public class EngineTrelkServicesFactory(TrelkSettings settings, Func<AdvertisingIdInfo>? advertisingId = null)
    : ITrelkServiceLocatorFactory
{
    /// <summary>Gives the backend client all that it needs. Call once on the main thread, with or without a backend.</summary>
    public void Install()
    {
        TrelkServices.Initialize(this);
        TablesConfig.StreamingAssets = new TablesStreamingAssets();
    }

    public virtual ISharedPrefs CreateSharedPrefs() => new EngineSharedPrefs();

    public virtual ILogService CreateLogService() => new EngineLogService();

    public virtual ITrelkAnalyticsService CreateAnalyticsService() => new TrelkAnalyticsService();

    public virtual IMainThreadRunner CreateMainThreadRunner() => new MainThreadRunner(MainThread.Context, Log.Exception);

    public virtual IApplicationInfo CreateApplicationInfo() => new EngineApplicationInfo();

    public virtual ICredentialStore CreateCredentialStore() =>
        new ProtectedCredentialStore(Path.Combine(Application.DataFolder, ProtectedCredentialStore.FOLDER_NAME));

    public virtual ITrelkHost CreateHost() => new EngineTrelkHost(settings, advertisingId ?? (() => default));
}
