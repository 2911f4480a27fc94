namespace Quibra.Framework;

/// <summary>The system's local notifications.</summary>
public interface INotificationsPlatform
{
    /// <summary>Raised on the main thread.</summary>
    event Action<LocalNotification>? Delivered;

    /// <summary>On Android "SDK_INT" of "android.os.Build$VERSION", elsewhere 0. The read may throw.</summary>
    int SystemLevel { get; }

    /// <summary>Ends when notifications can be scheduled, which may be after the player was asked for permission.</summary>
    Task Initialize(NotificationChannel channel, NotificationsMode mode);

    /// <summary>A blank notification, or none where the system has no notifications.</summary>
    LocalNotification? CreateNotification();

    void Schedule(LocalNotification notification);

    void CancelAll();
}

/// <summary>A kind of notifications, as the system's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>How the system treats scheduled notifications when the application comes and goes.</summary>
[Flags]
public enum NotificationsMode
{
    None = 0,
    ClearOnForegrounding = 2,
}
