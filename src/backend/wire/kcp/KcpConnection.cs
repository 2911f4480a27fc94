using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>One connection to the backend's reliable-UDP endpoint: handshake, pings, time-outs, chunks and batches.</summary>
/// <remarks>It is used once. One thread ticks it; any may send or disconnect. No callback runs under its lock.</remarks>
public sealed partial class KcpConnection
{
    public const int CHANNEL_HEADER_SIZE = 1;
    public const int PING_INTERVAL = 1000;
    public const int MAX_PINGLESS_INTERVAL = 298000;
    public const int KCP_SEND_WINDOW_SIZE = 4096;
    public const int KCP_RECEIVE_WINDOW_SIZE = 4096;
    public const int QUEUE_DISCONNECT_THRESHOLD = 10000;
    public const int MAX_KCP_MESSAGE_SIZE = 1176;
    public const int CHUNK_DATA_SIZE = 1171;
    public const int UnreliableMaxMessageSize = 1199;

    /// <summary>The opcode and the 32-bit length in front of a payload.</summary>
    public const int CONTENT_PREFIX_SIZE = 5;

    private const int MAX_DATAGRAM_SIZE = CHANNEL_HEADER_SIZE + UnreliableMaxMessageSize;

    private readonly Lock _lock = new();
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(KcpConnection));
    private readonly TimeProvider mClock = TrelkServices.Clock;
    private readonly UdpSocketWrapper _socket = new();
    private readonly KcpEngine _kcp;
    private volatile KcpState _state = KcpState.Disconnected;
    private bool mStarted;
    private bool mEnded;
    private int _timeout;
    private int _authenticationTimeout;
    private long _refTime;

    public KcpConnection() => _kcp = new KcpEngine(conversation: 0, EngineSettings, SocketSendReliable);

    public enum KcpState
    {
        /// <summary>The handshake is sent and not yet answered.</summary>
        Connected = 0,
        Authenticated = 1,
        Disconnected = 2,
    }

    public static KcpSettings EngineSettings { get; } = new(
        UnreliableMaxMessageSize, KCP_SEND_WINDOW_SIZE, KCP_RECEIVE_WINDOW_SIZE, Interval: 10, FastResend: 2, DeadLink: 40);

    public Action? OnAuthenticated { get; set; }

    /// <summary>Gets each message's content, valid only during the call, and whether its chunks were marked compressed.</summary>
    public Action<ArraySegment<byte>, KcpChannel, bool>? OnData { get; set; }

    /// <summary>Raised once, however the connection ends.</summary>
    public Action? OnDisconnected { get; set; }

    public bool Connected => _state == KcpState.Authenticated && _socket.Connected;

    /// <summary>Milliseconds since the socket connected.</summary>
    private long Now => (long)mClock.GetElapsedTime(_refTime).TotalMilliseconds;

    /// <param name="timeout">The milliseconds of silence allowed after the handshake is answered.</param>
    /// <param name="authenticationTimeout">Those allowed before; 0 or less takes <paramref name="timeout"/>.</param>
    public void Connect(string host, ushort port, int timeout, int authenticationTimeout)
    {
        lock (_lock)
        {
            if (mStarted || mEnded)
                return;

            mStarted = true;
            _timeout = timeout;
            _authenticationTimeout = authenticationTimeout > 0 ? authenticationTimeout : timeout;
            _socket.OnConnected += OnSocketConnected;
            _socket.OnDisconnected += OnSocketLost;
            _socket.Connect(host, port);
        }
    }

    public void Tick()
    {
        TickIncoming();
        TickOutgoing();
    }

    /// <summary>Reads the socket, checks the time-outs, pings, and delivers the messages that are complete.</summary>
    public void TickIncoming() => RunGuarded(() =>
    {
        ReadSocket();
        if (_state == KcpState.Disconnected)
            return;

        var now = Now;
        if (HasTimedOut(now) || HasDeadLink() || IsChoked())
        {
            Disconnect();
            return;
        }

        PingWhenDue(now);
        while (_state != KcpState.Disconnected && TryReceiveReliable(out var header, out var content))
            HandleReliable(header, content);
    });

    /// <summary>Transmits what is queued, and what is due to be sent again.</summary>
    public void TickOutgoing() => RunGuarded(() =>
    {
        lock (_lock)
            _kcp.Update((uint)Now);
        if (!_socket.Connected)
            Disconnect();
    });

    /// <summary>Says goodbye if the socket is up, or abandons a connect that is under way.</summary>
    public void Disconnect()
    {
        lock (_lock)
        {
            if (mEnded || !mStarted)
                return;

            mEnded = true;
            if (_state != KcpState.Disconnected)
            {
                SendReliable(KcpHeader.Disconnect);
                _kcp.Flush();
            }
            _state = KcpState.Disconnected;
            _socket.Dispose();
        }

        _logger.LogTrace("KCP Connection: Disconnected.");
        OnDisconnected?.Invoke();
    }

    private void OnSocketConnected()
    {
        lock (_lock)
        {
            if (mEnded)
                return;

            _refTime = mClock.GetTimestamp();
            _state = KcpState.Connected;
            SendReliable(KcpHeader.Handshake);
        }

        _logger.LogTrace("KcpState.Connected");
        TickOutgoing();
    }

    private void OnSocketLost()
    {
        // A send fails in the middle of a flush; whoever flushes ends the connection once the lock is free.
        if (!_lock.IsHeldByCurrentThread)
            Disconnect();
    }

    private void RunGuarded(Action tick)
    {
        try
        {
            if (_state != KcpState.Disconnected)
                tick();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            _logger.LogTrace("KCP Connection: Disconnecting because {0}. This is fine.", error);
            Disconnect();
        }
        catch (Exception error)
        {
            _logger.LogError("{0}", error);
            Disconnect();
        }
    }

    private void DisconnectWithWarning(string message, params object?[] args)
    {
        _logger.LogWarning(message, args);
        Disconnect();
    }
}
