namespace Quibra.Trelk;

/// <summary>The hook through which an application receives the backend client's analytics.</summary>
public interface ITrelkCommunicatorAnalyticsTracker
{
    bool IsInitialized { get; }

    void SetUserId(string uid);
    void SetUserProperty(string name, string value);
    void TrackEvent(string name, IDictionary<string, object?> properties);
    void TrackError(string name, Exception? exception, IDictionary<string, object?>? properties);

    /// <summary>Whether that error code of that message type is worth a report.</summary>
    bool CheckErrorCodeTracking(string messageType, string errorCode);
}
