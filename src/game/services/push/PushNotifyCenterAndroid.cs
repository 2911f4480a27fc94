/*
 * Wraps the platform's notification interface, passed to the constructor, behind
 * IPushNotifyCenter. Init subscribes to arrivals and registers the channel whose id SendNotify
 * puts on what it sends, so it has to run before anything is sent. The caller's id travels inside
 * the notification and comes back through GetOpenedPushData.
 */
namespace Quibra.push;

/// <summary>Local notifications on a channel of their own, beside the reminders of <see cref="PushNotifyManager"/>.</summary>
/// <remarks>Library code: no scene has one, and the desktop has no such platform.</remarks>
public sealed class PushNotifyCenterAndroid(IAndroidNotifications platform) : Component, IPushNotifyCenter
{
    private const int HIGH_IMPORTANCE = 4;

    private static readonly AndroidChannel s_Channel =
        new("Quibra_channel_0", "Quibra Channel 0", "Generic notifications", HIGH_IMPORTANCE);

    public void Init(Action<bool>? complete)
    {
        // Removing a handler that is not attached does nothing, so repeated Init calls still leave
        // one subscription and one log entry per arrival.
        platform.Received -= OnReceived;
        platform.Received += OnReceived;
        platform.RegisterChannel(s_Channel);
        // The callback runs before Init returns, and with true whenever the steps above did not
        // throw.
        complete?.Invoke(true);
    }

    public void ScheduleTest()
    {
        for (int i = 0; i < 3; i++)
        {
            // Called at 10:00, this schedules test_0 for 10:01, test_1 for 10:02 and test_2 for
            // 10:03.
            DateTime fireTime = Time.LocalNow.AddMinutes(i + 1);
            SendNotify($"test_{i}", $"test_{i}", $"{i}", fireTime);
            Log.Info($"[PushNotificationCenterAndroid] Test notification added. time : {fireTime}");
        }
    }

    /// <summary>
    /// The id goes in as the intent data, not as the system's numeric notification id.
    /// </summary>
    public void SendNotify(string title, string descr, string id, DateTime fireTime) => platform.Send(
        new AndroidNotification(title, descr, NotificationIcons.SMALL, NotificationIcons.LARGE, fireTime, id),
        s_Channel.Id);

    public void CancelAllNotify() => platform.CancelAll();

    /// <summary>
    /// "none" covers both no opening notification and one without intent data, so it should not be
    /// used as a real id.
    /// </summary>
    public string GetOpenedPushData() => platform.LastIntent?.Notification.IntentData ?? "none";

    private static void OnReceived(ReceivedAndroidNotification received) => Log.Info(
        $"[PushNotifyCenterAndroid runtime]Notification received : {received.Id}\n" +
        "\n Notification received: " +
        $"\n .Title: {received.Notification.Title}" +
        $"\n .Body: {received.Notification.Text}" +
        $"\n .Channel: {received.ChannelId}");
}
