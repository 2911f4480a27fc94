namespace Quibra.Trelk;

/// <summary>The shape of the transports, until they are built.</summary>
public abstract class Transport(TrelkConfig config, TrelkAnalyticsTracker analytics) : IDisposable
{
    public Action<Transport>? ConnectionOpenedHandler { get; set; }
    public Action<Transport>? ConnectionClosedHandler { get; set; }
    public Action<TrelkObject>? MessageReceivedHandler { get; set; }
    public virtual bool Started => false;
    public virtual bool Connected => false;
    public virtual bool ConnectionEstablished => false;
    public virtual void Connect() => throw new NotSupportedException($"{config} {analytics}");
    public virtual void Disconnect() { }
    public virtual void SendMessage(TrelkObject message) { }
    public virtual void SendBatch(IReadOnlyList<TrelkObject> messages) { }
    public virtual void Dispose() => Disconnect();
}

public sealed class KcpTransport(TrelkConfig config, TrelkAnalyticsTracker analytics) : Transport(config, analytics);

public sealed class HttpTransport(TrelkConfig config, TrelkAnalyticsTracker analytics) : Transport(config, analytics);

public sealed class WebSocketTransport(TrelkConfig config, TrelkAnalyticsTracker analytics) : Transport(config, analytics)
{
    public void SetLoggedIn(bool loggedIn) { }
}
