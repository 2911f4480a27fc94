namespace Quibra.Framework;

/// <summary>Starts the push service once, and keeps its user the one who is logged in.</summary>
public sealed class OneSignalService(string appId)
{
    private bool _initialized;
    private string? _userID;

    /// <summary>Raised with the raw payload of an opened notification, on the SDK's thread.</summary>
    public event Action<string>? NotificationReceived;

    public event Action<string>? PushTokenReceived;

    public static IPushSdk Sdk { get => OutsideSdk.Required(field); set; }

    public void Init()
    {
        if (_initialized)
            return;

        _initialized = true;
        Log.Info("[OneSignalService] Init");
        Sdk.ConsentRequired = true;
        Sdk.Initialize(appId);
        Sdk.NotificationClicked += payload => NotificationReceived?.Invoke(payload);
        Sdk.ConsentGiven = true;
        Sdk.PushSubscriptionChanged += token => PushTokenReceived?.Invoke(token);
        if (!string.IsNullOrEmpty(_userID))
            Sdk.Login(_userID);
    }

    public void SetUserId(string uid)
    {
        _userID = uid;
        if (_initialized)
            Sdk.Login(uid);
    }
}
