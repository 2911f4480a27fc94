/*
 * Collects planned notifications in a list and, on ApplyNotifications, translates them and passes
 * them to the subclass in order of time. Callers wait for Initialized, clear the old plan, add
 * entries and then apply. Applying leaves the list filled, so a second apply without
 * ClearNotifications schedules the same entries again.
 */
using System.Globalization;
using System.Text;

namespace Quibra.Framework;

/// <summary>Keeps, sorts and translates the pending notifications; a subclass hands them to the system.</summary>
public abstract class AbstractLocalNotificationsService : ILocalNotificationsService
{
    private readonly List<NotificationsListItem> _notifications = [];
    /// <summary>
    /// True until the first apply that gets through, so the full plan is logged once per service
    /// and later ones only as a short line.
    /// </summary>
    private bool _logNotifications = true;

    public bool Initialized => IsInitialized();

    public Action<string>? NotificationReceived { get; set; }

    public Func<string, string?>? PrepareTextFunc { private get; set; } = id => id;

    public string SmallIcon { get; set; } = "icon_1";

    public string LargeIcon { get; set; } = "icon_common";

    public abstract void Init();

    public void AddNotification(DateTime time, string titleId, string? textId)
    {
        if (Initialized && !string.IsNullOrEmpty(textId))
            _notifications.Add(new NotificationsListItem(time, titleId, textId));
    }

    public void ApplyNotifications()
    {
        if (!Initialized)
            return;

        DateTime now = Time.LocalNow;
        StringBuilder? report = _logNotifications ? new("NOTIFICATIONS:\n") : null;
        foreach ((DateTime time, string titleId, string textId) in _notifications.OrderBy(item => item.time))
        {
            (string title, string text) = (PrepareText(titleId), PrepareText(textId));
            // The middle figure is the hours left: an entry due in 90 minutes shows 1.5, one
            // already past a negative number.
            report?.Append(
                CultureInfo.InvariantCulture, $"{time:dd.MM.yyyy HH:mm:ss} - {(time - now).TotalHours:F1} - {title} - {text}\n");
            // The untranslated text id goes along as payload, so a delivery can be recognised
            // whatever the player's language.
            ScheduleNotification(time, title, text, textId);
        }

        Log.Info(report?.ToString() ?? "NOTIFICATIONS SCHEDULED");
        _logNotifications = false;
    }

    public virtual void ClearNotifications() => _notifications.Clear();

    public string PrepareText(string textId) => PrepareTextFunc?.Invoke(textId) ?? textId;

    protected abstract bool IsInitialized();

    protected abstract void ScheduleNotification(DateTime time, string title, string text, string payload);

    private readonly record struct NotificationsListItem(DateTime time, string titleId, string textId);
}
