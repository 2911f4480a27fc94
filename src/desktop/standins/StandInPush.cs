using Quibra.Framework;

namespace Quibra.Desktop;

/// <summary>A push service that never has a token, and so never a notification.</summary>
public sealed class StandInPush : IPushSdk
{
    public event Action<string>? NotificationClicked { add { } remove { } }

    public event Action<string>? PushSubscriptionChanged { add { } remove { } }

    public bool ConsentRequired { get; set; }

    public bool ConsentGiven { get; set; }

    public void Initialize(string appId) => Log.Info("[Push] started without a token");

    public void Login(string externalUserId) { }
}
