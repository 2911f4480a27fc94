using Quibra.Trelk.Logging;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Trelk;

/// <summary>Decides what stands behind each service of the backend client.</summary>
public interface ITrelkServiceLocatorFactory
{
    ISharedPrefs CreateSharedPrefs();
    ILogService CreateLogService();
    ITrelkAnalyticsService CreateAnalyticsService();
    IMainThreadRunner CreateMainThreadRunner();
    IApplicationInfo CreateApplicationInfo();
    ICredentialStore CreateCredentialStore();
    ITrelkHost CreateHost();
}
