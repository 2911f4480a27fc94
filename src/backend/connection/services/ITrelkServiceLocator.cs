using Quibra.Trelk.Logging;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Trelk;

/// <summary>One set of the services that the backend client needs.</summary>
public interface ITrelkServiceLocator : IDisposable
{
    ISharedPrefs SharedPrefs { get; }
    ILogService LogService { get; }
    ITrelkAnalyticsService Analytics { get; }
    IMainThreadRunner MainThreadRunner { get; }
    IApplicationInfo ApplicationInfo { get; }
    ICredentialStore Credentials { get; }
    ITrelkHost Host { get; }
}
