using System.Collections.Concurrent;
using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>An analytics hook that keeps all it is told.</summary>
public sealed class CapturedAnalytics : ITrelkCommunicatorAnalyticsTracker
{
    public bool IsInitialized { get; set; } = true;
    public ConcurrentQueue<string> UserIds { get; } = [];
    public ConcurrentDictionary<string, string> UserProperties { get; } = [];
    public ConcurrentQueue<IDictionary<string, object?>> Events { get; } = [];
    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>The properties of each event of that type.</summary>
    public List<IDictionary<string, object?>> Named(string eventType) =>
        [.. Events.Where(properties => eventType.Equals(properties["event_type"]))];

    public void SetUserId(string uid) => UserIds.Enqueue(uid);

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void TrackEvent(string name, IDictionary<string, object?> properties) => Events.Enqueue(properties);

    public void TrackError(string name, Exception? exception, IDictionary<string, object?>? properties) => Errors.Enqueue(name);

    public bool CheckErrorCodeTracking(string messageType, string errorCode) => true;
}
