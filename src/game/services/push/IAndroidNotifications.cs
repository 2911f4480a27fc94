namespace Quibra.push;

/// <summary>The Android local-notification interface, as far as the notification centre uses it.</summary>
public interface IAndroidNotifications
{
    /// <summary>Raised for a notification that arrives while the app runs.</summary>
    event Action<ReceivedAndroidNotification>? Received;

    /// <summary>The notification through which the app was last opened, if any.</summary>
    ReceivedAndroidNotification? LastIntent { get; }

    void RegisterChannel(AndroidChannel channel);

    void Send(AndroidNotification notification, string channelId);

    /// <summary>Cancels the scheduled notifications and removes the shown ones.</summary>
    void CancelAll();
}

/// <summary>A group of notifications that the player can silence together.</summary>
public sealed record AndroidChannel(string Id, string Name, string Description, int Importance);

/// <summary>One notification; the fire time is local.</summary>
public sealed record AndroidNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTime,
    string IntentData);

/// <summary>A notification as the system hands it back.</summary>
public sealed record ReceivedAndroidNotification(int Id, string ChannelId, AndroidNotification Notification);
