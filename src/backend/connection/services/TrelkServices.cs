using Microsoft.Extensions.Logging;
using Quibra.Trelk.Logging;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Trelk;

/// <summary>Everything that the backend client needs from the application; start-up installs it on the main thread.</summary>
public static class TrelkServices
{
    private static ITrelkServiceLocator? s_locator;
    private static TaskCompletionSource s_Installed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static bool IsInitialized => s_locator is not null;

    public static ISharedPrefs SharedPrefs => Locator.SharedPrefs;
    public static ILogService LogService => Locator.LogService;
    public static ITrelkAnalyticsService Analytics => Locator.Analytics;
    public static IMainThreadRunner MainThreadRunner => Locator.MainThreadRunner;
    public static IApplicationInfo ApplicationInfo => Locator.ApplicationInfo;
    public static ICredentialStore Credentials => Locator.Credentials;
    public static ITrelkHost Host => Locator.Host;
    public static TimeProvider Clock => Host.Clock;
    public static TrelkSettings Settings => Host.Settings;

    internal static Task WhenInitialized => s_Installed.Task;

    private static ITrelkServiceLocator Locator =>
        s_locator ?? throw new InvalidOperationException("The backend client's services have not been installed.");

    /// <summary>Installs the factory's services, unless some are installed already.</summary>
    public static void Initialize(ITrelkServiceLocatorFactory factory)
    {
        if (s_locator is null)
        {
            s_locator = new TrelkServiceLocator(factory);
            s_Installed.SetResult();
            return;
        }

        try
        {
            LogService.GetLogger(nameof(TrelkServices)).LogError(
                "Locator is already initialized. Call `Dispose` first if you need to reinitialize it with another factory.");
        }
        catch (Exception)
        {
            // There is nowhere left to report a log that does not work.
        }
    }

    /// <summary>Disposes the installed services, after which others can be installed.</summary>
    public static void Dispose()
    {
        if (s_locator is null)
            return;

        s_locator.Dispose();
        s_locator = null;
        s_Installed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
