/*
 * Holds scheduled notifications in a list that grows with Schedule and is emptied by CancelAll. No
 * timer watches the delivery times, so an entry whose time has passed stays listed.
 */
using Quibra.Framework;

namespace Quibra.Desktop;

/// <summary>Keeps and logs the local notifications, and delivers none.</summary>
public sealed class StandInNotifications : INotificationsPlatform
{
    private readonly List<LocalNotification> mScheduled = [];

    public event Action<LocalNotification>? Delivered { add { } remove { } }

    /// <summary>
    /// This is the live list, not a copy: Schedule or CancelAll during a loop over it makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<LocalNotification> Scheduled => mScheduled;

    public int SystemLevel => 0;

    public Task Initialize(NotificationChannel channel, NotificationsMode mode) => Task.CompletedTask;

    public LocalNotification? CreateNotification() => new();

    public void Schedule(LocalNotification notification)
    {
        mScheduled.Add(notification);
        Log.Info($"[Notifications] kept for {notification.DeliveryTime:s}: {notification.Data}");
    }

    public void CancelAll() => mScheduled.Clear();
}
