namespace Quibra.push;

/// <summary>Local notifications straight through one platform's own interface.</summary>
public interface IPushNotifyCenter
{
    void Init(Action<bool>? complete);

    /// <summary>Sends three notifications, a minute apart.</summary>
    void ScheduleTest();

    void SendNotify(string title, string descr, string id, DateTime fireTime);

    void CancelAllNotify();

    /// <summary>The id of the notification that opened the app, or "none".</summary>
    string GetOpenedPushData();
}
