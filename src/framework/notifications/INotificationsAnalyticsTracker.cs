using Quibra.Framework.Analytics;

namespace Quibra.Framework;

/// <summary>Is told of the push token and of every notification that reaches the player.</summary>
public interface INotificationsAnalyticsTracker
{
    void SetPushToken(string token);

    void TrackNotificationReceived(INotificationReceivedAnalyticsProperties properties);
}

/// <summary>What analytics learn of a notification that reached the player.</summary>
public interface INotificationReceivedAnalyticsProperties : IAnalyticsEventProperties
{
    /// <summary>"local" or "push".</summary>
    string NotificationType { get; }

    string Payload { get; }
}

/// <inheritdoc cref="INotificationReceivedAnalyticsProperties"/>
public sealed class NotificationReceivedAnalyticsProperties : AnalyticsEventProperties, INotificationReceivedAnalyticsProperties
{
    public required string NotificationType { get; init; }

    public required string Payload { get; init; }
}
