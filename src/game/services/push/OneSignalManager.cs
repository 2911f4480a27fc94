using Quibra.analytics;
using Quibra.Framework;

namespace Quibra.game;

/// <summary>A direct way to the push SDK that, unlike the notification framework's, waits for the player's consent.</summary>
/// <remarks>Library code: the game reaches the SDK through <c>PushNotifyManager</c>.</remarks>
public static class OneSignalManager
{
    private static bool mInitialized;
    private static bool mConsentGranted;

    public static void Init()
    {
        if (mInitialized)
            return;

        mInitialized = true;
        OneSignalService.Sdk.ConsentRequired = true;
        OneSignalService.Sdk.Initialize(Sdks.Keys.Push);
        OneSignalService.Sdk.NotificationClicked += _ => { };
        Log.Info("OneSignal init complete");
        if (mConsentGranted)
            OneSignalService.Sdk.ConsentGiven = true;
    }

    public static void SetConsentGranted(bool value)
    {
        mConsentGranted = value;
        if (mInitialized)
            OneSignalService.Sdk.ConsentGiven = value;
    }

    public static void SetExternalUserId(string uid) => OneSignalService.Sdk.Login(uid);

    /// <summary>Reports that a notification opened the game.</summary>
    public static void NotifyReceived(string type, string payload)
    {
        Log.Info("АНАЛИТИКА - (событие) ОТКРЫТИЕ ИГРЫ ЧЕРЕЗ УВЕДОМЛЕНИЕ");
        (string, object?)[] properties =
        [
            ("type", type),
            ("payload", payload),
            .. PlayerProfile.Registration(),
            ("levelBest", Prefs.GetInt("currentLevel", 1)),
        ];
        Sdks.ProductAnalytics?.LogEvent("Notify received", properties.ToDictionary());
    }

    public static string ToDebugString(IReadOnlyDictionary<string, object?> dictionary) =>
        $"{{{string.Join(',', dictionary.Select(entry => $"{entry.Key}={entry.Value}"))}}}";
}
