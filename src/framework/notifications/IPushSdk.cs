namespace Quibra.Framework;

/// <summary>The outside push-notification service. Its events may come on any thread.</summary>
public interface IPushSdk
{
    /// <summary>Raised with the raw payload, a JSON text, of a notification that the player opened.</summary>
    event Action<string>? NotificationClicked;

    /// <summary>Raised with the current token when the player's push subscription changes.</summary>
    event Action<string>? PushSubscriptionChanged;

    /// <summary>Keeps the service from sending anything until <see cref="ConsentGiven"/> is set.</summary>
    bool ConsentRequired { set; }

    bool ConsentGiven { set; }

    void Initialize(string appId);

    void Login(string externalUserId);
}
