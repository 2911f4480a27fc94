namespace Quibra.Trelk;

/// <summary>What the WebSocket transport needs of a client: binary messages, a ping and three callbacks.</summary>
public abstract class WebSocketWrapper : IDisposable
{
    /// <summary>The longest wait for a connection to open, in milliseconds.</summary>
    public const int CONNECTION_TIMEOUT = 5000;

    public Action? OnConnectionOpened { get; set; }

    /// <summary>Raised once when a connection fails or is lost, but not for <see cref="Disconnect"/>.</summary>
    public Action? OnConnectionClosed { get; set; }

    /// <summary>Gets the bytes of each complete message, to keep.</summary>
    public Action<byte[]>? ProcessMessage { get; set; }

    public bool Connected => IsConnected();

    /// <summary>Whether the client keeps the connection alive by itself.</summary>
    public abstract bool AutoPing { get; }

    /// <summary>Drops any earlier connection and returns at once; the outcome arrives through a callback.</summary>
    public abstract void Connect(string url);

    public abstract void Disconnect();

    /// <summary>Sends one binary message, or nothing when not connected. The array must not change afterwards.</summary>
    public abstract void SendRequest(byte[] bytes);

    /// <summary>Sends a copy of the range as one binary message, or nothing when not connected.</summary>
    public abstract void SendRequest(ArraySegment<byte> data);

    /// <summary>Tells the callback, now or later, whether the server is still there.</summary>
    public abstract void Ping(Action<bool>? callback);

    public virtual void Dispose()
    {
        OnConnectionOpened = null;
        OnConnectionClosed = null;
        ProcessMessage = null;
        Disconnect();
    }

    protected abstract bool IsConnected();
}
