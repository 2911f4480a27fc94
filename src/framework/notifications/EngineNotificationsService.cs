/*
 * Connects the collected notifications to the system through a GameNotificationsManager and its
 * static Platform. The constructor finds or creates the manager and sets its mode; Init starts the
 * manager's routine, and only when that has succeeded does the base class accept entries. Applying
 * them calls ScheduleNotification, and the payload given there comes back through OnDelivered.
 */
namespace Quibra.Framework;

/// <summary>Schedules local notifications with the system, all on one channel.</summary>
public sealed class EngineNotificationsService : AbstractLocalNotificationsService
{
    private static readonly NotificationChannel s_Channel = new("Default", "Default Game Channel", "Generic notifications");

    private readonly GameNotificationsManager _notificationsManager = Scenes.Find<GameNotificationsManager>() ?? CreateManager();

    public EngineNotificationsService() => _notificationsManager.Mode = NotificationsMode.ClearOnForegrounding;

    private static INotificationsPlatform Platform => GameNotificationsManager.Platform;

    public override void Init()
    {
        Log.Info("[EngineNotificationsService] Init");
        _notificationsManager.StartRoutine(_notificationsManager.Initialize(s_Channel));
        // Removed first, so that a repeated Init still leaves a single subscription and one report
        // per delivery.
        Platform.Delivered -= OnDelivered;
        Platform.Delivered += OnDelivered;
    }

    public override void ClearNotifications()
    {
        base.ClearNotifications();
        // Before the start has finished, only the list is emptied and the system's schedule stays
        // as it was.
        if (Initialized)
            Platform.CancelAll();
    }

    /// <summary>
    /// A manager found in a scene is not kept across scenes here, so its existence is checked
    /// before its flag.
    /// </summary>
    protected override bool IsInitialized() => _notificationsManager.Exists() && _notificationsManager.Initialized;

    protected override void ScheduleNotification(DateTime time, string title, string text, string payload)
    {
        // The id was not empty when added, but its translation can be.
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("[EngineNotificationsService] Notification text is null");
            return;
        }

        if (Platform.CreateNotification() is not { } blank)
        {
            Log.Info("[EngineNotificationsService] No notification could be created for the current platform");
            return;
        }

        Platform.Schedule(blank with
        {
            Title = title,
            Body = text,
            DeliveryTime = time,
            Data = payload,
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            Group = s_Channel.Id,
        });
    }

    private static GameNotificationsManager CreateManager()
    {
        GameNotificationsManager manager = Scenes.Add(new GameNotificationsManager());
        manager.Owner.KeepAcrossScenes();
        return manager;
    }

    private void OnDelivered(LocalNotification notification)
    {
        Log.Info($"[EngineNotificationsService] Notification opened: {notification.Title}");
        NotificationReceived?.Invoke(notification.Data);
    }
}
