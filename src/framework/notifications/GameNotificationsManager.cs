using System.Collections;

namespace Quibra.Framework;

/// <summary>Brings up the system's local notifications, once, and knows when they are ready.</summary>
public sealed class GameNotificationsManager : Component
{
    private Task? mStart;

    public static INotificationsPlatform Platform { get => OutsideSdk.Required(field); set; }

    public NotificationsMode Mode { get; set; }

    public bool Initialized { get; private set; }

    /// <summary>Joins a start that is under way; one that failed is tried again.</summary>
    public IEnumerator Initialize(NotificationChannel channel)
    {
        if (mStart is null or { IsFaulted: true } or { IsCanceled: true })
            (mStart = Platform.Initialize(channel, Mode)).Forget();

        Task start = mStart;
        yield return Wait.Until(() => start.IsCompleted);
        Initialized |= start.IsCompletedSuccessfully;
    }
}
