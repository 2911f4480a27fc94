using System.Globalization;

namespace Quibra.Engine;

/// <summary>Facts about the program and the device, and the few things that the game asks of them.</summary>
public static class Application
{
    /// <summary>Raised once, after every component's quit call and before the preferences are saved.</summary>
    public static event Action Quitting
    {
        add => Runtime.Current.Quitting += value;
        remove => Runtime.Current.Quitting -= value;
    }

    /// <summary>Cancelled on quit.</summary>
    public static CancellationToken QuitToken => Runtime.Current.QuitToken;

    public static bool IsFocused => Runtime.Current.IsFocused;

    public static bool IsDeveloper => Host.Developer;

    public static string Identifier => Host.Identifier;

    public static string Version => Host.Version;

    public static string DeviceId => Host.DeviceId;

    public static CultureInfo Locale => Host.Locale;

    public static string DataFolder => Host.DataFolder;

    public static string StreamingAssetsFolder => Host.StreamingAssetsFolder;

    public static NetworkReach NetworkReach => Host.NetworkReach();

    public static bool HasVibrator => Host.Vibrate is not null;

    private static Host Host => Runtime.Current.Host;

    public static void Vibrate(int milliseconds) => Host.Vibrate?.Invoke(milliseconds);

    public static bool IsPackageInstalled(string packageId) => Host.IsPackageInstalled(packageId);

    public static void OpenUrl(string url) => Host.OpenUrl(url);

    /// <summary>Runs work off the main thread. It must not touch the scene; a failure is logged.</summary>
    public static void StartWorker(Action work) => Host.StartWorker(() => Guard.Run(work));

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
