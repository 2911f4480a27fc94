namespace Quibra.Framework;

/// <summary>An application's notifications, scheduled with the system through the engine.</summary>
public abstract class Notifications(INotificationsAnalyticsTracker? analyticsTracker)
    : AbstractNotifications(new EngineNotificationsService(), analyticsTracker);
