namespace Quibra.Framework;

/// <summary>The base of an application's notifications: it says which to plan, and this class sees to the rest.</summary>
public abstract class AbstractNotifications(
    ILocalNotificationsService localNotificationsService,
    INotificationsAnalyticsTracker? analyticsTracker) : IAppPauseListener
{
    /// <summary>Android 12, the last system that shows notifications without asking the player.</summary>
    private const int LAST_LEVEL_WITHOUT_PROMPT = 32;

    protected readonly ILocalNotificationsService _localNotificationsService = localNotificationsService;

    private string? _userId;
    private OneSignalService? _oneSignalService;
    private int? _androidSdkVersion;

    /// <summary>Raised with the text id of a delivered local notification.</summary>
    public event Action<string>? LocalNotificationReceived;

    /// <summary>Raised with the raw payload of an opened push notification.</summary>
    public event Action<string>? PushNotificationReceived;

    public event Action<string>? PushTokenReceived;

    /// <summary>Makes hours pass as minutes, so that reminders can be tried out.</summary>
    public bool DevMode { get; set; }

    public bool Initialized => _localNotificationsService.Initialized;

    public void SetOneSignalService(OneSignalService service)
    {
        _oneSignalService = service;
        service.NotificationReceived += OnPushNotificationReceived;
        service.PushTokenReceived += OnPushTokenReceived;
        if (_userId is not null)
            service.SetUserId(_userId);
        if (Initialized)
            service.Init();
    }

    public void SetUserId(string uid)
    {
        _userId = uid;
        _oneSignalService?.SetUserId(uid);
    }

    /// <summary>Starts the services unless notifications are disabled; <see cref="Initialized"/> may follow later.</summary>
    public void Initialize()
    {
        if (Initialized || !CheckNotificationsEnabled())
            return;

        Log.Info("[NotificationsManager] InitNotifications");
        _localNotificationsService.NotificationReceived -= OnLocalNotificationReceived;
        _localNotificationsService.NotificationReceived += OnLocalNotificationReceived;
        _localNotificationsService.PrepareTextFunc = PrepareText;
        _localNotificationsService.Init();
        _oneSignalService?.Init();
    }

    public void ClearNotifications() => _localNotificationsService.ClearNotifications();

    public void AddNotification(DateTime time, string titleId, string? textId)
    {
        if (Initialized)
            _localNotificationsService.AddNotification(time, titleId, textId);
    }

    public void AddNotification(int hours, string titleId, string? textId) =>
        AddNotification(DevMode ? Time.LocalNow.AddMinutes(hours) : Time.LocalNow.AddHours(hours), titleId, textId);

    public void ApplyNotifications()
    {
        if (Initialized)
            _localNotificationsService.ApplyNotifications();
    }

    /// <summary>Replaces whatever is scheduled with a fresh plan.</summary>
    public void RefreshNotifications()
    {
        Initialize();
        if (!Initialized)
            return;

        ClearNotifications();
        CreateNotifications();
        ApplyNotifications();
    }

    public virtual void OnAppPause(bool pause)
    {
        if (pause && Initialized && CheckNotificationsEnabled())
            RefreshNotifications();
    }

    /// <summary>False puts off the start, and with it the system's permission prompt.</summary>
    protected virtual bool CheckNotificationsEnabled() => true;

    protected virtual string? PrepareText(string textId) => textId;

    /// <summary>Adds the notifications of a fresh plan.</summary>
    protected abstract void CreateNotifications();

    protected bool CheckSystemAsksPermissions() => (_androidSdkVersion ??= ReadSystemLevel()) > LAST_LEVEL_WITHOUT_PROMPT;

    private static int ReadSystemLevel()
    {
        try
        {
            return GameNotificationsManager.Platform.SystemLevel;
        }
        catch (Exception failure)
        {
            Log.Info($"[{nameof(AbstractNotifications)}] Failed to get Android SDK version: {failure}");
            return 0;
        }
    }

    private void OnLocalNotificationReceived(string textId)
    {
        TrackReceived("local", textId);
        LocalNotificationReceived?.Invoke(textId);
    }

    private void OnPushNotificationReceived(string payload)
    {
        TrackReceived("push", payload);
        PushNotificationReceived?.Invoke(payload);
    }

    private void OnPushTokenReceived(string token)
    {
        analyticsTracker?.SetPushToken(token);
        PushTokenReceived?.Invoke(token);
    }

    private void TrackReceived(string type, string payload) => analyticsTracker?.TrackNotificationReceived(
        new NotificationReceivedAnalyticsProperties { NotificationType = type, Payload = payload });
}
