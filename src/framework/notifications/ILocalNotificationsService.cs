namespace Quibra.Framework;

/// <summary>Collects local notifications by their text ids, and schedules them together.</summary>
public interface ILocalNotificationsService
{
    bool Initialized { get; }

    /// <summary>Called with the text id of a notification that was delivered.</summary>
    Action<string>? NotificationReceived { get; set; }

    /// <summary>Turns a title or text id into what the player reads; where it gives none, the id itself is shown.</summary>
    Func<string, string?>? PrepareTextFunc { set; }

    void Init();

    void ClearNotifications();

    /// <summary>Ignored before the service is initialised, and without a text id.</summary>
    void AddNotification(DateTime time, string titleId, string? textId);

    /// <summary>Schedules all that was added, earliest first.</summary>
    void ApplyNotifications();
}
