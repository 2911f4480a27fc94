/*
 * Gives the game static access to a single FirebaseWrapper, which is created at first use and
 * holds the state. The wrapper takes its SDK from here, so Sdk has to be set before Init.
 */
using Quibra.Framework.Firebase;

namespace Quibra.Framework;

/// <summary>The game's way to the app-analytics service. Events are dropped while it is not available.</summary>
public static class FirebaseHelper
{
    public static IFirebaseSdk Sdk { get => OutsideSdk.Required(field); set; }

    public static bool Available => Wrapper.Available;

    public static bool Initialized => Wrapper.Initialized;

    private static FirebaseWrapper Wrapper => field ??= new FirebaseWrapper();

    public static void Init(Action? callback = null) => Wrapper.Init(callback);

    public static Dictionary<string, object?> GetConfig() => Wrapper.GetConfig();

    public static void LogEvent(string name, string parameterName, int parameterValue) =>
        LogEvent(name, (parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        LogEvent(name, (parameterName, parameterValue));

    public static void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        // Checked for each event, so events start to pass when a slow start succeeds after all;
        // earlier ones are not queued.
        if (Available)
            Sdk.LogEvent(name, parameters);
    }
}
